namespace Vantor.Ability;

/// <summary>The ability kinds, as slots, tables and screens name them.</summary>
public enum EAbilityType
{
    NONE = 0,
    Dash = 1,
    Fireball = 2,
    Hook = 3,
    Slam = 4,
    SpinAttack = 5,
    JumpAttack = 6,
}
