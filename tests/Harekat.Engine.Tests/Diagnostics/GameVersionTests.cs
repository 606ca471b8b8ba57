/*
 * Checks how a build stamp is split at its plus sign into a release number and a short commit, and
 * that the running build's Number, Commit, Title and Full agree with each other.
 */
namespace Harekat.Engine.Tests.Diagnostics;

public class GameVersionTests
{
    [Theory]
    [InlineData("1.0.0+538f0134992a754593d98eb11ae9468c24c169cd", "1.0.0", "538f013")]
    [InlineData("1.2.3", "1.2.3", null)]              // built outside a git checkout
    [InlineData("2.0.0-beta.1+abc", "2.0.0-beta.1", "abc")]
    [InlineData("1.0.0+", "1.0.0", null)]
    public void The_build_stamp_splits_into_the_release_number_and_a_short_commit(string informational, string number, string? commit)
    {
        // The commit is cut to seven characters; a shorter one such as abc stays whole, and an
        // empty one gives null.
        Assert.Equal((number, commit), GameVersion.Split(informational));
    }

    [Fact]
    public void The_running_build_names_the_release_number_in_its_title_and_its_stamp()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Number);
        Assert.StartsWith("Harekat " + GameVersion.Number, GameVersion.Title);
        Assert.StartsWith(GameVersion.Number, GameVersion.Full);
        if (GameVersion.Commit != null) Assert.Equal($"{GameVersion.Number}+{GameVersion.Commit}", GameVersion.Full);
    }
}
