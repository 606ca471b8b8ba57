using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>
/// Level one's player: the shared rig with level one's controller on it, and the templates only
/// level one's rules copy into the world (a barrel's explosion and its fire, the escape vehicle),
/// under an inactive root "LevelOneTemplates".
/// </summary>
public static class LevelOnePlayer
{
    public static PlayerRig Build(Scene scene, Vector3 position, GameObject? vehicleSpawn = null, float startYaw = 0)
    {
        var root = scene.Create("LevelOneTemplates");
        root.SetActive(false);
        var t = root.Transform;
        var explosion = TemplateParts.Effect(scene, t, "PatlamaEfekti",
            new ParticleLook { StartColor = new Color(1f, 0.7f, 0.2f), EndColor = new Color(0.25f, 0.22f, 0.2f, 0), StartSize = 1.2f, EndSize = 3f,
                Lifetime = 1.4f, Speed = 7, Spread = 180, Gravity = -1, Count = 60 }, 3f, 1.5f, emission: 1);
        TemplateParts.Glow(explosion, Palette.Fire, 5, 18);
        var fire = TemplateParts.Effect(scene, t, "YanginEfekti",
            new ParticleLook { StartColor = new Color(1f, 0.55f, 0.1f), EndColor = new Color(0.3f, 0.1f, 0.05f, 0), StartSize = 0.8f, EndSize = 0.2f,
                Lifetime = 1.2f, Speed = 2, Spread = 20, Gravity = -2, Count = 40, Burst = false }, 1.2f, 1.2f, ShapeKind.Cylinder, loop: true, emission: 1);
        TemplateParts.Glow(fire, Palette.Fire, 2.2f, 9, flicker: 0.35f);
        var player = new PlayerMovement
        {
            aracspawnnoktası = vehicleSpawn,
            patlamaefekti = explosion,
            yangınefekti = fire,
            arac = AracTemplate.Build(scene, t),
        };
        return PlayerRig.Build(scene, position, player, startYaw: startYaw);
    }
}
