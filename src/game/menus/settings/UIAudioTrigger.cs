/*
 * Gives buttons parameterless methods that each play one fixed sound, plus PlayCustomSound, which
 * passes the caller's own id straight to the audio system.
 */
using Vantor.Platform;
using Vantor.Platform.Audio;

namespace Vantor.Game.Menus;

/// <summary>Plays an interface sound from a button.</summary>
public sealed class UIAudioTrigger : Component
{
    public void PlaySelect() => Audio.Play("UI_Select");

    public void PlayBack() => Audio.Play("UI_Back");

    public void PlaySelectItem() => Audio.Play("UI_SelectItem");

    public void PlaySelectTab() => Audio.Play("UI_SelectTab");

    public void PlaySelectAbility() => Audio.Play("UI_SelectAbility");

    public void PlayCustomSound(string id) => Audio.Play(id);
}
