using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Autoplay;

/// <summary>
/// Plays a level the way a person at the desktop would: it sees where things are and acts only
/// through keys, mouse motion and mouse buttons, which the level's desktop input passes on to the
/// sticks and buttons, and through clicks on the on-screen buttons. It never writes a game field.
/// It knows the player by the rig and the screen every level shares, not by the level's controller.
/// What it holds (walking, backing, firing) it holds again before every frame, since a desktop
/// host reads the real keyboard and mouse into the same input first.
/// </summary>
public sealed class PlaythroughBot
{
    /// <summary>Targets nearer than this, in plain sight, are fought; the rest are walked past.</summary>
    public const float EngageRange = 27f;
    /// <summary>Aim error, in degrees, under which the fire button is held.</summary>
    public const float AimTolerance = 0.35f;
    /// <summary>Within a person's limits, a figure fought that drops out of sight is still turned to, where it is, for this long (seconds of game time).</summary>
    public const float MemorySeconds = 1f;
    /// <summary>Real seconds before the close button of an advertisement still up is clicked again.</summary>
    public const float AdCloseRetrySeconds = 1f;
    /// <summary>How far, in metres, beyond a soldier's reach the bot steps back to before it stands and fights.</summary>
    public const float StandOffMargin = 1.5f;

    private readonly Runtime runtime;
    private readonly InputState input;
    private readonly JoystickRight right;
    private readonly ParticleSystem flash;
    private readonly Transform muzzle;
    private readonly Text bulletLabel, spareLabel;
    private readonly Slider health;
    private readonly GameObject controls, deathScreen, endScreen;
    private readonly HumanLimits? human;
    private readonly List<Vector3> way = [];
    private bool walking, backing, firing;
    // The figure the bot is stepping back from, out of its reach, if any.
    private Component? steppingBackFrom;
    private double lastFlash = double.NegativeInfinity;
    private double adClosedAt = double.NegativeInfinity;
    // The figure last fought, and when it was last in sight.
    private Component? fought;
    private double foughtSeen;

    /// <summary>Takes over the level's player; with <paramref name="human"/> it plays within a person's limits.</summary>
    public PlaythroughBot(Runtime runtime, HumanLimits? human = null)
    {
        this.runtime = runtime;
        this.human = human;
        input = runtime.Input;
        Player = Found(runtime.FindWithTag("Player"), "the player");
        right = Found(runtime.FindComponent<JoystickRight>(), "the right stick");
        // The muzzle point carries the flash; the shot's ray leaves from it.
        var flashes = new List<ParticleSystem>();
        Player.GetComponentsInChildren(flashes);
        flash = Found(flashes.Find(f => f.Name == "namlu"), "the muzzle point \"namlu\" on the player");
        muzzle = flash.Transform;
        // The shots go from the eye along the middle of the view: the bot aims with its eye.
        eye = Player.GetComponentInChildren<Camera>()?.Transform ?? muzzle;
        bulletLabel = Named<Text>("MermiText");
        spareLabel = Named<Text>("SarjorText");
        health = Named<Slider>("HealthBar");
        controls = Found(runtime.FindByName("Canva"), "the in-game canvas");
        // The death and end screens wait hidden on the screens' canvas.
        var screens = Found(runtime.FindByName("Ekranlar"), "the screens' canvas").Transform;
        deathScreen = Found(screens.Find("Blur")?.GameObject, "the death screen");
        endScreen = Found(screens.Find("Bitis")?.GameObject, "the end screen");
    }

    /// <summary>The player's body.</summary>
    public GameObject Player { get; }
    public Vector3 Position => Player.Transform.Position;
    /// <summary>The health bar's value, as the player sees it.</summary>
    public float Health => health.Value;
    /// <summary>Whether it holds a key that walks it, forward or back.</summary>
    public bool Moving => walking || backing;
    /// <summary>Whether it holds the key that walks it backward.</summary>
    public bool Backing => backing;
    /// <summary>Whether the sticks and buttons are on screen.</summary>
    public bool ControlsShown => controls.ActiveSelf;
    private readonly Transform eye;

    /// <summary>Clicks the middle of a visible, usable button with the mouse in the coming frame.</summary>
    public void Click(string buttonName) => ClickButton(runtime, buttonName);

    /// <summary>Clicks the middle of a visible, usable button, as a player looking at the screen would, in the coming frame.</summary>
    public static void ClickButton(Runtime runtime, string buttonName)
    {
        var button = runtime.FindByName(buttonName)?.GetComponent<Button>();
        if (button == null || !button.Interactable) throw new AutoplayFailure($"no usable button '{buttonName}' in {runtime.Scenes.ActiveScene.Name}");
        var at = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        var hit = runtime.Ui.Raycast(at);
        if (hit == null || hit.GetComponentInParent<Button>() != button) throw new AutoplayFailure($"'{buttonName}' is covered by '{hit?.Name}'");
        runtime.Input.Click(at);
    }

    /// <summary>Whether the object of that name is shown.</summary>
    public bool Shown(string name) => runtime.FindByName(name) is { } o && o.ActiveInHierarchy;

    /// <summary>Sets again what the bot holds down; called before every frame, ahead of its decisions.</summary>
    public void Hold()
    {
        input.SetKey(Key.W, walking);
        input.SetKey(Key.S, backing);
        input.SetMouseButton(MouseButton.Left, firing && input.CursorLocked);
        if (human == null) return;
        // Each flash at the muzzle is a shot gone, hit or miss: the next is lined up afresh.
        if (flash.PlayedAt > lastFlash) human.Shot();
        lastFlash = flash.PlayedAt;
    }

    // ---- Keyboard and mouse, which the desktop input turns into stick operations ----

    /// <summary>Holds W (walk forward) or lets it go.</summary>
    public void Walk(bool forward) => input.SetKey(Key.W, walking = forward);

    /// <summary>Holds S (walk backward) or lets it go.</summary>
    public void Back(bool held) => input.SetKey(Key.S, backing = held);

    /// <summary>
    /// Moves the captured mouse so the view turns by the given degrees (yaw right, pitch down) in the
    /// coming frame, or as far toward them as a person's wrist goes in a frame; returns the degrees still left.
    /// </summary>
    public float Turn(float yawDegrees, float pitchDegrees)
    {
        float share = human == null ? 1f : HumanLimits.TurnShare(yawDegrees, pitchDegrees, runtime.Clock.UnscaledDeltaTime);
        // A drag of one stick radius turns ten degrees, scaled by the look sensitivity.
        float pixelsPerDegree = right.stickMovement / (10f * right.sensitivity) * share;
        input.MouseDelta = new Vector2(yawDegrees * pixelsPerDegree, -pitchDegrees * pixelsPerDegree);
        return MathF.Max(MathF.Abs(yawDegrees), MathF.Abs(pitchDegrees)) * (1 - share);
    }

    /// <summary>Holds the left mouse button (fire) or lets it go.</summary>
    /// <remarks>
    /// Only while the mouse is captured: with the cursor free (an advertisement just gone, a screen of
    /// buttons) the button would press whatever lies under the cursor, the pause button among them.
    /// </remarks>
    public void Fire(bool held) => input.SetMouseButton(MouseButton.Left, (firing = held) && input.CursorLocked);

    /// <summary>Taps R (reload).</summary>
    public void Reload() => input.TapKey(Key.R);

    /// <summary>Taps Space (jump).</summary>
    public void Jump() => input.TapKey(Key.Space);

    /// <summary>Taps the key of one of the level's own buttons.</summary>
    public void Press(Key key) => input.TapKey(key);

    /// <summary>Faces <paramref name="goal"/> and walks toward it; returns the distance left on the ground.</summary>
    public float WalkTo(Vector3 goal)
    {
        Face(new Vector3(goal.X, Position.Y, goal.Z));
        Walk(true);
        return new Vector2(goal.X - Position.X, goal.Z - Position.Z).Length();
    }

    /// <summary>The next corner of the walkable way from the bot's feet to <paramref name="goal"/> (the goal itself when the way is straight or unknown).</summary>
    public Vector3 NextCorner(Vector3 goal)
    {
        var feet = Position - new Vector3(0, 0.9f, 0);
        if (!runtime.Physics.Navigation.CalculatePath(feet, goal, way) || way.Count < 2) return goal;
        foreach (var corner in way)
            if (new Vector2(corner.X - feet.X, corner.Z - feet.Z).Length() > 0.4f) return corner;
        return goal;
    }

    /// <summary>Turns the view so the muzzle's ray points at <paramref name="target"/>; returns the remaining error in degrees.</summary>
    public float AimAt(Vector3 target)
    {
        var (yawError, pitchError) = AimError(target);
        if (human != null)
        {
            // The hand means the target and puts the aim a little beside it.
            var (yaw, pitch) = human.Aim(JoystickRight.rotX + yawError, JoystickRight.rotY + pitchError);
            return Turn(MathUtil.WrapSigned(yaw - JoystickRight.rotX), pitch - JoystickRight.rotY);
        }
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
        var d = target - eye.Position;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        float pitch = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        return (MathUtil.WrapSigned(yaw - JoystickRight.rotX), pitch - JoystickRight.rotY);
    }

    // ---- What the player sees ----

    /// <summary>A figure that has not fallen: its body is still standing in the world.</summary>
    public static bool IsStanding(Component figure) =>
        figure.IsAlive() && figure.GameObject.ActiveInHierarchy && figure.GetComponent<Animator>() is { } a
        && !Flag(a, "öldü") && !Flag(a, "kafadanvuruldu");

    /// <summary>Whether a soldier stands in his aiming stance, pistol raised, as he does only while he shoots.</summary>
    public static bool Aiming(Component figure) => figure.GetComponent<Animator>() is { } a && Flag(a, "ıdlepistol");

    /// <summary>A flag of a figure's animation; a kind of figure without it (a zombie has no head-shot fall) reads false, unasked.</summary>
    private static bool Flag(Animator animator, string name) =>
        (animator.Definition == null || animator.Definition.HasParameter(name)) && animator.GetBool(name);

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
        var from = eye.Position;
        var dir = point - from;
        if (!Physics.Raycast(from, Vector3.Normalize(dir), out var hit, dir.Length() + 1f)) return false;
        return hit.Collider.Transform.Root == figure.Transform.Root;
    }

    /// <summary>
    /// The standing <typeparamref name="T"/> to fight, by its head, within <see cref="EngageRange"/>, or null;
    /// one within <paramref name="reach"/> (near enough to shoot back) comes before the one fought last.
    /// </summary>
    public T? Threat<T>(float reach = 0) where T : Component => Threat<T>(static d => HeadOf(d).Position, reach: reach);

    /// <summary>
    /// The standing <typeparamref name="T"/> to fight: the one fought last while it stays in sight, else
    /// the nearest with <paramref name="sightPoint"/> in sight within <see cref="EngageRange"/> (and
    /// <paramref name="worth"/> a shot, when given); null when none is. Keeping to one figure stops the aim
    /// swinging between two that each turn hides and shows. Within a person's limits only what is on the
    /// screen counts, only once it has been there for the reaction time, and one fought that slips off the
    /// screen is turned after for a moment. With <paramref name="reach"/>, the one fought last yields to
    /// another in sight within that distance while it stands beyond it: the figure that can shoot back first.
    /// </summary>
    public T? Threat<T>(Func<T, Vector3> sightPoint, Func<T, bool>? worth = null, float reach = 0) where T : Component
    {
        double now = runtime.Clock.Time;
        T? best = null;
        float bestRank = EngageRange;
        foreach (var d in runtime.FindComponents<T>())
        {
            if (!Fightable(d, worth)) continue;
            float distance = Vector3.Distance(d.Transform.Position, Position);
            float rank = !ReferenceEquals(d, fought) ? distance : distance <= reach ? 0 : reach;
            if (human == null && rank >= bestRank) continue;
            var point = sightPoint(d);
            if (human != null && !(HumanLimits.Sees(d, point) && human.Reacted(d, now))) continue;
            if (rank >= bestRank || !InSight(d, point)) continue;
            best = d;
            bestRank = rank;
        }
        if (best != null) (fought, foughtSeen) = (best, now);
        // A person fighting a figure that slips off the screen turns after it for a moment.
        else if (human != null && fought is T lost && Fightable(lost, worth) && now - foughtSeen < MemorySeconds) best = lost;
        return best;
    }

    /// <summary>Standing, within <see cref="EngageRange"/> and <paramref name="worth"/> a shot, when that is asked.</summary>
    private bool Fightable<T>(T figure, Func<T, bool>? worth) where T : Component =>
        IsStanding(figure) && (worth == null || worth(figure)) && Vector3.Distance(figure.Transform.Position, Position) < EngageRange;

    /// <summary>
    /// Aims at <paramref name="point"/> on <paramref name="figure"/> and holds the fire button once the aim is
    /// within <paramref name="tolerance"/> degrees, nothing stands between, and the gun's line (where the
    /// crosshair shows it) meets the figure; true when it fires. A person's hand cannot tell its own error,
    /// so within a person's limits the aim and the clear line decide.
    /// </summary>
    public bool Shoot(Component figure, Vector3 point, float tolerance = AimTolerance)
    {
        bool fire = AimAt(point) < tolerance && InSight(figure, point) && (human != null || OnTheGunsLine(figure));
        Fire(fire);
        return fire;
    }

    /// <summary>
    /// Fights <paramref name="figure"/> from beyond <paramref name="reach"/>, the distance it shoots from:
    /// a soldier that has come that near halts for good where he stands and raises his pistol, so a player
    /// lets him come and halt, then steps back, facing him, until he is <see cref="StandOffMargin"/> out of
    /// reach, and shoots him from there. Holds S while it steps back; true while it does.
    /// </summary>
    public bool StandOff(Component figure, float reach)
    {
        // Stepping back before he halts would only keep him coming. Distances are the soldiers' own, heights counted.
        float away = Vector3.Distance(figure.Transform.Position, Position);
        bool back = ReferenceEquals(figure, steppingBackFrom) ? away < reach + StandOffMargin : away <= reach && Aiming(figure);
        steppingBackFrom = back ? figure : null;
        Back(back);
        if (back) Walk(false);
        return back;
    }

    /// <summary>Whether a shot now, along the line the weapon fires on, would meet <paramref name="figure"/> first.</summary>
    public bool OnTheGunsLine(Component figure) =>
        PlayerWeapon.Line(flash.GameObject, out var hit) && hit.Collider.Transform.Root == figure.Transform.Root;

    /// <summary>Bullets in the magazine and spare magazines, as the heads-up labels show them.</summary>
    public (int Bullets, int Spares) Ammunition() => (int.Parse(bulletLabel.Content), int.Parse(spareLabel.Content));

    /// <summary>Reloads with a spare magazine when few bullets are left, or asks for the refill when all are gone.</summary>
    public void KeepLoaded()
    {
        var (bullets, spares) = Ammunition();
        if (bullets < 4 && spares > 0 || bullets == 0 && spares == 0) Reload();
    }

    /// <summary>The nearest pistol lying within <paramref name="range"/> on the ground, or null.</summary>
    public GameObject? PistolNear(float range, ICollection<GameObject>? passedBy = null)
    {
        GameObject? best = null;
        foreach (var p in runtime.FindAllWithTag("Pistol"))
        {
            if (passedBy != null && passedBy.Contains(p)) continue;
            var d = p.Transform.Position - Position;
            float flat = new Vector2(d.X, d.Z).Length();
            if (flat >= range) continue;
            best = p;
            range = flat;
        }
        return best;
    }

    /// <summary>
    /// Deals with an advertisement covering the screen, for the coming frame: waits for its countdown
    /// (a rewarded one pays only when watched to the end), then closes it. False when no advertisement is up.
    /// </summary>
    public bool HandleAdvertisement()
    {
        if (!runtime.Ui.GameInputBlocked) return false;
        var countdown = runtime.FindByName("Ad countdown")?.GetComponent<Text>();
        var close = runtime.FindByName("Ad close")?.GetComponent<Button>();
        bool watched = countdown == null || countdown.Content == "" || countdown.Content == Texts.Get("ad.rewarded");
        // One click closes it; the advertisement goes a frame or two later, and a second click would land on
        // what it covered (the pause button) once it has gone. A click that did nothing is tried again.
        if (watched && close != null && close.Interactable && runtime.Clock.RealTime - adClosedAt >= AdCloseRetrySeconds)
        {
            Click("Ad close");
            adClosedAt = runtime.Clock.RealTime;
        }
        return true;
    }

    public bool EndScreenShown => endScreen.ActiveInHierarchy;
    public bool DeathScreenShown => deathScreen.ActiveInHierarchy;

    private T Named<T>(string name) where T : class => Found(runtime.FindByName(name)?.GetComponent<T>(), $"'{name}'");

    private static T Found<T>(T? thing, string what) where T : class =>
        thing ?? throw new AutoplayFailure($"missing in the level: {what}");
}
