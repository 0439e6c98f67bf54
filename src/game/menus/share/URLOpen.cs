/*
 * Hands the link set in urlToOpen to the host on request.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A button's web link.</summary>
public sealed class URLOpen : Component
{
    public string urlToOpen = "";

    public void UrlToOpen() => Engine.Host.OpenUrl(urlToOpen);
}
