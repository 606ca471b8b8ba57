using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Captions for the sounds that matter, while the player keeps them on: a few lines above the
/// ammunition, each in brackets with the side it came from ("[Explosion, on the right]"), gone
/// after a few seconds. A shot is captioned only when its shooter is out of view.
/// </summary>
public sealed class CaptionLines : Component
{
    public const float ShowTime = 3f;

    /// <summary>The lines, newest at the bottom.</summary>
    public List<Text> lines = new();
    public Camera? kamera;

    private readonly float[] left = new float[8];
    private int seen;

    public override void OnCloned() => lines = new List<Text>(lines);

    public override void Start()
    {
        seen = HudSignals.Sounds;
        foreach (var line in lines) line.GameObject.SetActive(false);
    }

    public override void Update()
    {
        for (; seen < HudSignals.Sounds; seen++)
            if (HudSignals.SoundAt(seen) is { } sound && PlayerSettings.Captions && Worth(sound)) Show(Describe(sound));
        for (int i = 0; i < lines.Count; i++)
        {
            if (left[i] <= 0) continue;
            left[i] -= Time.UnscaledDeltaTime;
            if (left[i] <= 0) lines[i].GameObject.SetActive(false);
        }
    }

    private bool Worth(HudSignals.Sound sound) =>
        !sound.OutOfViewOnly || sound.From is not { } from || kamera == null || !InView(kamera, from);

    /// <summary>Whether a point is inside the camera's picture.</summary>
    public static bool InView(Camera camera, Vector3 point) =>
        Nisangah.ScreenPoint(camera, point) is { } p && p.X >= 0 && p.X <= Screen.Width && p.Y >= 0 && p.Y <= Screen.Height;

    /// <summary>"[Explosion, on the right]": the sound, and where it came from as the view faces now. Made once per sound.</summary>
    public string Describe(HudSignals.Sound sound)
    {
        var what = Texts.Get(sound.Key);
        if (sound.From is not { } from || kamera == null) return "[" + what + "]";
        return "[" + what + ", " + Texts.Get(Side(kamera.Transform, from)) + "]";
    }

    /// <summary>The key of the side <paramref name="source"/> lies on: ahead, behind, left or right of the view.</summary>
    public static string Side(Transform view, Vector3 source)
    {
        var d = DamageIndicator.Direction(view, source);
        if (d.Y >= MathF.Sqrt(0.5f)) return "caption.ahead";
        if (d.Y <= -MathF.Sqrt(0.5f)) return "caption.behind";
        return d.X > 0 ? "caption.right" : "caption.left";
    }

    private void Show(string text)
    {
        if (lines.Count == 0) return;
        // Move the older lines up one and put the new one at the bottom.
        for (int i = 0; i < lines.Count - 1; i++)
        {
            lines[i].Content = lines[i + 1].Content;
            left[i] = left[i + 1];
            lines[i].GameObject.SetActive(left[i] > 0);
        }
        var last = lines[^1];
        last.Content = text;
        left[lines.Count - 1] = ShowTime;
        last.GameObject.SetActive(true);
    }
}
