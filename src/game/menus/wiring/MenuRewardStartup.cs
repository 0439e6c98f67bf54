using Vantor.Game.Core;
using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The reward features' steps of the menu's start-up, and the sign-in button's dot.</summary>
public sealed class MenuRewardStartup : Component
{
    /// <summary>The sign-in screen may open by itself this long after the menu starts, seconds.</summary>
    const float DailyPanelDelay = 1;

    /// <summary>How often the sign-in dot is brought up to date, seconds.</summary>
    const float DotInterval = 1;

    public SceneObject? signInDot;
    public PopupWindowUI? popups;

    protected override void OnStart()
    {
        RewardHooks.MenuStartEarly();
        if (SaveGameManager.isRefresh == 0)
            Invoke(ShowDailyPanel, DailyPanelDelay);
        RewardHooks.MenuStartLate();
        InvokeRepeating(RefreshDot, 0, DotInterval);
    }

    void ShowDailyPanel()
    {
        bool popupsShown = popups?.IsShowing() == true;
        bool show = RewardHooks.ShowDailyPanel(popupsShown);
        if (PanelManager.Instance is not { } panels || !panels.HasScreen(PanelID.DailyRward))
            return;
        // Not offered now: the panel is put away, as the start-up always leaves it one way or the other.
        if (show)
            panels.EnableScreen(PanelID.DailyRward);
        else
            panels.DisableScreen(PanelID.DailyRward);
    }

    void RefreshDot()
    {
        bool show = RewardHooks.ShowDailyTips();
        if (signInDot is not null && signInDot.ActiveSelf != show)
            signInDot.SetActive(show);
    }
}
