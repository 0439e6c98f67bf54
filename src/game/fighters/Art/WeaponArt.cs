/*
 * Plays the sounds, blade trail and outline of a weapon's swings. PlayAttackPFX starts a swing's
 * sound and trail, and StopTrail ends the trail. AddAttackFX and StopAttackFX bracket the charged
 * swing and share the global OutlinePostEffect.refCount, so each start needs one matching end.
 */
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Particles;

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

    /// <summary>The trail at the blade's tip, drawn for the length of a swing.</summary>
    public Trail? trail;

    public void SetPlayer(Controller c) => player = c;

    /// <summary>The charged swing, the only one drawn with an outline.</summary>
    const int ChargedAttack = 4;

    public void PlayAttackPFX(int a_attackNumber)
    {
        if (
            player is null
            || PhotonGameController.instance is null
            || MatchState.isInPreGame
            || MatchState.isInPreGameAlmostEnded
        )
            return;
        // A bot's swing is heard from where it stands; a human player's is played without a
        // position.
        if (player.isBot)
            FighterSound.PlayAt(npcAttackSFX, Transform.Position);
        else
            FighterSound.Play(playerAttackSFX);
        if (trail.OrNone() is { } t)
        {
            // Empties what the last swing left behind, so the new trail starts clean.
            t.Clear();
            t.Emitting = true;
        }
    }

    public void PlayCounterAttackPFX() => PlayAttackPFX(0);

    public void AddAttackFX(int attackNumber)
    {
        if (attackNumber != ChargedAttack)
            return;
        OutlinePostEffect.refCount++;
        Owner.WithLayer(Layers.NameToLayer("Weapon"));
        foreach (var e in Owner.GetComponentsInChildren<ParticleEmitter>(true))
            e.Owner.WithLayer(Layers.NameToLayer("Character"));
    }

    public void StopAttackFX(int attackNumber)
    {
        if (attackNumber == ChargedAttack)
            RemoveAttackForInterupt();
    }

    /// <summary>
    /// Ends the charged swing without asking for its number, so an interruption can call it
    /// directly. Call it once per AddAttackFX(4): it lowers the shared count unconditionally.
    /// </summary>
    public void RemoveAttackForInterupt()
    {
        Owner.WithLayer(Layers.NameToLayer("Character"));
        OutlinePostEffect.refCount--;
    }

    public void StopTrail()
    {
        if (trail.OrNone() is { } t)
            t.Emitting = false;
    }
}
