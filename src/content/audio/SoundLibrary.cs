using Vantor.Platform.Audio;

namespace Vantor.Content.Sound;

/// <summary>Registers every sound id the game plays, each with its own layered recipe and a few variants.</summary>
internal static partial class SoundLibrary
{
    const int Variants = 3;

    /// <summary>Decibels of each sound's loudest 50 ms.</summary>
    const float FightLoudness = -13;
    const float InterfaceLoudness = -15;

    static readonly SoundSettings Interface = new() { PitchVariation = 0.02f, MaxInstances = 3 };
    static readonly SoundSettings Own = new() { PitchVariation = 0.04f, MaxInstances = 4 };
    static readonly SoundSettings Others = new()
    {
        PitchVariation = 0.05f,
        MaxInstances = 6,
        Volume = 0.8f,
    };
    static readonly SoundSettings Frequent = new()
    {
        PitchVariation = 0.06f,
        MaxInstances = 4,
        Volume = 0.7f,
        RepeatSeconds = 0.06f,
    };

    public static void RegisterAll()
    {
        RegisterInterface();
        RegisterRewardCues();
        RegisterFighters();
        RegisterAbilities();
        RegisterPickups();
        RegisterMusic();
    }

    /// <summary>Registers an id whose variants come from one recipe given the variant number.</summary>
    static void Sfx(
        string id,
        Func<int, float[]> make,
        SoundSettings? settings = null,
        int variants = Variants,
        float loudness = FightLoudness
    )
    {
        var recipes = new Func<AudioClip>[variants];
        for (int v = 0; v < variants; v++)
        {
            int variant = v;
            recipes[v] = () => SoundParts.Level(make(variant), loudness);
        }
        SoundBank.Register(id, recipes, settings ?? Own);
    }

    /// <summary>Registers an interface sound: a little under the fight, which shares one loudness.</summary>
    static void Ui(string id, Func<int, float[]> make, SoundSettings? settings = null) =>
        Sfx(id, make, settings ?? Interface, loudness: InterfaceLoudness);

    /// <summary>Registers the local player's sound and the others' duller copy from one recipe.</summary>
    static void Pair(string ownId, string othersId, Func<int, float[]> make)
    {
        Sfx(ownId, make, Own);
        Sfx(othersId, v => SoundParts.Distant(make(v + 1)), Others);
    }

    /// <summary>
    /// Makes a buffer loop without a seam: the sound is rendered <paramref name="crossfade"/> seconds longer than
    /// the loop, and that overlap is faded into the start.
    /// </summary>
    static float[] Seamless(float[] longer, float crossfade)
    {
        int x = Synth.Frames(crossfade);
        int length = longer.Length - x;
        var loop = new float[length];
        Array.Copy(longer, loop, length);
        for (int i = 0; i < x; i++)
        {
            float t = i / (float)x;
            float fadeIn = MathF.Sin(t * MathF.PI / 2);
            float fadeOut = MathF.Cos(t * MathF.PI / 2);
            loop[i] = longer[i] * fadeIn + longer[length + i] * fadeOut;
        }
        Synth.RemoveDc(loop, 1, loop: true);
        return loop;
    }
}
