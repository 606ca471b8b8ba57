using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Ui;

/// <summary>Shows a slider's value beside it, rewritten only when the value changes.</summary>
public sealed class SliderReadout : Component
{
    public enum Format { Percent, OneDecimal, Whole }

    private Slider? slider;
    private Text? text;
    private Format format;

    public void Bind(Slider slider, Text text, Format format)
    {
        this.slider = slider;
        this.text = text;
        this.format = format;
        slider.OnValueChanged.AddListener(Show);
        Show(slider.Value);
    }

    // The menu fills its sliders without telling their listeners.
    public override void Start()
    {
        if (slider != null) Show(slider.Value);
    }

    private GameLanguage shownIn = (GameLanguage)(-1);

    // The number's form follows the language (a decimal comma in Turkish), rewritten when it changes.
    public override void Update()
    {
        if (slider != null && Texts.Current != shownIn) Show(slider.Value);
    }

    private void Show(float value)
    {
        shownIn = Texts.Current;
        if (text != null) text.Content = Describe(value, format, shownIn);
    }

    public static string Describe(float value, Format format) => Describe(value, format, Texts.Current);

    /// <summary>Turkish writes the percent sign first and a decimal comma; English the other way.</summary>
    public static string Describe(float value, Format format, GameLanguage language)
    {
        bool turkish = language == GameLanguage.Türkçe;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        return format switch
        {
            Format.Percent => turkish ? "%" + MathF.Round(value * 100).ToString("0", invariant) : MathF.Round(value * 100).ToString("0", invariant) + "%",
            Format.OneDecimal => turkish ? value.ToString("0.0", invariant).Replace('.', ',') : value.ToString("0.0", invariant),
            _ => MathF.Round(value).ToString("0", invariant),
        };
    }
}
