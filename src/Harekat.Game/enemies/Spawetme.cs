using System.Collections;
using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>
/// Brings reinforcements: one copy of <see cref="Askerler"/> at every point tagged "Spawnnoktası" when
/// it starts, and a second wave at the same points <see cref="spawnSuresi"/> seconds later. The copies
/// are left to themselves.
/// </summary>
public sealed class Spawetme : Component
{
    public const string SpawnPointTag = "Spawnnoktası";

    public GameObject? Askerler;
    public GameObject[] spawnNoktalari = [];
    public float spawnSuresi = 140;

    public override void Start()
    {
        spawnNoktalari = GameObject.FindGameObjectsWithTag(SpawnPointTag).ToArray();
        SpawnWave();
        StartCoroutine(SecondWave());
    }

    private IEnumerator SecondWave()
    {
        // A wait of nothing still lets one frame pass, so the waves never land in the same frame.
        if (spawnSuresi > 0) yield return new WaitForSeconds(spawnSuresi);
        else yield return null;
        SpawnWave();
    }

    private void SpawnWave()
    {
        if (Askerler == null) return;
        foreach (var point in spawnNoktalari)
            if (point.IsAlive()) Instantiate(Askerler, point.Transform.Position, point.Transform.Rotation);
    }
}
