using System.Runtime.CompilerServices;

namespace Vantor.Platform;

/// <summary>A loaded scene: its root objects, its name and its position in the build order.</summary>
public sealed class Scene(string name, int buildIndex)
{
    internal readonly List<SceneObject> roots = [];

    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;
}

/// <summary>An asynchronous scene load; activation can be held until <see cref="AllowActivation"/> is set.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(string name, bool allowActivation)
    {
        SceneName = name;
        AllowActivation = allowActivation;
    }

    public string SceneName { get; }
    public bool AllowActivation { get; set; }
    public bool IsDone { get; internal set; }

    /// <summary>Rises to 0.9 while loading, holds there until activation is allowed, and is 1 when done.</summary>
    public float Progress { get; internal set; }
    internal int framesLoading;
}

/// <summary>Scenes registered by name as builders; loads happen at the top of a frame.</summary>
public static class Scenes
{
    const int FramesToLoad = 6;

    static readonly Dictionary<string, (int index, Action build)> registry = [];
    static readonly List<string> buildOrder = [];
    static SceneLoad? pending;

    /// <summary>Raised after a scene was built and woken, before the frame that follows it.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>
    /// Raised once a scene's objects are torn down, before the load's tidy: statics that keep a scene's objects
    /// (pools of spent ones, lists of the last hits) let go of them here. Kept until the next scene starts, they
    /// held the whole old scene through the tidy, and it then lay dead in the old generation through the next.
    /// </summary>
    public static event Action<Scene>? TornDown;

    public static Scene Active => Engine.ActiveScene;

    /// <summary>Registers a scene builder; the order of registration is the build order.</summary>
    public static void Register(string name, Action build)
    {
        if (!registry.ContainsKey(name))
            buildOrder.Add(name);
        registry[name] = (buildOrder.IndexOf(name), build);
    }

    public static bool Exists(string name) => registry.ContainsKey(name);

    public static IReadOnlyList<string> Names => buildOrder;

    public static int BuildIndexOf(string name) =>
        registry.TryGetValue(name, out var r) ? r.index : -1;

    /// <summary>Loads a scene at the top of the next frame.</summary>
    public static SceneLoad Load(string name) =>
        Request(name, allowActivation: true, immediate: true);

    /// <summary>Loads over a few frames; with <paramref name="allowActivation"/> false it waits at 0.9.</summary>
    public static SceneLoad LoadAsync(string name, bool allowActivation = true) =>
        Request(name, allowActivation, immediate: false);

    static SceneLoad Request(string name, bool allowActivation, bool immediate)
    {
        if (!registry.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}'");
        pending = new SceneLoad(name, allowActivation)
        {
            framesLoading = immediate ? FramesToLoad : 0,
        };
        return pending;
    }

    internal static void ResetState()
    {
        pending = null;
        Loaded = null;
        SettleAtFrameEnd = false;
    }

    /// <summary>Set by a load in this frame: the frame ends by settling what the new scene made.</summary>
    internal static bool SettleAtFrameEnd { get; set; }

    /// <summary>Whether a load waits that the next frame activates; its tidy will serve any asked for meanwhile.</summary>
    public static bool LoadingNextFrame =>
        pending is { AllowActivation: true } p && p.framesLoading >= FramesToLoad;

    /// <summary>
    /// Whether a load is on its way to being built, or was just built and not yet settled: background work that
    /// can wait (the sound bank's) keeps out of its way, so the build's memory and time are its own. Read from
    /// any thread.
    /// </summary>
    public static bool LoadUnderWay => pending is { AllowActivation: true } || SettleAtFrameEnd;

    internal static void ActivatePending()
    {
        var load = pending;
        if (load is null)
            return;
        if (load.framesLoading < FramesToLoad)
        {
            load.framesLoading++;
            load.Progress = 0.9f * load.framesLoading / FramesToLoad;
            return;
        }
        load.Progress = 0.9f;
        if (!load.AllowActivation)
            return;
        pending = null;
        Replace(load.SceneName, tidy: true);
        // What the new scene and its first starts make is settled at the frame's end, not left young for the
        // first collection of the match to copy.
        SettleAtFrameEnd = true;
        load.Progress = 1;
        load.IsDone = true;
    }

    // Apart, and never inlined, so that no copy of the old roots outlives it on the stack during the tidy.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void TearDown(Scene old)
    {
        for (int guard = 0; old.roots.Count > 0 && guard < 8; guard++)
            foreach (var root in old.roots.ToArray())
                Engine.TearDown(root);
        old.roots.Clear();
        // What the platform remembers of the last frame goes with it: the draw list and the effects that ran are
        // built afresh before they are read again, and a pointer still held presses nothing until it is lifted.
        Rendering.DrawListBuilder.ForgetLastFrame();
        Rendering.ImageEffects.ForgetTornDown();
        UI.PointerDispatch.ForgetTornDown();
        TornDown?.Invoke(old);
    }

    /// <summary>Replaces the active scene at once; used at start-up and by tests.</summary>
    public static void LoadNow(string name) => Replace(name, tidy: false);

    static void Replace(string name, bool tidy)
    {
        TearDown(Engine.ActiveScene);
        // The old scene is gone and the new one not yet made: the one moment a full collection has only what
        // lasts across loads to keep, and nothing young that the dead scene's references would hold alive.
        if (tidy)
        {
            Engine.DropTornDown();
            MemoryTidy.ForLoad();
        }
        var (index, build) = registry[name];
        var scene = new Scene(name, index);
        Engine.ActiveScene = scene;
        Engine.Build(() =>
        {
            build();
            return 0;
        });
        Engine.LayoutDirty = true;
        Loaded?.Invoke(scene);
    }
}
