using System.Numerics;
using BenchmarkDotNet.Attributes;
using Harekat.Engine;
using Harekat.Game.Templates;
using Harekat.Game.Templates.Figures;

namespace Harekat.Bench;

/// <summary>
/// What the smooth bodies cost the processor each frame: one dressed soldier skinned at each level of
/// detail, as the renderer does it (bone moves from the joints, then every corner). Allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class SkinningBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;
    private SkinnedBody body = null!;
    private readonly Matrix4x4[] moves = new Matrix4x4[FigureBody.BoneCount];
    private Vector3[] positions = [], normals = [];

    [Params(0, 1, 2)]
    public int Detail;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "harekat-bench-" + Guid.NewGuid().ToString("N"));
        var table = new SceneTable().Add("Bench/Scenes/Skin", scene =>
            SoldierKit.Build(scene, "Asker", Vector3.Zero, 0, _ => new Standing(), new SoldierLook { Arms = SoldierArms.Rifle }));
        host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDir, LogToConsole = false });
        host.Boot("Skin");
        host.Step(30);
        body = host.Runtime.FindComponent<SkinnedBody>()!;
        int count = body.Mesh!.Levels[Detail].VertexCount;
        positions = new Vector3[count];
        normals = new Vector3[count];
    }

    [Benchmark]
    public void SkinOneSoldier()
    {
        body.BoneMoves(moves);
        Skinning.Skin(body.Mesh!.Levels[Detail], moves, positions, normals);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    private sealed class Standing : Component { }
}
