namespace Harekat.Desktop.Rendering;

/// <summary>
/// Keeps the nearest few of the items offered to it, nearest first: when full, an item nearer
/// than the farthest kept pushes that one out. Cleared and refilled every frame without allocating.
/// </summary>
internal sealed class NearestSlots<T>
{
    private readonly float[] distances;
    private readonly T[] items;
    private int limit;

    public NearestSlots(int capacity)
    {
        distances = new float[capacity];
        items = new T[capacity];
        limit = capacity;
    }

    public int Count { get; private set; }

    public T this[int index] => items[index];

    /// <summary>Empties the slots and keeps at most <paramref name="keep"/> (no more than the capacity) from now on.</summary>
    public void Clear(int keep)
    {
        Count = 0;
        limit = Math.Clamp(keep, 0, items.Length);
    }

    /// <summary>Keeps <paramref name="item"/> if it is among the nearest; returns whether it was kept.</summary>
    public bool Offer(float distance, T item)
    {
        if (limit == 0 || (Count == limit && distance >= distances[Count - 1])) return false;
        int slot = Count < limit ? Count++ : Count - 1;
        for (; slot > 0 && distances[slot - 1] > distance; slot--)
        {
            distances[slot] = distances[slot - 1];
            items[slot] = items[slot - 1];
        }
        distances[slot] = distance;
        items[slot] = item;
        return true;
    }
}
