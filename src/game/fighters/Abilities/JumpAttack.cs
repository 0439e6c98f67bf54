/*
 * Times a leap: activation starts the body's animation and raises a flag, each update adds frame
 * time while the flag is up, and at 1.1 s the ability ends itself, with AbilityEnded resetting the
 * body's locked facing and super armour.
 */
using Vantor.Platform;

namespace Vantor.Ability;

/// <summary>A leap that lands with a cone hit and a stun; always 1.1 s long.</summary>
public sealed class JumpAttack : Ability
{
    public const float JumpDuration = 1.1f;

    public float m_attackTime;
    public bool m_startAttack;

    public override EAbilityType abilityType => EAbilityType.JumpAttack;

    public override bool CanBeAimed => true;

    public override void AbilityActivated(bool a_abilityIsAimed)
    {
        base.AbilityActivated(a_abilityIsAimed);
        m_startAttack = true;
        Body?.PlayJumpAttack();
        if (playerController is { isBot: false })
            Game.Fighters.FighterSound.Play("Player_JumpAttack");
    }

    protected override void OnUpdate()
    {
        if (!m_startAttack)
            return;
        m_attackTime += Clock.DeltaTime;
        if (m_attackTime >= JumpDuration)
        {
            m_attackTime = 0;
            EndAbility(true);
        }
    }

    public override void AbilityEnded()
    {
        base.AbilityEnded();
        if (Body is { } body)
        {
            body.ResetLockedAttackRotation();
            body.ResetSuperArmor();
        }
        // With the flag down OnUpdate returns at once, so a finished leap does not keep counting
        // towards another end.
        m_startAttack = false;
    }
}
