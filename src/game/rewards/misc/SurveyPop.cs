using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The survey popup's close: it brings up the main menu's first-battle hint.</summary>
public sealed class SurveyPop : Component
{
    /// <summary>Shows <c>Menu.firstBattleFTUE</c> and <c>Menu.firstBattleGlowImage</c>.</summary>
    public static Action ShowFirstBattleHint = static () => { };

    public void Close()
    {
        RewardLinks.DisableScreen((int)Menus.PanelID.SurveyPop);
        ShowFirstBattleHint();
    }
}
