using System.Collections;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>Shakes its object for a moment and plays the hurt sound; soldiers call it when they hit the player.</summary>
public sealed class KameraTitret : Component
{
    public float sure = 0.1f;
    public float siddet = 0.2f;
    public AudioSource? yaralanmases;

    public void Titret()
    {
        StartCoroutine(Salla());
        yaralanmases?.Play();
    }

    // Each shake jitters around where the object stood when it began and leaves it at its last jitter.
    private IEnumerator Salla()
    {
        float t = 0;
        var o = Transform.Position;
        while (t < sure)
        {
            float a = Rng.Range(-1f, 1f);
            float b = Rng.Range(-1f, 1f);
            Transform.Position = new Vector3(o.X + a * siddet, o.Y + b * siddet, o.Z);
            t += Time.DeltaTime;
            yield return null;
        }
    }
}
