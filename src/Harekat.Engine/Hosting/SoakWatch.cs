using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Watches a world through a long run for what a player would call broken: faults in components,
/// objects at non-finite places, the player falling through the floor, and soft-locks (time frozen
/// with no usable control, or the player not getting anywhere for a long time). Each finding is
/// said once, as a warning, when it happens; <see cref="Summary"/> counts them.
/// </summary>
public sealed class SoakWatch : IDisposable
{
    /// <summary>How far below where the player entered a scene counts as through the floor.</summary>
    public const float FallDepth = 30f;
    /// <summary>Frozen time with no usable button for this long (unscaled) is a soft-lock.</summary>
    public const double FrozenLimit = 20;
    /// <summary>A player inside one small area for this long (game time) is a soft-lock.</summary>
    public const double StuckLimit = 240;
    private const float StuckRadius = 1.5f;
    private const double CheckEvery = 0.25;

    private readonly Runtime runtime;
    private readonly string playerTag;
    private readonly List<string> scenes = new();
    private readonly HashSet<GameObject> nonFinite = new();
    private double nextCheck;
    private double frozenSince = -1;
    private double stuckSince;
    private Vector3 stuckAnchor;
    private float? entryHeight;
    private bool fallen;

    public SoakWatch(Runtime runtime, string playerTag)
    {
        this.runtime = runtime;
        this.playerTag = playerTag;
        runtime.Log.Written += OnLine;
    }

    public int Exceptions { get; private set; }
    public int NonFinite => nonFinite.Count;
    public int Falls { get; private set; }
    public int SoftLocks { get; private set; }
    public IReadOnlyList<string> Scenes => scenes;
    /// <summary>Quit controls pressed: no fault, so the run goes on in the scene it was in.</summary>
    public int Quits { get; private set; }
    public bool Clean => Exceptions + NonFinite + Falls + SoftLocks == 0;

    /// <summary>Looks at the world after a frame.</summary>
    public void Observe()
    {
        if (runtime.QuitRequested)
        {
            runtime.QuitRequested = false;
            Quits++;
        }
        string scene = runtime.Scenes.ActiveSceneName;
        if (scenes.Count == 0 || scenes[^1] != scene) EnterScene(scene);
        double real = runtime.Clock.RealTime;
        if (real < nextCheck) return;
        nextCheck = real + CheckEvery;
        CheckPositions();
        CheckFrozen(real);
        if (runtime.FindWithTag(playerTag) is { } player) CheckPlayer(player.Transform.Position);
    }

    /// <summary>The one line a soak run ends with.</summary>
    public string Summary(int seed, string scene, double simulatedSeconds, long frames) =>
        $"monkey: seed {seed}, scene {scene}, {runtime.Clock.Time:0.#} s of game time in {frames} frames ({simulatedSeconds:0.#} s simulated)" +
        (Quits > 0 ? $", {Quits} quit controls pressed and passed over" : "") +
        $", scenes {string.Join(" > ", Shortened(scenes))}: " +
        $"{Exceptions} exceptions, {NonFinite} non-finite positions, {Falls} falls through the floor, {SoftLocks} soft-locks";

    public void Dispose() => runtime.Log.Written -= OnLine;

    private void OnLine(LogLine line)
    {
        // Faults of components and services are caught by the main loop and logged with this opening.
        if (line.Level == LogLevel.Error && line.Text.StartsWith("Error in ", StringComparison.Ordinal)) Exceptions++;
    }

    private void EnterScene(string scene)
    {
        scenes.Add(scene);
        entryHeight = null;
        fallen = false;
        frozenSince = -1;
        stuckSince = runtime.Clock.Time;
        stuckAnchor = new Vector3(float.NaN);
    }

    private void CheckPositions()
    {
        foreach (var o in runtime.Objects)
        {
            if (o.IsDestroyed) continue;
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            if (float.IsFinite(p.X + p.Y + p.Z + q.X + q.Y + q.Z + q.W) || !nonFinite.Add(o)) continue;
            Found($"'{o.Name}' is at a non-finite place {p}");
        }
    }

    private void CheckFrozen(double real)
    {
        if (runtime.Clock.TimeScale > 0 || AnyUsableButton())
        {
            frozenSince = -1;
            return;
        }
        if (frozenSince < 0) frozenSince = real;
        else if (real - frozenSince >= FrozenLimit)
        {
            SoftLocks++;
            Found($"time has stood still for {FrozenLimit} s in '{runtime.Scenes.ActiveSceneName}' with no usable control");
            frozenSince = double.PositiveInfinity; // once per freeze
        }
    }

    private void CheckPlayer(Vector3 position)
    {
        entryHeight ??= position.Y;
        if (!fallen && position.Y < entryHeight - FallDepth)
        {
            fallen = true;
            Falls++;
            Found($"the player fell through the floor of '{runtime.Scenes.ActiveSceneName}' to {position}");
        }
        double time = runtime.Clock.Time;
        if (float.IsNaN(stuckAnchor.X) || Vector3.Distance(position, stuckAnchor) > StuckRadius)
        {
            stuckAnchor = position;
            stuckSince = time;
        }
        else if (time - stuckSince >= StuckLimit)
        {
            SoftLocks++;
            Found($"the player has not got anywhere for {StuckLimit} s in '{runtime.Scenes.ActiveSceneName}'");
            stuckSince = double.PositiveInfinity;
        }
    }

    private bool AnyUsableButton()
    {
        foreach (var b in runtime.FindComponents<Button>())
            if (b.IsInteractable) return true;
        return false;
    }

    private void Found(string what) => runtime.Log.Warning($"monkey: {what} (at {runtime.Clock.RealTime:0.#} s)");

    /// <summary>The scenes in the order entered; a long run's list keeps its beginning and its end.</summary>
    private static List<string> Shortened(List<string> scenes) =>
        scenes.Count <= 12 ? scenes : [.. scenes.Take(6), $"… {scenes.Count - 12} more …", .. scenes.TakeLast(6)];
}
