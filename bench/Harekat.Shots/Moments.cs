using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Hud;
using Harekat.Game.Localization;
using Harekat.Game.Mission;
using Harekat.Game.Options;
using Harekat.Game.Player;
using Harekat.Game.Player.Core;
using Harekat.Game.Scenes;

/// <summary>What a moment's script can do: run frames, start the level, look at a point.</summary>
public sealed class Script(Runtime runtime)
{
    public Runtime Runtime => runtime;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(1f / 60f);
    }

    public void Seconds(float s) => Frames((int)(s * 60));

    public void Until(Func<bool> done, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds * 60 && !done(); i++) runtime.Frame(1f / 60f);
    }

    public void Start()
    {
        Frames(1);
        runtime.FindComponent<StartButton>()!.Basladı();
        Frames(1);
    }

    /// <summary>Points the view from the eye at <paramref name="target"/> through the published look angles.</summary>
    public void LookAt(Vector3 target)
    {
        var eye = runtime.FindComponent<Camera>()!.Transform.Position;
        var d = target - eye;
        JoystickRight.rotX = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        JoystickRight.rotY = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
    }

    /// <summary>Turns the view to <paramref name="yaw"/> and <paramref name="pitch"/> (positive looks down), in degrees.</summary>
    public void Look(float yaw, float pitch)
    {
        JoystickRight.rotX = yaw;
        JoystickRight.rotY = pitch;
    }

    /// <summary>In English, with the frame rate on, started, and every part of the display that a moment of play shows.</summary>
    public void WholeHud(float yaw, float pitch)
    {
        Texts.Use(GameLanguage.English);
        PlayerSettings.ShowFps = true;
        Start();
        Look(yaw, pitch);
        Seconds(1);
        HudSignals.Of(runtime).Message("msg.pistolPickup.1", 7);
        runtime.FindByName("Sarjordegis")?.SetActive(true);
        Frames(2);
    }

    /// <summary>Puts the player's body at <paramref name="at"/> (its middle, a little under a metre above the feet).</summary>
    public void PlacePlayer(Vector3 at) => runtime.FindWithTag("Player")!.Transform.Position = at;

    public HelicopterSes Helicopter => runtime.FindComponent<HelicopterSes>()!;
    public Vector3 HelicopterCentre => Helicopter.Transform.TransformPoint(Helicopter.GetComponent<BoxCollider>()!.Center);

    /// <summary>Looks ahead of the helicopter by the missile's flight and fires when the launcher is ready.</summary>
    public void FireAtHelicopter()
    {
        var launcher = runtime.FindComponent<FuzeYoneticisi>()!;
        var mount = launcher.fuzeTakilacakNokta!.Transform;
        var before = HelicopterCentre;
        Frames(1);
        var velocity = (HelicopterCentre - before) * 60;
        var lead = HelicopterCentre;
        for (int i = 0; i < 5; i++) lead = HelicopterCentre + velocity * (Vector3.Distance(lead, mount.Position) / 20f);
        var d = lead - mount.Position;
        JoystickRight.rotX = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        JoystickRight.rotY = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        Frames(1);
        launcher.atesEtButonu!.OnClick.Invoke();
    }
}

public sealed record Moment(string Scene, Action<Script> Script);

public static class Moments
{
    private static void ClearCryptHalls(Script s)
    {
        foreach (var soldier in s.Runtime.FindAllWithTag("Dusman")) GameObject.Destroy(soldier);
        s.Runtime.FindComponent<OotomatikKapi>()!.KapiAc();
        s.Frames(1);
    }

    /// <summary>
    /// Level one with only <paramref name="name"/> left, standing still where it was placed, and the
    /// player <paramref name="from"/> away from its feet looking at its chest.
    /// </summary>
    private static GameObject LoneSoldier(Script s, string name, Vector3 from)
    {
        s.Start();
        GameObject? kept = null;
        foreach (var soldier in s.Runtime.FindComponents<Dusman>())
        {
            if (soldier.GameObject.Name != name) GameObject.Destroy(soldier.GameObject);
            else
            {
                soldier.Enabled = false;
                kept = soldier.GameObject;
            }
        }
        var feet = kept!.Transform.Position;
        s.PlacePlayer(feet + from + new Vector3(0, 1, 0));
        s.Frames(1);
        s.LookAt(feet + new Vector3(0, 1.1f, 0));
        return kept;
    }

    /// <summary>A soldier seen from the side, <paramref name="seconds"/> after a shot killed it.</summary>
    private static Moment Fall(float seconds) => new(SceneIds.LevelOne, s =>
    {
        var soldier = LoneSoldier(s, "Asker1", new Vector3(4.5f, 0, 0.8f));
        s.Seconds(0.5f);
        PlayerWeapon.Kill(soldier, soldier.GetComponent<Animator>(), null, null);
        s.Seconds(seconds);
    });

    /// <summary>Each scene's view with the most to draw: the menu, and every level in its fight (the final scene's at the helicopter).</summary>
    public static readonly (string Scene, string Moment)[] Busiest =
    [
        ("menu", "menu"), ("level one", "compound-view"), ("crypt", "crypt-fight"), ("dungeon", "dungeon-zombies"),
        ("warehouse", "warehouse-alarm"), ("final scene", "roof-aim"),
    ];

    public static readonly Dictionary<string, Moment> All = new()
    {
        // A level-one soldier standing at ease, close up and across the yard.
        ["soldier-close"] = new(SceneIds.LevelOne, s => { LoneSoldier(s, "Asker1", new Vector3(0, 0, -3)); s.Seconds(1); }),
        ["soldier-far"] = new(SceneIds.LevelOne, s => { LoneSoldier(s, "Asker6", new Vector3(0, 0, -60)); s.Seconds(1); }),
        ["soldier-fall-1"] = Fall(0.25f),
        ["soldier-fall-2"] = Fall(0.55f),
        ["soldier-fall-3"] = Fall(1.6f),
        // A woken zombie at arm's length, swiping.
        ["zombie-attack"] = new(SceneIds.LevelThree, s =>
        {
            s.Start();
            var feet = LevelThreeScene.Zombies[0].Feet;
            s.PlacePlayer(feet + new Vector3(0.6f, 0.95f, -1.9f));
            s.Runtime.FindComponent<PlayerMovementUc>()!.Zombiler!.SetActive(true);
            s.Frames(1);
            s.LookAt(feet + new Vector3(0, 1.1f, 0));
            s.Seconds(1.2f);
        }),
        // The first hall of the crypt past the open door, its soldiers at their covers in the candlelight.
        ["crypt-hall"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            foreach (var soldier in s.Runtime.FindComponents<DusmanLevelİki>()) soldier.Enabled = false;
            s.Runtime.FindComponent<OotomatikKapi>()!.KapiAc();
            s.PlacePlayer(new Vector3(-6.5f, 1, 14));
            s.Frames(1);
            s.LookAt(new Vector3(-2, 1.2f, 30));
            s.Seconds(1);
        }),
        ["blast-2"] = new(SceneIds.FinalExplosion, s => s.Seconds(2.6f)),
        ["blast-3"] = new(SceneIds.FinalExplosion, s => s.Seconds(4f)),
        ["hud-sand"] = new(SceneIds.LevelOne, s => s.WholeHud(0, 40)),
        ["hud-sky"] = new(SceneIds.LevelOne, s => s.WholeHud(0, -40)),
        ["hud-crypt-floor"] = new(SceneIds.LevelTwo, s => s.WholeHud(0, 40)),
        ["hud-crypt-dark"] = new(SceneIds.LevelTwo, s => s.WholeHud(180, -20)),
        ["hud-dungeon-floor"] = new(SceneIds.LevelThree, s => s.WholeHud(0, 40)),
        ["hud-dungeon-dark"] = new(SceneIds.LevelThree, s => s.WholeHud(180, -30)),
        ["hud-warehouse-floor"] = new(SceneIds.LevelFour, s => s.WholeHud(0, 40)),
        ["hud-warehouse-roof"] = new(SceneIds.LevelFour, s => s.WholeHud(0, -40)),
        ["hud-roof-sky"] = new(SceneIds.Final, s => s.WholeHud(0, -40)),
        ["hud-roof-dark"] = new(SceneIds.Final, s => s.WholeHud(180, 30)),
        // What a new player sees a second after closing each level's briefing, before touching the mouse.
        ["compound-view"] = new(SceneIds.LevelOne, s => { s.Start(); s.Seconds(1); }),
        // A level's briefing as it opens, before Start.
        ["briefing-compound"] = new(SceneIds.LevelOne, s => s.Frames(2)),
        ["briefing-dungeon"] = new(SceneIds.LevelThree, s => s.Frames(2)),
        // The box just taken: the barricades gone, the escape vehicle through the gate, the objective turned to it.
        ["compound-escape"] = new(SceneIds.LevelOne, s =>
        {
            s.Start();
            s.PlacePlayer(LevelOneScene.BoxPosition + new Vector3(0, 0.45f, 0));
            s.Seconds(1);
            s.PlacePlayer(LevelOneScene.BoxPosition + new Vector3(0, 0.5f, -3));
            s.LookAt(LevelOneScene.VehicleSpawn + new Vector3(0, 1, 0));
            s.Seconds(4);
        }),
        // The main menu as the game opens on it.
        ["menu"] = new(SceneIds.MainMenu, s => s.Seconds(1)),
        // The settings' display page: the quality buttons, and what Auto chose.
        ["settings-display"] = new(SceneIds.MainMenu, s =>
        {
            s.Seconds(0.5f);
            s.Runtime.FindByName("SettingsButton")!.GetComponent<Button>()!.OnClick.Invoke();
            s.Frames(1);
            s.Runtime.FindByName("Tab1")!.GetComponent<Button>()!.OnClick.Invoke();
            s.Frames(2);
        }),
        // A shot that hurt the player from behind on the right: the red arc round the crosshair points there.
        ["wounded"] = new(SceneIds.LevelOne, s =>
        {
            s.Start();
            s.Seconds(0.5f);
            var player = s.Runtime.FindWithTag("Player")!.GetComponent<PlayerMovement>()!;
            HudSignals.Current.Wounded(player.Transform.Position + new Vector3(8, 0, -8));
            player.HasarAl();
            s.Seconds(0.2f);
        }),
        ["crypt-view"] = new(SceneIds.LevelTwo, s => { s.Start(); s.Seconds(1); }),
        ["dungeon-view"] = new(SceneIds.LevelThree, s => { s.Start(); s.Seconds(1); }),
        ["warehouse-view"] = new(SceneIds.LevelFour, s => { s.Start(); s.Seconds(1); }),
        ["roof-view"] = new(SceneIds.Final, s => { s.Start(); s.Seconds(1); }),
        // The agent crouching by the automatic door, which shows its button.
        ["crypt-start"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            s.LookAt(LevelTwoScene.DoorLeft);
            s.Seconds(1);
        }),
        ["crypt-agent"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            s.Runtime.FindWithTag("Player")!.Transform.Position = new Vector3(0, 1, 3);
            s.LookAt(LevelTwoScene.AgentStart + new Vector3(0, 0.6f, 0));
            s.Seconds(1);
        }),
        // Round the screen inside the door, the agent behind: the soldiers' shots from their covers, and the hunter's at the agent, cross the view.
        ["crypt-fight"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            s.Runtime.FindComponent<OotomatikKapi>()!.KapiAc();
            s.Runtime.FindWithTag("Player")!.Transform.Position = new Vector3(-6.5f, 1, 14);
            s.LookAt(new Vector3(0.3f, 1.5f, 29));
            s.Frames(182);
        }),
        // Behind the sentries, their lamps' light on the floor they watch.
        ["crypt-corridor"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            ClearCryptHalls(s);
            s.Runtime.FindWithTag("Player")!.Transform.Position = new Vector3(0, 1, 79);
            s.LookAt(LevelTwoScene.FinalDoorPoint + new Vector3(0, 1, 0));
            s.Seconds(1);
        }),
        // In the trigger behind the final door: the boss runs, the SWAT fires.
        ["crypt-boss"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            ClearCryptHalls(s);
            foreach (var sentry in s.Runtime.FindComponents<DusmanYeni>()) GameObject.Destroy(sentry.GameObject);
            s.Runtime.FindComponent<SonKapı>()!.KapiAc();
            s.Runtime.FindWithTag("Player")!.Transform.Position = LevelTwoScene.TriggerAt;
            s.Frames(2);
            s.LookAt(LevelTwoScene.BossStart + new Vector3(0, 1, 0));
            s.Seconds(2.4f);
        }),
        ["crypt-end"] = new(SceneIds.LevelTwoEpilogue, s => s.Seconds(4)),
        ["dungeon"] = new(SceneIds.LevelThree, s =>
        {
            s.Start();
            s.LookAt(new Vector3(0, 1.4f, -12));
            s.Seconds(0.5f);
        }),
        ["dungeon-zombies"] = new(SceneIds.LevelThree, s =>
        {
            s.Start();
            s.PlacePlayer(new Vector3(0, 0.95f, -13));
            s.Runtime.FindComponent<PlayerMovementUc>()!.Zombiler!.SetActive(true);
            s.LookAt(new Vector3(-1.5f, 1.4f, 0));
            s.Seconds(2.3f);
        }),
        ["dungeon-bomb"] = new(SceneIds.LevelThree, s =>
        {
            s.Start();
            s.PlacePlayer(LevelThreeScene.BombSites[0] + new Vector3(0, 0.95f, 0));
            s.Frames(5);
            s.PlacePlayer(LevelThreeScene.BombSites[0] + new Vector3(0.5f, 0.95f, 3.4f));
            s.LookAt(LevelThreeScene.BombSites[0]);
            s.Frames(10);
        }),
        ["dungeon-laptop"] = new(SceneIds.LevelThree, s =>
        {
            s.Start();
            s.PlacePlayer(new Vector3(6.5f, LevelThreeScene.Upper + 0.95f, 24.5f));
            s.LookAt(LevelThreeScene.LaptopAt + new Vector3(0, 0.8f, 0));
            s.Seconds(0.5f);
        }),
        ["blast-before"] = new(SceneIds.FinalExplosion, s => s.Seconds(0.5f)),
        ["blast"] = new(SceneIds.FinalExplosion, s => s.Seconds(1.9f)),
        ["blast-fires"] = new(SceneIds.FinalExplosion, s => s.Seconds(8.8f)),
        ["warehouse"] = new(SceneIds.LevelFour, s =>
        {
            s.Start();
            s.LookAt(LevelFourScene.Soldiers[0].Feet + new Vector3(0, 1.5f, 0));
            s.Seconds(1);
        }),
        ["warehouse-alarm"] = new(SceneIds.LevelFour, s =>
        {
            s.Start();
            s.Runtime.FindWithTag("Player")!.Transform.Position = new Vector3(3, 1, -12);
            s.Runtime.FindComponent<AlarmKontrol>()!.AlarmiCal();
            s.LookAt(LevelFourScene.HelicopterAt);
            s.Seconds(1.3f);
        }),
        ["roof-aim"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.LookAt(s.HelicopterCentre);
            s.Frames(2);
        }),
        ["roof-missile"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.FireAtHelicopter();
            s.Seconds(0.35f);
        }),
        ["roof-explosion"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.FireAtHelicopter();
            s.Until(() => s.Helicopter.vuruldu, 4);
            s.Frames(20);
        }),
        ["roof-success"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.FireAtHelicopter();
            s.Until(() => s.Runtime.FindByName("CreditsButonu") != null, 15);
        }),
        ["roof-failure"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Until(() => s.Runtime.FindByName("RestartButonu") != null, 25);
        }),
        ["credits"] = new(SceneIds.Credits, s => s.Frames(2)),
        // The first pair coming for the player a few steps from the start, the crate there to duck behind.
        ["compound-fight"] = new(SceneIds.LevelOne, s =>
        {
            s.Start();
            s.PlacePlayer(new Vector3(0, LevelOneScene.PlayerStart.Y, -47));
            s.LookAt(LevelOneScene.Soldiers[1].Feet + new Vector3(-1, 1.4f, -4));
            s.Seconds(3.5f);
        }),
        // A hunter about to fire at the agent: its line glows red across the hall and the caption says where from.
        ["crypt-warning"] = new(SceneIds.LevelTwo, s =>
        {
            s.Start();
            s.Runtime.FindComponent<OotomatikKapi>()!.KapiAc();
            s.PlacePlayer(new Vector3(-6.5f, 1, 14));
            AjanDusmanlari? warning = null;
            s.Until(() => (warning = s.Runtime.FindComponents<AjanDusmanlari>().Find(h => h.mermiIzi is { Showing: true } && h.zaman > 0.3f)) != null, 30);
            // Look across the glowing line, at a point along it between the hunter and the agent.
            if (warning?.ajan != null) s.LookAt(Vector3.Lerp(warning.Transform.Position, warning.ajan.Transform.Position, 0.35f) + new Vector3(0, 0.6f, 0));
            s.Frames(3);
        }),
        // The hall a few seconds after the dungeon woke: some zombies up and coming, the rest still lying.
        ["dungeon-wake"] = new(SceneIds.LevelThree, s =>
        {
            s.Start();
            s.PlacePlayer(new Vector3(0, 0.95f, -13));
            s.Runtime.FindComponent<PlayerMovementUc>()!.Zombiler!.SetActive(true);
            s.LookAt(new Vector3(0, 1.2f, 2));
            s.Seconds(4);
        }),
        // Under the alarm, the exit shutter rolled up, daylight and green lamps in its gap.
        ["warehouse-shutter"] = new(SceneIds.LevelFour, s =>
        {
            s.Start();
            foreach (var guard in s.Runtime.FindComponents<DusmanLevelDort>()) GameObject.Destroy(guard.GameObject);
            s.PlacePlayer(new Vector3(9, 1, 20));
            s.Runtime.FindComponent<AlarmKontrol>()!.AlarmiCal();
            s.LookAt(LevelFourScene.ExitAt + new Vector3(0, 0.8f, 1.5f));
            s.Seconds(2.5f);
        }),
    };
}
