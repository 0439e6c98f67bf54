namespace Vantor.Platform;

public static partial class Engine
{
    /// <summary>Tells every live component that the app was minimised or restored.</summary>
    public static void SendPause(bool paused) => ForEachLive(c => c.OnPause(paused));

    public static void SendFocus(bool focused) => ForEachLive(c => c.OnFocus(focused));

    /// <summary>The one quit path: every component's quit hook, then the <see cref="Quitting"/> handlers.</summary>
    public static void RunQuit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        ForEachLive(c => c.OnQuit());
        Guard(() => Quitting?.Invoke());
    }

    static void ForEachLive(Action<Component> call)
    {
        var all = new List<Component>();
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        foreach (var root in scene.roots.ToArray())
            root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
            if (c.woken && !c.IsDestroyed)
                Guard(() => call(c));
    }

    /// <summary>Every live component of a type in the loaded scenes, inactive ones optionally included.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var all = new List<T>();
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        foreach (var root in scene.roots.ToArray())
            root.GetComponentsInChildren(all, includeInactive);
        return all;
    }

    /// <summary>The first active component of a type, or null.</summary>
    public static T? FindFirst<T>()
        where T : class
    {
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        foreach (var root in scene.roots)
        {
            var c = root.GetComponentInChildren<T>();
            if (c is not null)
                return c;
        }
        return null;
    }
}
