using System.Collections;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>The frame loop and the life cycle of objects and components.</summary>
/// <remarks>
/// One engine runs per process (or per load context in tests); <see cref="Boot"/> starts it afresh.
/// </remarks>
public static partial class Engine
{
    const int MaxFixedStepsPerFrame = 8;
    const float MaxFrameDelta = 1f / 3f;

    static readonly List<Component> pendingStarts = [];
    static readonly List<Component> startSnapshot = [];
    static readonly UpdateList updaters = new();
    static readonly UpdateList fixedUpdaters = new();
    static readonly UpdateList lateUpdaters = new();
    static readonly List<Routine> routines = [];
    static readonly List<Invocation> invocations = [];
    static readonly List<(SceneObject obj, double at)> scheduledDestroys = [];
    static readonly List<object> destroyQueue = [];
    static readonly List<SceneObject> batchObjects = [];
    static readonly List<Component> batchComponents = [];
    static readonly Dictionary<Type, HookSet> hookCache = [];
    static readonly List<EngineSystem> systems = [];
    static int batchDepth;
    static float fixedAccumulator;

    public static Scene PersistentScene { get; private set; } = new("(persistent)", -1);
    public static Scene ActiveScene { get; internal set; } = new("(empty)", -1);
    internal static Scene SceneForNewRoots => loadingScene ?? ActiveScene;
    static Scene? loadingScene;

    /// <summary>Set when any layout input changed; the layout pass clears it.</summary>
    public static bool LayoutDirty { get; set; } = true;

    /// <summary>When true an exception in a hook is rethrown after logging, so that tests and playtests fail.</summary>
    public static bool StrictExceptions { get; set; }

    public static IHost Host { get; private set; } = new HeadlessHost();

    /// <summary>Raised for every exception caught in a hook, after it is logged.</summary>
    public static event Action<Exception>? ExceptionCaught;

    /// <summary>Raised once when the quit path runs, after every component's <c>OnQuit</c>.</summary>
    public static event Action? Quitting;

    public static bool IsQuitting { get; private set; }

    /// <summary>Starts the engine afresh: no objects, clocks at zero, the generators seeded.</summary>
    public static void Boot(IHost? host = null, ulong seed = 1, DateTime? wallClock = null)
    {
        pendingStarts.Clear();
        dormant.Clear();
        updaters.Clear();
        fixedUpdaters.Clear();
        lateUpdaters.Clear();
        routines.Clear();
        invocations.Clear();
        scheduledDestroys.Clear();
        destroyQueue.Clear();
        batchObjects.Clear();
        batchComponents.Clear();
        batchDepth = 0;
        fixedAccumulator = 0;
        loadingScene = null;
        IsQuitting = false;
        StrictExceptions = false;
        Host = host ?? new HeadlessHost();
        PersistentScene = new Scene("(persistent)", -1);
        ActiveScene = new Scene("(empty)", -1);
        Clock.Reset(wallClock ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        GameRandom.Reseed(seed);
        Scenes.ResetState();
        foreach (var s in systems)
            s.Reset();
        LayoutDirty = true;
    }

    internal static void AddSystem(EngineSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Runs one whole frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public static void Tick(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0, 1);
        float unscaled = MathF.Min(realDelta, MaxFrameDelta);
        Clock.FrameCount++;
        Clock.Realtime += realDelta;
        Clock.UnscaledDeltaTime = unscaled;
        Clock.UnscaledTime += unscaled;
        Clock.DeltaTime = unscaled * Clock.TimeScale;
        Clock.Time += Clock.DeltaTime;

        // What the audio device's callback logged since the last frame.
        Log.WritePosted();
        var mark = Probing();
        Scenes.ActivatePending();
        Probed(ref mark, "engine: scene load");
        RunSystems(Phase.Input);
        mark = Probing();
        RunPendingStarts();
        Probed(ref mark, "engine: starts");
        RunFixedSteps();
        updaters.Run(static c => c.OnUpdate(), "update");
        RunSystems(Phase.AfterUpdate);
        mark = Probing();
        RunInvocations();
        Probed(ref mark, "engine: delayed calls");
        ResumeRoutines(endOfFrame: false, fixedStep: false);
        Probed(ref mark, "engine: routines");
        RunSystems(Phase.Animate);
        lateUpdaters.Run(static c => c.OnLateUpdate(), "late update");
        mark = Probing();
        RunPendingStarts();
        Probed(ref mark, "engine: starts");
        RunSystems(Phase.Layout);
        RunSystems(Phase.Draw);
        mark = Probing();
        ResumeRoutines(endOfFrame: true, fixedStep: false);
        Probed(ref mark, "engine: end-of-frame routines");
        ProcessDestroyQueue();
        Probed(ref mark, "engine: destruction");
        updaters.Compact();
        fixedUpdaters.Compact();
        lateUpdaters.Compact();
        Probed(ref mark, "engine: compaction");
        if (Scenes.SettleAtFrameEnd)
        {
            Scenes.SettleAtFrameEnd = false;
            MemoryTidy.SettleYoung();
        }
    }

    // The frame's own work between the hooks, named for the probe; without it each costs one test of a flag.
    static FrameProbe.Mark Probing() => FrameProbe.Enabled ? FrameProbe.Start() : default;

    static void Probed(ref FrameProbe.Mark mark, string name)
    {
        if (!FrameProbe.Enabled)
            return;
        FrameProbe.Stop(mark, name);
        mark = FrameProbe.Start();
    }

    enum Phase
    {
        Input,
        AfterFixedStep,
        AfterUpdate,
        Animate,
        Layout,
        Draw,
    }

    // A plain loop with its own catch, so that a frame allocates no delegates.
    static void RunSystems(Phase phase)
    {
        float dt = Clock.DeltaTime;
        bool probing = FrameProbe.Enabled;
        foreach (var s in systems)
        {
            var mark = probing ? FrameProbe.Start() : default;
            try
            {
                switch (phase)
                {
                    case Phase.Input:
                        s.Input();
                        break;
                    case Phase.AfterFixedStep:
                        s.AfterFixedStep();
                        break;
                    case Phase.AfterUpdate:
                        s.AfterUpdate(dt);
                        break;
                    case Phase.Animate:
                        s.Animate(dt);
                        break;
                    case Phase.Layout:
                        s.Layout();
                        break;
                    case Phase.Draw:
                        s.Draw();
                        break;
                }
            }
            catch (Exception e)
            {
                Report(e);
            }
            if (probing)
                FrameProbe.Stop(mark, s.GetType(), PhaseNames[(int)phase]);
        }
    }

    static readonly string[] PhaseNames =
    [
        "input",
        "after fixed step",
        "after update",
        "animate",
        "layout",
        "draw",
    ];

    static void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            Clock.FixedTime += Clock.FixedDeltaTime;
            Clock.InFixedStep = true;
            fixedUpdaters.Run(static c => c.OnFixedUpdate(), "fixed update");
            RunSystems(Phase.AfterFixedStep);
            Clock.InFixedStep = false;
            ResumeRoutines(endOfFrame: false, fixedStep: true);
        }
        if (steps == MaxFixedStepsPerFrame)
            fixedAccumulator = 0;
    }
}
