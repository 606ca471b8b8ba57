using System.Collections;
using BenchmarkDotNet.Attributes;
using Harekat.Engine;

namespace Harekat.Bench;

/// <summary>
/// One frame of a scene with 1,000 objects that each take a frame step, and 100 running timed
/// sequences (half waiting frames, half waiting game time). Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameCostBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        var table = new SceneTable().Add("Bench/Scenes/Frame", Build);
        host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDir, LogToConsole = false });
        host.Boot("Frame");
        host.Step(10); // past the start pass and the first resumption of every sequence
    }

    [Benchmark]
    public void Frame() => host.Runtime.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    private static void Build(Scene scene)
    {
        for (int i = 0; i < 1000; i++)
        {
            var obj = scene.Create($"Spinner {i}");
            obj.AddComponent<Spinner>().SequenceKind = i < 100 ? (i % 2 == 0 ? 1 : 2) : 0;
        }
    }

    private sealed class Spinner : Component
    {
        public int SequenceKind;
        private float angle;
        private readonly WaitForSeconds wait = new(0.05f);

        public override void Start()
        {
            if (SequenceKind == 1) StartCoroutine(EveryFrame());
            else if (SequenceKind == 2) StartCoroutine(EveryTwentiethSecond());
        }

        public override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = MathUtil.FromEuler(0, angle, 0);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                angle += 1;
                yield return null;
            }
        }

        private IEnumerator EveryTwentiethSecond()
        {
            while (true)
            {
                angle -= 1;
                yield return wait;
            }
        }
    }
}
