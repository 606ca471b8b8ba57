using Harekat.Engine;

namespace Harekat.Game.Ui;

/// <summary>A button that steps through a setting's choices and shows the one in force; its caption is rewritten only when that changes.</summary>
public sealed class CycleButton : Component
{
    public Text? label;
    public Func<string>? describe;
    private string? shown;

    public override void Start() => Refresh();

    public override void Update()
    {
        // The description is a table text or a cached label: comparing it costs no allocation.
        Refresh();
    }

    public void Refresh()
    {
        if (label == null || describe == null) return;
        var now = describe();
        if (ReferenceEquals(now, shown)) return;
        shown = now;
        label.Content = now;
    }
}
