/*
 * Checks how objects are copied and how they outlive a scene. The first test fills a Gun with
 * values, lists and references, instantiates it and compares copy and template field by field. The
 * second loads another scene and sees which of two objects remains.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Core;

public class CloneTests
{
    private sealed class Gun : Component
    {
        public int Bullets = 7;
        public GameObject? Muzzle;
        public Transform? Outside;
        public GameObject[] Parts = [];
        public List<Gun> Friends = new();
        public int Starts;
        public override void Start() => Starts++;
    }

    [Fact]
    public void A_copy_carries_field_values_and_points_inside_references_at_itself()
    {
        GameObject template = null!, outside = null!;
        using var world = new TestWorld(main: s =>
        {
            outside = s.Create("world marker");
            var templates = s.Create("Templates");
            // The inactive parent keeps the template from ever starting. The copy is made without
            // that parent, so it is active and starts once.
            templates.SetActive(false);
            template = s.Create("Rifle");
            template.Transform.SetParent(templates.Transform);
            var muzzle = s.Create("Muzzle");
            muzzle.Transform.SetParent(template.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0, 0, 1);
            var gun = template.AddComponent<Gun>();
            // Differs from the initial 7, so a 3 in the copy can only have come from the template.
            gun.Bullets = 3;
            gun.Muzzle = muzzle;
            gun.Outside = outside.Transform;
            // One reference into the copied branch and one out of it: in the copy the first must
            // become its own muzzle, the second must stay the same marker.
            gun.Parts = [muzzle, outside];
            gun.Friends.Add(gun);
        });
        world.Step();

        var copy = GameObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        world.Step();
        var original = template.GetComponent<Gun>()!;
        var cloned = copy.GetComponent<Gun>()!;

        Assert.NotSame(original, cloned);
        Assert.Equal(3, cloned.Bullets);
        Assert.Same(copy.Transform.Find("Muzzle")!.GameObject, cloned.Muzzle);
        Assert.Same(outside.Transform, cloned.Outside);
        Assert.Equal([cloned.Muzzle!, outside], cloned.Parts);
        Assert.Same(cloned, Assert.Single(cloned.Friends));
        // The copy has a list of its own; sharing it would let the copy's entry show up here.
        Assert.Same(original, Assert.Single(original.Friends));
        // The copy's position (5, 0, 0) plus the muzzle's local offset (0, 0, 1).
        Assert.Equal(new Vector3(5, 0, 1), cloned.Muzzle!.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(1, cloned.Starts);
        Assert.Equal(0, original.Starts);
    }

    [Fact]
    public void Kept_objects_survive_a_scene_change_and_the_rest_are_destroyed()
    {
        Recorder kept = null!, dropped = null!;
        using var world = new TestWorld(main: s =>
        {
            kept = s.Create("manager").AddComponent<Recorder>();
            dropped = s.Create("prop").AddComponent<Recorder>();
        });
        GameObject.DontDestroyOnLoad(kept.GameObject);
        world.Step();
        Assert.True(world.Runtime.Scenes.LoadScene("Other"));
        // The scene change is checked after this step, once the old scene's objects have been
        // cleared away.
        world.Step();

        Assert.Equal("Other", world.Runtime.Scenes.ActiveSceneName);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.DoesNotContain("OnDestroy", kept.Calls);
        Assert.NotNull(GameObject.Find("manager"));
    }
}
