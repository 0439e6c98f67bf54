/*
 * Forwards button presses in the scene to the HUD, the match controller, the player's stats and
 * the analytics. Each manager is looked up at the moment of the call, so a press with no manager
 * present skips that step, while stats and events are still recorded. Nothing is kept between
 * calls.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>The HUD operations that the scene's buttons call; the base of the death screen and the results.</summary>
public class HUDManagerWrapper : Component
{
    public void PauseGame(bool a_paused) => HUDManager.instance?.PauseGame(a_paused);

    /// <summary>
    /// Only free-for-all revives are counted, and before the HUD acts. A PlayGameTime of 3 sends
    /// AllCount and then Round_3; 11 sends AllCount alone.
    /// </summary>
    public void Respawn()
    {
        if (Modes.Current == GameMode.FREE_FOR_ALL)
        {
            Analytics.Event("Battle.ReviveCount.AllCount");
            if (SaveGameManager.PlayGameTime <= 10)
                Analytics.Event(
                    string.Format(
                        "{0}{1}",
                        "Battle.ReviveCount.Round_",
                        SaveGameManager.PlayGameTime
                    )
                );
        }
        HUDManager.instance?.Respawn();
    }

    public void QuitToMenu()
    {
        HUDManager.instance?.QuitToMenu();
        PhotonGameController.instance?.QuitToMenu();
        PlayerProfile.AddStat(PlayerProfileStats.ExitToMenu, 1);
    }

    public static void SkillTryPlayQuitToMenu()
    {
        HUDManager.instance?.QuitToMenu();
        PhotonGameController.instance?.QuitToMenu();
        PlayerProfile.AddStat(PlayerProfileStats.ExitToMenu, 1);
    }

    public void ClickExitButtonAnalytics()
    {
        var (word, counter) = Modes.Current switch
        {
            GameMode.TEAM_5V5 => ("team_5v5", (string?)null),
            GameMode.FREE_FOR_ALL => ("ladder_tournamen", "Battle.ClickExitButton"),
            GameMode.INFINITI => ("infiniti", "Battle.ClickInfinitiExitButton"),
            _ => ((string?)null, (string?)null),
        };
        // Modes outside the switch report nothing. TEAM_5V5 has a word but no counter, so it sends
        // the key-value record and no plain event.
        if (word is null)
            return;
        Analytics.KeyValue("battle", ("battle_node", "battle_incomplete"), ("battle_mode", word));
        if (counter is not null)
            Analytics.Event(counter);
    }
}
