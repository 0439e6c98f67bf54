using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>A worn weapon: the sounds of its swings and hits and the trail shown while it swings.</summary>
public sealed class WeaponArt : Component
{
    public string playerAttackSFX = "Player_Attack";
    public string playerAttackImpactSFX = "Player_Impact";
    public string playerAttackNPCImpactSFX = "Player_Impact_NPC";
    public string npcAttackSFX = "NPC_Attack";
    public string npcAttackImpactSFX = "NPC_Impact";
    public Controller? player;

    /// <summary>The trail object under the blade, shown for the length of a swing.</summary>
    public SceneObject? trail;

    public void SetPlayer(Controller c) => player = c;

    public void PlayAttackPFX(int a_attackNumber)
    {
        if (player is null || MatchState.isInPreGame || MatchState.isInPreGameAlmostEnded)
            return;
        if (player.isBot)
            FighterSound.PlayAt(npcAttackSFX, Transform.Position);
        else
            FighterSound.Play(playerAttackSFX);
        Controller.Restart(trail);
    }

    public void PlayCounterAttackPFX() => PlayAttackPFX(0);

    public void StopTrail() => trail.OrNone()?.SetActive(false);
}
