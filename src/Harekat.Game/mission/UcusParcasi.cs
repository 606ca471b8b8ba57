using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// A part of a missile shown only once it is fired: the flame at its tail and the fins that unfold
/// from the tube. Mounted, the tail sits just behind the player's shoulder, where a lit flame glowed
/// in the corner of the view and the fins stood out of the tube as large slabs.
/// </summary>
public sealed class UcusParcasi : Component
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
