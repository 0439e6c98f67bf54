/*
 * Runs the in-match interface, with one live HUD at a time. OnWake claims the static slot and
 * hands this HUD's methods to FighterHud; OnDestroy gives both back. ShowDeathScreen waits, then
 * swaps the controls for the death card, and Respawn reverses that. ShowGamePreEndedScreen raises
 * the closing banner, ShowGameEndedScreen the results, and QuitToMenu records an unfinished match
 * and starts the scene load. ChampionArrow separately points an edge arrow at the leader whenever
 * the leader is out of view.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The one in-match interface: pause window, buttons, death screen, respawn and the road to the results.</summary>
public sealed class HUDManager : Component
{
    static HUDManager? current;

    public Transform? renderBehindSpawnContainer;
    public Transform? spawnContainer;
    public SceneObject? playerControlsHierarchy;
    public DeathPopup? deathPopup;
    public GameEndedPopup? gameEndedPopup;
    public SceneObject? gameplayButtonsHierarchy;
    public CanvasGroup? gameplayButtonsGroup;
    public GameplayButtonsPanel? gameplayButtonsPanel;
    public SceneObject? attackButtonHierarchy;
    public SceneObject? ability1ButtonHierarchy;
    public SceneObject? ability2ButtonHierarchy;
    public SceneObject? pickupButtonHierarchy;
    public SceneObject? pauseWindowHeirarchy;
    public Button? pauseButton;
    public GameTimer? gameTimer;
    public SceneObject? magicBombCountDown;
    public SceneObject? magicBombLeaderPointer;
    public KillStreakPopup? killStreakPopup;
    public TeamFeed? teamFeed;
    public SceneObject? PipRiverTip;
    public SceneObject? SkillTryPlayButton;
    public string statsBarOwnPlayer = "StatsBarOwnPlayer";
    public string statsBarBot = "StatsBarBot";
    public bool paused;
    public bool buttonsEnabled = true;
    /// <summary>
    /// Kept so Respawn can stop a wait that is still running; otherwise the death card could open
    /// over a revived fighter.
    /// </summary>
    public Routine? delayedShowDeathScreen;
    public SceneObject? ChampionArrowImg;
    public Transform? ChampionImg;
    public Vector2 ScreenPos;
    /// <summary>
    /// The last placed edge point and its inward shift. They outlive the call because EdgePoint
    /// places nothing at some angles, such as exactly 0 or 90 degrees, and getAngle then reuses
    /// them.
    /// </summary>
    double AX;
    double AY;
    float offsetX;
    float offsetY;
    public float offset = 30;
    public SceneObject? statsCount;
    public SceneObject? emoteButton;
    /// <summary>
    /// Set by DeathPopup when the player leaves a battle royale for the results early, and cleared
    /// by ShowGamePreEndedScreen.
    /// </summary>
    public bool battleRoyaleContinueToGameEnd;
    Transform? imgRect;

    public static HUDManager? instance => current.OrNone();

    protected override void OnWake()
    {
        // A second HUD throws before it touches the slot or the hooks, so the first one keeps
        // working.
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
        // The fighters reach the HUD through these hooks.
        FighterHud.setButtonsEnabled = SetButtonsEnabled;
        FighterHud.showDeathScreen = ShowDeathScreen;
        FighterHud.championArrow = ChampionArrow;
        FighterHud.spawnContainer = () => spawnContainer?.Owner;
    }

    protected override void OnDestroy()
    {
        // A HUD that never claimed the slot must not clear the hooks of the one that did.
        if (current != this)
            return;
        current = null;
        // The fighters' hooks are this HUD's methods: left set, they would hold its whole scene.
        FighterHud.setButtonsEnabled = null;
        FighterHud.showDeathScreen = null;
        FighterHud.championArrow = null;
        FighterHud.spawnContainer = null;
    }

    protected override void OnEnable()
    {
        playerControlsHierarchy?.SetActive(true);
        deathPopup.OrNone()?.Owner.SetActive(false);
        gameEndedPopup.OrNone()?.Owner.SetActive(false);
        gameTimer?.Owner.SetActive(true);
    }

    protected override void OnStart()
    {
        // Until this runs imgRect is null, and the arrow code skips both turning and placing the
        // arrow.
        imgRect = ChampionArrowImg?.Transform;
        ChampionArrowImg?.SetActive(false);
        // The death card's fighter is built with the scene rather than at the first knockout, mid-fight.
        deathPopup.OrNone()?.BuildKillerDisplay();
        if (SaveGameManager.showTutorial)
            PlayNoviceTutorial();
        if (Modes.Current == GameMode.SKILLTRYPLAY)
            SkillTryPlay();
        // The bomb countdown and the leader pointer appear only in team 5v5.
        bool magicBomb = Modes.InTeam5v5;
        magicBombCountDown?.SetActive(magicBomb);
        magicBombLeaderPointer?.SetActive(magicBomb);
    }

    public void PlayNoviceTutorial()
    {
        HUDScoreboard.instance?.Owner.SetActive(false);
        gameTimer?.Owner.SetActive(false);
        statsCount?.SetActive(false);
        emoteButton?.SetActive(false);
        NetworkPingIndicator.instance?.Owner.SetActive(false);
        pauseButton?.Owner.SetActive(false);
    }

    public void SkillTryPlay()
    {
        // Hides everything the tutorial hides, timer included, so the timer must be switched on
        // again after this call.
        PlayNoviceTutorial();
        SkillTryPlayButton?.SetActive(true);
        gameTimer?.Owner.SetActive(true);
    }

    public void PauseGame(bool a_paused)
    {
        // Changes only the flag, the window and the sound mix; Clock.TimeScale is left alone. The
        // muffled mix fades in over 0.5 seconds, and Normal returns at once.
        paused = a_paused;
        pauseWindowHeirarchy?.SetActive(a_paused);
        var snapshots = AudioSnapshotManager.instance;
        if (a_paused)
            snapshots?.TransitionTo(AudioSnapshotManager.Snapshot.Paused, 0.5f);
        else
            snapshots?.TransitionTo(AudioSnapshotManager.Snapshot.Normal, 0);
    }

    public void SetButtonsEnabled(bool a_enable)
    {
        // The skill try-out overrides a request to enable, so buttonsEnabled holds the state
        // applied, not the one asked for.
        bool effective = a_enable && Modes.Current != GameMode.SKILLTRYPLAY;
        buttonsEnabled = effective;
        if (gameplayButtonsGroup is not null)
        {
            gameplayButtonsGroup.Interactable = effective;
            gameplayButtonsGroup.Alpha = effective ? 1 : Global.settings.disabledButtonAlpha;
        }
    }

    public void SetGameplayElementsEnabled(bool a_enable, bool a_setButtonsToo)
    {
        if (pauseButton is not null)
            pauseButton.Enabled = a_enable;
        playerControlsHierarchy?.SetActive(a_enable);
        if (a_setButtonsToo)
            SetButtonsEnabled(a_enable);
        // Disabling also closes the pause window and sets the Normal sound mix; enabling leaves
        // the pause state as it is.
        if (!a_enable)
            PauseGame(false);
    }

    public void SetAbilityButtonState(bool _isAttack) =>
        gameplayButtonsPanel?.SetAbilityButtonState(_isAttack);

    public void ResetAbilityButtonState() => gameplayButtonsPanel?.ResetAbilityButtonState();

    public void ShowAbilityButton(bool isAttack)
    {
        // The chosen buttons are set to ignore the parent, then the parent is dimmed, so only they
        // stay usable. Undoing this takes both ResetAbilityButtonState and
        // SetButtonsEnabled(true).
        SetAbilityButtonState(isAttack);
        SetButtonsEnabled(false);
    }

    bool ResultsShown => gameEndedPopup.OrNone() is { } r && r.Owner.ActiveSelf;

    public void ShowDeathScreen(Controller? a_killer) =>
        delayedShowDeathScreen = StartRoutine(DelayedShowDeathScreen(a_killer));

    IEnumerator DelayedShowDeathScreen(Controller? killer)
    {
        // Battle royale opens the card without a wait; other modes wait popupDelay, or 2 seconds
        // when there is no popup.
        if (!Modes.InBattleRoyale)
            yield return Wait.Seconds(deathPopup?.popupDelay ?? 2);
        // No death screen over the banner or the results: the match has ended.
        if (ResultsShown || Modes.MatchEnded)
            yield break;
        gameplayButtonsHierarchy?.SetActive(false);
        playerControlsHierarchy?.SetActive(false);
        // Restores the button group while it is hidden, so an earlier dimming is gone when Respawn
        // shows the buttons again.
        SetButtonsEnabled(true);
        // Filled before it is activated, so the card does not open with the previous killer on it.
        deathPopup?.Populate(killer);
        deathPopup?.Owner.SetActive(true);
        AudioSnapshotManager.instance?.TransitionTo(AudioSnapshotManager.Snapshot.Killed, 0.5f);
        ChampionArrowImg?.SetActive(false);
    }

    public void Respawn()
    {
        StopRoutine(delayedShowDeathScreen);
        delayedShowDeathScreen = null;
        playerControlsHierarchy?.SetActive(true);
        gameplayButtonsHierarchy?.SetActive(true);
        deathPopup.OrNone()?.Owner.SetActive(false);
        gameEndedPopup.OrNone()?.Owner.SetActive(false);
        if (PlayerController.localInstance.OrNone() is { } local)
            RespawnManager.instance?.Respawn(local);
        AudioSnapshotManager.instance?.TransitionTo(AudioSnapshotManager.Snapshot.Normal, 0.1f);
    }

    public void ShowGamePreEndedScreen()
    {
        // Battle royale collects its rows in ShowGameEndedScreen or in the death card's early exit
        // instead.
        if (!Modes.InTutorial && !Modes.InBattleRoyale)
            gameEndedPopup?.SetPlayerData();
        if (pauseButton is not null)
            pauseButton.Enabled = false;
        deathPopup.OrNone()?.Owner.SetActive(false);
        pauseWindowHeirarchy?.SetActive(false);
        if (!Modes.InTutorial)
        {
            // The early exit has already updated the profile and opened the results, so this path
            // only clears the flag and changes the sound; going on would update the profile twice.
            if (battleRoyaleContinueToGameEnd)
            {
                battleRoyaleContinueToGameEnd = false;
                AudioSnapshotManager.instance?.TransitionTo(
                    AudioSnapshotManager.Snapshot.Killed,
                    0.5f
                );
                return;
            }
            PlayerProfile.EndOfGameUpdate(true);
        }
        // Outside the tutorial a set flag has already returned above, so here it can only be set
        // in the tutorial.
        if (battleRoyaleContinueToGameEnd)
            battleRoyaleContinueToGameEnd = false;
        else
            GamePreEndedPopup.instance?.OnGameEnded();
        AudioSnapshotManager.instance?.TransitionTo(AudioSnapshotManager.Snapshot.Killed, 0.5f);
    }

    public void ShowGameEndedScreen()
    {
        if (Modes.Current == GameMode.BATTLE_ROYALE)
            gameEndedPopup?.SetPlayerData();
        // Turning the elements off also calls PauseGame(false), which moves the sound from the
        // Killed mix to Normal.
        SetGameplayElementsEnabled(false, true);
        deathPopup.OrNone()?.Owner.SetActive(false);
        pauseWindowHeirarchy?.SetActive(false);
        gameEndedPopup?.Populate();
        gameEndedPopup?.Owner.SetActive(true);
        ChampionArrowImg?.SetActive(false);
    }

    /// <summary>Whether the local fighter would place first on the results screen (the mended "won" of a free-for-all).</summary>
    public bool HudscoreboardCheck()
    {
        // Uses the results rows once they exist, with row 0 as first place. Before that the
        // scoreboard's first controller decides, and with neither list the answer is false.
        if (gameEndedPopup?.playerData is { Length: > 0 } rows)
            return rows[0].isMine;
        var local = PlayerController.localInstance.OrNone();
        return local is not null
            && HUDScoreboard.instance?.controllers is { Count: > 0 } list
            && list[0] == local;
    }

    public void QuitToMenu()
    {
        // The time scale is global, so it is reset before the next scene loads.
        Clock.TimeScale = 1;
        AudioSnapshotManager.instance?.TransitionTo(AudioSnapshotManager.Snapshot.Normal, 0.1f);
        if (!Modes.InTutorial)
        {
            // With the results up only a log line is written; otherwise the unfinished match is
            // recorded with EndOfGameUpdate(false). The tutorial records nothing.
            if (ResultsShown)
            {
                Log.Info(
                    $"PlayerController.localInstance.PlayerId: {PlayerController.localInstance?.PlayerId}"
                );
            }
            else
                PlayerProfile.EndOfGameUpdate(false);
        }
        // The collection is asked for rather than run: run here, with the match still standing, it would keep
        // all of it and stall the frame; the load runs it once the old scene is gone.
        if (GameModeManager.instance is { } modes)
            CoroutineManager.instance?.StartRoutine(
                modes.AsyncLoadScene(0.1f, () => MemoryTidy.Request(), Modes.Current)
            );
        if (gameTimer is not null)
            gameTimer.Enabled = false;
    }

    public void ShowPipRiverTip()
    {
        PipRiverTip?.SetActive(true);
        Invoke(RemovePipRiverTip, 3);
    }

    public void RemovePipRiverTip() => PipRiverTip?.SetActive(false);

    public bool IsInView(Vector3 worldPos)
    {
        // Without a camera the position counts as visible, which makes ChampionArrow hide the
        // arrow.
        if (Camera.Main is not { } cam)
            return true;
        var s = cam.WorldToScreen(worldPos);
        var size = cam.PixelSize;
        // The depth test rejects points behind the camera, whose projection can still land inside
        // the screen.
        return s.X >= 0 && s.X <= size.X && s.Y >= 0 && s.Y <= size.Y && s.Z > 0;
    }

    /// <summary>
    /// Takes degrees: 45 becomes pi / 4, whose tangent is 1. Zero also works, as 180 / 0 is
    /// infinity in floating point and the angle becomes 0.
    /// </summary>
    public static float getTanByAngle(float t) => MathF.Tan(MathF.PI / (180 / t));

    public void ChampionArrow(Vector3 championPosition, Vector3 playerPosition)
    {
        if (deathPopup.OrNone() is { } death && death.Owner.ActiveSelf)
            return;
        if (IsInView(championPosition))
        {
            ChampionArrowImg?.SetActive(false);
            return;
        }
        ChampionArrowImg?.SetActive(true);
        // This call also moves the arrow to its place on the edge, so it is needed for more than
        // the angle.
        float a = getAngle(championPosition, playerPosition);
        // The angle grows to the right, while a positive turn about Z runs anticlockwise, hence
        // the minus sign.
        if (imgRect is not null)
            imgRect.LocalEulerAngles = new Vector3(0, 0, -a);
        if (ChampionImg is not null)
            ChampionImg.LocalEulerAngles = new Vector3(0, 0, a);
    }

    /// <summary>Share of the screen's width kept clear at each side, so the whole arrow shows.</summary>
    const float ArrowSideMargin = 0.05f;

    /// <summary>Share of the height kept clear at the bottom, and at the top, where the timer, counters and ping sit.</summary>
    const float ArrowBottomMargin = 0.07f,
        ArrowTopMargin = 0.25f;

    /// <summary>Shares of the width and height that the scoreboard covers in the top-right corner.</summary>
    const float ScoreboardLeft = 0.78f,
        ScoreboardBottom = 0.37f;

    /// <summary>The edge point pulled in far enough that the arrow is never cut off nor lies over the timer or the scoreboard.</summary>
    public static Vector2 KeepArrowOnScreen(Vector2 point, int width, int height)
    {
        // On a 1000 by 500 screen x is held between 50 and 950.
        var x = Math.Clamp(point.X, width * ArrowSideMargin, width * (1 - ArrowSideMargin));
        // Tests the clamped x. On a 1000 by 500 screen, x above 780 limits y to 315 to stay below
        // the scoreboard; elsewhere the limit is 375.
        var top = x > width * ScoreboardLeft ? ScoreboardBottom : ArrowTopMargin;
        return new(x, Math.Clamp(point.Y, height * ArrowBottomMargin, height * (1 - top)));
    }

    /// <summary>Places the arrow on the screen edge towards the leader and returns the angle, 0 up the screen.</summary>
    public float getAngle(Vector3 championPosition, Vector3 playerPosition)
    {
        var d = Vector3.Normalize(championPosition - playerPosition);
        // Height plays no part in the angle: a leader straight along +Z gives 0, along +X 90 and
        // along -X -90.
        float a = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        var (ax, ay, ox, oy, placed) = ChampionArrowMath.EdgePoint(
            a,
            Engine.Host.ScreenWidth,
            Engine.Host.ScreenHeight,
            offset
        );
        if (placed)
        {
            (AX, AY, offsetX, offsetY) = (ax, ay, ox, oy);
        }
        // At 45 degrees on a 1000 by 500 screen with offset 30, the edge point is (750, 500), the
        // shift makes it (750, 470), and the top margin lowers it to (750, 375).
        ScreenPos = KeepArrowOnScreen(
            new Vector2((float)AX + offsetX, (float)AY + offsetY),
            Engine.Host.ScreenWidth,
            Engine.Host.ScreenHeight
        );
        if (imgRect is not null)
            UiPlacement.SetAnchored(imgRect, HudSpace.ScreenToCanvas(ScreenPos));
        return a;
    }
}
