/*
 * Checks that a second start reuses the running warm-up task, then awaits it, which rethrows any
 * fault and fails after two minutes.
 */
namespace Harekat.Engine.Tests.Core;

public class CodeWarmerTests
{
    [Fact]
    public async Task The_warm_up_starts_once_and_runs_through_every_assembly_without_a_fault()
    {
        CodeWarmer.Start();
        var first = CodeWarmer.Warming!;
        CodeWarmer.Start();
        Assert.Same(first, CodeWarmer.Warming);
        await first.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(first.IsCompletedSuccessfully);
    }
}
