/*
 * Samples a seeded GameRandom and checks that both range overloads keep to their bounds and come
 * close to or reach the ends, and that equal seeds give equal sequences.
 */
namespace Harekat.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Whole_number_ranges_exclude_the_top_and_reach_every_other_value()
    {
        var rng = new GameRandom(3);
        // With 2000 draws over three values a missing one is practically impossible, and the fixed
        // seed makes each run repeat the same outcome.
        var seen = Enumerable.Range(0, 2000).Select(_ => rng.Range(1, 4)).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Fact]
    public void Float_ranges_stay_inside_both_ends()
    {
        var rng = new GameRandom(3);
        var values = Enumerable.Range(0, 5000).Select(_ => rng.Range(-2f, 2f)).ToArray();
        Assert.All(values, v => Assert.InRange(v, -2f, 2f));
        Assert.True(values.Min() < -1.9f && values.Max() > 1.9f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0f, 1f)), Enumerable.Range(0, 20).Select(_ => b.Range(0f, 1f)));
    }
}
