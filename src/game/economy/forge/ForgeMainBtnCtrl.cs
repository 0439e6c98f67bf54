using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The main menu's forge button: its video and receive badges, and the way to the forge once the clock is known.</summary>
public sealed class ForgeMainBtnCtrl : Component
{
    public SceneObject? m_notification_video;
    public SceneObject? m_notification_receive;
    public PanelNotifier? m_panelNotifier;

    protected override void OnEnable()
    {
        if (ForgeManager.Instance is not { } forge)
            return;
        forge.MainNotificationDelegate += NotificationDelegate;
        forge.RefreshCountDown();
    }

    protected override void OnDisable()
    {
        if (ForgeManager.Instance is { } forge)
            forge.MainNotificationDelegate -= NotificationDelegate;
    }

    public void NotificationDelegate(ForgeManager.ForgeNotificationState state)
    {
        switch (state)
        {
            case ForgeManager.ForgeNotificationState.Receive:
                m_notification_video?.SetActive(false);
                m_notification_receive?.SetActive(true);
                break;
            case ForgeManager.ForgeNotificationState.Video:
                m_notification_video?.SetActive(true);
                m_notification_receive?.SetActive(false);
                break;
            case ForgeManager.ForgeNotificationState.Null:
                m_notification_video?.SetActive(false);
                m_notification_receive?.SetActive(false);
                break;
        }
    }

    /// <summary>The forge counts against the network clock, so it opens only once that clock is known.</summary>
    public void OnButtonDownDelegate()
    {
        if (Global.IsAlreadyGetTime)
        {
            m_panelNotifier?.TransitionAll();
            return;
        }
        Rewards.RewardPopups.Single("NETWORK_TITLE", "Forge_RefreshTime", "YES");
    }
}
