/*
 * Pins when components awake, start, update and go away, using a Recorder that lists its
 * callbacks, some with the frame number after an @. Objects are made either in the main callback,
 * which fills the scene before it is activated, or later in the running world, where Awake comes
 * at once. The tests then step frames and read the recorded calls, the log or the search results.
 */
namespace Harekat.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Start_runs_once_after_awake_and_before_the_first_frame_step()
    {
        Recorder rec = null!;
        using var world = new TestWorld(main: s => rec = s.Create("R").AddComponent<Recorder>());
        world.Step(3);

        Assert.Equal("Awake", rec.Calls[0]);
        Assert.Equal("OnEnable", rec.Calls[1]);
        Assert.Equal(1, rec.Count("Start"));
        int start = rec.Calls.FindIndex(c => c.StartsWith("Start"));
        int firstUpdate = rec.Calls.FindIndex(c => c.StartsWith("Update"));
        int firstFixed = rec.Calls.IndexOf("FixedUpdate");
        // A missing update or fixed step would give index -1 and fail this too, so the check also
        // proves that both happened.
        Assert.True(start < firstUpdate && start < firstFixed, string.Join(",", rec.Calls));
        Assert.Equal("Start@1", rec.Calls[start]);
        Assert.Equal(3, rec.Count("Update"));
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_on_the_next_frame_before_its_first_step()
    {
        using var world = new TestWorld();
        world.Step();
        var rec = new GameObject("late").AddComponent<Recorder>();
        // Awake and OnEnable have run inside AddComponent, while Start waits for the next step,
        // which is frame 2.
        Assert.Equal(["Awake", "OnEnable"], rec.Calls);
        world.Step();
        Assert.Equal("Start@2", rec.Calls[2]);
        Assert.Equal("Update@2", rec.Calls.Last());
    }

    [Fact]
    public void An_object_activated_later_awakes_and_starts_on_its_first_active_frame()
    {
        GameObject obj = null!;
        Recorder rec = null!;
        using var world = new TestWorld(main: s =>
        {
            obj = s.Create("sleeper");
            rec = obj.AddComponent<Recorder>();
            // Switched off before the scene is activated, so not even Awake runs, although the
            // component was added while the object was active.
            obj.SetActive(false);
        });
        world.Step(5);
        Assert.Empty(rec.Calls);

        obj.SetActive(true);
        world.Step(2);
        // Five frames passed while it slept, so its first active frame is number 6.
        Assert.Equal(["Awake", "OnEnable", "Start@6"], rec.Calls.Take(3));
        Assert.Equal(2, rec.Count("Update"));
    }

    [Fact]
    public void Inactive_parents_and_disabled_components_silence_every_callback()
    {
        GameObject parent = null!;
        Recorder child = null!, disabled = null!;
        using var world = new TestWorld(main: s =>
        {
            parent = s.Create("parent");
            var c = s.Create("child");
            c.Transform.SetParent(parent.Transform);
            child = c.AddComponent<Recorder>();
            disabled = s.Create("off").AddComponent<Recorder>();
            disabled.Enabled = false;
        });
        world.Step();
        parent.SetActive(false);
        // Drops what was recorded up to and including the deactivation, so that only calls from
        // the next three frames could show up.
        child.Calls.Clear();
        world.Step(3);

        Assert.False(child.GameObject.ActiveInHierarchy);
        // The parent's state does not change the child's own flag, only the combined one.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.Empty(child.Calls);
        Assert.Equal(0, disabled.Count("Start"));
        Assert.Equal(0, disabled.Count("Update"));
        Assert.Equal(0, disabled.Count("FixedUpdate"));
    }

    [Fact]
    public void A_destroyed_object_gets_no_further_steps_and_reads_as_gone()
    {
        Recorder rec = null!;
        using var world = new TestWorld(main: s => rec = s.Create("victim").AddComponent<Recorder>());
        world.Step();
        var obj = rec.GameObject;
        GameObject.Destroy(obj);
        // Counted after Destroy but before the next step, so a single further update would show.
        int updates = rec.Count("Update");
        world.Step(3);

        Assert.Equal(updates, rec.Count("Update"));
        Assert.Equal("OnDestroy", rec.Calls.Last());
        Assert.False(obj.IsAlive());
        Assert.False(rec.IsAlive());
        Assert.Null(GameObject.Find("victim"));
        Assert.DoesNotContain(obj, world.Runtime.Objects);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_game_time()
    {
        using var world = new TestWorld(frameTime: 0.1f);
        var obj = new GameObject("later");
        GameObject.Destroy(obj, 1f);
        // Nine frames make 0.9 s, short of the delay, and two more make 1.1 s. The frame at
        // exactly 1 s is not checked, since summed floats may fall on either side of it.
        world.Step(9);
        Assert.True(obj.IsAlive());
        world.Step(2);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void A_fault_in_one_component_is_logged_by_name_and_the_others_go_on()
    {
        Recorder bad = null!, good = null!;
        using var world = new TestWorld(main: s =>
        {
            bad = s.Create("Bozuk").AddComponent<Recorder>();
            bad.ThrowInUpdate = true;
            good = s.Create("Sağlam").AddComponent<Recorder>();
        });
        world.Step(2);
        Assert.Equal(2, good.Count("Update"));
        // Once for each of the two frames: a component that throws is not switched off but is
        // called again in the next frame.
        Assert.Equal(2, world.Log.Count("Error in Recorder on 'Bozuk': InvalidOperationException: boom"));
    }

    [Fact]
    public void Searches_see_active_objects_only_in_creation_order()
    {
        using var world = new TestWorld(main: s =>
        {
            s.Create("a").Tag = "Dusman";
            var hidden = s.Create("b");
            hidden.Tag = "Dusman";
            hidden.SetActive(false);
            s.Create("c").Tag = "Dusman";
            s.Create("d").Tag = "dusman";
        });
        // "b" is left out because it is inactive and "d" because tags are compared with case.
        Assert.Equal(["a", "c"], GameObject.FindGameObjectsWithTag("Dusman").Select(o => o.Name));
        Assert.Equal("a", GameObject.FindWithTag("Dusman")!.Name);
        Assert.Null(GameObject.Find("b"));
        Assert.Equal("d", GameObject.FindWithTag("dusman")!.Name);
    }
}

/// <summary>
/// Uses a component that searches by name in its Awake for an object created after it.
/// </summary>
public class SceneActivationOrderTests
{
    private sealed class Seeker : Component
    {
        public GameObject? FoundInAwake;
        public override void Awake() => FoundInAwake = GameObject.Find("made after the seeker");
    }

    [Fact]
    public void Awake_during_scene_activation_sees_every_object_of_the_scene()
    {
        Seeker seeker = null!;
        using var world = new TestWorld(main: s =>
        {
            seeker = s.Create("seeker").AddComponent<Seeker>();
            s.Create("made after the seeker");
        });
        // No step is needed, since activation happens while the world is being built. Awake must
        // wait until the main callback has returned, or the later object would not exist yet.
        Assert.NotNull(seeker.FoundInAwake);
    }
}
