using Vantor.Game.Core;
using Vantor.Game.Menus;

namespace Vantor.Game.Rewards;

/// <summary>The popups of the reward features on the menu's shared popup queue; tests may watch them.</summary>
public static class RewardPopups
{
    /// <summary>Every request made, newest last (also when no menu is there to show it).</summary>
    public static event Action<PopupInfo>? Requested;

    /// <summary>A single-option popup of three terms, translated now, queued.</summary>
    public static void Single(
        string titleTerm,
        string messageTerm,
        string buttonTerm,
        Action? confirm = null
    ) =>
        Queue(
            PopupInfo.Notice(
                GUIUtils.GetTermTranslation(titleTerm),
                GUIUtils.GetTermTranslation(messageTerm),
                GUIUtils.GetTermTranslation(buttonTerm),
                confirm
            )
        );

    /// <summary>Puts a request on the menu's queue, always enqueued.</summary>
    public static void Queue(PopupInfo info)
    {
        Requested?.Invoke(info);
        MenuManager.instance?.popupController?.PopupOrQueue(info, true);
    }
}
