namespace Vantor.Ability;

/// <summary>Starts the throw animation; its release event launches the fireball.</summary>
public sealed class FireballAbility : Ability
{
    public override EAbilityType abilityType => EAbilityType.Fireball;

    public override bool CanBeAimed => true;

    public override void AbilityActivated(bool a_abilityIsAimed)
    {
        base.AbilityActivated(a_abilityIsAimed);
        Body?.RpcStartFireball();
    }

    /// <summary>A throw cut off before its release leaves no locked facing behind.</summary>
    public override void AbilityInterrupted() => Body?.ResetLockedAttackRotation();
}
