using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Hints;

/// <summary>
/// Shows the HUD's food-blob road tip once per account, as the fight of the first match laid out with roads
/// begins; the tutorial, the skill try-out and battle royale (which has no roads) keep their own hints.
/// </summary>
public sealed class PipRiverTipCue : Component
{
    /// <summary>1 once the tip was shown; it travels with the save like the other first-time hints.</summary>
    public const string ShownKey = "PipRiverTip_Shown";

    public HUDManager? hud;

    protected override void OnUpdate()
    {
        if (PhotonGameController.instance?.gameState != PhotonGameController.GameStates.Gameplay)
            return;
        // One look per match: the tip either shows now or waits for a later match.
        Enabled = false;
        if (PlayfabPrefs.GetInt(ShownKey, 0) != 0 || !MatchHasRoads() || hud is null)
            return;
        PlayfabPrefs.SetInt(ShownKey, 1, true);
        hud.ShowPipRiverTip();
    }

    static bool MatchHasRoads()
    {
        if (SaveGameManager.showTutorial || Modes.InSkillTryPlay || Modes.InBattleRoyale)
            return false;
        foreach (var cell in BlobMapLibrary.MapOrEmpty(SmallBlob.CurrentMap))
            if (cell != 0)
                return true;
        return false;
    }
}
