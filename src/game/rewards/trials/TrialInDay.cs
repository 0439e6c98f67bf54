/*
 * Decides at each match start whether to offer a trial pack or to start at once. RandomTrialPop
 * keeps the start action and queues a popup, whose callbacks take over: PreviewBlob draws the pack
 * and dresses the model, SkipVideo starts the match, and VideoCallBack first puts the same pack on
 * the fighter. The static skipPopCount spaces the offers, and a saved daily count limits them.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The equipment trial before a match: a random trial pack offered for a rewarded video, a few times a day.</summary>
public sealed class TrialInDay
{
    static TrialInDay? s_instance;

    public static TrialInDay Instance => s_instance ??= new TrialInDay();

    public int lastRd = -1;
    public PackItemStats.PackStat? packStat;
    public int weapon = -1;
    public int hat;
    public int face;
    public int tail;
    public int colour = -1;
    /// <summary>
    /// Match starts still to pass without an offer. At 1, the first start lowers it to 0 and plays,
    /// and the second may show the popup.
    /// </summary>
    public static int skipPopCount = 1;
    public Action? PlayGameAction;
    public static bool IsFormTrialInDay;

    public static bool TrialPop() =>
        skipPopCount == 0
        && (QuenloSdkManager.Instance?.VideoIsReady() ?? false)
        && PlayerProfile.GetStatInt(PlayerProfileStats.TrialCountInDay, 0)
            < QuenloOnlineManager.TrialCountInDay;

    public void RandomTrialPop(Action? startMatch)
    {
        IsFormTrialInDay = false;
        PlayGameAction = startMatch;
        if (TrialPop() && PackItemStats.packStatsTrial.Length > 0)
        {
            int left =
                QuenloOnlineManager.TrialCountInDay
                - PlayerProfile.GetStatInt(PlayerProfileStats.TrialCountInDay, 0);
            RewardPopups.Queue(
                new PopupInfo(
                    GUIUtils.GetTermTranslation("TRIAL"),
                    null,
                    null,
                    GUIUtils.GetTermTranslation("LEFT_TIME", left),
                    PopupIDs.WithModel,
                    WatchVideo,
                    SkipVideo,
                    PreviewBlob
                )
            );
            return;
        }
        // Also reached at 0 when no video is ready or the daily limit is met; the count then stays
        // at 0, so the next start checks again.
        if (skipPopCount > 0)
            skipPopCount--;
        PlayGameAction?.Invoke();
    }

    /// <summary>Lets go of a start that is no longer there to call, when the button that gave it goes.</summary>
    public static void ForgetStart(Action startMatch)
    {
        // Compares first, so a start stored since by another button is kept. Reading s_instance
        // directly avoids creating the object just to clear it.
        if (s_instance is { } trial && trial.PlayGameAction == startMatch)
            trial.PlayGameAction = null;
    }

    public void PreviewBlob(SceneObject model)
    {
        PickTrialPack();
        PreviewLook.Dress(model, colour, weapon, hat, face, tail);
    }

    /// <summary>Draws a trial pack and the indices of what it names.</summary>
    public void PickTrialPack()
    {
        // Clears the previous draw, so that a part the new pack does not name cannot carry over
        // from it.
        colour = -1;
        weapon = -1;
        hat = face = tail = 0;
        packStat = PackItemStats.packStatsTrial[RandomIndex()];
        PackIndices.Apply(packStat, ref colour, ref weapon, ref hat, ref face, ref tail);
    }

    public int RandomIndex()
    {
        int count = PackItemStats.packStatsTrial.Length;
        int draw;
        // Draws again on a repeat only with more than two packs. With one pack the loop would
        // never end, and with two the packs would strictly alternate. The initial lastRd of -1
        // matches no draw.
        do draw = GameRandom.Shared.Fork().Range(0, count);
        while (draw == lastRd && count > 2);
        lastRd = draw;
        return draw;
    }

    public void SkipVideo()
    {
        // A TrialSkipPop of 2 lets the next two starts through and allows an offer on the third.
        skipPopCount = QuenloOnlineManager.TrialSkipPop;
        PlayGameAction?.Invoke();
    }

    public void WatchVideo() => RewardedVideo.Click(VideoOffer.EquipmentAttempt, VideoCallBack);

    public void VideoCallBack(QuenloAdvertState state)
    {
        // A report that is not accepted changes neither the daily count nor the spacing; the start
        // action is handed over as failureConfirm instead of being called here.
        if (
            !RewardedVideo.Report(
                VideoOffer.EquipmentAttempt,
                state,
                failureConfirm: PlayGameAction
            )
        )
            return;
        skipPopCount = QuenloOnlineManager.TrialWatchVDPop;
        PlayerProfile.AddStat(PlayerProfileStats.TrialCountInDay, 1);
        // The start is null after ForgetStart; the watched video still counts, but the fighter is
        // not dressed.
        if (PlayGameAction is null)
            return;
        // Stays set until the next RandomTrialPop clears it.
        IsFormTrialInDay = true;
        // A pack naming no colour or weapon keeps the player's own (-1 means keep), never an index of -1.
        RewardLinks.DressLocalFighter(colour, weapon, hat, face, tail);
        PlayGameAction();
    }

    /// <summary>The main menu's daily reset of the trial count.</summary>
    public static void DailyReset()
    {
        if (Global.IsPassDay(PlayerProfile.GetStatString(PlayerProfileStats.TrialTime, "")))
        {
            PlayerProfile.SetStat(PlayerProfileStats.TrialCountInDay, 0);
            // Stamped together with the reset, so that later calls on the same day leave the count
            // alone.
            PlayerProfile.SetStat(PlayerProfileStats.TrialTime, Global.LoginTimeText);
        }
    }

    internal static void ResetForTests()
    {
        s_instance = null;
        skipPopCount = 1;
        IsFormTrialInDay = false;
    }
}
