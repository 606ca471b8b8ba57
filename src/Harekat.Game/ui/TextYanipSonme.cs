using Harekat.Engine;

namespace Harekat.Game.Ui;

/// <summary>Makes a label blink: its alpha rises from 0 to 1 and back every 2 / speed seconds of game time.</summary>
public sealed class TextYanipSonme : Component
{
    public Text? text;
    public float yanipSonmeHizi = 2f;

    public override void Update()
    {
        if (text == null) return;
        text.Color = text.Color.WithAlpha(AlphaAt(Time.TimeSinceStart, yanipSonmeHizi));
    }

    public static float AlphaAt(float time, float speed)
    {
        float x = time * speed;
        float r = Math.Clamp(x - MathF.Floor(x / 2f) * 2f, 0f, 2f);
        return 1f - MathF.Abs(r - 1f);
    }
}
