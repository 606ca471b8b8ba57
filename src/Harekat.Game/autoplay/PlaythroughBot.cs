using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;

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

    private readonly Runtime runtime;
    private readonly InputState input;
    private readonly JoystickRight right;
    private readonly Transform muzzle;
    private readonly Text bulletLabel, spareLabel;
    private readonly Slider health;
    private readonly GameObject controls, deathScreen, endScreen;
    private bool walking, backing, firing;

    public PlaythroughBot(Runtime runtime)
    {
        this.runtime = runtime;
        input = runtime.Input;
        Player = Found(runtime.FindWithTag("Player"), "the player");
        right = Found(runtime.FindComponent<JoystickRight>(), "the right stick");
        // The muzzle point carries the flash; the shot's ray leaves from it.
        var flashes = new List<ParticleSystem>();
        Player.GetComponentsInChildren(flashes);
        muzzle = Found(flashes.Find(f => f.Name == "namlu"), "the muzzle point \"namlu\" on the player").Transform;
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
    /// <summary>Whether the sticks and buttons are on screen.</summary>
    public bool ControlsShown => controls.ActiveSelf;
    private Transform Muzzle => muzzle;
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
        input.SetMouseButton(MouseButton.Left, firing);
    }

    // ---- Keyboard and mouse, which the desktop input turns into stick operations ----

    /// <summary>Holds W (walk forward) or lets it go.</summary>
    public void Walk(bool forward) => input.SetKey(Key.W, walking = forward);

    /// <summary>Holds S (walk backward) or lets it go.</summary>
    public void Back(bool held) => input.SetKey(Key.S, backing = held);

    /// <summary>Moves the captured mouse so the view turns by the given degrees (yaw right, pitch down) in the coming frame.</summary>
    public void Turn(float yawDegrees, float pitchDegrees)
    {
        // A drag of one stick radius turns ten degrees, scaled by the look sensitivity.
        float pixelsPerDegree = right.stickMovement / (10f * right.sensitivity);
        input.MouseDelta = new Vector2(yawDegrees * pixelsPerDegree, -pitchDegrees * pixelsPerDegree);
    }

    /// <summary>Holds the left mouse button (fire) or lets it go.</summary>
    public void Fire(bool held) => input.SetMouseButton(MouseButton.Left, firing = held);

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

    /// <summary>The nearest standing <typeparamref name="T"/> whose head is in sight within <see cref="EngageRange"/>, or null.</summary>
    public T? Threat<T>() where T : Component => Threat<T>(static d => HeadOf(d).Position);

    /// <summary>The nearest standing <typeparamref name="T"/> with <paramref name="sightPoint"/> in sight within <see cref="EngageRange"/> (and <paramref name="worth"/> a shot, when given), or null.</summary>
    public T? Threat<T>(Func<T, Vector3> sightPoint, Func<T, bool>? worth = null) where T : Component
    {
        T? best = null;
        float bestDistance = EngageRange;
        foreach (var d in runtime.FindComponents<T>())
        {
            if (!IsStanding(d) || worth != null && !worth(d)) continue;
            float distance = Vector3.Distance(d.Transform.Position, Position);
            if (distance >= bestDistance || !InSight(d, sightPoint(d))) continue;
            best = d;
            bestDistance = distance;
        }
        return best;
    }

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
        if (watched && close != null && close.Interactable) Click("Ad close");
        return true;
    }

    public bool EndScreenShown => endScreen.ActiveInHierarchy;
    public bool DeathScreenShown => deathScreen.ActiveInHierarchy;

    private T Named<T>(string name) where T : class => Found(runtime.FindByName(name)?.GetComponent<T>(), $"'{name}'");

    private static T Found<T>(T? thing, string what) where T : class =>
        thing ?? throw new AutoplayFailure($"missing in the level: {what}");
}
