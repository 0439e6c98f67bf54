using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Content.Presentation;

/// <summary>Hands the lobby drop clip's landing event to the place's receiver, which tells the lobby which podium landed.</summary>
internal sealed class LobbyLandingEvents : Component, IAnimationEventReceiver
{
    public PregameBlobAnimationReceiver? receiver;

    public void OnAnimationEvent(string name, int argument)
    {
        if (name == nameof(PregameBlobAnimationReceiver.PlayLandPFX))
            receiver?.PlayLandPFX();
    }
}
