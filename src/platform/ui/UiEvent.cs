namespace Vantor.Platform.UI;

/// <summary>An ordered list of listeners called in the order they were added; listeners may come and go while it runs.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = [];
    Action[] snapshot = [];
    bool dirty;

    public int Count => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener))
            dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = [.. listeners];
            dirty = false;
        }
        foreach (var l in snapshot)
            Engine.Guard(l);
    }
}
