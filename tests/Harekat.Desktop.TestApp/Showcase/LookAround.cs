using System.Globalization;
using Harekat.Engine;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>
/// Mouse look for the showcase camera: L asks for the cursor lock (and again lets it go), and while
/// the cursor is held the mouse turns the camera. Says when the lock changes and, on Q, how far the
/// camera turned, so a driven window test can check the lock and the mouse motion.
/// </summary>
public sealed class LookAround : Component
{
    public const string LockedLine = "İmleç kilitli";
    public const string FreeLine = "İmleç serbest";
    public const string TurnedPrefix = "Dönüş: ";
    public float DegreesPerPixel = 0.1f;

    private float yaw;
    private bool wasLocked;

    public override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.L)) Engine.Input.CursorLockRequested = !Engine.Input.CursorLockRequested;
        bool locked = Engine.Input.CursorLocked;
        if (locked != wasLocked) Debug.Log(locked ? LockedLine : FreeLine);
        wasLocked = locked;
        if (locked) yaw += Engine.Input.MouseDelta.X * DegreesPerPixel;
        Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        if (Engine.Input.GetKeyDown(Key.Q)) Debug.Log(TurnedPrefix + yaw.ToString("0.0", CultureInfo.InvariantCulture));
    }
}
