using System.Runtime.CompilerServices;

namespace Vantor.Platform.Animation;

/// <summary>Takes animators and clip players into the frame, after the routines, before the late updates.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    static readonly List<Component> players = [];
    static readonly List<Component> snapshot = [];

    public override int Order => 100;

    public override void Reset() => players.Clear();

    internal static void Add(Component player)
    {
        if (!players.Contains(player))
            players.Add(player);
    }

    internal static void Remove(Component player) => players.Remove(player);

    public override void Animate(float deltaTime)
    {
        snapshot.Clear();
        snapshot.AddRange(players);
        foreach (var p in snapshot)
        {
            if (!p.IsActiveAndEnabled)
                continue;
            try
            {
                switch (p)
                {
                    case Animator a:
                        a.Step(a.UnscaledTime ? Clock.UnscaledDeltaTime : deltaTime);
                        break;
                    case ClipPlayer c:
                        c.Step(c.UnscaledTime ? Clock.UnscaledDeltaTime : deltaTime);
                        break;
                }
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
        }
        snapshot.Clear();
    }

    /// <summary>Sends a clip event to every receiver on the object.</summary>
    internal static void Dispatch(SceneObject owner, in ClipEvent e)
    {
        var comps = owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IAnimationEventReceiver r || comps[i].IsDestroyed)
                continue;
            var mark = FrameProbe.Enabled ? FrameProbe.Start() : default;
            try
            {
                r.OnAnimationEvent(e.Name, e.Argument);
            }
            catch (Exception ex)
            {
                Engine.Report(ex);
            }
            if (FrameProbe.Enabled)
                FrameProbe.Stop(mark, comps[i].GetType(), "animation event");
        }
    }

    /// <summary>
    /// Hands a clip event to an animator's listeners, timed and counted under the listener's own type when probing
    /// (what they do, the objects they make, is theirs, not the animation system's).
    /// </summary>
    internal static void Raise(Action<string, int> listeners, in ClipEvent e)
    {
        if (!FrameProbe.Enabled)
        {
            listeners(e.Name, e.Argument);
            return;
        }
        var mark = FrameProbe.Start();
        try
        {
            listeners(e.Name, e.Argument);
        }
        finally
        {
            FrameProbe.Stop(
                mark,
                listeners.Target?.GetType() ?? typeof(Animator),
                "animation event"
            );
        }
    }

#pragma warning disable CA2255 // Subsystems join the frame loop as the assembly loads.
    [ModuleInitializer]
    internal static void Install() => Engine.AddSystem(new AnimationSystem());
#pragma warning restore CA2255
}
