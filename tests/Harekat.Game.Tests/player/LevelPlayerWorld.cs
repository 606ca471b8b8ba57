using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// A headless world with one level's player controller on the shared rig and screen (with the
/// level's words, or none), standing on a floor (its top at y = 0, or under the given start), and
/// optionally the ad manager.
/// The test may add to the scene.
/// </summary>
public sealed class LevelPlayerWorld<T> : IDisposable where T : Component, IRigController, IHudController, new()
{
    public static readonly Vector3 DefaultStart = new(0, 0.9f, 0);
    private readonly ControlsWorld world;

    public LevelPlayerWorld(bool withAds = false, HudTexts? texts = null, Func<GameObject, Action>? endContinue = null,
        Action<Scene, T>? extra = null, Vector3? start = null)
    {
        var at = start ?? DefaultStart;
        world = new ControlsWorld(scene =>
        {
            if (withAds) SceneManagers.AddTo(scene);
            var floor = scene.Create("Ground");
            floor.Tag = "Ground";
            floor.Transform.Position = new Vector3(0, at.Y - 0.9f - 0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200), IsStatic = true });
            Player = new T();
            Rig = PlayerRig.Build(scene, at, Player);
            Hud = PlayerHud.Build(scene, Rig, texts ?? new HudTexts("", "", "", ""), endContinue ?? (_ => () => { }));
            extra?.Invoke(scene, Player);
        });
    }

    public HeadlessHost Host => world.Host;
    public T Player { get; private set; } = null!;
    public PlayerRig Rig { get; private set; } = null!;
    public PlayerHud Hud { get; private set; } = null!;
    public Rigidbody Body => Rig.Body.GetComponent<Rigidbody>()!;
    public Image Fill => Hud.HealthBar.FillRect!.GameObject.GetComponent<Image>()!;

    /// <summary>A trigger tagged <paramref name="tag"/> away from the player, to hand to its trigger contact.</summary>
    public Collider Pickup(string tag)
    {
        var pickup = Host.Runtime.Scenes.ActiveScene.Create("Pickup");
        pickup.Tag = tag;
        pickup.Transform.Position = new Vector3(50, 0, 50);
        return (Collider)pickup.AddComponent(new SphereCollider { IsTrigger = true });
    }

    public int Interstitials => Host.Log.Lines.Count(l => l.Text == "[Interstitial] Full screen opened.");

    public void Dispose() => world.Dispose();
}
