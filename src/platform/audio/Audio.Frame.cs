namespace Vantor.Platform.Audio;

public static partial class Audio
{
    static Scene? lastScene;
    static bool bankStarted;

    /// <summary>Once a frame: ends finished plays, follows attached objects, fades by distance, ends scene loops.</summary>
    internal static void Update()
    {
        if (Mixer.HasRendered && !bankStarted)
        {
            // A device is listening: render the whole bank ahead of need, off the main thread.
            bankStarted = true;
            SoundBank.StartBackgroundRendering();
        }
        if (!listenerSet)
            FollowMainCamera();
        double now = Clock.Realtime;
        var scene = Engine.ActiveScene;
        bool sceneChanged = !ReferenceEquals(scene, lastScene);
        lastScene = scene;
        foreach (var p in playing)
        {
            if (!p.Active)
                continue;
            if (sceneChanged && p.Loop && !p.KeepAcrossLoads && !ReferenceEquals(p.Scene, scene))
            {
                End(p, StopFadeSeconds);
                continue;
            }
            if (double.IsPositiveInfinity(p.EndsAt) && !p.Loop)
            {
                if (p.Variant.Seconds is not null)
                    p.EndsAt = EndOf(p);
                else if (now - p.StartedAt > Mixer.PendingLimitSeconds && !p.Music)
                {
                    End(p, 0);
                    continue;
                }
            }
            if (now >= p.EndsAt)
            {
                p.Active = false;
                // Wound down with a tail: a voice a little behind the clock (begun late, or kept waiting by its ring)
                // still plays to the piece's end, while one seconds behind, as a stall leaves it, does not play on
                // over what follows, nor keep its notes into the next load's tidy.
                WindDown(p, PieceTailSeconds);
                if (music == p)
                    music = null;
                continue;
            }
            if (p.Attached is { } t)
            {
                if (t.Owner.IsDestroyed)
                {
                    p.Attached = null;
                    if (p.Loop)
                    {
                        End(p, StopFadeSeconds);
                        continue;
                    }
                }
                else
                    p.Position = t.Position;
            }
            if (p.Positional)
            {
                var (gain, pan) = Spatial(p.Slot.Settings, p.Position);
                if (MathF.Abs(gain - p.SentGain) > 0.004f || MathF.Abs(pan - p.SentPan) > 0.01f)
                {
                    p.SentGain = gain;
                    p.SentPan = pan;
                    PostSpatial(p);
                }
            }
        }
    }

    /// <summary>The ground point the main camera looks at, or its own position when it looks above the horizon.</summary>
    static void FollowMainCamera()
    {
        if (Rendering.Camera.Main is not { } camera)
            return;
        var from = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        listener = forward.Y < -1e-3f ? from + forward * (-from.Y / forward.Y) : from;
    }

    /// <summary>Silences everything and puts the mix back to its defaults (a new boot of the engine).</summary>
    internal static void ResetState()
    {
        StopEverything(0.02f);
        // A new boot starts the mixer from silence: no voices, no held limiter or filter state.
        Mixer.Commands.Post(new MixerCommand { Kind = MixerCommandKind.Reset });
        lastScene = null;
        missing.Clear();
        foreach (var id in SoundBank.Ids)
            ResetVariant(id);
        for (int b = 0; b < busDecibels.Length; b++)
        {
            busDecibels[b] = 0;
            busMuted[b] = false;
            PostBus(b);
        }
        GlobalVolume = 1;
        listener = default;
        listenerSet = false;
        TransitionTo("Normal", 0);
    }
}
