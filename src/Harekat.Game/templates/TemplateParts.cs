using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates;

/// <summary>Small building blocks for the code-built templates: shaped parts, effects and sounds.</summary>
internal static class TemplateParts
{
    /// <summary>A visible part of a model: a shape of a colour, scaled to <paramref name="size"/>, under <paramref name="parent"/>.</summary>
    public static GameObject Shape(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 localPosition, Vector3 size,
        Quaternion? localRotation = null, RenderLayer layer = RenderLayer.World, float emission = 0)
    {
        var part = scene.Create(name);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        part.Transform.LocalScale = size;
        part.AddComponent(new ShapeRenderer { Shape = kind, Color = color, Layer = layer, Emission = emission });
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

    /// <summary>An effect that plays when copied into the world: a spray of particles around a small core of its colour.</summary>
    public static GameObject Effect(Scene scene, Transform templates, string name, ParticleLook look, float coreSize, float duration,
        ShapeKind core = ShapeKind.Sphere, bool loop = false, float emission = 0)
    {
        var effect = Template(scene, templates, name);
        effect.AddComponent(new ParticleSystem { PlayOnAwake = true, Duration = duration, Loop = loop });
        effect.AddComponent(look);
        Shape(scene, effect.Transform, "Core", core, look.StartColor, Vector3.Zero, new Vector3(coreSize), emission: emission);
        return effect;
    }

    /// <summary>
    /// A point light on <paramref name="effect"/>'s object that burns while its particle effect plays:
    /// the light a flash, a blast or a fire throws on what stands around it.
    /// </summary>
    public static Light Glow(GameObject effect, Color color, float intensity, float range, float flicker = 0) =>
        (Light)effect.AddComponent(new Light
        {
            Kind = LightKind.Point, Color = color, Intensity = intensity, Range = range, Flicker = flicker, Effect = effect.GetComponent<ParticleSystem>(),
        });

    public static AudioSource Sound(GameObject owner, string clip, float length, bool loop = false, float volume = 1) =>
        (AudioSource)owner.AddComponent(new AudioSource { Clip = new AudioClip(clip, length), Loop = loop, Volume = volume, MixerGroup = "Oyun" });
}
