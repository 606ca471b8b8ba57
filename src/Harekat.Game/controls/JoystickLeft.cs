using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>
/// The movement stick: a drag on the left of the screen becomes a direction of length at most 1,
/// published for every level's player controller in <see cref="positionX"/> and <see cref="positionY"/>.
/// </summary>
public sealed class JoystickLeft : Component
{
    /// <summary>Sideways deflection, −1 (left) to 1 (right); lives for the whole program.</summary>
    public static float positionX { get; set; }
    /// <summary>Forward deflection, −1 (backward) to 1 (forward); lives for the whole program.</summary>
    public static float positionY { get; set; }

    public GameObject? stick;
    public RectTransform? stickRect;
    public GameObject? backgroundImage;
    public GameObject? leftAreaForStickyJoystick;
    public int stickMovementThreshold = 4;
    public int stickMovement;
    public bool sticky;
    public bool moveJoystickBaseOnDrag;

    public override void Start() => Init();

    public void Init()
    {
        stickMovement = ((Screen.Width + Screen.Height) * stickMovementThreshold) / 10;
        stickRect = stick?.GetComponent<RectTransform>();
        backgroundImage?.SetActive(!sticky);
        stick?.SetActive(!sticky);
        leftAreaForStickyJoystick?.SetActive(sticky);
    }

    public void Move(PointerEventData data)
    {
        if (stick == null || backgroundImage == null) return;
        var b = CanvasPlacement.PositionOf(backgroundImage);
        var p = data.Position;
        float r = stickMovement;
        if (r <= 0)
        {
            // A zero radius has no direction to publish: hold the stick at rest.
            positionX = 0;
            positionY = 0;
            CanvasPlacement.Place(stick, b.X, b.Y);
            return;
        }

        float dx = b.X - p.X, dy = b.Y - p.Y;
        if (MathF.Sqrt(dx * dx + dy * dy) > r)
        {
            float a = MathF.Atan2(dx, dy);
            dx = r * MathF.Sin(a);
            dy = r * MathF.Cos(a);
        }
        positionX = -dx / r;
        positionY = -dy / r;
        CanvasPlacement.Place(stick, b.X - dx, b.Y - dy);

        if (moveJoystickBaseOnDrag)
        {
            var k = CanvasPlacement.PositionOf(stick);
            CanvasPlacement.Place(backgroundImage, b.X - k.X + p.X, b.Y - k.Y + p.Y);
        }
    }

    public void ReturnToNormalPosition()
    {
        if (stickRect != null) CanvasPlacement.Recentre(stickRect);
        positionX = 0;
        positionY = 0;
    }

    public void OnStickyPointerDown(PointerEventData data)
    {
        backgroundImage?.SetActive(true);
        stick?.SetActive(true);
        if (backgroundImage != null) CanvasPlacement.Place(backgroundImage, data.Position.X, data.Position.Y);
    }

    public void OnStickyPointerUp(PointerEventData data)
    {
        ReturnToNormalPosition();
        backgroundImage?.SetActive(false);
        stick?.SetActive(false);
    }
}
