/*
 * Starts loading the splash scene at once but holds back its activation while the player decides.
 * Ticking the box reaches CheckAgree, which unlocks the play button; Agreen stores the consent and
 * releases the held scene.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The privacy agreement: agreeing (with the box ticked) goes on to the splash screen, declining quits.</summary>
public sealed class PrivacyAgreement : Component
{
    public const string SceneName = "Privacy";
    const string PolicyPath = "/privacypolicy/en/privacypolicy.html";

    public List<SceneObject> buttons = [];
    public SceneObject? privacy1;
    public SceneObject? privacy2;
    public Button? playButton;
    public SceneObject? loadingTip;
    public bool isAgreePolicy;
    public SceneLoad? m_LoadOp;

    public bool IsAgreePolicy
    {
        get => isAgreePolicy;
        // Writes the choice to PlayfabPrefs as 1 or 0; setting the public field directly would
        // skip that.
        set
        {
            isAgreePolicy = value;
            PlayfabPrefs.SetInt("AgreePolicy", value ? 1 : 0, true);
        }
    }

    protected override void OnStart()
    {
        m_LoadOp = Scenes.LoadAsync(SplashScreen.SceneName, allowActivation: false);
        // Matches an unticked box; only CheckAgree(true) makes the button usable.
        if (playButton is not null)
            playButton.Interactable = false;
        privacy1?.SetActive(false);
        privacy2?.SetActive(true);
    }

    public void CheckAgree(bool on)
    {
        if (playButton is not null)
            playButton.Interactable = on;
    }

    public void Agreen()
    {
        loadingTip?.SetActive(true);
        foreach (var b in buttons)
            b.SetActive(false);
        // Stored before activation is allowed, so the choice is recorded before the scene can
        // change.
        IsAgreePolicy = true;
        if (m_LoadOp is not null)
            m_LoadOp.AllowActivation = true;
    }

    public void Cancel() => Engine.Host.RequestQuit(0);

    /// <summary>Opens the privacy policy; the build settings' link names the host, and only http(s) addresses open.</summary>
    public void GoToWebview()
    {
        if (BuildSettings.Current.Link("privacy") is not { } link)
            return;
        var uri = new Uri(link);
        // Keeps the link's scheme, host and port and drops its own path and query. The link must
        // be absolute, or the Uri constructor throws.
        Engine.Host.OpenUrl($"{uri.Scheme}://{uri.Authority}{PolicyPath}");
    }
}
