/*
 * Steps the flow world one frame, finds the version label by name and checks its text, its
 * visibility and its anchors.
 */
using Harekat.Engine;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Menu;

public class MenuVersionTests
{
    [Fact]
    public void The_main_menu_shows_the_builds_release_number_in_its_bottom_right_corner()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();
        var label = world.Runtime.FindByName("VersionLabel")!;
        Assert.Equal("v" + GameVersion.Number, label.GetComponent<Text>()!.Content);
        Assert.True(label.ActiveInHierarchy);
        var corner = label.GetComponent<RectTransform>()!;
        // Anchors run from 0 to 1, rightward and upward, so (1, 0) for both pins the label to the
        // bottom right.
        Assert.Equal((new System.Numerics.Vector2(1, 0), new System.Numerics.Vector2(1, 0)), (corner.AnchorMin, corner.AnchorMax));
    }
}
