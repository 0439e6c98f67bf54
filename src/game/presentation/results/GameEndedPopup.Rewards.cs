/*
 * Runs the second results panel, where the match's XP, coins and medals are counted up.
 * SwitchToSecondPanel builds the medal strip and a RewardCountUp, which OnUpdate then steps once a
 * frame, answering its beats and redrawing the dial and labels. A level-up pauses the stepping
 * until ContinueFromLevelUpChestPanel resumes it. The last beat leads to the chest offer when a
 * video is ready, or straight to ScreenFinish. Everything here leans on count, which is null until
 * the panel opens, and on updateSecondPanel, which gates the stepping.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;
using Vantor.Platform.Particles;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

public sealed partial class GameEndedPopup
{
    /// <summary>
    /// Multiplied by the number of medals for the closing scroll, so 6 medals take 6 seconds at the
    /// default.
    /// </summary>
    public float scrollBackToStartTimePerMedal = 1;
    public int medalsDisplayedAtOnce = 5;
    /// <summary>
    /// This and the next five values are only defaults, replaced when ReadTuning runs.
    /// </summary>
    public float delayBeforeIncrementingValues = 0.2f;
    public float delayBeforeShowingChestPanel = 0.5f;
    public float coinIncrementSpeed = 100;
    public float xpIncrementSpeed = 100;
    public float delayAfterShowingMedal = 0.25f;
    public float medalXPIncrementDuration = 0.5f;
    /// <summary>
    /// Static, so it outlives one popup. A reward video that has paid clears it, which spares the
    /// player the interstitial on Exit.
    /// </summary>
    public static bool isShowInterstitial = true;
    public static bool isExit;

    public SceneObject? secondPanel;
    public SceneObject? nextButton;
    public Widget? exitButton;
    public SceneObject? DoubleButton;
    public Label? DoubleText;
    public CanvasGroup? panelRaycaster;
    public Label? addedXPText;
    public Label? currentXPText;
    public Label? totalXPText;
    public Label? addedCoinsText;
    public Label? dialLevelText;
    public Image? xpDialFill;
    public Image? xpDialDelayedFill;
    /// <summary>
    /// Fill amounts of the dial for an empty and a full level; all XP is scaled between them.
    /// </summary>
    public float barStartValue;
    public float barEndValue = 1;
    public ParticleEmitter? barIncrementingPFX;
    public SceneObject? onLevelIncreasedPFX;
    public SceneObject? levelUpChestPanel;
    public SceneObject? GameEndReward_EpicElement;
    public SceneObject? GameEndReward_LegendaryElement;
    public Transform? medalParent;
    public ScrollView? medalScroll;
    public string medalTemplate = "MedalWidget";

    /// <summary>
    /// True while the count is stepped; false before the panel opens and during a level-up pause.
    /// </summary>
    public bool updateSecondPanel;
    public ChestTypes? chestShown;
    /// <summary>
    /// Copy of the count's level, refreshed after each step so that it can be read without the
    /// popup.
    /// </summary>
    public static int lerpLevel;
    public float barRadius;
    public bool screenFinished;
    /// <summary>
    /// Holds only medals whose widget was made, in the order they were obtained; the count reveals
    /// them from the end.
    /// </summary>
    public readonly List<SingleMedalUI> spawnedMedals = [];
    public ScrollRectEnsureVisible? medalScrollCenter;

    /// <summary>The strip's note for a match without medals.</summary>
    public SceneObject? noMedalsText;
    RewardCountUp? count;

    void ReadTuning()
    {
        delayBeforeIncrementingValues = DefaultVariables.Instance.GetFloat(
            "GameEndedDelayBeforeIncrementingValues"
        );
        coinIncrementSpeed = DefaultVariables.Instance.GetFloat("GameEndedCoinIncrementSpeed");
        xpIncrementSpeed = DefaultVariables.Instance.GetFloat("GameEndedXPIncrementSpeed");
        delayBeforeShowingChestPanel = DefaultVariables.Instance.GetFloat(
            "GameEndedDelayBeforeShowingChestPanel"
        );
        delayAfterShowingMedal = DefaultVariables.Instance.GetFloat("GameEndedMedalDelay");
        medalXPIncrementDuration = DefaultVariables.Instance.GetFloat("GameEndedMedalXPLerpTime");
    }

    public void SwitchToSecondPanel()
    {
        // The 6 must match DoubleCoin, which raises the coins gained to six times their amount.
        SetText(DoubleText, Localisation.Format("GAMEEND_DOUBLEBUTTON", 6));
        exitButton?.Owner.SetActive(false);
        DoubleButton?.SetActive(false);
        nextButton?.SetActive(true);
        startPanel?.SetActive(false);
        secondPanel?.SetActive(true);
        // Input stays blocked while the values count; a chest panel or ScreenFinish turns it back
        // on.
        SetPanelInput(false);
        var local = PlayerController.localInstance.OrNone();
        int xp = local?.profileXPGained ?? 0;
        var levels = OutOfGameXPStats.Instance;
        // The match's XP is counted without its medals, level by level, from where the player was before it;
        // then each medal's XP is added, the last medal first.
        var medalXp = new List<int>();
        int medalSum = 0;
        foreach (var (id, amount) in MedalsManager.medalsObtainedThisGame)
        {
            SpawnMedal(id);
            // Three of a medal worth 20 XP give 60. An unknown id gives 0 but is still listed, so
            // medalXp keeps one entry for each medal obtained.
            int gain = MedalTypesStats.Instance.statsById.TryGetValue(id, out var medal)
                ? amount * medal.XPReward
                : 0;
            medalXp.Add(gain);
            medalSum += gain;
        }
        noMedalsText?.SetActive(spawnedMedals.Count == 0);
        // The final pair, from medalSum, is where the first count ends, before any medal is added;
        // the start pair, from the match's XP, is where it begins.
        PlayerProfile.GetLevelAtLowerXPAmount(medalSum, out int finalXP, out int finalLevel);
        PlayerProfile.GetLevelAtLowerXPAmount(xp, out int startXP, out int startLevel);
        count = new RewardCountUp(
            levels.GetXPToLevel,
            Math.Max(levels.GetMaxOOGPlayerLevel(), 1),
            [.. medalXp]
        )
        {
            delay = delayBeforeIncrementingValues,
            xpSpeed = xpIncrementSpeed,
            coinSpeed = coinIncrementSpeed,
            medalDelay = delayAfterShowingMedal,
            medalXpSeconds = medalXPIncrementDuration,
            xpGained = xp,
            coinsGained = local?.coinsGained ?? 0,
        };
        // Begin must come before the level is copied and the panel is drawn, since both read what
        // it sets up.
        count.Begin(startLevel, startXP, finalLevel, finalXP);
        lerpLevel = count.lerpLevel;
        if (spawnedMedals.Count > 0)
            StartRoutine(DelayedCenterOnLastItem());
        if (xpDialFill is not null && dialLevelText is not null)
        {
            // The radius on which the particle marker circles is the flat distance from the level
            // label to the dial fill: an offset of 30 and 40 gives 50.
            var d = xpDialFill.Transform.Position - dialLevelText.Transform.Position;
            barRadius = new Vector2(d.X, d.Y).Length();
        }
        // Lets the strip centre on its end medals without being pulled back; ScreenFinish restores
        // the elastic movement.
        if (medalScroll is not null)
            medalScroll.Movement = ScrollMovement.Unrestricted;
        UpdateSecondPanelUI();
        updateSecondPanel = true;
    }

    /// <summary>A medal of the match in the strip, hidden until the count reaches it.</summary>
    void SpawnMedal(string id)
    {
        // Without a parent or template no widget is made, yet the medal's XP still counts;
        // RevealMedal then skips the missing index.
        if (medalParent is null || !Templates.Exists(medalTemplate))
            return;
        var made = Templates.Create(medalTemplate, medalParent);
        if (made.GetComponentInChildren<SingleMedalUI>(true) is not { } medal)
        {
            made.Destroy();
            return;
        }
        spawnedMedals.Add(medal);
        medal.EORPopulate(id);
    }

    IEnumerator DelayedCenterOnLastItem()
    {
        yield return null;
        // The count starts with the last medal, so the strip jumps there before the first reveal.
        if (spawnedMedals.Count > 0)
            medalScrollCenter?.CenterOnItem(spawnedMedals[^1].Transform, snap: true);
    }

    protected override void OnUpdate()
    {
        if (count is null)
            return;
        if (!updateSecondPanel)
        {
            // Before the count, or while a chest panel is open, the medal in turn keeps to its resting pose.
            Idle(count.lastShownMedalIndex);
            return;
        }
        // Read before the step, so the particles are switched on only in the frame the XP starts
        // to move.
        bool wasLerping = count.isLerpingXP;
        var beat = count.Step(Clock.DeltaTime);
        if (count.isLerpingXP && !wasLerping)
            SetEmission(barIncrementingPFX, true);
        lerpLevel = count.lerpLevel;
        switch (beat)
        {
            case RewardCountUp.Beat.LevelUp:
                // Stops the stepping at once, so nothing counts on while the routine waits to open
                // the chest panel.
                updateSecondPanel = false;
                StartRoutine(ShowChestScreen());
                break;
            case RewardCountUp.Beat.MedalShown:
                RevealMedal(count.lastShownMedalIndex);
                break;
            case RewardCountUp.Beat.Finished:
                screenFinished = true;
                SetEmission(barIncrementingPFX, false);
                if (barIncrementingPFX is not null)
                    foreach (var child in barIncrementingPFX.Transform.Children)
                        SetEmission(child.Owner.GetComponent<ParticleEmitter>(), false);
                // Either way ends in ScreenFinish: the offer calls it when declined or when its
                // chest has been dealt with.
                if (showRewardChestPanel())
                    Invoke(ShowGameEndReward, 0.2f);
                else
                    ScreenFinish();
                break;
        }
        // Nothing is redrawn during the opening delay unless a beat arrives.
        if (count.delay <= 0 || beat != RewardCountUp.Beat.None)
            UpdateSecondPanelUI();
    }

    /// <summary>A medal's turn: fully shown, centred in the strip, and popping once it is there.</summary>
    void RevealMedal(int index)
    {
        if (index < 0 || index >= spawnedMedals.Count)
            return;
        var medal = spawnedMedals[index];
        // The strip is revealed from the end, so index + 1 is the medal shown just before. For the
        // last medal that index lies outside the list and Idle ignores it.
        Idle(index + 1);
        medal.SetAlpha(1);
        if (medalScrollCenter is not null)
            medalScrollCenter.CenterOnItem(
                medal.Transform,
                snap: false,
                onComplete: () => medal.animator?.SetBool("Pop", true)
            );
        else
            medal.animator?.SetBool("Pop", true);
    }

    /// <summary>Sets a medal of the strip, when there is one at that place, to its resting pose.</summary>
    void Idle(int index)
    {
        if (index >= 0 && index < spawnedMedals.Count)
            spawnedMedals[index].animator?.SetTrigger("EORIdle");
    }

    public void UpdateSecondPanelUI()
    {
        if (count is null)
            return;
        SetText(addedXPText, "+" + Localisation.Format("PLAYER_ADDXP", (int)count.lerpXPLeftToAdd));
        SetText(addedCoinsText, ((int)count.lerpCoinsLeftToAdd).ToString());
        SetText(currentXPText, ((int)count.lerpXP).ToString());
        SetText(totalXPText, count.lerpMaxXP.ToString());
        SetText(dialLevelText, count.lerpLevel.ToString());
        float span = barEndValue - barStartValue;
        // At least 1, so a level that needs no XP does not divide by zero.
        float max = Math.Max(count.lerpMaxXP, 1);
        // The front fill shows the target. With a bar from 0 to 1 and a final 300 of 1200 XP it
        // stands at 0.25, but it is full while an earlier level is counting, or once medals push
        // the XP past that target.
        if (xpDialFill is not null)
            xpDialFill.FillAmount =
                count.lerpLevel != count.finalLevel || count.lerpXP > count.finalXP
                    ? barEndValue
                    : barStartValue + count.finalXP / max * span;
        // The second fill follows the running value: 150 of 1200 XP gives 0.125.
        float delayed = barStartValue + count.lerpXP / max * span;
        if (xpDialDelayedFill is not null)
            xpDialDelayedFill.FillAmount = delayed;
        if (barIncrementingPFX is not null && xpDialDelayedFill is not null)
        {
            // Puts the marker at the tip of the running fill, going clockwise from the top: 0 lies
            // straight above the centre, 0.25 to its right and 0.5 below.
            float angle = delayed * 2 * MathF.PI - MathF.PI / 2;
            var centre = xpDialDelayedFill.Transform.Position;
            var marker = barIncrementingPFX.Transform;
            marker.Position =
                centre
                + new Vector3(MathF.Cos(angle) * barRadius, -MathF.Sin(angle) * barRadius, 0);
            // Turns the marker along the radius, with half a turn added in the left half. At 0.625
            // the angle is -135 degrees, which becomes 45.
            float z =
                MathF.Atan2(marker.Position.Y - centre.Y, marker.Position.X - centre.X)
                * 180
                / MathF.PI;
            marker.LocalEulerAngles = new Vector3(0, 0, delayed >= 0.5f ? z + 180 : z);
        }
        if (count.isLerpingXP)
            Audio.Play("UI_Tick");
    }

    IEnumerator ShowChestScreen()
    {
        if (onLevelIncreasedPFX is not null)
        {
            Audio.Play("UI_Upgrade");
            Audio.Play("Music_Reward");
            // Switched off and on again so that the effect restarts if an earlier level-up left it
            // active.
            onLevelIncreasedPFX.SetActive(false);
            onLevelIncreasedPFX.SetActive(true);
        }
        yield return Wait.Seconds(delayBeforeShowingChestPanel);
        if (!HasChestScreen)
        {
            // Without a chest screen the chest waits in the inventory and the counting goes on.
            ContinueFromLevelUpChestPanel();
            yield break;
        }
        ShowPodium(false);
        levelUpChestPanel?.SetActive(true);
        // The chest panel has to be pressed, so the input blocked for the count is opened here and
        // blocked again on continuing.
        SetPanelInput(true);
        barIncrementingPFX?.Owner.SetActive(false);
        if (count is not null)
            count.isLerpingXP = false;
        Audio.Play("UI_Loot_Spawn");
    }

    /// <summary>
    /// Undoes the pause of a level-up, whether the chest panel was opened or skipped for want of a
    /// chest screen. The count is resumed before updateSecondPanel lets OnUpdate step it again.
    /// </summary>
    public void ContinueFromLevelUpChestPanel()
    {
        ShowPodium(true);
        levelUpChestPanel?.SetActive(false);
        SetPanelInput(false);
        barIncrementingPFX?.Owner.SetActive(true);
        count?.Resume();
        updateSecondPanel = true;
        Audio.Play("UI_Select");
    }

    public void AdvanceSecondStage()
    {
        nextButton?.SetActive(false);
        if (count is null)
            return;
        // Read before Skip, which may move the index. With five medals and index 3 shown last, the
        // loop reveals 2, 1 and 0; Min keeps it within the strip when fewer widgets than medals
        // were made.
        int before = count.lastShownMedalIndex;
        count.Skip();
        for (int i = Math.Min(before, spawnedMedals.Count) - 1; i >= 0; i--)
        {
            // Rests the neighbour above; medal 0 gets its rest from ScreenFinish.
            Idle(i + 1);
            spawnedMedals[i].SetAlpha(1);
        }
    }

    void SetPanelInput(bool on)
    {
        if (panelRaycaster is not null)
            panelRaycaster.BlocksRaycasts = on;
    }

    static void SetEmission(ParticleEmitter? emitter, bool on)
    {
        if (emitter is not null)
            emitter.EmissionEnabled = on;
    }
}
