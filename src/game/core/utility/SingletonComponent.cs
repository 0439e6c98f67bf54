using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// A scene-component singleton that finds or creates its object on first access and survives scene loads.
/// </summary>
/// <remarks>
/// A second component that wakes while one is registered stays in its scene, unregistered.
/// </remarks>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    protected static T? s_Instance;

    public static T Instance => FindOrCreate();

    internal static T FindOrCreate()
    {
        if (s_Instance.OrNone() is { } alive)
            return alive;
        s_Instance = null;
        var found = Engine.FindFirst<T>();
        if (found is not null)
            s_Instance = found;
        else
        {
            // Adding the component runs its wake step, which registers it and keeps it across loads.
            var holder = new SceneObject(typeof(T).Name);
            var made = (T)Activator.CreateInstance(typeof(T))!;
            holder.AddComponent(made);
            s_Instance ??= made;
        }
        return s_Instance!;
    }

    protected override void OnWake()
    {
        if (s_Instance.OrNone() is not null)
            return;
        s_Instance = (T)this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this)
            s_Instance = null;
    }
}

/// <summary>The same find-or-create singleton, reached through <see cref="Init"/>.</summary>
public abstract class SingletonComponentInit<T> : Component
    where T : SingletonComponentInit<T>
{
    protected static T? s_Instance;

    public static T Init
    {
        get
        {
            if (s_Instance.OrNone() is { } alive)
                return alive;
            s_Instance = Engine.FindFirst<T>();
            if (s_Instance is null)
            {
                var holder = new SceneObject(typeof(T).Name);
                var made = (T)Activator.CreateInstance(typeof(T))!;
                holder.AddComponent(made);
                s_Instance ??= made;
            }
            return s_Instance;
        }
    }

    protected override void OnWake()
    {
        if (s_Instance.OrNone() is not null)
            return;
        s_Instance = (T)this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this)
            s_Instance = null;
    }
}
