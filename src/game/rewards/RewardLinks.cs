using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>
/// What the reward features reach in other areas (badges, the chest screen, the local fighter, the reward popup).
/// </summary>
/// <remarks>
/// Those areas connect these; unconnected they do nothing. Tests may set any link.
/// </remarks>
public static class RewardLinks
{
    /// <summary><c>NotiIcon.SetCatalogueItemNotSelected</c> and the parent badge of the item's kind.</summary>
    public static Action<string> MarkItemNew = static _ => { };

    /// <summary>Marks the loadout parent badge and refreshes the loadout list and the navigation badges.</summary>
    public static Action RefreshLoadoutBadges = static () => { };

    /// <summary><c>ChestRewardScreen.OuHuangChest</c> with <c>RotateChest.BlockDragging</c> set: the special chest opens.</summary>
    public static Action OpenSpecialChest = static () => { };

    /// <summary><c>Controller.SetLevel(level, true, true)</c> of the local player's controller.</summary>
    public static Action<int> SetLocalFighterLevel = static _ => { };

    /// <summary><c>Controller.StartBlocking</c> of the local player's controller.</summary>
    public static Action StartLocalBlocking = static () => { };

    /// <summary>
    /// <c>Controller.RefreshBlob</c> of the local fighter with a look by indices (colour, weapon, hat, face, tail);
    /// a negative colour or weapon keeps the fighter's own.
    /// </summary>
    public static Action<int, int, int, int, int> DressLocalFighter = static (_, _, _, _, _) => { };

    /// <summary>The reward-obtained popup: gems, coins and a chest, with the feature that opened it.</summary>
    public static Action<RewardPopupMode, int, int, ChestTypes?> ShowObtained = static (
        _,
        _,
        _,
        _
    ) => { };

    /// <summary>The reward-obtained popup with catalog items (an empty id shows nothing).</summary>
    public static Action<RewardPopupMode, string[]> ShowObtainedItems = static (_, _) => { };

    /// <summary><c>PanelManager.EnableScreen</c> by <c>PanelID</c> number.</summary>
    public static Action<int> EnableScreen = static id => Core.CoreLinks.EnablePanel(id);

    /// <summary><c>PanelManager.DisableScreen</c> by <c>PanelID</c> number.</summary>
    public static Action<int> DisableScreen = static id => Core.CoreLinks.DisablePanel(id);

    /// <summary>Plays a sound of the interface.</summary>
    public static Action<string> PlaySound = static id => Platform.Audio.Audio.Play(id);
}

/// <summary>Which feature opened the reward-obtained popup.</summary>
public enum RewardPopupMode
{
    RewardTask,
    Achievement,
    MysteriousGift,
    ActivityTask,
}
