namespace Harekat.Engine;

/// <summary>
/// Listeners of a control (a click, a value change), called in the order they were added. The list
/// is copied on change, not on call, so calling allocates nothing; a listener that throws is logged
/// and the others still run.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = [];
    public void AddListener(Action listener) => listeners = [.. listeners, listener];
    public void RemoveListener(Action listener) => listeners = UiListeners.Without(listeners, listener);
    public void RemoveAllListeners() => listeners = [];
    public int ListenerCount => listeners.Length;

    public void Invoke()
    {
        foreach (var l in listeners)
        {
            try { l(); }
            catch (Exception e) { UiListeners.Report(l, e); }
        }
    }
}

/// <summary>Listeners that receive a value.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = [];
    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];
    public void RemoveListener(Action<T> listener) => listeners = UiListeners.Without(listeners, listener);
    public void RemoveAllListeners() => listeners = [];
    public int ListenerCount => listeners.Length;

    public void Invoke(T value)
    {
        foreach (var l in listeners)
        {
            try { l(value); }
            catch (Exception e) { UiListeners.Report(l, e); }
        }
    }
}

internal static class UiListeners
{
    public static TDelegate[] Without<TDelegate>(TDelegate[] list, TDelegate listener) where TDelegate : Delegate
    {
        int index = Array.IndexOf(list, listener);
        if (index < 0) return list;
        var copy = new TDelegate[list.Length - 1];
        Array.Copy(list, 0, copy, 0, index);
        Array.Copy(list, index + 1, copy, index, list.Length - index - 1);
        return copy;
    }

    public static void Report(Delegate listener, Exception e)
    {
        string owner = listener.Target is Component c ? c.ToString() : listener.Method.Name;
        string line = $"Error in UI listener {owner}: {e.GetType().Name}: {e.Message}";
        if (Runtime.HasCurrent) Runtime.Current.Log.Error(line);
    }
}
