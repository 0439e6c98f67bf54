/*
 * Carries one play from its start command to silence, adding its frames to the buffers of the bus
 * it belongs to. A voice waits as Pending until its clip is rendered or its tune's ring holds
 * enough frames, then plays, and is Free again when it ends, fades out or gives up waiting.
 * Mixer.Render applies queued commands first, so Start and Release land between blocks, and Mix
 * then runs once a block. Clips and streamed tunes have separate read loops, but both take their
 * targets from Levels and write through Out, which can end the voice in mid-block.
 */
namespace Vantor.Platform.Audio;

public sealed partial class Mixer
{
    /// <summary>
    /// Free comes first and so is the default value, which makes a newly built voice available
    /// before any Start.
    /// </summary>
    enum VoiceState
    {
        Free,
        Pending,
        Playing,
    }

    /// <summary>One sound being played: its clip, read position, levels and fades.</summary>
    sealed class Voice
    {
        /// <summary>
        /// Time constant of the gain smoothing: after 8 ms a gain has covered about 63% of the way
        /// to its target.
        /// </summary>
        const float GainSmoothingSeconds = 0.008f;

        /// <summary>Shortest fade a voice ends on where its play was cut short, mid-note.</summary>
        const float CutFadeSeconds = 0.01f;

        public VoiceState State;
        /// <summary>
        /// Stays set after the voice is freed, so a match on it counts only together with a state
        /// other than Free.
        /// </summary>
        public int Handle;
        public int Bus;
        public bool Loop;
        public bool Music;
        /// <summary>
        /// Start order, higher for newer; Steal takes the lowest among voices of the same kind.
        /// </summary>
        public long Age;
        public float SpatialGain = 1;

        /// <summary>Low-pass cut-off in Hz for distance: far sounds are duller as well as quieter.</summary>
        public float DistanceCutoff = AudioSnapshot.Open;
        /// <summary>
        /// Memory of the distance low-pass, one value per side, carried from block to block.
        /// </summary>
        float dullL,
            dullR;
        public float Pan;
        VariantSlot? variant;
        AudioClip? clip;
        TunePlayer? player;
        /// <summary>
        /// Read position in source frames; the fraction blends two neighbouring frames.
        /// </summary>
        double position;
        float rate;
        float volume;
        float gainL,
            gainR;
        float fade;
        float fadeStep;
        bool stopping;
        /// <summary>
        /// Output frames the voice may still wait while Pending.
        /// </summary>
        int pendingLeft;

        public void Start(in MixerCommand c, int sampleRate, long age, int pendingLimit)
        {
            Handle = c.Voice;
            Bus = c.Bus;
            Loop = c.Loop;
            Music = c.Music;
            Age = age;
            variant = c.Variant;
            clip = null;
            player?.Close();
            // If the claim is refused the player stays null, and a tune's voice then frees itself
            // at its first Mix.
            player = c.Player is { } p && p.Claim() ? p : null;
            position = 0;
            volume = c.A;
            // Source frames per output frame: pitch 2 on a device running at Synth.SampleRate
            // steps 2 frames at a time.
            rate = c.B * Synth.SampleRate / sampleRate;
            SpatialGain = 1;
            DistanceCutoff = AudioSnapshot.Open;
            dullL = dullR = 0;
            Pan = c.D;
            stopping = false;
            // Even a fade-in of zero takes 2 ms, 96 frames at 48 kHz, so a sound that begins away
            // from zero does not click.
            float fadeIn = MathF.Max(c.C, 0.002f);
            fade = 0;
            fadeStep = 1f / (fadeIn * sampleRate);
            gainL = gainR = 0;
            // A late one-shot would be out of place, so it is dropped; loops and music are still
            // wanted whenever they become ready.
            pendingLeft = Loop || Music ? int.MaxValue : pendingLimit;
            State = VoiceState.Pending;
        }

        /// <summary>
        /// The slope is that of a fade from full level, so a voice caught at fade 0.5 ends in half
        /// the given time. A pending voice has sounded nothing and is freed at once. A second call
        /// replaces the slope of the first.
        /// </summary>
        public void Release(float seconds, int sampleRate)
        {
            if (State == VoiceState.Pending)
            {
                Free();
                return;
            }
            stopping = true;
            fadeStep = -1f / (MathF.Max(seconds, 0.004f) * sampleRate);
        }

        /// <summary>Ends the voice, and the play of its tune with it.</summary>
        public void Free()
        {
            State = VoiceState.Free;
            player?.Close();
            player = null;
        }

        /// <summary>Whether the voice has something to play yet: its clip rendered, or its tune's first frames.</summary>
        bool Begun()
        {
            if (
                variant is null
                || variant.Failed
                || variant.IsTune && player is not { Failed: false }
            )
                return false;
            // Interpolation reads a frame and its successor, hence two frames, or one where the
            // whole tune is no longer.
            if (player is not null)
                return player.Written >= Math.Min(2, player.Total);
            // The clip is kept in the voice from here on, so playing does not depend on the
            // variant again.
            clip = variant.Clip;
            return clip is not null;
        }

        public void Mix(float[] left, float[] right, int n, int sampleRate)
        {
            if (State == VoiceState.Pending)
            {
                // Not begun means either not yet or not ever: the first uses up the waiting time,
                // the second frees the voice at once.
                if (!Begun())
                {
                    pendingLeft -= n;
                    if (
                        pendingLeft <= 0
                        || variant is null
                        || variant.Failed
                        || variant.IsTune && player is not { Failed: false }
                    )
                        Free();
                    return;
                }
                State = VoiceState.Playing;
            }
            if (player is not null)
            {
                MixStream(left, right, n, sampleRate);
                return;
            }
            var samples = clip!;
            int frames = samples.Frames;
            // A clip this short has no second frame to interpolate towards.
            if (frames < 2)
            {
                Free();
                return;
            }
            var (targetL, targetR, smoothing, dull) = Levels(sampleRate);
            bool stereo = samples.Channels == 2;
            for (int i = 0; i < n; i++)
            {
                int index = (int)position;
                float frac = (float)(position - index);
                int next = index + 1;
                // A loop blends its last frame into its first: with 100 frames, position 99.25
                // gives three quarters of frame 99 and a quarter of frame 0.
                if (next >= frames)
                    next = Loop ? 0 : frames - 1;
                float sl,
                    sr;
                if (stereo)
                {
                    sl = samples[index * 2] + (samples[next * 2] - samples[index * 2]) * frac;
                    sr =
                        samples[index * 2 + 1]
                        + (samples[next * 2 + 1] - samples[index * 2 + 1]) * frac;
                }
                else
                {
                    sl = samples[index] + (samples[next] - samples[index]) * frac;
                    sr = sl;
                }
                if (!Out(left, right, i, sl, sr, targetL, targetR, smoothing, dull))
                    return;
                position += rate;
                if (Loop)
                {
                    // Subtracting the length keeps the fraction, so the loop does not drift. One
                    // subtraction is enough while rate is at most the clip's length.
                    if (position >= frames)
                        position -= frames;
                }
                else if (position >= frames - 1)
                {
                    Free();
                    return;
                }
            }
        }

        /// <summary>
        /// Plays from the tune's ring: the stream has the loop in it, so the voice only ever reads forward. Should
        /// the ring run dry, the voice waits where it is for the filler rather than skip.
        /// </summary>
        void MixStream(float[] left, float[] right, int n, int sampleRate)
        {
            var ring = player!;
            if (ring.Failed)
            {
                Free();
                return;
            }
            var (targetL, targetR, smoothing, dull) = Levels(sampleRate);
            // Read once a block; frames the filler adds meanwhile are played from the next block
            // on.
            long written = ring.Written;
            long total = ring.Total;
            if (ring.Cut)
                FadeBefore(total, n, sampleRate);
            for (int i = 0; i < n; i++)
            {
                long index = (long)position;
                float frac = (float)(position - index);
                long next = Math.Min(index + 1, total - 1);
                // Leaving by break still reaches Consume below, while position, gains and fade
                // stay as they are for the next block.
                if (next >= written)
                {
                    ring.CountUnderrun();
                    break;
                }
                var (l0, r0) = ring.Frame(index);
                var (l1, r1) = ring.Frame(next);
                if (
                    !Out(
                        left,
                        right,
                        i,
                        l0 + (l1 - l0) * frac,
                        r0 + (r1 - r0) * frac,
                        targetL,
                        targetR,
                        smoothing,
                        dull
                    )
                )
                    return;
                position += rate;
                if (position >= total - 1)
                {
                    Free();
                    return;
                }
            }
            // Rounded down because the frame under position is still needed for the next
            // interpolation. The paths that free the voice skip this, as Free closes the player.
            ring.Consume((long)position);
        }

        /// <summary>
        /// A play wound down while its voice was far behind (a stall) ends mid-note: the voice fades out on its way
        /// there rather than drop from where the note stood, steeper than any fade it is in already.
        /// </summary>
        void FadeBefore(long total, int n, int sampleRate)
        {
            // Output frames left before the end. The block length is added to the limit because
            // this runs once a block: at 48 kHz with 256 frames, 700 left starts the fade now, as
            // the next look would find 444, fewer than the 480 it needs.
            double left = (total - 1 - position) / rate;
            if (left > n + CutFadeSeconds * sampleRate)
                return;
            // Brings the present fade to zero just at the end: from 1 with 500 frames left, -0.002
            // a frame.
            float step = -fade / (float)Math.Max(1, left);
            if (step < fadeStep)
            {
                stopping = true;
                fadeStep = step;
            }
        }

        (float left, float right, float smoothing, float dull) Levels(int sampleRate)
        {
            float smoothing = 1 - MathF.Exp(-1f / (GainSmoothingSeconds * sampleRate));
            float p = Math.Clamp(Pan, -1, 1);
            // Equal-power pan: centre gives both sides a gain of 1, hard right gives 0 and about
            // 1.41.
            float angle = (p + 1) * MathF.PI / 4;
            float level = volume * SpatialGain;
            float targetL = MathF.Cos(angle) * MathF.Sqrt(2) * level;
            float targetR = MathF.Sin(angle) * MathF.Sqrt(2) * level;
            // Music is balanced instead, only turning down the far side: pan 0.5 gives left 0.5
            // and right 1.
            if (Music)
            {
                targetL = level * MathF.Min(1, 1 - p);
                targetR = level * MathF.Min(1, 1 + p);
            }
            // A coefficient of 1 makes the filter follow its input exactly, so an open cut-off
            // changes nothing.
            float dull =
                DistanceCutoff >= AudioSnapshot.Open - 1
                    ? 1
                    : 1 - MathF.Exp(-MathF.Tau * DistanceCutoff / sampleRate);
            return (targetL, targetR, smoothing, dull);
        }

        /// <summary>Adds one frame at the voice's levels and fade; false once a fade-out has ended the voice.</summary>
        bool Out(
            float[] left,
            float[] right,
            int i,
            float sl,
            float sr,
            float targetL,
            float targetR,
            float smoothing,
            float dull
        )
        {
            gainL += (targetL - gainL) * smoothing;
            gainR += (targetR - gainR) * smoothing;
            fade += fadeStep;
            if (fade >= 1)
            {
                fade = 1;
                fadeStep = 0;
            }
            else if (fade <= 0 && stopping)
            {
                // The voice is already free here and this frame adds nothing, so callers must
                // return without touching it further.
                Free();
                return false;
            }
            dullL += (sl - dullL) * dull;
            dullR += (sr - dullR) * dull;
            left[i] += dullL * gainL * fade;
            right[i] += dullR * gainR * fade;
            return true;
        }
    }
}
