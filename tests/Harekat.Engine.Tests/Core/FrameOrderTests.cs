/*
 * One component writes a word to a shared list from its callbacks and its coroutine, and the test
 * compares that list after two frames.
 */
using System.Collections;

namespace Harekat.Engine.Tests.Core;

/// <summary>Pins the order of one frame: start, fixed steps, frame steps, late steps, sequences, late work.</summary>
public class FrameOrderTests
{
    private sealed class Tracer : Component
    {
        /// <summary>
        /// Static, so it outlives a world and must be cleared before use.
        /// </summary>
        public static readonly List<string> Trace = new();

        public override void Start()
        {
            Trace.Add("start");
            StartCoroutine(Sequence());
        }
        public override void FixedUpdate() => Trace.Add("fixed");
        public override void Update() => Trace.Add("update");
        public override void LateUpdate() => Trace.Add("late");
        public override void OnDestroy() => Trace.Add("destroy");

        private static IEnumerator Sequence()
        {
            while (true)
            {
                yield return null;
                Trace.Add("sequence");
            }
        }
    }

    [Fact]
    public void Each_frame_runs_its_parts_in_the_fixed_order()
    {
        Tracer.Trace.Clear();
        using var world = new TestWorld(main: s => s.Create("tracer").AddComponent<Tracer>(), frameTime: 0.02f);
        world.Step();
        // A frame of 0.02 s holds two fixed steps. The sequence has only reached its first yield,
        // so it writes nothing until the next frame.
        Assert.Equal(["start", "fixed", "fixed", "update", "late"], Tracer.Trace);

        Tracer.Trace.Clear();
        // The delay equals one frame, so the destruction falls due in the next step and must come
        // after everything else in it.
        GameObject.Destroy(GameObject.Find("tracer"), 0.02f);
        world.Step();
        Assert.Equal(["fixed", "fixed", "update", "late", "sequence", "destroy"], Tracer.Trace);
    }
}
