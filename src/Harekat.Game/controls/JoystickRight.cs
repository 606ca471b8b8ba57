using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>
/// The look stick and the fire state. A drag on the right of the screen moves the published
/// position; each change of it turns the look angles <see cref="rotX"/> and <see cref="rotY"/>
/// incrementally. The statics live for the whole program and survive scene changes.
/// </summary>
public sealed class JoystickRight : Component
{
    /// <summary>Finger offset from the drag's start, in stick radii times the sensitivity; unbounded.</summary>
    public static float positionX { get; set; }
    public static float positionY { get; set; }
    /// <summary>Yaw in degrees, kept inside −360..360.</summary>
    public static float rotX { get; set; }
    /// <summary>Pitch in degrees, positive looks down, kept inside ±<see cref="rotationYMaxAngle"/>.</summary>
    public static float rotY { get; set; }
    /// <summary>The fire button is held.</summary>
    public static bool shot { get; set; }
    /// <summary>The player may jump: armed by ground contact, consumed by a jump.</summary>
    public static bool jump { get; set; }

    public const string SensitivityKey = "hassasiyet";

    public GameObject? stick;
    public RectTransform? stickRect;
    public GameObject? backgroundImage;
    public float sensitivity = 1;
    public int stickMovement;
    public float rotationYMaxAngle = 45;
    public float tempPositionX;
    public float tempPositionY;
    public float startX;
    public float startY;

    public override void Start()
    {
        Init();
        sensitivity = Store.GetFloat(SensitivityKey, sensitivity);
    }

    public void Init()
    {
        stickMovement = ((Screen.Width + Screen.Height) * 4) / 100;
        stickRect = stick?.GetComponent<RectTransform>();
    }

    public void OnStartMoving(PointerEventData data)
    {
        if (backgroundImage == null) return;
        var b = CanvasPlacement.PositionOf(backgroundImage);
        startX = b.X;
        startY = b.Y;
    }

    public void Move(PointerEventData data)
    {
        if (stick == null || backgroundImage == null) return;
        var b = CanvasPlacement.PositionOf(backgroundImage);
        var k = CanvasPlacement.PositionOf(stick);
        var p = data.Position;
        float r = stickMovement;
        // A zero radius would make the look angles undefined; such a drag turns nothing.
        positionX = r > 0 ? FiniteOrZero((p.X - startX) / r * sensitivity) : 0;
        positionY = r > 0 ? FiniteOrZero((p.Y - startY) / r * sensitivity) : 0;
        CalcRotation();
        CanvasPlacement.Place(backgroundImage, b.X + p.X - k.X, b.Y + p.Y - k.Y);
    }

    public void ReturnToNormalPosition()
    {
        if (stickRect != null) CanvasPlacement.Recentre(stickRect);
        positionX = 0;
        positionY = 0;
    }

    public void OnStickyPointerDown(PointerEventData data)
    {
        if (backgroundImage != null) CanvasPlacement.Place(backgroundImage, data.Position.X, data.Position.Y);
    }

    public void OnStickyPointerUp(PointerEventData data)
    {
        ReturnToNormalPosition();
        CalcRotation();
    }

    /// <summary>
    /// Turns by ten degrees per unit the published position moved since the last call. The first
    /// movement after a rest and the return to rest turn nothing.
    /// </summary>
    internal void CalcRotation()
    {
        float p = positionX;
        if (p != tempPositionX)
        {
            if (tempPositionX == 0) tempPositionX = p;
            if (p == 0) tempPositionX = 0;
            rotX += (p - tempPositionX) * 10;
            if (rotX > 360) rotX -= 360;
            if (rotX < -360) rotX += 360;
            // A jump of many turns at once (a runaway pointer) still ends inside one turn.
            if (rotX is > 360 or < -360) rotX %= 360;
            tempPositionX = p;
        }

        p = positionY;
        if (p != tempPositionY)
        {
            if (tempPositionY == 0) tempPositionY = p;
            if (p == 0) tempPositionY = 0;
            rotY += (tempPositionY - p) * 10;
            if (rotY > rotationYMaxAngle) rotY = rotationYMaxAngle;
            if (rotY < -rotationYMaxAngle) rotY = -rotationYMaxAngle;
            tempPositionY = p;
        }
    }

    /// <summary>A pointer that reports no number (a broken device) turns nothing instead of spoiling the view for good.</summary>
    private static float FiniteOrZero(float value) => float.IsFinite(value) ? value : 0;

    public void ShotPress(PointerEventData? data) => shot = true;

    public void ShotRelease() => shot = false;

    /// <summary>Puts every published value back to its program-start state.</summary>
    internal static void ResetPublished()
    {
        positionX = positionY = rotX = rotY = 0;
        shot = jump = false;
        JoystickLeft.positionX = JoystickLeft.positionY = 0;
    }
}
