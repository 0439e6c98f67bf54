using System.Numerics;

namespace Vantor.Platform;

/// <summary>Templates (prefabricated objects) registered by name as builders, and copied in one batch.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<SceneObject>> registry = [];

    public static void Register(string name, Func<SceneObject> build) => registry[name] = build;

    public static bool Exists(string name) => registry.ContainsKey(name);

    public static IEnumerable<string> Names => registry.Keys;

    /// <summary>Builds a copy; it wakes and enables before this returns (when it and its parent are shown).</summary>
    public static SceneObject Create(string name, Transform? parent = null, bool keepLocal = true)
    {
        if (!registry.TryGetValue(name, out var build))
            throw new ArgumentException($"No template named '{name}'");
        var mark = FrameProbe.Enabled ? FrameProbe.Start() : default;
        var made = Engine.Build(() =>
        {
            var o = build();
            if (parent is not null)
                o.Transform.SetParent(parent, keepWorld: !keepLocal);
            return o;
        });
        if (FrameProbe.Enabled)
            FrameProbe.Stop(mark, "template " + name);
        return made;
    }

    public static SceneObject Create(
        string name,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) =>
        Engine.Build(() =>
        {
            var o = Create(name, parent);
            o.Transform.SetPositionAndRotation(position, rotation);
            return o;
        });

    /// <summary>Builds a copy and returns its first component of type <typeparamref name="T"/>.</summary>
    public static T Create<T>(string name, Transform? parent = null)
        where T : class =>
        Create(name, parent).GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name}");
}

/// <summary>Built-in resources by name: settings assets, sprites, meshes, texts, clips.</summary>
public static class Resources
{
    static readonly Dictionary<(Type, string), Func<object>> factories = [];
    static readonly Dictionary<(Type, string), object> cache = [];

    public static void Register<T>(string name, Func<T> factory)
        where T : class => factories[(typeof(T), name)] = factory;

    public static void Register<T>(string name, T value)
        where T : class => factories[(typeof(T), name)] = () => value;

    /// <summary>The resource, made once and then cached; null when none is registered under the name.</summary>
    public static T? Load<T>(string name)
        where T : class
    {
        var key = (typeof(T), name);
        if (cache.TryGetValue(key, out var v))
            return (T)v;
        if (!factories.TryGetValue(key, out var f))
            return null;
        var made = (T)f();
        cache[key] = made;
        return made;
    }

    public static bool Exists<T>(string name) => factories.ContainsKey((typeof(T), name));

    public static IEnumerable<string> NamesOf<T>() =>
        factories.Keys.Where(k => k.Item1 == typeof(T)).Select(k => k.Item2);
}

/// <summary>Named layers 0-31 and masks built from them.</summary>
public static class Layers
{
    static readonly string?[] names = new string?[32];

    static Layers()
    {
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
    }

    public static void Name(int layer, string name) => names[layer] = name;

    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    public static string LayerToName(int layer) => names[layer] ?? "";

    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0)
                mask |= 1 << l;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
