using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// A headless world with the level-three player on the shared rig and screen, standing on a floor
/// (its top at y = 0) and looking north along +z, with the laptop 20 units east and an inactive
/// zombie group. The test may add targets in front of the muzzle.
/// </summary>
public sealed class LevelThreePlayerWorld : IDisposable
{
    public static readonly Vector3 Start = LevelPlayerWorld<PlayerMovementUc>.DefaultStart;
    public static readonly Vector3 LaptopAt = new(20, 0.85f, 0);
    private readonly LevelPlayerWorld<PlayerMovementUc> world;

    public LevelThreePlayerWorld(Action<Scene>? extra = null, bool withAds = false)
    {
        world = new LevelPlayerWorld<PlayerMovementUc>(withAds, LevelThreeScreen.Texts, LevelThreeScreen.Continue, (scene, player) =>
        {
            player.Laptop = scene.Create("Laptop");
            player.Laptop.Transform.Position = LaptopAt;
            player.Zombiler = scene.Create("Zombiler");
            player.Zombiler.SetActive(false);
            extra?.Invoke(scene);
        });
    }

    public HeadlessHost Host => world.Host;
    public PlayerMovementUc Player => world.Player;
    public PlayerRig Rig => world.Rig;
    public PlayerHud Hud => world.Hud;
    public float Health => Hud.HealthBar.Value;

    /// <summary>A box straight ahead of the muzzle, tagged <paramref name="tag"/>.</summary>
    public static GameObject Target(Scene scene, string tag, float distance = 6)
    {
        var target = scene.Create("Hedef");
        target.Tag = tag;
        target.Transform.Position = Start + new Vector3(0, PlayerRig.EyeHeight, distance);
        target.AddComponent(new BoxCollider { Size = new Vector3(3, 3, 0.5f), IsStatic = true });
        return target;
    }

    public int LiveCount(string name) => Host.Runtime.Objects.Count(o => o.Name == name && o.ActiveInHierarchy);

    public void Dispose() => world.Dispose();
}
