using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Small building blocks for the code-built templates: shaped parts, effects and sounds.</summary>
internal static class TemplateParts
{
    /// <summary>A visible part of a model: a shape of a colour, scaled to <paramref name="size"/>, under <paramref name="parent"/>.</summary>
    public static GameObject Shape(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 localPosition, Vector3 size,
        Quaternion? localRotation = null)
    {
        var part = scene.Create(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        part.Transform.LocalScale = size;
        part.AddComponent(new ShapeRenderer { Shape = kind, Color = color });
        return part;
    }

    /// <summary>An inactive object under <paramref name="templates"/>, ready to be copied.</summary>
    public static GameObject Template(Scene scene, Transform templates, string name, string tag = "Untagged")
    {
        var template = scene.Create(name);
        template.Tag = tag;
        template.Transform.SetParent(templates, false);
        return template;
    }

    /// <summary>A burst effect that plays when copied into the world and ends by itself.</summary>
    public static GameObject Effect(Scene scene, Transform templates, string name, Color color, float size, float duration,
        ShapeKind kind = ShapeKind.Sphere, bool loop = false)
    {
        var effect = Template(scene, templates, name);
        effect.AddComponent(new ParticleSystem { PlayOnAwake = true, Duration = duration, Loop = loop });
        Shape(scene, effect.Transform, "Glow", kind, color, Vector3.Zero, new Vector3(size));
        return effect;
    }

    public static AudioSource Sound(GameObject owner, string clip, float length, bool loop = false, float volume = 1) =>
        (AudioSource)owner.AddComponent(new AudioSource { Clip = new AudioClip(clip, length), Loop = loop, Volume = volume, MixerGroup = "Oyun" });
}
