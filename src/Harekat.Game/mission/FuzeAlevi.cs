using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The flame at a missile's tail: lit only once the missile is fired. Mounted, the tail sits just
/// behind the player's shoulder, where a lit flame glowed in the corner of the view.
/// </summary>
public sealed class FuzeAlevi : Component
{
    private FuzeAtesleme? fuze;
    private ShapeRenderer? shape;

    public override void Awake() => Show();

    public override void LateUpdate() => Show();

    private void Show()
    {
        fuze ??= GetComponentInParent<FuzeAtesleme>();
        shape ??= GetComponent<ShapeRenderer>();
        if (shape != null) shape.Enabled = fuze is { ateslendi: true };
    }
}
