using Harekat.Engine;
using Harekat.Game.Ui;

namespace Harekat.Game.Localization;

/// <summary>Keeps a label in the chosen language: it rewrites the label when the player picks another one.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    /// <summary>Characters per line when the text is wrapped to fit its box; 0 keeps its own lines.</summary>
    public int wrap;
    public Text? text;

    private GameLanguage shown = (GameLanguage)(-1);

    public override void Start() => Refresh();

    public override void Update()
    {
        if (Texts.Current != shown) Refresh();
    }

    /// <summary>Shows <paramref name="newKey"/>'s text from now on (an objective line moving on).</summary>
    public void Show(string newKey)
    {
        if (newKey == key) return;
        key = newKey;
        Refresh();
    }

    private void Refresh()
    {
        shown = Texts.Current;
        if (text == null) return;
        var content = Texts.Get(key, shown);
        text.Content = wrap > 0 ? TextWrap.Wrap(content, wrap) : content;
    }
}

/// <summary>Puts a label, a button's caption or a toggle's caption under a key of the language tables.</summary>
public static class Localize
{
    /// <summary>The label's present content is taken as its key.</summary>
    public static Text Localized(this Text text, int wrap = 0)
    {
        var link = text.GameObject.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
        link.key = text.Content;
        link.wrap = wrap;
        link.text = text;
        var content = Texts.Get(link.key);
        text.Content = wrap > 0 ? TextWrap.Wrap(content, wrap) : content;
        return text;
    }

    public static Button Localized(this Button button)
    {
        Label(button)?.Localized();
        return button;
    }

    public static Toggle Localized(this Toggle toggle)
    {
        Label(toggle)?.Localized();
        return toggle;
    }

    private static Text? Label(Component control) => control.Transform.Find("Label")?.GameObject.GetComponent<Text>();
}
