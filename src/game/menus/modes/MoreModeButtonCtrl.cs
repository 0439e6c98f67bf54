/*
 * Announces two extra modes when the player's level reaches their unlock levels, and opens the
 * panel that offers them. OnStart compares the level with the two thresholds, queues a popup
 * through MenuManager or lights the sheen, and clears a stored flag per mode so that the notice
 * does not come back. Confirming the popup runs OnButtonDownDelegate, which opens the panel;
 * MoreModeCtrl and MoreModePanel reach CloseNotifier through Instance to settle the sheen
 * afterwards.
 */
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The more-modes button: opens the panel of extra modes and announces a mode once it unlocks.</summary>
public sealed class MoreModeButtonCtrl : Component
{
    public const string OpenInfinitiModeTipsKey = "OpenInfinitiModeTips";
    public const string Team5V5ModeTipsKey = "Team5V5ModeTips";

    static MoreModeButtonCtrl? current;
    /// <summary>
    /// Static, so it outlasts the component: the Infiniti notice is held back until a start that
    /// follows an earlier one outside the tutorial in the same run.
    /// </summary>
    static bool m_firstShowButton = true;

    public PanelNotifier? panelNotifier;
    public Label? showText;
    public SceneObject? imageArrow;
    public SceneObject? imageLock;
    public SceneObject? sheen;
    public bool showSheen;

    public static MoreModeButtonCtrl? Instance => current.OrNone();

    /// <summary>
    /// True while the notice is still due. The stored number is inverted: a missing key reads as 0
    /// and gives true, and setting false writes 1.
    /// </summary>
    public static bool OpenInfinitiModeTips
    {
        get => PlayfabPrefs.GetInt(OpenInfinitiModeTipsKey, 0) == 0;
        set => PlayfabPrefs.SetInt(OpenInfinitiModeTipsKey, value ? 0 : 1, true);
    }

    public static bool Team5V5ModeTips
    {
        get => PlayfabPrefs.GetInt(Team5V5ModeTipsKey, 0) == 0;
        set => PlayfabPrefs.SetInt(Team5V5ModeTipsKey, value ? 0 : 1, true);
    }

    protected override void OnWake()
    {
        if (Instance is null)
            current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnEnable()
    {
        showText?.SetTerm("MoreMode");
        imageLock?.SetActive(false);
        imageArrow?.SetActive(true);
    }

    protected override void OnStart()
    {
        int level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        if (
            !m_firstShowButton
            && OpenInfinitiModeTips
            && level >= QuenloOnlineManager.MoreModeUnlockLevel
        )
        {
            if (QuenloOnlineManager.MoreModePop)
            {
                Announce("Infiniti");
                // The sheen is not lit yet, because confirming the popup would put it out again;
                // CloseNotifier lights it later.
                showSheen = true;
            }
            else
                sheen?.SetActive(true);
            OpenInfinitiModeTips = false;
        }
        // This check ignores m_firstShowButton, so it can pass on the first start; if both popups
        // are due, Infiniti is queued first.
        if (Team5V5ModeTips && level >= QuenloOnlineManager.TEAM5V5ModelUnlockLevel)
        {
            if (QuenloOnlineManager.TEAM5V5ModelPop)
                Announce("5V5Model_Title");
            Team5V5ModeTips = false;
        }
        if (!SaveGameManager.showTutorial)
            m_firstShowButton = false;
    }

    void Announce(string modeTerm) =>
        MenuManager.instance?.popupController?.PopupOrQueue(
            new PopupInfo(
                Localisation.Get("NewMode"),
                null,
                string.Format(
                    "{0}\n{1}",
                    Localisation.Get("NewModeTips"),
                    Localisation.Get(modeTerm)
                ),
                Localisation.Get("TryIt"),
                PopupIDs.SingleOptionGreenButton,
                OnButtonDownDelegate,
                null,
                null
            ),
            true
        );

    public void OnButtonDownDelegate()
    {
        Analytics.Event("MoreMode.ClickMoreMode");
        panelNotifier?.TransitionAll();
        sheen?.SetActive(false);
    }

    public void CloseNotifier()
    {
        // After an Infiniti popup the first call lights the sheen and clears showSheen, so a
        // second call puts the sheen out.
        sheen?.SetActive(showSheen);
        showSheen = false;
    }
}
