using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>On a lobby fighter's art: its landing animation's event reaches the display with the podium's place.</summary>
public sealed class PregameBlobAnimationReceiver : Component
{
    public int podiumIndex;

    public void PlayLandPFX() => PregameDisplayUI.instance?.PlayLandPFX(podiumIndex);
}
