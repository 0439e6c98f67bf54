namespace Vantor.Platform.Audio;

public sealed partial class Mixer
{
    enum VoiceState
    {
        Free,
        Pending,
        Playing,
    }

    /// <summary>One sound being played: its clip, read position, levels and fades.</summary>
    sealed class Voice
    {
        const float GainSmoothingSeconds = 0.008f;

        public VoiceState State;
        public int Handle;
        public int Bus;
        public bool Loop;
        public bool Music;
        public long Age;
        public float SpatialGain = 1;

        /// <summary>Low-pass cut-off in Hz for distance: far sounds are duller as well as quieter.</summary>
        public float DistanceCutoff = AudioSnapshot.Open;
        float dullL,
            dullR;
        public float Pan;
        VariantSlot? variant;
        AudioClip? clip;
        double position;
        float rate;
        float volume;
        float gainL,
            gainR;
        float fade;
        float fadeStep;
        bool stopping;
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
            position = 0;
            volume = c.A;
            rate = c.B * Synth.SampleRate / sampleRate;
            SpatialGain = 1;
            DistanceCutoff = AudioSnapshot.Open;
            dullL = dullR = 0;
            Pan = c.D;
            stopping = false;
            float fadeIn = MathF.Max(c.C, 0.002f);
            fade = 0;
            fadeStep = 1f / (fadeIn * sampleRate);
            gainL = gainR = 0;
            pendingLeft = Loop || Music ? int.MaxValue : pendingLimit;
            State = VoiceState.Pending;
        }

        public void Release(float seconds, int sampleRate)
        {
            if (State == VoiceState.Pending)
            {
                State = VoiceState.Free;
                return;
            }
            stopping = true;
            fadeStep = -1f / (MathF.Max(seconds, 0.004f) * sampleRate);
        }

        public void Mix(float[] left, float[] right, int n, int sampleRate)
        {
            if (State == VoiceState.Pending)
            {
                clip = variant?.Clip;
                if (clip is null)
                {
                    pendingLeft -= n;
                    if (pendingLeft <= 0 || variant is null || variant.Failed)
                        State = VoiceState.Free;
                    return;
                }
                State = VoiceState.Playing;
            }
            var samples = clip!;
            int frames = samples.Frames;
            if (frames < 2)
            {
                State = VoiceState.Free;
                return;
            }
            float smoothing = 1 - MathF.Exp(-1f / (GainSmoothingSeconds * sampleRate));
            float p = Math.Clamp(Pan, -1, 1);
            float angle = (p + 1) * MathF.PI / 4;
            float level = volume * SpatialGain;
            float targetL = MathF.Cos(angle) * MathF.Sqrt(2) * level;
            float targetR = MathF.Sin(angle) * MathF.Sqrt(2) * level;
            if (Music)
            {
                targetL = level * MathF.Min(1, 1 - p);
                targetR = level * MathF.Min(1, 1 + p);
            }
            bool stereo = samples.Channels == 2;
            float dull =
                DistanceCutoff >= AudioSnapshot.Open - 1
                    ? 1
                    : 1 - MathF.Exp(-MathF.Tau * DistanceCutoff / sampleRate);
            for (int i = 0; i < n; i++)
            {
                int index = (int)position;
                float frac = (float)(position - index);
                int next = index + 1;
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
                    State = VoiceState.Free;
                    return;
                }
                dullL += (sl - dullL) * dull;
                dullR += (sr - dullR) * dull;
                left[i] += dullL * gainL * fade;
                right[i] += dullR * gainR * fade;
                position += rate;
                if (Loop)
                {
                    if (position >= frames)
                        position -= frames;
                }
                else if (position >= frames - 1)
                {
                    State = VoiceState.Free;
                    return;
                }
            }
        }
    }
}
