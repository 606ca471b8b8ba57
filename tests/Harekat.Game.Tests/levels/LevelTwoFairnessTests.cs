using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// What makes the crypt fair to a careful player, checked on the built scene's stone: soldiers aim true
/// and their rifles reach any distance, so what they can see is what they hit. Along the way through the
/// halls no soldier sees the player from farther than the player fights back, no more than two see any
/// point of it at once, and a few steps away from wherever they do lies a spot out of all their sight.
/// </summary>
public sealed class LevelTwoFairnessTests : IDisposable
{
    /// <summary>Farther than this a soldier in the candlelight is not fought back: it stays under the bot's reach with a margin.</summary>
    private const float MaxSight = PlaythroughBot.EngageRange - 2;
    /// <summary>How far a player steps to break every line onto him.</summary>
    private const float HideReach = 3;
    private static readonly Vector3 Muzzle = new(0, 1.35f, 0), Body = new(0, 1, 0);

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public LevelTwoFairnessTests()
    {
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        host = LevelHost.Boot(SceneIds.LevelTwo, dataDirectory);
    }

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    /// <summary>No wall, pillar or cover between the two points; people and the moving door leaves do not count.</summary>
    private static bool Clear(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = d.Length();
        return !Physics.RaycastAll(from, d / length, length - 0.4f).Any(h => h.Collider.IsStatic && !h.Collider.IsTrigger);
    }

    /// <summary>The way through the halls every half metre, at the height of the player's body.</summary>
    private static IEnumerable<Vector3> Way()
    {
        var route = LevelTwoScene.Route;
        for (int i = 0; i + 1 < route.Length; i++)
        {
            float length = Vector3.Distance(route[i], route[i + 1]);
            for (float t = 0; t < length; t += 0.5f) yield return Vector3.Lerp(route[i], route[i + 1], t / length) + Body;
        }
    }

    /// <summary>Floor a player can stand on: nothing solid within a body's width.</summary>
    private static bool Free(Vector3 at) => !Physics.OverlapSphere(at, 0.4f).Any(c => c.IsStatic && !c.IsTrigger);

    private List<GameObject> Covers() => host.Runtime.Objects.Where(o => o.CompareTag(SiperSecimi.Tag) && !o.IsDestroyed).ToList();

    [Fact]
    public void No_cover_sees_any_point_of_the_way_from_farther_than_the_player_fights_back()
    {
        var covers = Covers();
        Assert.True(covers.Count >= 12);
        var tooFar = (from p in Way()
                      from c in covers
                      let d = Vector3.Distance(c.Transform.Position, p)
                      where d > MaxSight && Clear(c.Transform.Position + Muzzle, p)
                      select $"{c.Name} sees ({p.X:0.0}, {p.Z:0.0}) from {d:0} m").ToList();
        Assert.True(tooFar.Count == 0, string.Join("\n", tooFar.Take(10)));
    }

    [Fact]
    public void Nowhere_on_the_way_do_more_than_two_soldiers_see_the_player_and_where_one_first_does_a_few_steps_hide_him_from_all()
    {
        // Awake, every soldier holds the cover it started by.
        foreach (var room in host.Runtime.FindComponents<WakeZone>()) room.Wake();
        host.Step();
        var posts = host.Runtime.FindComponents<DusmanLevelİki>().Select(s => (s.Name, Eye: s.hedefSiper!.Transform.Position + Muzzle))
            .Concat(host.Runtime.FindComponents<AjanDusmanlari>().Select(s => (s.Name, Eye: s.hedefSiper!.Transform.Position + Muzzle))).ToList();
        Assert.Equal(LevelTwoScene.Soldiers.Length, posts.Count);
        var eyes = posts.Select(s => s.Eye).ToList();

        var faults = new List<string>();
        var met = new HashSet<string>();
        foreach (var p in Way())
        {
            var seers = posts.Where(s => Clear(s.Eye, p)).Select(s => s.Name).ToList();
            if (seers.Count > 2) faults.Add($"({p.X:0.0}, {p.Z:0.0}) is seen by {string.Join(", ", seers)}");
            foreach (var first in seers.Where(met.Add))
                if (!HidingNear(p, eyes)) faults.Add($"({p.X:0.0}, {p.Z:0.0}), where {first} first sees the player: nowhere within {HideReach} m is out of every soldier's sight");
        }
        Assert.Equal(posts.Select(s => s.Name).Order(), met.Order());
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>A spot within <see cref="HideReach"/> of <paramref name="p"/>, walked to straight, that none of <paramref name="eyes"/> sees.</summary>
    private static bool HidingNear(Vector3 p, List<Vector3> eyes)
    {
        for (float x = -HideReach; x <= HideReach; x += 0.5f)
            for (float z = -HideReach; z <= HideReach; z += 0.5f)
            {
                var spot = p + new Vector3(x, 0, z);
                if (x * x + z * z > HideReach * HideReach || !Free(spot) || !Clear(p, spot)) continue;
                if (eyes.All(e => !Clear(e, spot))) return true;
            }
        return false;
    }

    [Fact]
    public void The_final_swat_is_out_of_sight_of_the_way_in_when_released_and_comes_out_a_few_steps_away()
    {
        var swat = host.Runtime.Objects.Single(o => o.Name == "SonSwat").GetComponent<SonSwat>()!;
        var eye = swat.Transform.Position + Muzzle;
        Vector3 min = LevelTwoScene.TriggerAt - LevelTwoScene.TriggerSize / 2, max = LevelTwoScene.TriggerAt + LevelTwoScene.TriggerSize / 2;
        for (float x = min.X; x <= max.X; x += 0.5f)
            for (float z = min.Z; z <= max.Z; z += 0.5f)
                Assert.False(Clear(eye, new Vector3(x, 0, z) + Body), $"the SWAT sees ({x:0.0}, {z:0.0}) in the trigger from where it waits");
        Assert.True(Vector3.Distance(swat.kapı!.Transform.Position, LevelTwoScene.TriggerAt) < 13);
    }
}

/// <summary>
/// The hunters, whose shots go through walls at the agent, lie asleep until the player steps into their
/// room or shoots one of them: the agent is not under fire from rooms the player has not reached.
/// </summary>
public sealed class CryptHunterWakeTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public CryptHunterWakeTests()
    {
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        (host, _) = LevelHost.StartLevel(SceneIds.LevelTwo, dataDirectory, 1f / 60f);
        host.FindComponent<OotomatikKapi>()!.KapiAc();
    }

    public void Dispose()
    {
        JoystickRight.ResetPublished();
        host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private string[] Awake() => host.Runtime.FindComponents<AjanDusmanlari>().Where(h => h.Enabled).Select(h => h.Name).Order().ToArray();

    [Theory]
    [InlineData(0f, -2f, "")]          // by the door, with the door open
    [InlineData(-6.5f, 14f, "Avci1")]  // round the first screen
    [InlineData(5f, 38f, "")]          // the first hall's second room holds no hunter
    [InlineData(6.5f, 52f, "Avci2")]   // through the arch, round the second screen
    public void Only_the_hunters_of_the_room_the_player_stands_in_are_awake(float x, float z, string awake)
    {
        host.Runtime.FindWithTag("Player")!.Transform.Position = new Vector3(x, 1, z);
        host.Step(3);
        Assert.Equal(awake == "" ? [] : [awake], Awake());
        float agent = host.FindComponent<AjanKontrol>()!.healthBar!.Value;
        host.Step(150);
        // Asleep, a hunter fires at nobody; awake, it claims its cover and its shots find the agent through the stone.
        Assert.Equal(awake != "", host.FindComponent<AjanKontrol>()!.healthBar!.Value < agent);
    }

    [Theory]
    [InlineData("reaksiyon")]
    [InlineData("öldü")]
    [InlineData("kafadanvuruldu")]
    public void A_hunter_shot_from_outside_its_room_wakes_that_room_alone(string flag)
    {
        var avci2 = host.Runtime.FindComponents<AjanDusmanlari>().Single(h => h.Name == "Avci2");
        host.Step(3);
        Assert.Empty(Awake());
        avci2.GetComponent<Animator>()!.SetBool(flag, true);
        host.Step(2);
        Assert.Equal(["Avci2"], Awake());
    }
}
