/*
 * Closes the results once the counting, and any chest offer, is over, and takes the player back to
 * the menu. ScreenFinish starts a chain of routines: the medal strip scrolls back, then after a
 * short pause the exit button appears, alone or after the double-coin button. Exit settles the
 * rewards, quits to the menu and may then ask for an interstitial. The static flags
 * isShowInterstitial and isExit decide whether that advert is allowed.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

public sealed partial class GameEndedPopup
{
    public enum RateMsg
    {
        REFUSE = 0,
        AGREE = 1,
        LATER = 2,
    }

    public void ScreenFinish()
    {
        nextButton?.SetActive(false);
        SetPanelInput(true);
        if (medalScroll is not null)
            medalScroll.Movement = ScrollMovement.Elastic;
        // The buttons wait for this routine. Idle(0) rests the first medal of the strip, which is
        // revealed last and so has no later medal to send it to rest.
        StartRoutine(DelayedLerpToStart());
        Idle(0);
    }

    IEnumerator DelayedLerpToStart()
    {
        yield return null;
        int half = medalsDisplayedAtOnce / 2;
        int n = spawnedMedals.Count;
        // With the default 5 medals in view, half is 2. Six medals centre on index 3, which brings
        // indexes 1 to 5 into view over 6 seconds at the default pace; with two medals or fewer
        // there is no scroll.
        if (n > half && medalScrollCenter is not null)
        {
            bool done = false;
            medalScrollCenter.CenterOnItem(
                spawnedMedals[n - half - 1].Transform,
                snap: false,
                overrideAnimTime: scrollBackToStartTimePerMedal * n,
                onComplete: () => done = true
            );
            yield return Wait.Until(() => done);
        }
        DelayedLerpCallback();
    }

    void DelayedLerpCallback() => StartRoutine(ShowChest());

    IEnumerator ShowChest()
    {
        yield return Wait.Seconds(0.5f);
        if (
            QuenloOnlineManager.GameEndDoubleCoinShowByVideo
            && (QuenloSdkManager.Instance?.VideoIsReady() ?? false)
        )
        {
            // Runs beside this routine, so the double-coin button shows at once and the exit
            // button only after the delay.
            StartRoutine(delayExitbutton(QuenloOnlineManager.delayExitButtonTime));
            DoubleButton?.SetActive(true);
            if (exitButton is not null)
                exitButton.AnchoredPosition = new Vector2(-578, 30);
        }
        else
        {
            if (exitButton is not null)
            {
                exitButton.AnchoredPosition = new Vector2(-211, 30);
                exitButton.Owner.SetActive(true);
            }
            DoubleButton?.SetActive(false);
        }
    }

    IEnumerator delayExitbutton(float seconds)
    {
        yield return Wait.Seconds(seconds);
        exitButton?.Owner.SetActive(true);
    }

    public void Exit()
    {
        if (!isReciveDoubleGold)
            Analytics.KeyValue("cancel_reward", ("cancel_type", "double_gold"));
        RewardsLeaving();
        QuitToMenu();
        if (!CheckCanShowInterstitial())
            return;
        // Set before the request, so a second Exit cannot ask for another interstitial while the
        // flag stands.
        isExit = true;
        const string position = "interstitial_end_game";
        Analytics.AdClick(
            position,
            PlayerProfileStats.RequestEndGameInterstitialAdvertCount,
            "InterstitialAdvert.EndGame.Request",
            "Prop_RequestEndGameInterstitialAdvert"
        );
        ShowInterstitial(result =>
        {
            if (!Analytics.AdShown(position, result))
                return;
            Analytics.AdWatched(position);
            Analytics.Event("InterstitialAdvert.EndGame.Finish");
        });
    }

    /// <summary>
    /// Both flags must allow it in either case. A match shorter than GameEndShowInterstitial must
    /// also have ended at or above the placing limit: with a limit of 3, third place passes and
    /// fourth does not.
    /// </summary>
    public bool CheckCanShowInterstitial()
    {
        bool allowed = isShowInterstitial && !isExit;
        if (SaveGameManager.PlayGameTime >= QuenloOnlineManager.GameEndShowInterstitial)
            return allowed;
        return allowed
            && currentMinePlacing <= QuenloOnlineManager.GameEndShowInterstitialBeforePlacing;
    }

    public void OnRateWindow(string answer)
    {
        // Text that is not a whole number is ignored. LATER, or a number outside the enum, leaves
        // PlayIosReview as it was.
        if (!int.TryParse(answer, out int value))
            return;
        var msg = (RateMsg)value;
        if (msg is RateMsg.AGREE or RateMsg.REFUSE)
            SaveGameManager.PlayIosReview = false;
    }

    static void ShowInterstitial(Action<QuenloAdvertState> result) =>
        QuenloSdkManager.Instance?.ShowAdInterstitial(result);
}
