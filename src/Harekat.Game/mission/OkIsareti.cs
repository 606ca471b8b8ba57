using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>Bobs its object up and down and turns it, so a marker over an objective catches the eye from afar.</summary>
public sealed class OkIsareti : Component
{
    public float yukseklik = 0.25f;
    public float donmeHizi = 90f;

    private Vector3 rest;
    private float age;

    public override void Start() => rest = Transform.LocalPosition;

    public override void Update()
    {
        age += Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0, yukseklik * MathF.Sin(age * 2.5f), 0);
        Transform.Rotate(new Vector3(0, donmeHizi * Time.DeltaTime, 0));
    }
}
