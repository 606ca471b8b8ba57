using Harekat.Engine;
using Harekat.Game.Ui;

namespace Harekat.Game.Options;

/// <summary>
/// Keeps the settings' tabs and the arrows' focus in step: moving along the tabs with the arrows (or
/// the pad) shows each tab's page as the focus reaches it, no Enter needed; coming up onto the tabs
/// from a page lands on the tab of the page shown, not on whichever tab is nearest. Tab still runs
/// through every control as it stands, tabs and all, and Enter opens a tab reached that way.
/// </summary>
public sealed class SettingsTabs : Component
{
    public List<Selectable> tabs = new();
    public List<GameObject> pages = new();
    public Action<int>? show;

    private MenuNavigator? navigator;
    private Selectable? last;

    public override void OnCloned()
    {
        tabs = new List<Selectable>(tabs);
        pages = new List<GameObject>(pages);
    }

    public override void Start() => navigator = GameObject.GetComponentInParent<MenuNavigator>();

    // After the navigator's step, so the page and the focus agree before the frame is drawn.
    public override void LateUpdate()
    {
        var focused = navigator?.Focused;
        if (navigator == null || focused == last) return;
        int tab = focused != null ? tabs.IndexOf(focused) : -1;
        int shown = pages.FindIndex(p => p.ActiveSelf);
        bool fromTab = last != null && tabs.Contains(last);
        last = focused;
        if (tab < 0 || shown < 0 || Runtime.Current.Input.GetKeyDown(Key.Tab)) return;
        if (fromTab) show?.Invoke(tab);
        else if (tab != shown)
        {
            navigator.FocusOn(tabs[shown]);
            last = tabs[shown];
        }
    }
}
