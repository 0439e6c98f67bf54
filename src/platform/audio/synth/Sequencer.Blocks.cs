using System.Runtime.InteropServices;

namespace Vantor.Platform.Audio;

public sealed partial class Sequencer
{
    /// <summary>Frames mixed at a time: the whole scratch a piece needs besides the notes that are sounding.</summary>
    const int BlockFrames = 4096;

    /// <summary>
    /// How much of a loop's end its echo, room and filters hear before its start, so that they ring on into the
    /// start as they would round a loop played over and over: by then an earlier lap has died away.
    /// </summary>
    const float LeadInSeconds = 8;

    /// <summary>How long before the lead-in a note may start and still sound in it.</summary>
    const float LongestNoteSeconds = 4;

    /// <summary>
    /// Renders as <see cref="Render"/> does, shapes the mix with <paramref name="finish"/> and returns it as a compact
    /// clip whose loudest sample plays at <paramref name="level"/> (the mix's own peak when not given). The piece is
    /// mixed a block at a time and packed into 16-bit steps as it goes, so no whole piece of floats is ever held.
    /// </summary>
    public unsafe AudioClip RenderClip(
        bool loop,
        float echoSeconds = 0,
        float echoFeedback = 0.3f,
        float room = 0.35f,
        float tailSeconds = 2,
        uint seed = 7,
        MixFinish? finish = null,
        float? level = null
    )
    {
        int frames = Synth.Frames(Seconds + (loop ? 0 : tailSeconds));
        var events = Events(seed, frames, loop);
        using var reuse = SynthBuffers.ReuseNotes();
        var block = new float[BlockFrames * 2];
        var blockPeaks = new float[(frames + BlockFrames - 1) / BlockFrames];
        int length = frames * 2;
        var steps = (short*)NativeMemory.Alloc((nuint)length, sizeof(short));
        float peak = 0;
        try
        {
            var sweep = new BlockMix(events, frames, loop, echoSeconds, echoFeedback, room, finish);
            // Each block is packed to its own peak as it comes, then brought to the loudest block's steps: within a
            // step of packing the whole piece at once, for one pass over its notes instead of two.
            for (int k = 0; sweep.Next(block, out int count, out int first); k++)
            {
                var mixed = block.AsSpan(0, count * 2);
                blockPeaks[k] = AudioClip.PeakOf(mixed);
                peak = MathF.Max(peak, blockPeaks[k]);
                AudioClip.Pack(mixed, blockPeaks[k], new Span<short>(steps + first * 2, count * 2));
            }
            for (int k = 0; k < blockPeaks.Length; k++)
            {
                if (blockPeaks[k] >= peak || blockPeaks[k] <= 0)
                    continue;
                int first = k * BlockFrames * 2;
                var packed = new Span<short>(
                    steps + first,
                    Math.Min(BlockFrames * 2, length - first)
                );
                float scale = blockPeaks[k] / peak;
                for (int i = 0; i < packed.Length; i++)
                    packed[i] = (short)MathF.Round(packed[i] * scale);
            }
        }
        catch
        {
            // A recipe that fails leaves no clip, so nothing else would ever free its steps.
            NativeMemory.Free(steps);
            throw;
        }
        return AudioClip.OfSteps(steps, length, level ?? peak, 2);
    }

    /// <summary>
    /// Every note the piece plays, in the order <see cref="Notes"/> meets them (so each gets the same jitter), sorted
    /// by start; a loop's last notes come once more before its start, where they ring on into it.
    /// </summary>
    NoteEvent[] Events(uint seed, int frames, bool loop)
    {
        var events = new List<NoteEvent>();
        var jitter = new Oscillator(Wave.Noise, 0, seed);
        foreach (var t in tracks)
        {
            int barSteps = StepsPerBar;
            var dry = Synth.PanGains(t.Gain, t.Pan);
            var send = Synth.PanGains(t.Gain * t.Send, -t.Pan * 0.5f);
            var takeOut = Synth.PanGains(-t.Gain * t.Send, -t.Pan * 0.5f);
            for (
                int start = t.FromBar * barSteps;
                start < t.ToBar * barSteps;
                start += t.Pattern.LengthSteps
            )
                foreach (var n in t.Pattern.Notes)
                {
                    int step = start + n.Step;
                    if (step >= t.ToBar * barSteps)
                        continue;
                    float velocity = Math.Clamp(
                        n.Velocity * (1 + jitter.NextNoise() * 0.06f),
                        0,
                        1
                    );
                    int at = (int)(
                        (step * StepSeconds + jitter.NextNoise() * Humanise) * Synth.SampleRate
                    );
                    events.Add(
                        new NoteEvent(
                            Math.Max(0, at),
                            events.Count,
                            t.Instrument,
                            Synth.Midi(n.Pitch + t.Transpose),
                            n.Length * StepSeconds,
                            velocity,
                            dry,
                            t.Send > 0 ? send : default,
                            t.Send > 0 ? takeOut : default
                        )
                    );
                }
        }
        if (loop)
        {
            int from = frames - Synth.Frames(LeadInSeconds + LongestNoteSeconds);
            int count = events.Count;
            for (int i = 0; i < count; i++)
                if (events[i].At >= from)
                    events.Add(events[i] with { At = events[i].At - frames, Order = events.Count });
        }
        events.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
        return [.. events];
    }

    /// <summary>
    /// One note to play: where it starts (frames), its place in the piece's order, how to render it, and its gains
    /// into the dry mix, into the effects' send, and the send's share taken out of the dry mix again.
    /// </summary>
    readonly record struct NoteEvent(
        int At,
        int Order,
        Instrument Instrument,
        float Frequency,
        float Seconds,
        float Velocity,
        (float left, float right) Dry,
        (float left, float right) Send,
        (float left, float right) TakeOut
    );

    /// <summary>
    /// One pass over a piece, a block at a time: the notes sounding in the block, the send through the echo and the
    /// room, the dry notes, the offset taken out, the fizz rolled off, the edges faded and the finish, each carried
    /// from block to block as one pass over the whole piece would.
    /// </summary>
    sealed class BlockMix
    {
        readonly NoteEvent[] events;
        readonly int frames;
        readonly bool loop;
        readonly bool effects;
        readonly EchoLine? echo;
        readonly RoomLine? room;
        readonly MixFinish? finish;
        readonly float[] wet = new float[BlockFrames * 2];
        readonly List<(NoteEvent note, float[] samples)> sounding = [];
        readonly float dcPole = 1 - MathF.Tau * 20 / Synth.SampleRate;
        float dcInLeft,
            dcInRight,
            dcOutLeft,
            dcOutRight;
        Biquad topLeft = new(FilterKind.LowPass, SoundBuilder.TopHz);
        Biquad topRight = new(FilterKind.LowPass, SoundBuilder.TopHz);
        int next;
        int cursor;

        public BlockMix(
            NoteEvent[] events,
            int frames,
            bool loop,
            float echoSeconds,
            float echoFeedback,
            float room,
            MixFinish? finish
        )
        {
            this.events = events;
            this.frames = frames;
            this.loop = loop;
            this.finish = finish;
            effects = echoSeconds > 0 || room > 0;
            if (echoSeconds > 0)
                echo = new EchoLine(echoSeconds, echoFeedback, 0.6f, 2);
            if (room > 0)
                this.room = new RoomLine(0.6f, room * 3, 2);
            // Whole blocks of lead-in, so that the piece's first frame starts a block.
            int leadIn = loop ? Synth.Frames(LeadInSeconds) : 0;
            cursor = -(leadIn + BlockFrames - 1) / BlockFrames * BlockFrames;
        }

        /// <summary>
        /// Mixes the next block of the piece into <paramref name="mix"/>: <paramref name="count"/> frames from frame
        /// <paramref name="first"/>. False once the piece is done.
        /// </summary>
        public bool Next(float[] mix, out int count, out int first)
        {
            SoundBank.StandAsideForLoads();
            while (cursor < 0)
                Mix(mix, BlockFrames);
            first = cursor;
            count = Math.Min(BlockFrames, frames - cursor);
            if (count <= 0)
            {
                Drop(int.MaxValue);
                return false;
            }
            Mix(mix, count);
            return true;
        }

        void Mix(float[] mix, int count)
        {
            int from = cursor,
                to = cursor + count;
            var dry = mix.AsSpan(0, count * 2);
            var send = wet.AsSpan(0, count * 2);
            dry.Clear();
            send.Clear();
            while (next < events.Length && events[next].At < to)
            {
                var e = events[next++];
                sounding.Add((e, e.Instrument(e.Frequency, e.Seconds, e.Velocity)));
            }
            foreach (var (e, note) in sounding)
            {
                int start = Math.Max(from, e.At),
                    end = Math.Min(Math.Min(to, e.At + note.Length), frames);
                for (int f = start; f < end; f++)
                {
                    float m = note[f - e.At];
                    int i = (f - from) * 2;
                    if (effects)
                    {
                        send[i] += m * e.Send.left;
                        send[i + 1] += m * e.Send.right;
                    }
                    dry[i] += m * e.Dry.left;
                    dry[i + 1] += m * e.Dry.right;
                    if (effects)
                    {
                        dry[i] += m * e.TakeOut.left;
                        dry[i + 1] += m * e.TakeOut.right;
                    }
                }
            }
            Drop(to);
            if (effects)
            {
                echo?.Run(send);
                room?.Run(send, heard: true, send);
                for (int i = 0; i < dry.Length; i++)
                    dry[i] += send[i];
            }
            Finish(dry, from);
            cursor = to;
        }

        /// <summary>Gives back the notes that end before <paramref name="frame"/>.</summary>
        void Drop(int frame)
        {
            for (int k = sounding.Count - 1; k >= 0; k--)
                if (
                    frame == int.MaxValue
                    || sounding[k].note.At + sounding[k].samples.Length <= frame
                )
                {
                    SynthBuffers.GiveBackNote(sounding[k].samples);
                    sounding.RemoveAt(k);
                }
        }

        /// <summary>The offset taken out, the fizz rolled off, a one-off's edges faded, then the finish.</summary>
        void Finish(Span<float> stereo, int from)
        {
            int fadeIn = Math.Min(frames / 2, (int)(0.001f * Synth.SampleRate));
            int fadeOut = Math.Min(frames / 2, (int)(0.3f * Synth.SampleRate));
            for (int i = 0; i + 1 < stereo.Length; i += 2)
            {
                float left = stereo[i],
                    right = stereo[i + 1];
                float y = left - dcInLeft + dcPole * dcOutLeft;
                dcInLeft = left;
                dcOutLeft = y;
                left = topLeft.Process(y);
                y = right - dcInRight + dcPole * dcOutRight;
                dcInRight = right;
                dcOutRight = y;
                right = topRight.Process(y);
                if (!loop)
                {
                    int f = from + i / 2;
                    if (f < fadeIn)
                    {
                        float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * f / fadeIn);
                        left *= g;
                        right *= g;
                    }
                    int fromEnd = frames - 1 - f;
                    if (fromEnd < fadeOut)
                    {
                        float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * fromEnd / fadeOut);
                        left *= g;
                        right *= g;
                    }
                }
                stereo[i] = left;
                stereo[i + 1] = right;
            }
            if (from >= 0)
                finish?.Invoke(stereo);
        }
    }
}
