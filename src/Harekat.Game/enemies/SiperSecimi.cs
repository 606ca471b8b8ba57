using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>
/// How a cover-seeking soldier picks its cover among the objects tagged "Siper", against its class's
/// registry of claimed covers (membership by identity). The nearest free cover wins, a tie keeping the
/// one the tag search found first; a fleeing soldier draws another free cover at random.
/// </summary>
internal static class SiperSecimi
{
    public const string Tag = "Siper";

    /// <summary>The nearest cover not in <paramref name="registry"/>, claimed there; null when none is free.</summary>
    public static GameObject? EnYakin(Vector3 from, List<GameObject> registry)
    {
        ForgetGone(registry);
        GameObject? choice = null;
        float best = float.PositiveInfinity;
        foreach (var cover in GameObject.FindGameObjectsWithTag(Tag))
        {
            float d = Vector3.Distance(from, cover.Transform.Position);
            if (d < best && !registry.Contains(cover))
            {
                choice = cover;
                best = d;
            }
        }
        if (choice != null) registry.Add(choice);
        return choice;
    }

    /// <summary>A random free cover other than <paramref name="current"/>, claimed there; null when none is left.</summary>
    public static GameObject? Baska(GameObject? current, List<GameObject> registry)
    {
        ForgetGone(registry);
        var free = GameObject.FindGameObjectsWithTag(Tag);
        free.RemoveAll(c => c == current || registry.Contains(c));
        if (free.Count == 0) return null;
        var choice = free[Rng.Range(0, free.Count)];
        registry.Add(choice);
        return choice;
    }

    /// <summary>Claims <paramref name="cover"/> unless it is claimed already.</summary>
    public static void Claim(GameObject? cover, List<GameObject> registry)
    {
        if (cover != null && !registry.Contains(cover)) registry.Add(cover);
    }

    // Covers of a scene that has gone can never match one of the running scene; dropping them keeps the
    // registry from growing with every visit.
    private static void ForgetGone(List<GameObject> registry) => registry.RemoveAll(static c => c.IsDestroyed);
}
