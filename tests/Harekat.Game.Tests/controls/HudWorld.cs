/*
 * Builds a static ground slab, the player rig and its HUD in one ControlsWorld scene at 1280 ×
 * 720, so tests can feed touches through Input and read the outcome from Player and Hud. The scene
 * callback fills Player, Flow and Hud, while Host and Input pass through to the wrapped world,
 * which Dispose closes.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Controls;

/// <summary>The player rig on a floor with the level-one screen built for it, on a 1280 × 720 screen.</summary>
public sealed class HudWorld : IDisposable
{
    private readonly ControlsWorld world;

    public HudWorld(bool withFlow = false, Action<KeyValueStore>? seedStore = null, Action<Scene>? build = null)
    {
        world = new ControlsWorld(scene =>
        {
            var ground = scene.Create("Ground");
            ground.Tag = "Ground";
            // The slab is 1 thick, so its top lies at y = -10, 0.95 below the position given to
            // the rig.
            ground.Transform.Position = new Vector3(0, -10.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100), IsStatic = true });
            // Runs after the ground and before the rig, so a caller's objects exist when the
            // player is built, but Player, Flow and Hud are not yet set.
            build?.Invoke(scene);
            var rig = LevelOnePlayer.Build(scene, new Vector3(0, -9.05f, 0));
            Player = (PlayerMovement)rig.Controller;
            Flow = withFlow ? LevelFlowUi.AddTo(scene, "Test") : null;
            Hud = PlayerHud.Build(scene, rig, LevelOneScreen.Texts, LevelOneScreen.Continue, Flow);
        }, 1280, 720, seedStore);
    }

    public HeadlessHost Host => world.Host;
    public InputState Input => world.Host.Input;
    public PlayerMovement Player { get; private set; } = null!;
    public PlayerHud Hud { get; private set; } = null!;
    public LevelFlowUi? Flow { get; private set; }

    public static Vector2 Pixel(GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    public void Dispose() => world.Dispose();
}
