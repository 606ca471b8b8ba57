namespace Harekat.Engine;

public enum LightKind { Directional, Point }

/// <summary>
/// A light. A directional light shines along its object's forward axis (the first active one is
/// the sun); a point light lights what lies within <see cref="Range"/> of its object.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1;
    public float Range = 10;
    /// <summary>
    /// When set, the light burns only while this effect plays: the light of a muzzle flash or a blast
    /// dies away over its play, a looping fire's stays lit.
    /// </summary>
    public ParticleSystem? Effect;
    /// <summary>How much the light wavers like a flame: 0 steady, 1 dipping to dark.</summary>
    public float Flicker;

    /// <summary>How strongly the light shines at game time <paramref name="time"/>; 0 while its effect is not playing.</summary>
    public float BrightnessAt(double time)
    {
        float brightness = Intensity;
        if (Effect != null)
        {
            if (!Effect.IsPlaying) return 0;
            if (!Effect.Loop)
                brightness *= Math.Clamp(1f - (float)((time - Effect.PlayedAt) / Math.Max(Effect.Duration, 1e-3f)), 0f, 1f);
        }
        if (Flicker > 0)
        {
            // Two waves out of step: a flame's unsteady glow, the same for the same moment.
            float t = (float)(time % 1000.0);
            float dip = 0.5f + 0.25f * MathF.Sin(t * 11.3f) + 0.25f * MathF.Sin(t * 17.9f + 1.3f);
            brightness *= 1f - Math.Clamp(Flicker, 0f, 1f) * dip;
        }
        return brightness;
    }

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).Lights.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).Lights.Remove(this);
}
