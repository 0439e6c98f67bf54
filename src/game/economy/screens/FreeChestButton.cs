/*
 * Drives the menu's free chest from the account's next free time. OnUpdate compares that time with
 * the clock each frame and switches between the free look and a countdown. A click requests a
 * rewarded video, whose answer arrives in FreeChest; an accepted answer switches panels and starts
 * the opening on FreeChestReward. The next free time is set there, once the chest has been opened,
 * which brings the countdown back here.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The main menu's free chest: while it is free a video opens the free-chest screen, which rolls a Free chest;
/// otherwise it counts down to the next free one.
/// </summary>
public sealed class FreeChestButton : Component
{
    /// <summary>Seconds between two countdown refreshes.</summary>
    const float CountDownInterval = 0.5f;

    public bool m_isFreeChest;
    public IStateAnimator? lootBoxScript;
    public Button? freeChestBtton;
    public SceneObject? lootBoxObj;
    public SceneObject? videoObj;
    public SceneObject? timeObj;
    public Label? TimeText;
    public string formatTime = "";
    public PanelNotifier? panelSwitchNotifier;
    public FreeChestReward? freeChestReward;
    public float updateCountDownDelta;

    /// <summary>Now is at or past the next free time.</summary>
    public bool isFreeChest
    {
        get
        {
            m_isFreeChest =
                PlayfabManager.instance is not { } account
                || Clock.UtcNow >= account.nextFreeChestTime;
            return m_isFreeChest;
        }
    }

    protected override void OnWake()
    {
        freeChestBtton ??= GetComponent<Button>();
        panelSwitchNotifier ??= GetComponent<PanelNotifier>();
        freeChestReward ??= FreeChestReward.instance;
        // Blanks the label until the first countdown refresh, which comes up to half a second
        // after the timer starts.
        if (TimeText is not null)
            TimeText.Text = "";
    }

    protected override void OnEnable()
    {
        if (PlayfabManager.instance is null)
            return;
        Show(isFreeChest);
    }

    protected override void OnUpdate()
    {
        if (isFreeChest)
        {
            Show(true);
            return;
        }
        updateCountDownDelta += Clock.DeltaTime;
        if (updateCountDownDelta < CountDownInterval)
            return;
        // Restarts from zero instead of subtracting the interval, so the time a slow frame ran
        // over is dropped; the text is computed from the clock and does not drift.
        updateCountDownDelta = 0;
        Show(false);
        UpdateCountDown();
    }

    void Show(bool free)
    {
        lootBoxScript?.SetBool("Active", free);
        if (freeChestBtton is not null)
            freeChestBtton.Interactable = free;
        videoObj?.SetActive(free);
        timeObj?.SetActive(!free);
    }

    public void UpdateCountDown()
    {
        if (TimeText is null || PlayfabManager.instance is not { } account)
            return;
        // Taken afresh from the account's time, so a wait of 3 hours, 5 minutes and 9 seconds
        // reads 03:05:09.
        var span = account.nextFreeChestTime - Clock.UtcNow;
        TimeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            span.Hours,
            span.Minutes,
            span.Seconds
        );
    }

    public void FreeChestButtonClick()
    {
        // In this tutorial state the click is ignored before any video is requested.
        if (PlayerProfile.GetIsInTutorialState(PlayerProfile.TutorialStates.HasClaimedChest))
            return;
        Rewards.RewardedVideo.Request(FreeChest);
    }

    public void FreeChest(QuenloAdvertState state)
    {
        if (!StoreVideoResult.Handle(state, "FreeChest", "FreeChestResult"))
            return;
        panelSwitchNotifier?.TransitionAll();
        // Looked up after the panel switch, falling back to the screen's static instance, because
        // the reference taken in OnWake is empty if that screen had not woken by then.
        var screen = freeChestReward.OrNone() ?? FreeChestReward.instance;
        // Only a resting screen is started; advancing one that is already opening would skip a
        // step of its sequence.
        if (screen is not null && screen.state == ChestRewardScreen.States.ChestAppear)
            screen.AdvanceState();
    }
}
