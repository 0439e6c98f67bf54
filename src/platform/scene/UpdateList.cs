using System.Collections;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>A per-frame list of components that tolerates changes while it is walked.</summary>
sealed class UpdateList
{
    readonly List<Component?> items = [];
    readonly Dictionary<Component, int> index = [];
    bool holes;

    public void Add(Component c)
    {
        if (index.ContainsKey(c))
            return;
        index[c] = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        if (index.Remove(c, out int i))
        {
            items[i] = null;
            holes = true;
        }
    }

    public void Clear()
    {
        items.Clear();
        index.Clear();
        holes = false;
    }

    public void Run(Action<Component> call, string hook)
    {
        int count = items.Count;
        bool probing = FrameProbe.Enabled;
        for (int i = 0; i < count; i++)
        {
            var c = items[i];
            if (c is null || !c.enabledActive || c.IsDestroyed)
                continue;
            var mark = probing ? FrameProbe.Start() : default;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
            if (probing)
                FrameProbe.Stop(mark, c.GetType(), hook);
        }
    }

    public void Compact()
    {
        if (!holes)
            return;
        // Only what stands after the first hole moves, and the holes are mostly near the end, among the
        // short-lived things: the places of those alone are written again.
        int first = items.IndexOf(null);
        if (first < 0)
        {
            holes = false;
            return;
        }
        int kept = first;
        for (int i = first; i < items.Count; i++)
        {
            var c = items[i];
            if (c is null)
                continue;
            items[kept] = c;
            index[c] = kept;
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = false;
    }
}
