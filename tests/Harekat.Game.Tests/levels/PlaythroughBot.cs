using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>
/// Plays a level the way a person at the desktop would: it sees where things are and acts only
/// through keys, mouse motion and mouse buttons, which the level's desktop input passes on to the
/// sticks and buttons, and through clicks on the on-screen buttons. It never writes a game field.
/// It knows the player by the rig and the screen every level shares, not by the level's controller.
/// </summary>
public sealed class PlaythroughBot
{
    /// <summary>Targets nearer than this, in plain sight, are fought; the rest are walked past.</summary>
    public const float EngageRange = 27f;
    /// <summary>Aim error, in degrees, under which the fire button is held.</summary>
    public const float AimTolerance = 0.35f;

    private readonly HeadlessHost host;
    private readonly JoystickRight right;
    private readonly Transform muzzle;
    private readonly Text bulletLabel, spareLabel;
    private readonly Slider health;
    private readonly GameObject controls, deathScreen, endScreen;

    public PlaythroughBot(HeadlessHost host)
    {
        this.host = host;
        Player = Found(host.Runtime.FindWithTag("Player"), "the player");
        right = Found(host.FindComponent<JoystickRight>(), "the right stick");
        // The muzzle point carries the flash; the shot's ray leaves from it.
        var flashes = new List<ParticleSystem>();
        Player.GetComponentsInChildren(flashes);
        muzzle = Found(flashes.Find(f => f.Name == "namlu"), "the muzzle point \"namlu\" on the player").Transform;
        bulletLabel = Named<Text>("MermiText");
        spareLabel = Named<Text>("SarjorText");
        health = Named<Slider>("HealthBar");
        controls = Found(host.Runtime.FindByName("Canva"), "the in-game canvas");
        // The death and end screens wait hidden on the screens' canvas.
        var screens = Found(host.Runtime.FindByName("Ekranlar"), "the screens' canvas").Transform;
        deathScreen = Found(screens.Find("Blur")?.GameObject, "the death screen");
        endScreen = Found(screens.Find("Bitis")?.GameObject, "the end screen");
    }

    /// <summary>
    /// Boots <paramref name="scene"/> of the game's own table in a headless world, checks that its start
    /// panel holds the level, and closes the panel with a click as a player does. The sticks' published
    /// values start at rest.
    /// </summary>
    public static (HeadlessHost Host, PlaythroughBot Bot) StartLevel(string scene, string dataDirectory, float frameTime, string ads = "normal")
    {
        JoystickRight.ResetPublished();
        var host = Boot(scene, dataDirectory, frameTime, ads);
        Assert.Equal(0f, Time.TimeScale); // the start panel holds the level
        var bot = new PlaythroughBot(host);
        bot.Click("StartButton");
        Assert.Equal(1f, Time.TimeScale);
        host.Step(); // the mouse is captured now; its first motion after that is not the player's
        return (host, bot);
    }

    /// <summary>Boots <paramref name="scene"/> of the game's own table in a headless world, building on the main loop, and runs its first frame.</summary>
    public static HeadlessHost Boot(string scene, string dataDirectory, float frameTime = 1f / 60f, string ads = "normal")
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
            AdBehaviour = ads,
        }, frameTime);
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(scene));
        host.Step();
        return host;
    }

    /// <summary>The player's body.</summary>
    public GameObject Player { get; }
    public Vector3 Position => Player.Transform.Position;
    /// <summary>The health bar's value, as the player sees it.</summary>
    public float Health => health.Value;
    /// <summary>Whether the sticks and buttons are on screen.</summary>
    public bool ControlsShown => controls.ActiveSelf;
    private Transform Muzzle => muzzle;

    /// <summary>Clicks the middle of a visible, usable button with the mouse and runs the frame that delivers it.</summary>
    public void Click(string buttonName)
    {
        var button = host.Runtime.FindByName(buttonName)?.GetComponent<Button>();
        Assert.True(button != null && button.Interactable, $"no usable button '{buttonName}'");
        var at = button!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var hit = host.Runtime.Ui.Raycast(at);
        Assert.True(hit != null && hit.GetComponentInParent<Button>() == button, $"'{buttonName}' is covered by '{hit?.Name}'");
        host.Input.Click(at);
        host.Step();
    }

    // ---- Keyboard and mouse, which the desktop input turns into stick operations ----

    /// <summary>Holds W (walk forward) or lets it go.</summary>
    public void Walk(bool forward) => host.Input.SetKey(Key.W, forward);

    /// <summary>Moves the captured mouse so the view turns by the given degrees (yaw right, pitch down) in the coming frame.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        // A drag of one stick radius turns ten degrees, scaled by the look sensitivity.
        float pixelsPerDegree = right.stickMovement / (10f * right.sensitivity);
        host.Input.MouseDelta = new Vector2(yawDegrees * pixelsPerDegree, -pitchDegrees * pixelsPerDegree);
    }

    /// <summary>Holds the left mouse button (fire) or lets it go.</summary>
    public void Fire(bool held) => host.Input.SetMouseButton(MouseButton.Left, held);

    /// <summary>Taps R (reload).</summary>
    public void Reload() => host.Input.TapKey(Key.R);

    /// <summary>Taps Space (jump).</summary>
    public void Jump() => host.Input.TapKey(Key.Space);

    /// <summary>Taps the key of one of the level's own buttons.</summary>
    public void Press(Key key) => host.Input.TapKey(key);

    /// <summary>Faces <paramref name="goal"/> and walks toward it; returns the distance left on the ground.</summary>
    public float WalkTo(Vector3 goal)
    {
        Face(new Vector3(goal.X, Position.Y, goal.Z));
        Walk(true);
        return new Vector2(goal.X - Position.X, goal.Z - Position.Z).Length();
    }

    /// <summary>Turns the view so the muzzle's ray points at <paramref name="target"/>; returns the remaining error in degrees.</summary>
    public float AimAt(Vector3 target)
    {
        var (yawError, pitchError) = AimError(target);
        Turn(yawError, pitchError);
        return MathF.Max(MathF.Abs(yawError), MathF.Abs(pitchError));
    }

    /// <summary>Faces a point on the ground, level, to walk toward it.</summary>
    public void Face(Vector3 point)
    {
        var d = point - Position;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        Turn(MathUtil.WrapSigned(yaw - JoystickRight.rotX), -JoystickRight.rotY);
    }

    /// <summary>
    /// How far the view must still turn for the muzzle's ray to pass through <paramref name="target"/>.
    /// Measured against the look angles the stick publishes, which the view takes on in the coming frame;
    /// the weapon points where the view does.
    /// </summary>
    private (float Yaw, float Pitch) AimError(Vector3 target)
    {
        var d = target - Muzzle.Position;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        float pitch = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        return (MathUtil.WrapSigned(yaw - JoystickRight.rotX), pitch - JoystickRight.rotY);
    }

    // ---- What the player sees ----

    /// <summary>A figure that has not fallen: its body is still standing in the world.</summary>
    public static bool IsStanding(Component figure) =>
        figure.IsAlive() && figure.GameObject.ActiveInHierarchy && figure.GetComponent<Animator>() is { } a
        && !a.GetBool("öldü") && !a.GetBool("kafadanvuruldu");

    /// <summary>The head collider ("kafa") of a figure.</summary>
    public static Transform HeadOf(Component figure)
    {
        var colliders = new List<Collider>();
        figure.GameObject.GetComponentsInChildren(colliders);
        return colliders.Find(c => c.CompareTag("kafa"))!.Transform;
    }

    /// <summary>Whether a straight line from the muzzle reaches <paramref name="point"/> on the figure first.</summary>
    public bool InSight(Component figure, Vector3 point)
    {
        var from = Muzzle.Position;
        var dir = point - from;
        if (!Physics.Raycast(from, Vector3.Normalize(dir), out var hit, dir.Length() + 1f)) return false;
        return hit.Collider.Transform.Root == figure.Transform.Root;
    }

    /// <summary>The nearest standing <typeparamref name="T"/> whose head is in sight within <see cref="EngageRange"/>, or null.</summary>
    public T? Threat<T>() where T : Component => Threat<T>(static d => HeadOf(d).Position);

    /// <summary>The nearest standing <typeparamref name="T"/> with <paramref name="sightPoint"/> in sight within <see cref="EngageRange"/>, or null.</summary>
    public T? Threat<T>(Func<T, Vector3> sightPoint) where T : Component
    {
        T? best = null;
        float bestDistance = EngageRange;
        foreach (var d in host.Runtime.FindComponents<T>())
        {
            if (!IsStanding(d)) continue;
            float distance = Vector3.Distance(d.Transform.Position, Position);
            if (distance >= bestDistance || !InSight(d, sightPoint(d))) continue;
            best = d;
            bestDistance = distance;
        }
        return best;
    }

    /// <summary>Bullets in the magazine and spare magazines, as the heads-up labels show them.</summary>
    public (int Bullets, int Spares) Ammunition() => (int.Parse(bulletLabel.Content), int.Parse(spareLabel.Content));

    /// <summary>The nearest pistol lying within <paramref name="range"/> on the ground, or null.</summary>
    public GameObject? PistolNear(float range)
    {
        GameObject? best = null;
        foreach (var p in host.Runtime.FindAllWithTag("Pistol"))
        {
            var d = p.Transform.Position - Position;
            float flat = new Vector2(d.X, d.Z).Length();
            if (flat >= range) continue;
            best = p;
            range = flat;
        }
        return best;
    }

    /// <summary>
    /// Deals with an advertisement covering the screen: waits for its countdown (a rewarded one pays
    /// only when watched to the end), then closes it. False when no advertisement is up.
    /// </summary>
    public bool HandleAdvertisement()
    {
        if (!host.Runtime.Ui.GameInputBlocked) return false;
        var countdown = host.Runtime.FindByName("Ad countdown")?.GetComponent<Text>();
        var close = host.Runtime.FindByName("Ad close")?.GetComponent<Button>();
        bool watched = countdown == null || countdown.Content is "" or "Ödül kazanıldı";
        if (watched && close != null && close.Interactable) Click("Ad close");
        else host.Step();
        return true;
    }

    public bool EndScreenShown => endScreen.ActiveInHierarchy;
    public bool DeathScreenShown => deathScreen.ActiveInHierarchy;

    private T Named<T>(string name) where T : class => Found(host.Runtime.FindByName(name)?.GetComponent<T>(), $"'{name}'");

    private static T Found<T>(T? thing, string what) where T : class
    {
        Assert.True(thing != null, $"missing in the level: {what}");
        return thing!;
    }
}
