namespace Harekat.Engine;

/// <summary>Seeded random numbers. Float ranges include both ends; whole-number ranges exclude the upper end.</summary>
public sealed class GameRandom
{
    private System.Random rng;

    public GameRandom(int seed) => rng = new System.Random(seed);

    public void Reseed(int seed) => rng = new System.Random(seed);

    /// <summary>Uniform in [min, max] (both ends reachable).</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // NextDouble is in [0, 1); stretching by a hair past 1 and clamping makes max reachable.
        double t = Math.Min(rng.NextDouble() * (1.0 + 1e-7), 1.0);
        return (float)(min + (max - min) * t);
    }

    /// <summary>Uniform in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

/// <summary>The running world's random numbers, as behaviour code draws them.</summary>
public static class Rng
{
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);
    public static float Value => Runtime.Current.Random.Value;
}
