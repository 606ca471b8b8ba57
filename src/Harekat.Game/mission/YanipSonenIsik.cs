using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>Blinks the glowing part on its object on and off, as a planted charge's armed lamp does.</summary>
public sealed class YanipSonenIsik : Component
{
    public float aralik = 0.5f;

    private ShapeRenderer? lamp;
    private float age;

    public override void Start() => lamp = GetComponent<ShapeRenderer>();

    public override void Update()
    {
        if (lamp == null) return;
        age += Time.DeltaTime;
        lamp.Enabled = age % (2 * aralik) < aralik;
    }
}
