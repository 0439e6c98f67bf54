/*
 * Colours the two tab icons and shows another fighter's details when a results row is pressed.
 * EORScoreboardEntry.OnSelect calls SelectEnemy, which hides the podium and fills the enemy panel
 * from the entry's row; CloseSelectedEnemy reverses that. LightTab changes only the icon colours,
 * not what is displayed.
 */
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

public sealed partial class GameEndedPopup
{
    public void SwitchToLeaderboardTab() => LightTab(leaderboard: true);

    public void SwitchToStatsTab() => LightTab(leaderboard: false);

    void LightTab(bool leaderboard)
    {
        if (leaderboardIcon is not null)
            leaderboardIcon.Colour = leaderboard ? selectedTabColour : unselectedTabColour;
        if (statsIcon is not null)
            statsIcon.Colour = leaderboard ? unselectedTabColour : selectedTabColour;
    }

    public void SelectEnemy(EORScoreboardEntry entry)
    {
        // An entry not yet filled, or the player's own row, opens nothing, so the podium stays
        // visible.
        if (entry.player is not { isMine: false } row)
            return;
        ShowPodium(false);
        enemyInfoPanel?.SetActive(true);
        SetText(enemyNameText, row.name);
        if (enemyAbility1Image is not null)
            enemyAbility1Image.Sprite = AbilityIcons.Of(row.ability1);
        if (enemyAbility2Image is not null)
            enemyAbility2Image.Sprite = AbilityIcons.Of(row.ability2);
        SetText(enemyKillsText, row.kills.ToString());
        SetText(enemyDeathsText, row.deaths.ToString());
        SetText(enemyScoreText, row.score.ToString());
        // The displayed fighter is dressed anew for each selection, and its layer is set after the
        // dressing so that the finished look is on the UI layer.
        if (displayedEnemy.OrNone() is { } art)
        {
            LookDresser.Dress(
                art,
                new Equipment(row.colour, row.weapon, row.hat, row.face, row.tail, 0)
            );
            art.Owner.WithLayer(Canvas.UiLayer);
        }
    }

    public void CloseSelectedEnemy()
    {
        ShowPodium(true);
        enemyInfoPanel?.SetActive(false);
    }
}
