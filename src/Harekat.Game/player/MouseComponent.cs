using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>Mouse look for a desktop rig: pitches its own object and turns the body about its vertical axis.</summary>
public sealed class MouseComponent : Component
{
    public float mouseSensitivity = 100;
    public GameObject? playerBody;
    public float xRotation;

    public override void Start()
    {
        var input = Runtime.Current.Input;
        input.CursorLockRequested = true;
        input.CursorLocked = true;
    }

    public override void Update()
    {
        float mx = MouseAxes.X * mouseSensitivity * Time.DeltaTime;
        float my = MouseAxes.Y * mouseSensitivity * Time.DeltaTime;
        xRotation = Math.Clamp(xRotation - my, -90, 90);
        Transform.LocalRotation = MathUtil.FromEuler(xRotation, 0, 0);
        playerBody?.Transform.Rotate(new System.Numerics.Vector3(0, mx, 0));
    }
}
