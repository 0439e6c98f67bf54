/*
 * Runs the opening sequence as a state machine: SetState does the work of entering a state, and
 * OnUpdate leaves the timed ones. A normal run goes from ChestAppear to CalculateRewards, where
 * Inventory.UseChest answers through OnChestOpenSuccessful or OnChestOpenFailed, then through
 * Idle, Opening, Open, ShowingPrize and ChestDisappear to the prompt. From there it loops through
 * NextChestFallingIn back to CalculateRewards, or passes through Finished to ChestAppear. Success
 * fills the rewards slots that EnterShowingPrize later puts on the cards. Timing rests on state
 * and stateStartTime changing together, so a change of state has to go through SetState.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Audio;

namespace Vantor.Game.Economy;

public sealed partial class ChestRewardScreen
{
    /// <summary>
    /// Requests made while the carousel scrolls are dropped, not queued; a timed state simply asks
    /// again on the next update.
    /// </summary>
    public void SetState(States s)
    {
        if (scrollState != ScrollStates.NotScrolling)
            return;
        // Kept because EnterCalculateRewards must tell a first opening from a chained one after
        // state has been overwritten.
        var previous = state;
        state = s;
        stateStartTime = Clock.Time;
        switch (s)
        {
            case States.ChestAppear:
                EnterChestAppear();
                break;
            case States.CalculateRewards:
                EnterCalculateRewards(previous);
                break;
            case States.Idle:
                lootBoxScript?.lootBoxAnimator?.SetTrigger(ExcitedTrigger);
                Audio.Play("UI_Loot_Unlock");
                PlayButtons("Off");
                SetInteractable(false);
                break;
            case States.Opening:
                preOpenButtonContainer?.SetActive(false);
                lootBoxScript?.lootBoxAnimator?.SetTrigger(animOpenTrigger);
                break;
            case States.Open:
                Audio.Play("UI_Loot_Open");
                if (chestType is ChestTypes.Epic or ChestTypes.Legendary)
                {
                    Presentation.CameraShake.chestInstance?.StartCameraShake(
                        StaticStrings.CameraShakes.chestOpen
                    );
                }
                lootBoxScript?.lootBoxAnimator?.SetOpenEffect(true);
                pfxToDisableOnChestDisappear?.SetActive(false);
                break;
            case States.ShowingPrize:
                EnterShowingPrize();
                break;
            case States.ChestDisappear:
                lootBoxScript?.lootBoxAnimator?.SetTrigger(animDisappearTrigger);
                break;
            case States.NextChestOrClaimPrompt:
                EnterPrompt();
                break;
            case States.NextChestFallingIn:
                ResetFromChestAppear();
                Audio.Play("UI_Loot_Spawn");
                break;
            case States.Finished:
                // Finished lasts no time: this nested call enters ChestAppear at once, with
                // isOuhuangChest still set until it returns.
                SetState(States.ChestAppear);
                if (isOuhuangChest)
                    RotateChest.BlockDragging = false;
                isOuhuangChest = false;
                break;
            default:
                throw new InvalidOperationException("Unhandled State " + s);
        }
        // An entry step may itself have changed the state, as Finished does. The inner call has
        // then raised the event for the new state, and this one stays silent.
        if (state == s)
            StateEntered?.Invoke(s);
    }

    void PlayButtons(string name)
    {
        chestQuantityLayout?.Play(name);
        openButtonAnimator?.Play(name);
        buyButtonAnimator?.Play(name);
        backButtonAnimator?.Play(name);
    }

    void SetInteractable(bool on)
    {
        if (backButton is not null)
            backButton.Interactable = on;
        if (buyChestButton?.button is not null)
            buyChestButton.button.Interactable = on;
        if (openChestButton is not null)
            openChestButton.Interactable = on;
    }

    void EnterChestAppear()
    {
        UICurrencyController.instance?.SetButtonsEnabled(
            PlayerProfile.GetStatInt(PlayerProfileStats.HasPlayedTutorial, 0) > 3
        );
        PlayButtons("On");
        Audio.Play("UI_Loot_Spawn");
        if (backButton is not null)
            backButton.Interactable = true;
        preOpenButtonContainer?.SetActive(true);
        preOpenHierarchy?.SetActive(true);
        ResetFromChestAppear();
        lootBoxScript?.lootBoxAnimator?.SetGlowEmission(true);
        lootBoxScript?.SwapMaterials(chestType, special: false);
        // Covers the case where the last chest of this kind was just opened.
        if (!CurrentOwned)
            kindHierarchyOnlyIfHasChests[(int)chestType]?.SetActive(false);
        ChestScreenRarityTitle.ShowOnly(chestType);
        // OnUpdate treats 0 as not running, so a small positive value starts the growth of the
        // side chests.
        growChestsProgress = 0.01f;
        pfxToDisableOnChestDisappear?.SetActive(true);
        UpdateNotifications();
        UpdateChestParentActive();
    }

    /// <summary>
    /// Clears away the last reveal and replays the intro clip. Shared by ChestAppear and
    /// NextChestFallingIn, so a chained opening also starts with hidden cards and the zoom back at
    /// 1.
    /// </summary>
    void ResetFromChestAppear()
    {
        postOpenHierarchy?.SetActive(false);
        lootBoxScript?.lootBoxAnimator?.Play(animIntroName);
        foreach (var card in rewardCards)
            card.Owner.SetActive(false);
        if (camera3D is not null)
            camera3D.Zoom = 1;
    }

    void EnterCalculateRewards(States previous)
    {
        UICurrencyController.instance?.SetButtonsEnabled(false);
        // Coming from NextChestFallingIn the side chests are already shrunk; shrinking again would
        // make them pop back and vanish a second time.
        if (previous == States.ChestAppear)
            shrinkChestsProgress = 0.01f;
        ChestScreenRarityTitle.HideAll();
        scrollFinishedPFX?.SetActive(false);
        lootBoxScript?.lootBoxAnimator?.SetGlowEmission(false);
        UpdateNotifications();
        UpdateChestParentActive();
        // The special opening spends a Free chest while chestType keeps the kind on screen. The
        // state then waits for one of the two callbacks.
        var kind = isOuhuangChest ? ChestTypes.Free : chestType;
        Inventory.UseChest(kind, OnChestOpenSuccessful, OnChestOpenFailed, 1);
    }

    void EnterShowingPrize()
    {
        // Counts cards shown, not slots: with NUM_CONSUME at 2 and slot 0 empty, slot 1 takes
        // Right.
        int shown = 0;
        for (int i = 0; i < NUM_CONSUME && i < rewardCards.Length; i++)
        {
            if (rewards[i] is not { } reward)
                continue;
            var position = NUM_CONSUME switch
            {
                1 => ChestRewardCard.Positions.Middle,
                2 => shown == 0 ? ChestRewardCard.Positions.Right : ChestRewardCard.Positions.Left,
                _ => (ChestRewardCard.Positions)Math.Min(i, 2),
            };
            rewardCards[i].Owner.SetActive(true);
            rewardCards[i].Populate(reward, position, playAnim: true);
            shown++;
        }
        preOpenHierarchy?.SetActive(false);
        postOpenHierarchy?.SetActive(true);
        postOpenButtonContainer?.SetActive(false);
    }

    void EnterPrompt()
    {
        postOpenButtonContainer?.SetActive(true);
        // Read at the prompt rather than at the start of the opening, so it reflects what is owned
        // now. The special opening offers only the okay button, whatever is owned.
        bool more = !isOuhuangChest && CurrentOwned;
        if (isOuhuangChest)
            lootBoxScript?.SwapMaterials(chestType, special: false);
        okayButton?.Owner.SetActive(!more);
        nextChestButton?.Owner.SetActive(more);
        lootBoxScript?.lootBoxAnimator?.SetOpenEffect(false);
    }

    /// <summary>
    /// Receives the granted ids once UseChest succeeds. The two lists run in parallel, and where
    /// duplicates is shorter the remaining ids count as new. With no ids the slots stay null, and
    /// the sequence runs on without a card.
    /// </summary>
    public void OnChestOpenSuccessful(
        List<string> ids,
        List<string> duplicates,
        string text,
        bool isFree
    )
    {
        Array.Clear(rewards);
        // The random start decides which reward lands in slot 0, the only one shown while
        // NUM_CONSUME is 1. With three ids and a at 2 the slots fill in the order 2, 0, 1, so the
        // card shows ids[1]. With two ids and a at 1, slot 0 stays empty and is given the reward
        // of slot 1 below.
        int a = ids.Count > 0 ? GameRandom.Shared.Range(0, ids.Count) : 0;
        var stat = chestType switch
        {
            ChestTypes.Common => PlayerProfileStats.CommonChestOpen,
            ChestTypes.Rare => PlayerProfileStats.RareChestOpen,
            ChestTypes.Epic => PlayerProfileStats.EpicChestOpen,
            ChestTypes.Legendary => PlayerProfileStats.LegendaryChestOpen,
            _ => throw new InvalidOperationException(
                "Unhandled chest type in ChestRewardScreen.OnChestOpenSuccessful"
            ),
        };
        PlayerProfile.AddStat(stat, 1);
        for (int i = 0; i < ids.Count; i++)
        {
            string dup = i < duplicates.Count ? duplicates[i] : "";
            // Slots follow the granted ids; a roll gives at most three.
            rewards[a % NUM_REWARDS_FROM_CHEST] = new Reward(ids[i], dup);
            if (!ChestRoll.IsCurrencyId(ids[i]) && dup.Length == 0)
                EconomyLinks.NewItemSeen(ids[i]);
            a = (a + 1) % NUM_REWARDS_FROM_CHEST;
        }
        // With one slot the card shown is slot 0: the reward goes there whatever a was.
        if (NUM_CONSUME == 1 && rewards[0] is null)
            rewards[0] = rewards.FirstOrDefault(r => r is not null);
        EconomyLinks.RefreshLoadout();
        if (InChestTutorial())
        {
            PlayerProfile.SetStat(
                PlayerProfileStats.HasPlayedTutorial,
                (int)PlayerProfile.TutorialStates.HasClaimedChest
            );
            PlayfabManager.instance?.LogEvent(StaticStrings.AnalyticEvents.tutorialChestOpen, null);
        }
        PlayfabManager.instance?.LogEvent(
            StaticStrings.AnalyticEvents.chestOpened,
            new Dictionary<string, object>
            {
                [StaticStrings.AnalyticParameters.chestType] = chestType.ToString(),
            }
        );
        HideSpinner();
        // The opening is still in CalculateRewards here, so adding one gives Idle.
        SetState(state + 1);
    }

    /// <summary>
    /// Undoes what the attempt set up: the spinner, the special flag and the drag block.
    /// Re-entering ChestAppear restores the chest's normal materials and grows the side chests
    /// back.
    /// </summary>
    public void OnChestOpenFailed()
    {
        HideSpinner();
        ShowOpenFailedPopup();
        if (isOuhuangChest)
        {
            isOuhuangChest = false;
            RotateChest.BlockDragging = false;
        }
        SetState(States.ChestAppear);
    }

    static void HideSpinner() => PanelManager.ShowIfHeld(PanelID.SpinningAnimator, false);

    protected override void OnUpdate()
    {
        float dt = Clock.DeltaTime;
        if (
            shrinkChestsProgress > 0
            && shrinkChestsProgress < removeCarouselChestsOnOpeningChestDuration
        )
        {
            // Clamped to land exactly on the duration: that fails the test above, so the animation
            // stops after one last step with the curve at its end value.
            shrinkChestsProgress = MathF.Min(
                shrinkChestsProgress + dt,
                removeCarouselChestsOnOpeningChestDuration
            );
            ScaleSides(
                disappearChestCurve(
                    shrinkChestsProgress / removeCarouselChestsOnOpeningChestDuration
                )
            );
        }
        else if (
            growChestsProgress > 0
            && growChestsProgress < reAddCarouselChestsAfterChestOpenDuration
        )
        {
            growChestsProgress = MathF.Min(
                growChestsProgress + dt,
                reAddCarouselChestsAfterChestOpenDuration
            );
            ScaleSides(
                appearChestCurve(growChestsProgress / reAddCarouselChestsAfterChestOpenDuration)
            );
        }
        float since = Clock.Time - stateStartTime;
        switch (state)
        {
            case States.ChestAppear:
                UpdateChestAppear(dt);
                break;
            case States.Idle:
                // Idle waits for no input; it lasts until the first update after it is entered.
                SetState(States.Opening);
                break;
            case States.Open:
                if (since >= rewardsShowingDuration)
                    AdvanceState();
                break;
            case States.ShowingPrize:
                // The zoom moves linearly from 1 towards zoomedInOrthoSize /
                // cameraStartingOrthoSize. With sizes 4 and 2.5 over 2 seconds, after 1 second
                // size is 3.25 and Zoom 0.8125. The last value holds until ResetFromChestAppear.
                if (since < prizeDisplayDuration)
                {
                    float size =
                        cameraStartingOrthoSize
                        + (zoomedInOrthoSize - cameraStartingOrthoSize)
                            * (since / prizeDisplayDuration);
                    if (camera3D is not null)
                        camera3D.Zoom = size / cameraStartingOrthoSize;
                }
                else
                    AdvanceState();
                break;
            case States.ChestDisappear:
                if (since >= disappearAnimDuration)
                    AdvanceState();
                break;
            case States.NextChestFallingIn:
                // AdvanceState would lead to Finished from here, so the loop back is named
                // outright.
                if (since >= nextChestFallInDuration)
                    SetState(States.CalculateRewards);
                break;
            // These leave by other means: a callback, the end of the open clip, or the player's
            // choice. Finished has already given way to ChestAppear.
            case States.CalculateRewards:
            case States.Opening:
            case States.NextChestOrClaimPrompt:
            case States.Finished:
                break;
            default:
                throw new InvalidOperationException("Unhandled State " + state);
        }
    }

    /// <summary>
    /// The factor is a share of the remembered scale, so 1 restores the size read at wake even
    /// where the two sides differ.
    /// </summary>
    void ScaleSides(float f)
    {
        if (leftChestImage is not null)
            leftChestImage.Transform.LocalScale = new Vector3(f * leftScale);
        if (rightChestImage is not null)
            rightChestImage.Transform.LocalScale = new Vector3(f * rightScale);
    }

    /// <summary>Tells the player the chest could not be opened; both chest screens show the same popup.</summary>
    internal static void ShowOpenFailedPopup() =>
        MenuManager.instance?.popupController?.PopupOrQueue(
            PopupInfo.Notice(
                GUIUtils.GetTermTranslation("CHEST_OPEN_FILD_TITLE"),
                GUIUtils.GetTermTranslation("CHEST_OPEN_FILD_CONTENT").Replace("\\n", "\n"),
                GUIUtils.GetTermTranslation("YES")
            ),
            true
        );
}
