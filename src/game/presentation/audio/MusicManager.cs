/*
 * Switches named music cues and mutes by setting the music bus and the global volume together.
 * OnWake publishes the single instance, OnStart applies the saved mute choice, and OnDestroy
 * withdraws the instance. PlayMusic and MuteMusic change the volumes only and do not write the
 * preference.
 */
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Services;

namespace Vantor.Game.Presentation;

/// <summary>Switches the music cues (menu, gameplay, win, lose) and the music mute.</summary>
public sealed class MusicManager : Component
{
    public const string Menu = "Music_Menu";
    public const string Gameplay = "Music_Gameplay";
    public const string Win = "Music_Win";
    public const string Lose = "Music_Lose";
    const float Silent = -90;

    static MusicManager? current;

    public static MusicManager? instance => current.OrNone();

    /// <summary>
    /// Read from the preferences on each access, so it reports the saved choice, not the present
    /// volume.
    /// </summary>
    public static bool isMuted => Preferences.GetInt("MusicMuted", 0) > 0;

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnStart()
    {
        bool muted = isMuted;
        // The two scales differ: sound on is 0 on the bus with 100 global, muted is -90 with 0.
        Audio.SetBusVolume(AudioBus.Music, muted ? Silent : 0);
        Audio.GlobalVolume = muted ? 0 : 100;
    }

    public void MusicMainMenu()
    {
        Audio.StopMusic(Gameplay);
        Audio.PlayMusic(Menu);
    }

    public void StopMainMenu() => Audio.StopMusic(Menu);

    public void MusicGameplay()
    {
        Audio.StopMusic(Menu);
        Audio.PlayMusic(Gameplay);
    }

    public void MusicWin()
    {
        Audio.StopMusic(Gameplay);
        Audio.PlayMusic(Win);
    }

    public void MusicLose()
    {
        Audio.StopMusic(Gameplay);
        Audio.PlayMusic(Lose);
    }

    public void PlayMusic()
    {
        Audio.SetBusVolume(AudioBus.Music, 0);
        Audio.GlobalVolume = 100;
        // A menu cue already playing runs on instead of being started again.
        if (!Audio.IsPlaying(Menu))
            Audio.PlayMusic(Menu);
    }

    public void MuteMusic()
    {
        Audio.SetBusVolume(AudioBus.Music, Silent);
        Audio.GlobalVolume = 0;
    }
}
