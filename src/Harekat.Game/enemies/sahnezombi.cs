using Harekat.Engine;

namespace Harekat.Game.Enemies;

// The figure's class keeps the lower-case name the scenes know it by.
#pragma warning disable CS8981
/// <summary>A zombie figure that only dresses the scene: its animation controller plays its default state.</summary>
public sealed class sahnezombi : Component
{
    public Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();
}
#pragma warning restore CS8981
