namespace Harekat.Engine;

/// <summary>
/// Binds pointer events of its object to actions, for wiring scene controls to operations.
/// An entry added with a target component survives template copies: the copy calls the copy's
/// component. A plain action keeps calling whatever it captured.
/// </summary>
public sealed class EventTrigger : Component
{
    private PointerEventKind[] kinds = [];
    private Component?[] targets = [];
    private Action<Component?, PointerEventData>[] calls = [];

    /// <summary>Calls <paramref name="action"/> for each event of <paramref name="kind"/>.</summary>
    public void Add(PointerEventKind kind, Action<PointerEventData> action) =>
        Append(kind, null, (_, data) => action(data));

    /// <summary>Calls <paramref name="action"/> with <paramref name="target"/> (re-pointed in copies) for each event of <paramref name="kind"/>.</summary>
    public void Add<T>(PointerEventKind kind, T target, Action<T, PointerEventData> action) where T : Component =>
        Append(kind, target, (c, data) => action((T)c!, data));

    public void Clear()
    {
        kinds = [];
        targets = [];
        calls = [];
    }

    public bool Handles(PointerEventKind kind) => Array.IndexOf(kinds, kind) >= 0;

    /// <summary>Runs the entries of <paramref name="kind"/> in the order they were added; a failing one is logged.</summary>
    internal void Fire(PointerEventKind kind, PointerEventData data)
    {
        var k = kinds;
        var t = targets;
        var c = calls;
        for (int i = 0; i < k.Length; i++)
        {
            if (k[i] != kind) continue;
            if (t[i] != null && !t[i].IsAlive()) continue;
            try { c[i](t[i], data); }
            catch (Exception e) { Runtime.Current.ReportFault(this, e); }
        }
    }

    private void Append(PointerEventKind kind, Component? target, Action<Component?, PointerEventData> call)
    {
        kinds = [.. kinds, kind];
        targets = [.. targets, target];
        calls = [.. calls, call];
    }
}
