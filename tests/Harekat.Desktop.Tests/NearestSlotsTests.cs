/*
 * Checks that NearestSlots keeps the smallest distances in rising order, whatever order they are
 * offered in.
 */
using Harekat.Desktop.Rendering;

namespace Harekat.Desktop.Tests;

public class NearestSlotsTests
{
    [Theory]
    [InlineData(3, new[] { 5f, 1f, 9f, 3f, 0.5f, 7f }, new[] { 0.5f, 1f, 3f })]
    [InlineData(3, new[] { 2f, 4f }, new[] { 2f, 4f })]
    [InlineData(2, new[] { 4f, 4f, 1f }, new[] { 1f, 4f })]
    [InlineData(0, new[] { 1f, 2f }, new float[0])]
    [InlineData(20, new[] { 3f, 2f, 1f, 0f, -1f, 5f, 6f, 7f, 8f, 9f }, new[] { -1f, 0f, 1f, 2f, 3f, 5f, 6f, 7f })]
    public void Keeps_the_nearest_offered_nearest_first_within_the_limit_and_its_capacity(int keep, float[] offered, float[] kept)
    {
        // The capacity of 8 also limits a larger keep: in the last case 20 are asked for and ten
        // offered, and 8 and 9 drop out.
        var slots = new NearestSlots<float>(8);
        slots.Clear(keep);
        // Each distance doubles as its item, so the kept items show the order directly.
        foreach (var d in offered) slots.Offer(d, d);
        Assert.Equal(kept, Enumerable.Range(0, slots.Count).Select(i => slots[i]).ToArray());

        // Cleared, it starts over.
        slots.Clear(keep);
        Assert.Equal(0, slots.Count);
    }
}
