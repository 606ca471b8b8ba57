using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The root of a screen-space canvas. It sits at the screen's centre and scales its children from
/// <see cref="ReferenceResolution"/> to the real screen, so a child's world position is its pixel
/// position on screen (origin bottom-left). Only a canvas with no canvas above it acts as a root.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout is authored for this screen size and scaled to the real one.</summary>
    public Vector2 ReferenceResolution = new(1280, 720);
    /// <summary>Canvases with a higher order draw on top and receive pointer events first.</summary>
    public int SortOrder;
    /// <summary>0 scales with the screen's width, 1 with its height; between them a logarithmic blend.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Runtime.Current.Screen;
            if (screen.Width <= 0 || screen.Height <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1;
            float logW = MathF.Log(screen.Width / ReferenceResolution.X);
            float logH = MathF.Log(screen.Height / ReferenceResolution.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0, 1);
            return MathF.Max(1e-4f, MathF.Exp(logW + (logH - logW) * match));
        }
    }

    /// <summary>The canvas rectangle in reference units: the whole screen divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = Runtime.Current.Screen;
            return new Vector2(Math.Max(0, screen.Width), Math.Max(0, screen.Height)) / ScaleFactor;
        }
    }

    /// <summary>True unless another canvas sits above this one; nested canvases are laid out as plain rectangles.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public override void OnEnable() => Runtime.Current.Ui.Register(this);
    public override void OnDisable() => Runtime.Current.Ui.Unregister(this);

    /// <summary>Puts the canvas at the screen's centre with the current scale, whatever its parent.</summary>
    internal void FitToScreen()
    {
        if (!IsRootCanvas) return;
        var screen = Runtime.Current.Screen;
        float s = ScaleFactor;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(Safe(s / parentScale.X), Safe(s / parentScale.Y), 1);
        Transform.Position = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0);
    }

    private static float Safe(float v) => float.IsFinite(v) ? v : 1;
}
