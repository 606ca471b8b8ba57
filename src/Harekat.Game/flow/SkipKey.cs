using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;

namespace Harekat.Game.Flow;

/// <summary>
/// Lets the player skip a scene that plays by itself (the epilogue, the explosion): after its first
/// second, any key, click or pad button takes the scene's own way out at once. A hint says so.
/// </summary>
public sealed class SkipKey : Component
{
    /// <summary>Real seconds before a press skips, so a key still held from the last scene does not.</summary>
    public const float After = 1f;
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    /// <summary>The scene's own ending, run earlier.</summary>
    public Action? skip;
    public GameObject? hint;

    private float waited;
    private bool skipped;

    public override void Start() => hint?.SetActive(false);

    public override void Update()
    {
        if (skipped || skip == null) return;
        waited += Time.UnscaledDeltaTime;
        if (waited < After) return;
        if (hint != null && !hint.ActiveSelf) hint.SetActive(true);
        if (!AnyPress(Runtime.Current.Input)) return;
        skipped = true;
        skip();
    }

    private static bool AnyPress(InputState input)
    {
        if (Runtime.Current.Ui.GameInputBlocked) return false;
        if (Bindings.PressedNow(input) != null || input.Touches.Count > 0 && input.Touches[0].BeganThisFrame) return true;
        foreach (var pad in input.Gamepads)
            if (pad.Connected)
                foreach (var b in PadButtons)
                    if (pad.GetButtonDown(b)) return true;
        return false;
    }

    /// <summary>Adds the skip and its hint to a scene's canvas.</summary>
    public static SkipKey AddTo(Canvas canvas, Action skip)
    {
        var key = canvas.GameObject.AddComponent<SkipKey>();
        key.skip = skip;
        key.hint = UiBuilder.Text(canvas, "SkipHint", "skip.hint", 20, UiAnchor.BottomRight, new Vector2(-30, 24), new Vector2(500, 30),
            TextAlignment.MiddleRight, Palette.DimText).Localized().GameObject;
        return key;
    }
}
