/*
 * Bridges the end of the round and the results. OnGameEnded picks one banner, starts the delay
 * routine, stops the fighters' animations and passes each controller its final score. When the
 * delay has run out, DelayedShowEORScreen hides the banners and moves on to the tutorial's next
 * step or the results screen.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>The end-of-round banner over the frozen arena, before the results.</summary>
public sealed class GamePreEndedPopup : Component
{
    static GamePreEndedPopup? current;

    public SceneObject? ffaHierarchy;
    public SceneObject? teamWinHierarchy;
    public SceneObject? teamLoseHierarchy;
    public SceneObject? teamDrawHierarchy;
    public SceneObject? battleRoyaleWinHierarchy;
    public SceneObject? battleRoyaleLossHierarchy;

    public static GamePreEndedPopup? instance => current.OrNone();

    protected override void OnWake()
    {
        current = this;
        // HideBanners covers only the free-for-all and team banners, so the two battle royale ones
        // are switched off separately.
        HideBanners();
        battleRoyaleWinHierarchy?.SetActive(false);
        battleRoyaleLossHierarchy?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    void HideBanners()
    {
        ffaHierarchy?.SetActive(false);
        teamWinHierarchy?.SetActive(false);
        teamLoseHierarchy?.SetActive(false);
        teamDrawHierarchy?.SetActive(false);
    }

    public void OnGameEnded()
    {
        if (Modes.InBattleRoyale)
        {
            // Placement 1 shows the win banner and 2 or worse the loss banner. A missing local
            // controller is read as -1 and so falls on the winning side.
            bool won = (PlayerController.localInstance?.battleRoyalePlacement ?? -1) < 2;
            (won ? battleRoyaleWinHierarchy : battleRoyaleLossHierarchy)?.SetActive(true);
        }
        else if (Modes.TeamsEnabled && HUDScoreboard.instance is { } board)
        {
            int own = board.ownTeamsScore;
            int other = board.otherTeamsScore;
            (
                own == other ? teamDrawHierarchy
                : own > other ? teamWinHierarchy
                : teamLoseHierarchy
            )?.SetActive(true);
        }
        else
            ffaHierarchy?.SetActive(true);
        StartRoutine(DelayedShowEORScreen());
        // A speed of 0 holds each animator at its current pose. Bodies that are gone, or have no
        // art or animator, are skipped.
        foreach (var body in Player.instances.ToArray())
            if (body.OrNone()?.artContainer.OrNone() is { } art)
                if (art.animator is { } animator)
                    animator.Speed = 0;
        foreach (var c in Controller.instances.ToArray())
            c.RpcGameEndedSetScore(c.score);
    }

    IEnumerator DelayedShowEORScreen()
    {
        // The delay is read from the tuning values when the routine starts, so a later change does
        // not affect a wait already running.
        yield return Wait.Seconds(
            DefaultVariables.Instance.GetFloat("DelayBeforeShowingEORScreen")
        );
        HideBanners();
        // The tutorial goes on to its next step instead of the results; without its manager the results still open.
        if (Modes.InTutorial && TutorialManager.instance is { } tutorial)
            tutorial.AdvanceStep();
        else
            HUDManager.instance?.ShowGameEndedScreen();
    }
}
