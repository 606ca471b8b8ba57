/*
 * Builds the blast, the fire and the stone chunk once, as templates under a single inactive root.
 * Each effect is a parent object with one child per particle layer plus a flickering point light;
 * the blast adds a fireball, a sound, the debris thrower and the camera jolt on top. Burst and
 * Looping are thin fronts for Emitter, which makes the particle children and differs only in
 * looping, duration and aim. The chunk has to exist before the blast, which keeps a reference to
 * it.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>
/// The blast and the fire the dungeon's end is made of. The blast: a swelling fireball, a burst of
/// flame, sparks, flying stone (sprites and solid chunks), billowing smoke, a flash of light that dies
/// away, its bang and a jolt to the camera. The fire: flames, embers and a column of smoke over a
/// flickering orange light, burning on.
/// </summary>
public sealed class ExplosionTemplates
{
    /// <summary>
    /// All three are required, so an instance can't be created with one of them missing. Parca is
    /// the very object the blast's Enkaz refers to, not a second chunk.
    /// </summary>
    public required GameObject Patlama { get; init; }
    public required GameObject Yangin { get; init; }
    public required GameObject Parca { get; init; }

    /// <summary>Builds the templates under an inactive root "PatlamaTemplates".</summary>
    public static ExplosionTemplates Build(Scene scene)
    {
        var root = scene.Create("PatlamaTemplates");
        // Switched off before any child is added: the particle systems and the bang are set to
        // play on awake and would otherwise go off while the templates are being built.
        root.SetActive(false);
        var t = root.Transform;
        var parca = Chunk(scene, t);
        return new ExplosionTemplates { Patlama = Blast(scene, t, parca), Yangin = Fire(scene, t), Parca = parca };
    }

    private static GameObject Blast(Scene scene, Transform templates, GameObject chunk)
    {
        // Every one-off layer below is given a duration equal to its particles' Lifetime, for
        // example 1.3 and 1.3 for the flame; change the two together.
        var blast = TemplateParts.Template(scene, templates, "Patlama");
        // A spread of 180 throws the flame in all directions, so this layer needs no upward aim.
        // The negative gravity makes it rise, while the sparks (6) and stones (9) fall back.
        Burst(scene, blast.Transform, "Alev", Vector3.Zero, new ParticleLook { StartColor = new Color(1f, 0.9f, 0.55f), EndColor = new Color(0.85f, 0.2f, 0.02f, 0),
            StartSize = 1.6f, EndSize = 4.5f, Lifetime = 1.3f, Speed = 6.5f, Spread = 180, Gravity = -1.5f, Count = 70 }, 1.3f);
        Burst(scene, blast.Transform, "Kivilcim", Vector3.Zero, new ParticleLook { Shape = BillboardShape.Diamond, StartColor = new Color(1f, 0.85f, 0.4f),
            EndColor = new Color(1f, 0.35f, 0f, 0), StartSize = 0.18f, EndSize = 0.05f, Lifetime = 1.6f, Speed = 14, Spread = 75, Gravity = 6, Count = 60 }, 1.6f,
            pointUp: true);
        Burst(scene, blast.Transform, "Tas", Vector3.Zero, new ParticleLook { Shape = BillboardShape.Square, StartColor = Palette.DarkStone, EndColor = Palette.DarkStone.WithAlpha(0.6f),
            StartSize = 0.35f, EndSize = 0.25f, Lifetime = 2.4f, Speed = 11, Spread = 60, Gravity = 9, Count = 45 }, 2.4f, pointUp: true);
        // The smoke starts 1 above the centre and turns Burst off, unlike the three layers before
        // it, so its 40 particles don't all appear at once.
        Burst(scene, blast.Transform, "Duman", new Vector3(0, 1, 0), new ParticleLook { StartColor = new Color(0.22f, 0.2f, 0.19f, 0.85f),
            EndColor = new Color(0.35f, 0.33f, 0.32f, 0), StartSize = 2.5f, EndSize = 8f, Lifetime = 3f, Speed = 3, Spread = 55, Gravity = -0.8f, Count = 40,
            Burst = false }, 3f, pointUp: true);

        var ball = TemplateParts.Shape(scene, blast.Transform, "AtesTopu", ShapeKind.Sphere, Palette.Flame, Vector3.Zero, Vector3.One, emission: 1);
        ball.AddComponent<AtesTopu>();

        var light = TemplateParts.Template(scene, blast.Transform, "Isik");
        light.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        light.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.7f, 0.35f), Intensity = 6, Range = 26 });
        // parlaklik repeats the light's Intensity, 6 here and 4 for the fire, so adjust both in
        // step. Only this light sets sonme, as the blast's flash has to die away.
        light.AddComponent(new AlevIsigi { parlaklik = 6, titreme = 0.25f, sonme = 2.2f });

        TemplateParts.Sound(blast, "explosion", 2.5f, volume: 0.8f).PlayOnAwake = true;
        blast.AddComponent(new Enkaz { parca = chunk });
        blast.AddComponent<SarsintiKaynagi>();
        return blast;
    }

    /// <summary>
    /// The layers are stacked by height: flames at the base, embers from 0.5, smoke from 2.2, where
    /// the flames have thinned. They loop, and nothing here ends them.
    /// </summary>
    private static GameObject Fire(Scene scene, Transform templates)
    {
        var fire = TemplateParts.Template(scene, templates, "Yangin");
        Looping(scene, fire.Transform, "Alevler", Vector3.Zero, new ParticleLook { StartColor = new Color(1f, 0.75f, 0.25f), EndColor = new Color(0.8f, 0.15f, 0.02f, 0),
            StartSize = 1.9f, EndSize = 0.4f, Lifetime = 1.2f, Speed = 3.4f, Spread = 24, Gravity = -2.5f, Count = 80, Burst = false });
        Looping(scene, fire.Transform, "Kor", new Vector3(0, 0.5f, 0), new ParticleLook { Shape = BillboardShape.Diamond, StartColor = new Color(1f, 0.6f, 0.2f),
            EndColor = new Color(1f, 0.3f, 0f, 0), StartSize = 0.1f, EndSize = 0.04f, Lifetime = 2.2f, Speed = 2.5f, Spread = 35, Gravity = -0.8f, Count = 24, Burst = false });
        // The duration is passed explicitly to match the smoke's 4.5 lifetime; the default 1.2 is
        // the flames' lifetime.
        Looping(scene, fire.Transform, "Duman", new Vector3(0, 2.2f, 0), new ParticleLook { StartColor = new Color(0.16f, 0.15f, 0.15f, 0.7f),
            EndColor = new Color(0.3f, 0.29f, 0.29f, 0), StartSize = 1.8f, EndSize = 6f, Lifetime = 4.5f, Speed = 1.8f, Spread = 18, Gravity = -0.3f, Count = 30, Burst = false },
            duration: 4.5f);

        var light = TemplateParts.Template(scene, fire.Transform, "Isik");
        light.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        light.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.55f, 0.2f), Intensity = 4, Range = 18 });
        light.AddComponent(new AlevIsigi { parlaklik = 4, titreme = 0.4f });
        return fire;
    }

    /// <summary>A tumbling chunk of stone with a body of its own, thrown by the blast.</summary>
    private static GameObject Chunk(Scene scene, Transform templates)
    {
        var chunk = TemplateParts.Template(scene, templates, "Parca");
        chunk.AddComponent(new Rigidbody { Mass = 4, AngularDrag = 0.3f });
        // The collider has the same size as the visible box below, so the stone rests on what the
        // player sees; resize both together. Rays are told to ignore it.
        chunk.AddComponent(new BoxCollider { Size = new Vector3(0.35f, 0.25f, 0.3f), IgnoreRaycast = true });
        TemplateParts.Shape(scene, chunk.Transform, "Tas", ShapeKind.Box, Palette.DarkStone, Vector3.Zero, new Vector3(0.35f, 0.25f, 0.3f));
        return chunk;
    }

    /// <summary>A one-off burst of particles under <paramref name="parent"/>, aimed up when asked (the cone opens around the forward axis).</summary>
    private static void Burst(Scene scene, Transform parent, string name, Vector3 at, ParticleLook look, float duration, bool pointUp = false) =>
        Emitter(scene, parent, name, at, look, duration, loop: false, pointUp);

    /// <summary>
    /// Looping layers are aimed up without exception, so their Spread is an angle around the
    /// vertical.
    /// </summary>
    private static void Looping(Scene scene, Transform parent, string name, Vector3 at, ParticleLook look, float duration = 1.2f) =>
        Emitter(scene, parent, name, at, look, duration, loop: true, pointUp: true);

    private static void Emitter(Scene scene, Transform parent, string name, Vector3 at, ParticleLook look, float duration, bool loop, bool pointUp)
    {
        var emitter = TemplateParts.Template(scene, parent, name);
        emitter.Transform.LocalPosition = at;
        // Pitching by -90 degrees turns the forward axis, around which the cone opens, to straight
        // up. Without it the particles leave along the parent's forward direction.
        if (pointUp) emitter.Transform.LocalRotation = MathUtil.FromEuler(-90, 0, 0);
        emitter.AddComponent(new ParticleSystem { PlayOnAwake = true, Duration = duration, Loop = loop });
        emitter.AddComponent(look);
    }
}
