/*
 * Fades one emote button on or off and, when played, sends its emote byte through the local
 * controller, unless there is none or it is already playing an emote.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>One emote of the emote menu.</summary>
public sealed class EmoteButton : Component
{
    public CanvasGroup? group;
    public PanelFade? anim;
    public byte emote;

    public void SetEnabled(bool a_enabled)
    {
        // The object is kept active for both states, since switching off is a fade too.
        Owner.SetActive(true);
        anim?.Play(a_enabled ? PanelFade.On : PanelFade.Off);
        if (group is not null)
            group.Interactable = a_enabled;
    }

    public void PlayEmote()
    {
        if (PlayerController.localInstance.OrNone() is { isPlayingEmote: false } local)
            local.RpcAddEmote(emote);
    }
}
