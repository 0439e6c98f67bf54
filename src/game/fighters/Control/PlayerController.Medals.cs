using Vantor.Game.Progression;

namespace Vantor.Game.Fighters;

public sealed partial class PlayerController
{
    /// <summary>Hands the number of fighters one bomb of ours killed to the medals.</summary>
    public void RpcCheckForBombKillMedal(int kills) => MedalsManager.instance?.OnBombKills(kills);
}
