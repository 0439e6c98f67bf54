using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The sound or the music switch: it reads and writes the mixer and saves the choice at once.</summary>
public sealed class MuteAudioButton : Component
{
    public const string SfxKey = "SfxMuted";
    public const string MusicKey = "MusicMuted";
    const float Silent = -90;

    public bool isSFX;
    public string? enableSprite;
    public string? disableSprite;
    public Image? iconImage;

    /// <summary>Optional faces of the switch for playing and muted, so it reads like the other on/off switches.</summary>
    public SceneObject? onFace;

    public SceneObject? offFace;

    /// <summary>Presses of the music switch in this component's life.</summary>
    public int debugCount;

    static bool Muted(string bus) => Audio.GetBusVolume(bus) <= Silent;

    protected override void OnEnable() => ShowSprite(!Muted(isSFX ? AudioBus.Sfx : AudioBus.Music));

    void ShowSprite(bool on)
    {
        if (iconImage is not null && (on ? enableSprite : disableSprite) is { } sprite)
            iconImage.Sprite = sprite;
        onFace?.SetActive(on);
        offFace?.SetActive(!on);
    }

    public void MuteSFX()
    {
        bool unmute = Muted(AudioBus.Sfx);
        Audio.SetBusVolume(AudioBus.Sfx, unmute ? 0 : Silent);
        ShowSprite(unmute);
        PlayfabPrefs.SetInt(SfxKey, unmute ? 0 : 1, true);
    }

    public void MuteMusic()
    {
        debugCount++;
        // The debug object is the one that registered itself; the tenth press shows it, every other hides it.
        DisableIfFinal.debugInstance?.Owner.SetActive(
            debugCount == 10 && QuenloOnlineManager.ShowDebug
        );
        bool unmute = Muted(AudioBus.Music);
        Audio.SetBusVolume(AudioBus.Music, unmute ? 0 : Silent);
        ShowSprite(unmute);
        PlayfabPrefs.SetInt(MusicKey, unmute ? 0 : 1, true);
        Preferences.SetInt(MusicKey, unmute ? 0 : 1);
        Audio.GlobalVolume = unmute ? 100 : 0;
        if (unmute && !Audio.IsPlaying(MusicManager.Menu))
            Audio.PlayMusic(MusicManager.Menu);
    }

    /// <summary>Applies the saved sound switch once the saved preferences have been read.</summary>
    public static void ApplySavedSfx()
    {
        if (PlayfabPrefs.GetInt(SfxKey, 0) == 1)
            Audio.SetBusVolume(AudioBus.Sfx, Silent);
    }
}
