/*
 * Keeps each link in its own field with its own parameterless method that hands it to the host, so
 * a button can call one without supplying an address.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The settings' four web links.</summary>
public sealed class URLOpener : Component
{
    public string url_privacy = "";
    public string url_eula = "";
    public string url_moreBrelt = "";
    public string url_seeTheMovie = "";

    public void OpenURL_Privacy() => Engine.Host.OpenUrl(url_privacy);

    public void OpenURL_EULA() => Engine.Host.OpenUrl(url_eula);

    public void OpenURL_MoreBrelt() => Engine.Host.OpenUrl(url_moreBrelt);

    public void OpenURL_SeeTheMovie() => Engine.Host.OpenUrl(url_seeTheMovie);
}
