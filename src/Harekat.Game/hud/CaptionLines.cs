using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Options;
using Harekat.Game.Player;

namespace Harekat.Game.Hud;

/// <summary>
/// Captions for the sounds that matter, while the player keeps them on: a few lines above the
/// ammunition, each in brackets with the side it came from ("[Explosion, on the right]"), gone
/// after a few seconds. A shot is captioned only when its shooter is out of view. A sound already
/// on screen is not stacked again: its line stays longer and points to the newest source. The side
/// follows the view while the line is shown: a door opened at the start reads "behind" once the
/// player has walked past it, not "ahead" as it did when it was heard.
/// </summary>
public sealed class CaptionLines : Component
{
    public const float ShowTime = 3f;

    /// <summary>The lines, newest at the bottom.</summary>
    public List<Text> lines = new();
    public Camera? kamera;

    /// <summary>What a line says: the sound's key, where it came from, the side key its text was made with, and its time left.</summary>
    private struct Shown
    {
        public string Key;
        public Vector3? From;
        public string? Side;
        public float Left;
    }

    private readonly Shown[] shown = new Shown[8];
    private HudSignals signals = null!; // the running world's, from Start
    private int seen;

    public override void OnCloned() => lines = new List<Text>(lines);

    public override void Start()
    {
        signals = HudSignals.Current;
        seen = signals.Sounds;
        foreach (var line in lines) line.GameObject.SetActive(false);
    }

    public override void Update()
    {
        for (; seen < signals.Sounds; seen++)
            if (signals.SoundAt(seen) is { } sound && PlayerSettings.Captions && Worth(sound)) Show(sound);
        for (int i = 0; i < lines.Count; i++)
        {
            if (shown[i].Left <= 0) continue;
            shown[i].Left -= Time.UnscaledDeltaTime;
            if (shown[i].Left <= 0) lines[i].GameObject.SetActive(false);
            else Reword(i);
        }
    }

    private bool Worth(HudSignals.Sound sound) =>
        !sound.OutOfViewOnly || sound.From is not { } from || kamera == null || !InView(kamera, from);

    /// <summary>Whether a point is inside the camera's picture.</summary>
    public static bool InView(Camera camera, Vector3 point) =>
        Nisangah.ScreenPoint(camera, point) is { } p && p.X >= 0 && p.X <= Screen.Width && p.Y >= 0 && p.Y <= Screen.Height;

    /// <summary>"[Explosion, on the right]": the sound, and the side it came from as the view faces now.</summary>
    private static string Describe(string key, string? side) =>
        side == null ? "[" + Texts.Get(key) + "]" : "[" + Texts.Get(key) + ", " + Texts.Get(side) + "]";

    private string? SideOf(Vector3? from) => from is { } f && kamera != null ? Side(kamera.Transform, f) : null;

    /// <summary>The key of the side <paramref name="source"/> lies on: ahead, behind, left or right of the view.</summary>
    public static string Side(Transform view, Vector3 source)
    {
        var d = DamageIndicator.Direction(view, source);
        if (d.Y >= MathF.Sqrt(0.5f)) return "caption.ahead";
        if (d.Y <= -MathF.Sqrt(0.5f)) return "caption.behind";
        return d.X > 0 ? "caption.right" : "caption.left";
    }

    /// <summary>Writes the line again only when its side has changed, so a steady view builds no text.</summary>
    private void Reword(int i)
    {
        var side = SideOf(shown[i].From);
        if (side == shown[i].Side) return;
        shown[i].Side = side;
        lines[i].Content = Describe(shown[i].Key, side);
    }

    private void Show(HudSignals.Sound sound)
    {
        if (lines.Count == 0) return;
        for (int i = 0; i < lines.Count; i++)
        {
            if (shown[i].Left <= 0 || shown[i].Key != sound.Key) continue;
            shown[i].From = sound.From;
            shown[i].Left = ShowTime;
            Reword(i);
            return;
        }
        // Move the older lines up one and put the new one at the bottom.
        for (int i = 0; i < lines.Count - 1; i++)
        {
            lines[i].Content = lines[i + 1].Content;
            shown[i] = shown[i + 1];
            lines[i].GameObject.SetActive(shown[i].Left > 0);
        }
        int last = lines.Count - 1;
        var side = SideOf(sound.From);
        shown[last] = new Shown { Key = sound.Key, From = sound.From, Side = side, Left = ShowTime };
        lines[last].Content = Describe(sound.Key, side);
        lines[last].GameObject.SetActive(true);
    }
}
