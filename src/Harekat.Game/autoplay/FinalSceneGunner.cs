using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Mission;

namespace Harekat.Game.Autoplay;

/// <summary>Aims the final scene's launcher with the captured mouse, as a player at the desktop does.</summary>
public sealed class FinalSceneGunner
{
    private readonly Runtime runtime;
    private readonly JoystickRight stick;
    private readonly FuzeYoneticisi launcher;
    private readonly HelicopterSes helicopter;
    private readonly HumanLimits? human;
    private Vector3 lastSeen;
    private Vector3 velocity;

    /// <summary>Takes over the launcher; with <paramref name="human"/>, within a person's limits.</summary>
    public FinalSceneGunner(Runtime runtime, HumanLimits? human = null)
    {
        this.runtime = runtime;
        this.human = human;
        stick = runtime.FindComponent<JoystickRight>() ?? throw new AutoplayFailure("missing on the roof: the right stick");
        launcher = runtime.FindComponent<FuzeYoneticisi>() ?? throw new AutoplayFailure("missing on the roof: the launcher");
        helicopter = runtime.FindComponent<HelicopterSes>() ?? throw new AutoplayFailure("missing on the roof: the helicopter");
    }

    /// <summary>Where the mounted missile leaves from.</summary>
    private Vector3 Mount => launcher.fuzeTakilacakNokta!.Transform.Position;

    /// <summary>Watches the helicopter for one frame: where it is and how fast it goes.</summary>
    public Vector3 Watch()
    {
        var now = helicopter.Transform.TransformPoint(helicopter.GetComponent<BoxCollider>()!.Center);
        float dt = runtime.Clock.UnscaledDeltaTime;
        if (dt > 0) velocity = (now - lastSeen) / dt;
        lastSeen = now;
        return now;
    }

    /// <summary>Where a missile fired now meets the helicopter, if it keeps its course.</summary>
    public Vector3 Lead()
    {
        float speed = launcher.aktifFuze!.hiz;
        var p = lastSeen;
        for (int i = 0; i < 5; i++) p = lastSeen + velocity * (Vector3.Distance(p, Mount) / speed);
        return p;
    }

    /// <summary>Turns the view toward the direction from the mount to <paramref name="point"/> in the coming frame; returns the error left, in degrees.</summary>
    public float AimAt(Vector3 point)
    {
        var d = point - Mount;
        float yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        float pitch = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        if (human != null) (yaw, pitch) = human.Aim(yaw, pitch);
        float yawError = MathUtil.WrapSigned(yaw - JoystickRight.rotX), pitchError = pitch - JoystickRight.rotY;
        float share = human == null ? 1f : HumanLimits.TurnShare(yawError, pitchError, runtime.Clock.UnscaledDeltaTime);
        float pixelsPerDegree = stick.stickMovement / (10f * stick.sensitivity) * share;
        runtime.Input.MouseDelta = new Vector2(yawError * pixelsPerDegree, -pitchError * pixelsPerDegree);
        return MathF.Max(MathF.Abs(yawError), MathF.Abs(pitchError)) * (1 - share);
    }

    public FuzeAtesleme? Mounted => launcher.aktifFuze.IsAlive() && !launcher.aktifFuze!.ateslendi ? launcher.aktifFuze : null;
    public bool HelicopterHit => helicopter.vuruldu;

    /// <summary>
    /// Plays the scene from its start panel closed to the hit: waits for the slow pass in front, leads
    /// the helicopter and fires with the left mouse button. Ends with the hit or the game's end;
    /// <see cref="HelicopterHit"/> tells which.
    /// </summary>
    public IEnumerable<object?> BringItDown(GameMan man)
    {
        var input = runtime.Input;
        Watch();
        foreach (var f in Frames.Until(() =>
        {
            input.SetMouseButton(MouseButton.Left, false);
            Watch();
            float error = AimAt(Lead());
            if (man.zamanlayıcı > 3.4f && error < 0.2f && Mounted != null)
            {
                input.SetMouseButton(MouseButton.Left, true);
                human?.Shot();
            }
            return HelicopterHit || man.oyunbitti;
        }, 12, static () => "the ten seconds on the roof never ended")) yield return f;
        input.SetMouseButton(MouseButton.Left, false);
    }
}
