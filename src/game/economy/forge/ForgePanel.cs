/*
 * Shows the forge's state and follows it while the panel is enabled. OnEnable subscribes to the
 * forge's countdown, draws the panel with OnRefresh and then asks the forge to recompute. From
 * there CountDownInvoke writes the time left and, at zero, has RefreshButtonState switch to the
 * receive view. The panel holds no forge state of its own: it reads ForgeManager on each refresh,
 * and the action button calls back into OnRefresh and ShowRewardMode.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The forge screen: the countdown to the next free item, or the item ready to receive, and its reward popup.</summary>
public sealed class ForgePanel : Component
{
    static ForgePanel? first;

    public static ForgePanel? Instance => first.OrNone();

    public ForgeStateBtnCtrl? m_buttonState;
    public Label? t_countDown;
    public Label? t_Tips;
    public SceneObject? m_countDownObj;
    public SceneObject? m_forgeFinishObj;
    public SceneObject? m_finishObj;
    public SceneObject? m_incompleteObj;
    public ChestObtainedScreen? showRewardPanel;
    public string t_countDownText = "";

    protected override void OnWake()
    {
        // The first panel to wake stays the shared instance, through which the action button
        // reaches it.
        if (first.OrNone() is null)
            first = this;
    }

    protected override void OnDestroy()
    {
        if (first == this)
            first = null;
    }

    protected override void OnEnable()
    {
        if (ForgeManager.Instance is not { } forge)
            return;
        // Removing before adding leaves one subscription even if the handler was already attached.
        forge.CountDownDelegate -= CountDownInvoke;
        forge.CountDownDelegate += CountDownInvoke;
        // Comes before RefreshCountDown, which can raise CountDownDelegate at once: the text
        // prefix has to be loaded by then.
        OnRefresh();
        forge.RefreshCountDown();
    }

    protected override void OnDisable()
    {
        if (ForgeManager.Instance is { } forge)
            forge.CountDownDelegate -= CountDownInvoke;
    }

    public void OnRefresh()
    {
        if (ForgeManager.Instance is not { } forge)
            return;
        // With nothing left to win only the finished view shows, so button, prefix and tips need
        // no update.
        if (forge.IsAllFinish())
        {
            m_finishObj?.SetActive(true);
            m_incompleteObj?.SetActive(false);
            return;
        }
        m_finishObj?.SetActive(false);
        m_incompleteObj?.SetActive(true);
        RefreshButtonState();
        t_countDownText = GUIUtils.GetTermTranslation("Forge_Time");
        int minutes = QuenloOnlineManager.FinishEloModeSubtractTime;
        if (t_Tips is not null)
            t_Tips.Text = string.Format(
                CultureInfo.CurrentCulture,
                GUIUtils.GetTermTranslation("Forge_Tips"),
                minutes,
                minutes * 0.5
            );
    }

    public void RefreshButtonState()
    {
        if (ForgeManager.Instance is not { } forge)
            return;
        // A ready item goes before the video offer, so no video is offered for a countdown that
        // has ended.
        if (forge.IsComplete)
        {
            m_buttonState?.SetState(ForgeStateBtnCtrl.ForgeButtonState.Receive);
            m_countDownObj?.SetActive(false);
            m_forgeFinishObj?.SetActive(true);
            return;
        }
        if (forge.ShowVideoButton())
            m_buttonState?.SetState(
                ForgeStateBtnCtrl.ForgeButtonState.Video,
                string.Format(
                    CultureInfo.InvariantCulture,
                    GUIUtils.GetTermTranslation("Forge_Button2"),
                    QuenloOnlineManager.ForgeVideoSubtractTime
                )
            );
        else
            m_buttonState?.SetState(ForgeStateBtnCtrl.ForgeButtonState.Incompleted);
        m_countDownObj?.SetActive(true);
        m_forgeFinishObj?.SetActive(false);
    }

    public void CountDownInvoke(TimeSpan remaining)
    {
        if (t_countDown is not null)
            t_countDown.Text = Countdown(t_countDownText, remaining);
        // The forge sets IsComplete before it reports zero, so this call finds the receive state.
        // Until then the button is left as it is.
        if (remaining <= TimeSpan.Zero)
            RefreshButtonState();
    }

    /// <summary>The prefix and hh:mm:ss of the hours, minutes and seconds parts (days are not shown).</summary>
    public static string Countdown(string prefix, TimeSpan t) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1:D2}:{2:D2}:{3:D2}",
            prefix,
            t.Hours,
            t.Minutes,
            t.Seconds
        );

    /// <summary>
    /// Only displays the item: GetRandomItem has already put it in the inventory, so a missing
    /// popup loses nothing.
    /// </summary>
    public void ShowRewardMode(string itemId)
    {
        if (showRewardPanel is null)
            return;
        showRewardPanel.Owner.SetActive(true);
        // The forge flag and the claim action are set before InitPanel and Populate, so that both
        // run with them in place.
        showRewardPanel.isForge = true;
        showRewardPanel.onClaim = CloseRewardPanel;
        showRewardPanel.InitPanel();
        showRewardPanel.Populate([itemId, ""]);
    }

    public void CloseRewardPanel() => showRewardPanel?.Owner.SetActive(false);
}
