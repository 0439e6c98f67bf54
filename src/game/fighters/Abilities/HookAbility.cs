namespace Vantor.Ability;

/// <summary>Starts the throw animation; its release event launches the hook.</summary>
public sealed class HookAbility : Ability
{
    public override EAbilityType abilityType => EAbilityType.Hook;

    public override void AbilityActivated(bool a_abilityIsAimed)
    {
        base.AbilityActivated(a_abilityIsAimed);
        Body?.RpcStartHook();
    }

    public override void AbilityInterrupted() => Body?.ResetLockedAttackRotation();
}
