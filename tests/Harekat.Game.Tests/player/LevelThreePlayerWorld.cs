using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// A headless world with the level-three player on the shared rig and screen, standing on a floor
/// (its top at y = 0) and looking north along +z, with the laptop 20 units east and an inactive
/// zombie group. The test may add targets in front of the muzzle.
/// </summary>
public sealed class LevelThreePlayerWorld : IDisposable
{
    public static readonly Vector3 Start = new(0, 0.9f, 0);
    public static readonly Vector3 LaptopAt = new(20, 0.85f, 0);
    private readonly ControlsWorld world;

    public LevelThreePlayerWorld(Action<Scene>? extra = null, bool withAds = false)
    {
        world = new ControlsWorld(scene =>
        {
            if (withAds) SceneManagers.AddTo(scene);
            var floor = scene.Create("Ground");
            floor.Tag = "Ground";
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200), IsStatic = true });

            Player = new PlayerMovementUc();
            Rig = PlayerRig.Build(scene, Start, Player);
            Hud = PlayerHud.Build(scene, Rig, LevelThreeScreen.Texts, LevelThreeScreen.Continue);
            Player.Laptop = scene.Create("Laptop");
            Player.Laptop.Transform.Position = LaptopAt;
            Player.Zombiler = scene.Create("Zombiler");
            Player.Zombiler.SetActive(false);
            extra?.Invoke(scene);
        });
    }

    public HeadlessHost Host => world.Host;
    public PlayerMovementUc Player { get; private set; } = null!;
    public PlayerRig Rig { get; private set; } = null!;
    public PlayerHud Hud { get; private set; } = null!;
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
