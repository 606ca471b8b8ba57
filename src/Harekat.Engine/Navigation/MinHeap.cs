/*
 * Stores a tree in two parallel arrays where no parent's priority exceeds its children's, so the
 * lowest is at index 0; Push sifts entries up and Pop sifts them down.
 */
namespace Harekat.Engine;

/// <summary>A binary min-heap of items by priority, with room reserved up front so pushing never allocates.</summary>
internal sealed class MinHeap
{
    private float[] priorities = [];
    private int[] items = [];

    public int Count { get; private set; }

    public void Reserve(int capacity)
    {
        if (priorities.Length >= capacity) return;
        Array.Resize(ref priorities, capacity);
        Array.Resize(ref items, capacity);
    }

    public void Clear() => Count = 0;

    /// <summary>
    /// An item may be pushed again with a lower priority; its older entry stays, and the path
    /// search skips it once popped.
    /// </summary>
    public void Push(int item, float priority)
    {
        if (Count == priorities.Length) Reserve(Math.Max(16, Count * 2));
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (priorities[parent] <= priority) break;
            priorities[i] = priorities[parent];
            items[i] = items[parent];
            i = parent;
        }
        priorities[i] = priority;
        items[i] = item;
    }

    /// <summary>
    /// Callers must check that Count is above zero first.
    /// </summary>
    public int Pop()
    {
        int top = items[0];
        int last = --Count;
        float priority = priorities[last];
        int item = items[last];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= last) break;
            // Take the smaller child: popping from priorities 1, 3, 2, 5 lifts 2 to the root and
            // leaves 2, 3, 5.
            if (child + 1 < last && priorities[child + 1] < priorities[child]) child++;
            if (priorities[child] >= priority) break;
            priorities[i] = priorities[child];
            items[i] = items[child];
            i = child;
        }
        priorities[i] = priority;
        items[i] = item;
        return top;
    }
}
