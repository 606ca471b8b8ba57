/*
 * Checks that an object's active state follows its parents, and that switching it reaches the
 * components below. The first test moves and copies a small hierarchy and reads the flags straight
 * after each change. The second counts enable and disable callbacks while measuring allocation.
 * The third writes starts and updates into a shared list to pin their order, including for an
 * object that wakes late.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.Core;

public class ActiveFlagTests
{
    [Fact]
    public void The_active_flag_follows_parents_through_deactivation_reparenting_and_cloning()
    {
        using var world = new TestWorld();
        var grand = new GameObject("grand");
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        parent.Transform.SetParent(grand.Transform);
        child.Transform.SetParent(parent.Transform);
        var rec = child.AddComponent<Recorder>();
        world.Step();
        Assert.True(rec.IsActiveAndEnabled);

        grand.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(rec.IsActiveAndEnabled);

        // Moved out from under the inactive object, the child is active again; moved back, it is not.
        child.Transform.SetParent(null);
        Assert.True(child.ActiveInHierarchy);
        child.Transform.SetParent(parent.Transform);
        Assert.False(child.ActiveInHierarchy);

        // A copy of the inactive branch is inactive below its inactive root, and active once that is.
        grand.SetActive(true);
        // Only the parent is switched off here, while the child keeps its own flag on. That lets
        // the copied child come alive as soon as the copied root is activated.
        parent.SetActive(false);
        var copy = GameObject.Instantiate(parent, Vector3.Zero, Quaternion.Identity);
        var copiedChild = copy.Transform.GetChild(0).GameObject;
        Assert.False(copiedChild.ActiveInHierarchy);
        copy.SetActive(true);
        Assert.True(copiedChild.ActiveInHierarchy);
        Assert.True(copiedChild.GetComponent<Recorder>()!.IsActiveAndEnabled);
        // Activating the copy leaves the source branch as it was, still off under its own parent.
        Assert.False(child.ActiveInHierarchy);

        GameObject.Destroy(copy);
        // No step has run since Destroy: the objects below read as inactive at once.
        Assert.False(copiedChild.ActiveInHierarchy);
    }

    [Fact]
    public void Switching_a_branch_on_and_off_reaches_the_components_below_and_allocates_nothing()
    {
        using var world = new TestWorld();
        var lamp = new GameObject("lamp");
        var bulb = new GameObject("bulb");
        bulb.Transform.SetParent(lamp.Transform);
        var counter = bulb.AddComponent<EnableCounter>();
        world.Step();
        // One round off and on before measuring, so that first-use costs such as compiling methods
        // do not count as garbage.
        lamp.SetActive(false);
        lamp.SetActive(true);

        // Taken after the warm-up round, so the loop must add exactly 50 to both counts. No frame
        // is stepped in between, which means the callbacks run inside SetActive.
        int enabled = counter.Enables, disabled = counter.Disables;
        // Alarm lamps flash by switching on and off many times a second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            lamp.SetActive(false);
            lamp.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((enabled + 50, disabled + 50), (counter.Enables, counter.Disables));
    }

    private sealed class EnableCounter : Component
    {
        /// <summary>
        /// Plain counters, so the callbacks add no allocation of their own to the measurement.
        /// </summary>
        public int Enables, Disables;
        public override void OnEnable() => Enables++;
        public override void OnDisable() => Disables++;
    }

    [Fact]
    public void Components_waiting_to_start_start_in_order_once_active_and_only_overriding_ones_step()
    {
        var order = new List<string>();
        GameObject sleeper = null!;
        using var world = new TestWorld(main: s =>
        {
            sleeper = s.Create("sleeper");
            sleeper.AddComponent<Named>().Init("first", order);
            sleeper.SetActive(false);
            s.Create("awake").AddComponent<Named>().Init("second", order);
            s.Create("quiet").AddComponent<StartOnly>().Init(order);
        });
        world.Step(3);
        // The sleeper was made first but is inactive, so it is passed over without holding up the
        // others. The quiet component starts and then never appears again, as it has no Update.
        Assert.Equal(["start second", "start quiet", "update second", "update second", "update second"], order);

        order.Clear();
        sleeper.SetActive(true);
        world.Step();
        // The late starter runs its Start before any update of that frame, then updates ahead of
        // "second": creation order counts, not the time of activation.
        Assert.Equal(["start first", "update first", "update second"], order);
    }

    private sealed class Named : Component
    {
        private string name = "";
        private List<string> order = null!;

        /// <summary>
        /// Must be called before the first frame, because Start adds to the list given here.
        /// </summary>
        public void Init(string n, List<string> o) => (name, order) = (n, o);
        public override void Start() => order.Add("start " + name);
        public override void Update() => order.Add("update " + name);
    }

    private sealed class StartOnly : Component
    {
        private List<string> order = null!;

        public void Init(List<string> o) => order = o;
        public override void Start() => order.Add("start quiet");
    }
}
