/*
 * Checks component searches on a root with an inactive marked child, followed by an active branch
 * whose leaf is marked too. The same tree serves for order, for skipping inactive objects and for
 * measuring garbage.
 */
namespace Harekat.Engine.Tests.Core;

public class ComponentSearchTests
{
    private sealed class Mark : Component;

    [Fact]
    public void Searches_down_the_hierarchy_find_the_first_in_order_skip_inactive_branches_and_allocate_nothing()
    {
        using var world = new TestWorld();
        var root = new GameObject("Root");
        var off = new GameObject("Off");
        off.Transform.SetParent(root.Transform, false);
        off.AddComponent<Mark>();
        off.SetActive(false);
        var branch = new GameObject("Branch");
        branch.Transform.SetParent(root.Transform, false);
        var leaf = new GameObject("Leaf");
        leaf.Transform.SetParent(branch.Transform, false);
        var found = leaf.AddComponent<Mark>();

        Assert.Same(found, root.GetComponentInChildren<Mark>());
        // With inactive objects included, the mark on "Off" wins, because that child was attached
        // before the branch.
        Assert.Same(off.GetComponent<Mark>(), root.GetComponentInChildren<Mark>(includeInactive: true));
        var all = new List<Mark>();
        // Also grows the list to hold two entries, so refilling it with one inside the measured
        // loop needs no new storage.
        root.GetComponentsInChildren(all, includeInactive: true);
        Assert.Equal(2, all.Count);

        // A component may search its children every frame: the search itself must make no garbage.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            root.GetComponentInChildren<Mark>();
            all.Clear();
            root.GetComponentsInChildren(all);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Single(all);
    }
}
