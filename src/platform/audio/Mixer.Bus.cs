namespace Vantor.Platform.Audio;

public sealed partial class Mixer
{
    /// <summary>
    /// One bus: its own level (set by the player's settings) times the snapshot's level, then the snapshot's
    /// two-pole low-pass. Snapshot blends move linearly over their time; every change is smoothed per sample.
    /// </summary>
    sealed class Bus
    {
        public float LevelTarget = 1;
        float level = 1;
        float snapshotGain = 1,
            fromGain = 1,
            toGain = 1;
        float cutoff = AudioSnapshot.Open,
            fromCutoff = AudioSnapshot.Open,
            toCutoff = AudioSnapshot.Open;
        int blendLeft,
            blendTotal;
        float l1,
            l2,
            r1,
            r2;

        public void Reset()
        {
            LevelTarget = level = 1;
            snapshotGain = fromGain = toGain = 1;
            cutoff = fromCutoff = toCutoff = AudioSnapshot.Open;
            blendLeft = blendTotal = 0;
            l1 = l2 = r1 = r2 = 0;
        }

        public void BlendTo(float gain, float cutoffHz, float seconds, int sampleRate)
        {
            fromGain = snapshotGain;
            fromCutoff = cutoff;
            toGain = gain;
            toCutoff = cutoffHz;
            blendTotal = Math.Max(1, (int)(seconds * sampleRate));
            blendLeft = blendTotal;
        }

        public void Process(
            float[] inL,
            float[] inR,
            float[] outL,
            float[] outR,
            int n,
            int sampleRate
        )
        {
            float startGain = snapshotGain * level;
            if (blendLeft > 0)
            {
                blendLeft = Math.Max(0, blendLeft - n);
                float t = 1 - blendLeft / (float)blendTotal;
                snapshotGain = fromGain + (toGain - fromGain) * t;
                // Cut-offs blend on a log scale, as the ear hears them.
                cutoff = MathF.Exp(
                    MathF.Log(fromCutoff) + (MathF.Log(toCutoff) - MathF.Log(fromCutoff)) * t
                );
            }
            level += (LevelTarget - level) * MathF.Min(1, n / (0.02f * sampleRate));
            if (MathF.Abs(level - LevelTarget) < 1e-5f)
                level = LevelTarget;
            float endGain = snapshotGain * level;
            float a =
                cutoff >= AudioSnapshot.Open - 1
                    ? 1
                    : 1 - MathF.Exp(-MathF.Tau * cutoff / sampleRate);
            float step = (endGain - startGain) / n;
            float g = startGain;
            for (int i = 0; i < n; i++)
            {
                g += step;
                l1 += (inL[i] - l1) * a;
                l2 += (l1 - l2) * a;
                r1 += (inR[i] - r1) * a;
                r2 += (r1 - r2) * a;
                outL[i] += l2 * g;
                outR[i] += r2 * g;
            }
            if (float.IsNaN(l2) || float.IsNaN(r2))
                l1 = l2 = r1 = r2 = 0;
        }
    }

    /// <summary>
    /// Keeps the sum under full scale: a peak follower with a fast attack and a slow release pulls the level down,
    /// and a soft knee above 0.9 rounds off whatever still gets through, so no sample ever reaches 1.
    /// </summary>
    sealed class Limiter
    {
        const float Threshold = 0.85f;
        const float Knee = 0.9f;
        const float Attack = 0.5f;
        const float Release = 0.00012f;
        float gain = 1;

        public void Reset() => gain = 1;

        public void Process(float inL, float inR, out float outL, out float outR)
        {
            if (!float.IsFinite(inL))
                inL = 0;
            if (!float.IsFinite(inR))
                inR = 0;
            float peak = MathF.Max(MathF.Abs(inL), MathF.Abs(inR));
            float wanted = peak > Threshold ? Threshold / peak : 1;
            gain += (wanted - gain) * (wanted < gain ? Attack : Release);
            outL = Soft(inL * gain);
            outR = Soft(inR * gain);
        }

        static float Soft(float x)
        {
            float m = MathF.Abs(x);
            if (m <= Knee)
                return x;
            float over = (m - Knee) / (1 - Knee);
            float y = Knee + (1 - Knee) * MathF.Tanh(over) * 0.999f;
            return x < 0 ? -y : y;
        }
    }
}
