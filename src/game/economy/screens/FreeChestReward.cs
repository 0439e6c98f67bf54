/*
 * Runs the free chest's opening as a state machine: SetState performs what a state does on entry,
 * and OnUpdate leaves the states that end by time or touch. The remaining steps come from outside:
 * FreeChestButton starts the sequence, the inventory's answer to UseChest ends CalculateRewards,
 * and the chest model's animation events call AdvanceState by name. OnChestOpenSuccessful fills
 * rewards, which ShowingPrize later reads to deal the cards. Finished puts everything back and
 * returns to ChestAppear, the resting state that the next opening starts from.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;
using Vantor.Platform.Input;
using Vantor.Platform.UI;
using States = Vantor.Game.Economy.ChestRewardScreen.States;

namespace Vantor.Game.Economy;

/// <summary>The free-chest screen: rolls a Free chest, which opens on a touch, shows its card and waits to be closed.</summary>
public sealed class FreeChestReward : Component, IAnimationEventReceiver
{
    public const int NUM_REWARDS_FROM_CHEST = 3;
    static FreeChestReward? current;

    public static FreeChestReward? instance => current.OrNone();

    public Func<SceneObject>? chestTemplate;
    public SceneObject? chestParentContainer;
    public string animOpenTrigger = "Open";
    public string animDisappearTrigger = "Disappear";
    public ModelView? camera3D;
    public SceneObject? rewardCardParentContainer;
    public Func<SceneObject>? rewardCardTemplate;
    public Button? OKButton;
    public LootBox? lootBoxScript;
    public States state = States.ChestAppear;
    public ChestRewardCard[] rewardCards = [];
    /// <summary>
    /// One slot per card position; a null slot leaves its card hidden.
    /// </summary>
    public readonly ChestRewardScreen.Reward?[] rewards = new ChestRewardScreen.Reward?[
        NUM_REWARDS_FROM_CHEST
    ];
    /// <summary>
    /// Clock time of the latest SetState; the timed states measure their duration from it, so
    /// assigning state directly would leave a stale start.
    /// </summary>
    public float stateStartTime;
    public float cameraStartingOrthoSize = 4;
    public float rewardsShowingDuration = 0.5f;
    public float prizeDisplayDuration = 2;
    public float disappearAnimDuration = 0.5f;
    public float zoomedInOrthoSize = 2.5f;

    /// <summary>Leaves the screen for the menu; found on the screen when it wakes.</summary>
    public PanelSwitchNotifier? panelSwitchNotifier;

    /// <summary>
    /// Kept in a field so that OnDestroy removes the same key that OnWake added.
    /// </summary>
    AndroidBackButtonHandler.ScreenKey backKey;

    protected override void OnWake()
    {
        current = this;
        panelSwitchNotifier = GetComponent<PanelSwitchNotifier>();
        // The back key is this screen's own way out of the reveal, where its home button is off.
        backKey = new(() => Owner.ActiveInHierarchy, OnAndroidBackButtonPushed);
        AndroidBackButtonHandler.ScreenKeys.Add(backKey);
        if (chestTemplate is not null && lootBoxScript.OrNone() is null)
        {
            lootBoxScript = LootBox.CreateIn(chestTemplate, chestParentContainer);
        }
        if (lootBoxScript is not null)
        {
            lootBoxScript.SwapMaterials(ChestTypes.Free, special: false);
            // Linked after the chest is built, because its animation events must reach
            // OnAnimationEvent; without them nothing in OnUpdate would move the screen out of
            // Opening.
            AnimationEventRelay.LinkChildAnimRelays(Owner);
        }
        if (rewardCardTemplate is not null && rewardCards.Length == 0)
        {
            rewardCards = ChestRewardCard.CreateHidden(
                rewardCardTemplate,
                rewardCardParentContainer,
                NUM_REWARDS_FROM_CHEST
            );
        }
    }

    /// <summary>Shown with no chest being opened (no video watched), the screen offers its close button at once.</summary>
    protected override void OnEnable()
    {
        if (state == States.ChestAppear)
            OKButton?.Owner.SetActive(true);
    }

    protected override void OnDestroy()
    {
        AndroidBackButtonHandler.ScreenKeys.Remove(backKey);
        // A newer screen may already have taken the slot, so only the current holder clears it.
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Relies on the numeric order of States: each state's successor is the next value, so
    /// reordering or inserting members changes the sequence.
    /// </summary>
    public void AdvanceState() => SetState(state + 1);

    /// <summary>An event of the chest model's clips, relayed: calls the screen's operation of that name.</summary>
    public void OnAnimationEvent(string name, int argument)
    {
        if (name == nameof(AdvanceState))
            AdvanceState();
        else
            Log.Error($"FreeChestReward has no operation \"{name}\" for an animation event");
    }

    public void ResetState() => SetState(States.ChestAppear);

    public void SetFinishState() => SetState(States.Finished);

    /// <summary>
    /// Enters a state, restarts its clock and performs its entry actions once. Calling it with the
    /// current state runs those actions again; for CalculateRewards that would use another chest.
    /// </summary>
    public void SetState(States s)
    {
        state = s;
        stateStartTime = Clock.Time;
        switch (s)
        {
            case States.ChestAppear:
            case States.NextChestFallingIn:
                break;
            case States.CalculateRewards:
                OKButton?.Owner.SetActive(false);
                UICurrencyController.instance?.SetButtonsEnabled(false);
                lootBoxScript?.lootBoxAnimator?.Play("FX_LootBox_Intro");
                // The screen stays in this state until one of the two callbacks arrives: success
                // advances it, failure returns it to ChestAppear.
                SaveGameBase<SaveGameInventory>.Instance.UseChest(
                    ChestTypes.Free,
                    OnChestOpenSuccessful,
                    OnChestOpenFailed,
                    1
                );
                break;
            case States.Idle:
                lootBoxScript?.lootBoxAnimator?.SetTrigger(ChestRewardScreen.ExcitedTrigger);
                Audio.Play("UI_Loot_Unlock");
                break;
            case States.Opening:
                lootBoxScript?.lootBoxAnimator?.SetTrigger(animOpenTrigger);
                break;
            case States.Open:
                Audio.Play("UI_Loot_Open");
                lootBoxScript?.lootBoxAnimator?.SetOpenEffect(true);
                break;
            case States.ShowingPrize:
                // Cards and rewards are paired by index, and the index is also the card's
                // position. The card array must therefore not be longer than
                // NUM_REWARDS_FROM_CHEST.
                for (int i = 0; i < rewardCards.Length; i++)
                    if (rewards[i] is { } reward)
                    {
                        rewardCards[i].Owner.SetActive(true);
                        rewardCards[i]
                            .Populate(reward, (ChestRewardCard.Positions)i, playAnim: true);
                    }
                break;
            case States.ChestDisappear:
                lootBoxScript?.lootBoxAnimator?.SetTrigger(animDisappearTrigger);
                break;
            case States.NextChestOrClaimPrompt:
                OKButton?.Owner.SetActive(true);
                lootBoxScript?.lootBoxAnimator?.SetOpenEffect(false);
                break;
            case States.Finished:
                // The nested call makes ChestAppear the state that remains, so Finished never
                // lasts until the next OnUpdate. The clean-up below still runs afterwards, since
                // entering ChestAppear itself touches nothing.
                SetState(States.ChestAppear);
                OKButton?.Owner.SetActive(false);
                foreach (var card in rewardCards)
                    card.Owner.SetActive(false);
                // Undoes the zoom that ShowingPrize leaves on the camera.
                if (camera3D is not null)
                    camera3D.Zoom = 1;
                UICurrencyController.instance?.SetButtonsEnabled(true);
                break;
            default:
                throw new InvalidOperationException("Unhandled State " + s);
        }
    }

    protected override void OnUpdate()
    {
        float since = Clock.Time - stateStartTime;
        // States without a case here wait for a callback, an animation event or a button.
        switch (state)
        {
            case States.Idle:
                // A finger that is already down when Idle begins counts as well, not just a new
                // press.
                if (Input.WasPointerPressed() || Input.TouchCount > 0)
                    AdvanceState();
                break;
            case States.Open:
                if (since >= rewardsShowingDuration)
                    AdvanceState();
                break;
            case States.ShowingPrize:
                // Moves the view size linearly from the starting to the zoomed-in value and
                // expresses it relative to the start. With 4, 2.5 and 2 seconds, Zoom is 1 at the
                // start, 3.25 / 4 = 0.8125 after one second and 0.625 at the end.
                if (camera3D is not null)
                    camera3D.Zoom =
                        (
                            cameraStartingOrthoSize
                            + (zoomedInOrthoSize - cameraStartingOrthoSize)
                                * (since / prizeDisplayDuration)
                        ) / cameraStartingOrthoSize;
                if (since >= prizeDisplayDuration)
                    AdvanceState();
                break;
            case States.ChestDisappear:
                if (since >= disappearAnimDuration)
                    AdvanceState();
                break;
            case > States.Finished:
                throw new InvalidOperationException("Unhandled State " + state);
        }
    }

    /// <summary>
    /// Receives the rolled ids, with duplicates matched to them by index and time giving the next
    /// free chest. The rewards must be complete before AdvanceState, as the later states only read
    /// them.
    /// </summary>
    public void OnChestOpenSuccessful(
        List<string> ids,
        List<string> duplicates,
        string time,
        bool isFree
    )
    {
        PlayerProfile.AddStat(PlayerProfileStats.FreeChestOpen, 1);
        PlayfabManager.instance?.LogEvent(
            "purchased_chest",
            new Dictionary<string, object> { ["chest_type"] = "Free" }
        );
        if (PlayfabManager.instance is { } account)
            account.nextFreeChestTime = ConvertTime(time);
        // Removes the previous chest's rewards; otherwise a roll with fewer ids would show old
        // cards again.
        Array.Clear(rewards);
        // Starts at a random slot and wraps round, so the place of a card does not give away its
        // order in the roll. With two ids and a start of 2, they land in slots 2 and 0, and slot 1
        // stays empty.
        int a = GameRandom.Shared.Range(0, NUM_REWARDS_FROM_CHEST);
        for (int i = 0; i < ids.Count; i++)
        {
            // A missing entry in a shorter duplicates list is read as not a duplicate.
            string dup = i < duplicates.Count ? duplicates[i] : "";
            rewards[a] = new ChestRewardScreen.Reward(ids[i], dup);
            // Only a real item owned for the first time is reported; currency and duplicates are
            // left out.
            if (!ChestRoll.IsCurrencyId(ids[i]) && dup.Length == 0)
                EconomyLinks.NewItemSeen(ids[i]);
            a = (a + 1) % NUM_REWARDS_FROM_CHEST;
        }
        EconomyLinks.RefreshLoadout();
        PanelManager.ShowIfHeld(PanelID.SpinningAnimator, false);
        AdvanceState();
    }

    public void OnChestOpenFailed()
    {
        PanelManager.ShowIfHeld(PanelID.SpinningAnimator, false);
        ChestRewardScreen.ShowOpenFailedPopup();
        // Back to rest before leaving, so that the next visit can start a new opening.
        SetState(States.ChestAppear);
        // The store buttons come back even though the opening never reached its end.
        UICurrencyController.instance?.SetButtonsEnabled(true);
        panelSwitchNotifier?.Switch();
    }

    public static DateTime ConvertTime(string text) => PlayfabManager.ConvertTime(text);

    /// <summary>
    /// At the prompt the key finishes and goes to the main menu; in Idle it opens the chest as a
    /// touch would. In other states it does nothing, so a running opening is not cut short.
    /// </summary>
    public void OnAndroidBackButtonPushed()
    {
        if (state == States.NextChestOrClaimPrompt)
        {
            SetState(States.Finished);
            ChestFadeOut.Leave(PanelID.MainMenu);
        }
        else if (state == States.Idle)
            SetState(States.Opening);
    }
}
