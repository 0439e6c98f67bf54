namespace Vantor.Platform.Audio;

public static partial class Audio
{
    const float DefaultMusicFade = 0.6f;
    static PlayingSound? music;

    /// <summary>The music id on the channel now (a stinger too, until it ends), or null.</summary>
    public static string? CurrentMusic => music is { Active: true } m ? m.Slot.Id : null;

    /// <summary>
    /// Puts a music cue on the one music channel, cross-fading from what plays there over
    /// <paramref name="fadeSeconds"/>. Asking for the cue that already plays changes nothing.
    /// </summary>
    public static SoundHandle PlayMusic(string id, float fadeSeconds = DefaultMusicFade)
    {
        var slot = SoundBank.Find(id);
        if (slot is null)
        {
            ReportMissing(id);
            return SoundHandle.None;
        }
        if (music is { Active: true } current && current.Slot == slot)
            return new SoundHandle(current.Handle);
        bool wasPlaying = music is { Active: true };
        if (music is { Active: true } old)
            End(old, fadeSeconds);
        var variant = slot.Variants[PickVariant(slot)];
        var h = Begin(
            slot,
            variant,
            slot.Settings.Volume,
            1,
            null,
            null,
            slot.Settings.Loop,
            isMusic: true,
            // A loop swells in under the old one; a stinger lands at once while the old one fades.
            fadeIn: wasPlaying && slot.Settings.Loop ? fadeSeconds : StartFadeSeconds
        );
        music = Find(h);
        return h;
    }

    /// <summary>Fades the music channel out.</summary>
    public static void StopMusic(float fadeSeconds = DefaultMusicFade)
    {
        if (music is { Active: true } m)
            End(m, fadeSeconds);
        music = null;
    }

    /// <summary>Fades the music out only when <paramref name="id"/> is what plays.</summary>
    public static void StopMusic(string id, float fadeSeconds = DefaultMusicFade)
    {
        if (CurrentMusic == id)
            StopMusic(fadeSeconds);
    }
}
