using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The social-link button; there is no social login, so the link does nothing.</summary>
public sealed class ButtonLinkFacebook : Component
{
    public void LinkToFacebook() => PlayfabManager.instance?.LinkToFacebook();
}
