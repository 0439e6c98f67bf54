/*
 * Offers a rewarded video before a match and applies its buff to the local fighter.
 * BuffButtonClick starts the video with VideoBuff as callback; on success that hides the button,
 * applies the effect for the current mode and sets the mode's static flag. The flags outlast the
 * click so that other code can ask whether the buff was earned, and ReappliedLevel is built on one
 * of them. They are cleared when the button is destroyed.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The menu's pre-match video buff: a higher starting level in free-for-all, protection at the start of endless mode.</summary>
public sealed class VideoBuffButton : Component
{
    public const string TemplateName = "VideoBuffButton";

    static VideoBuffButton? s_instance;

    public static VideoBuffButton? instance => s_instance.OrNone();

    public Label? text;
    public static bool isWatchedVideoBuffInFreeForAll;
    public static bool isWatchedVideoBuffInInfiniti;

    protected override void OnWake()
    {
        s_instance = this;
        // A static event, so OnDestroy has to remove the handler or it would go on calling a
        // destroyed button.
        Localisation.LanguageChanged += LocalCallBack;
    }

    protected override void OnStart() => InitData();

    protected override void OnDestroy()
    {
        Localisation.LanguageChanged -= LocalCallBack;
        if (s_instance == this)
            s_instance = null;
        isWatchedVideoBuffInFreeForAll = false;
        isWatchedVideoBuffInInfiniti = false;
    }

    void LocalCallBack() => InitData();

    public void ChangeFont() => InitData();

    public void InitData()
    {
        if (text is null)
            return;
        // The two modes with a buff have their own terms, one showing the level and the other the
        // invincible time. In other modes the label keeps its present text.
        switch (CoreLinks.CurrentGameMode())
        {
            case GameMode.FREE_FOR_ALL:
                text.SetTerm(
                    "VIDEO_BUFF",
                    SaveGameManager.BuffVideo.ToString(
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                );
                break;
            case GameMode.INFINITI:
                text.SetTerm("VIDEO_BUFF_Infiniti", QuenloOnlineManager.InvincibleTime);
                break;
        }
    }

    /// <summary>
    /// Does nothing when no button is alive, so callers need not check for one.
    /// </summary>
    public static void Toggle(bool isShow)
    {
        if (instance is { } live && live.Owner.ActiveSelf != isShow)
            live.Owner.SetActive(isShow);
    }

    public void BuffButtonClick()
    {
        var mode = CoreLinks.CurrentGameMode();
        var offer = mode == GameMode.INFINITI ? VideoOffer.InfinitiMainBuff : VideoOffer.MainBuff;
        // The two buff modes go through Click with their own offer. Other modes have no offer, so
        // the click is counted in the profile here and the video requested directly.
        if (mode is GameMode.FREE_FOR_ALL or GameMode.INFINITI)
            RewardedVideo.Click(offer, VideoBuff);
        else
        {
            Progression.PlayerProfile.AddStat(
                Progression.PlayerProfileStats.ClickMainBuffAdvertCount,
                1
            );
            RewardedVideo.Request(VideoBuff);
        }
    }

    public void VideoBuff(QuenloAdvertState state)
    {
        // The mode is read again when the video ends, not carried over from the click, so the buff
        // follows the mode current at that moment.
        var mode = CoreLinks.CurrentGameMode();
        var offer = mode == GameMode.INFINITI ? VideoOffer.InfinitiMainBuff : VideoOffer.MainBuff;
        // Outside the two buff modes a watched video gives nothing here; a failed one just shows
        // the failure popup.
        if (mode is not (GameMode.FREE_FOR_ALL or GameMode.INFINITI))
        {
            if (state != QuenloAdvertState.SUCCESSFUL)
                RewardedVideo.ShowFailurePopup();
            return;
        }
        // Report decides whether the video counts; on false the button stays visible and no flag
        // is set, so the player can try again.
        if (!RewardedVideo.Report(offer, state))
            return;
        Toggle(false);
        if (mode == GameMode.FREE_FOR_ALL)
        {
            RewardLinks.SetLocalFighterLevel(SaveGameManager.BuffVideo);
            isWatchedVideoBuffInFreeForAll = true;
        }
        else
        {
            isWatchedVideoBuffInInfiniti = true;
            RewardLinks.StartLocalBlocking();
        }
    }

    /// <summary>
    /// The level the controller re-applies after a restart in the same scene: the watched buff's own level, so the
    /// label's promise holds; null when the free-for-all buff was not watched.
    /// </summary>
    public static int? ReappliedLevel =>
        isWatchedVideoBuffInFreeForAll ? SaveGameManager.BuffVideo : null;

    /// <summary>Whether the free-for-all offer exists (the remote value only switches it on).</summary>
    public static bool FreeForAllOffered =>
        (QuenloSdkManager.Instance?.VideoIsReady() ?? false) && QuenloOnlineManager.BuffVideo > 1;

    /// <summary>
    /// Needs both a ready video and the remote switch. Without an SDK instance the video counts as
    /// not ready, so the result is false.
    /// </summary>
    public static bool InfinitiOffered =>
        (QuenloSdkManager.Instance?.VideoIsReady() ?? false) && QuenloOnlineManager.InvincibleVideo;
}
