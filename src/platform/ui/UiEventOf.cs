/*
 * Runs listeners in the order added, from an array copied again only when the list has changed
 * since the last call.
 */
namespace Vantor.Platform.UI;

/// <summary>An ordered list of listeners taking a value (a toggle's state, a slider's value, a field's text).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = [];
    Action<T>[] snapshot = [];
    bool dirty;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Drops one entry, so a listener added twice still runs once.
        if (listeners.Remove(listener))
            dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = [.. listeners];
            dirty = false;
        }
        // A listener may add or remove listeners here; the change waits for the next Invoke.
        foreach (var l in snapshot)
        {
            // Caught per listener, so one that throws does not stop those after it.
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
        }
    }
}
