using Vantor.Platform;

namespace Vantor.Ability;

/// <summary>One registry row: the template of an ability kind.</summary>
public sealed record AbilityData(EAbilityType AbilityType, string AbilityObject);

/// <summary>The scene's registry of ability templates by kind.</summary>
public sealed class AbilityManager : Component
{
    static AbilityManager? current;

    public static AbilityManager? instance => current.OrNone();

    public AbilityData[] AbilityData =
    [
        new(EAbilityType.Dash, "Ability_Dash"),
        new(EAbilityType.Fireball, "Ability_Fireball"),
        new(EAbilityType.Hook, "Ability_Hook"),
        new(EAbilityType.Slam, "Ability_Slam"),
        new(EAbilityType.SpinAttack, "Ability_SpinAttack"),
        new(EAbilityType.JumpAttack, "Ability_JumpAttack"),
    ];

    /// <summary>The dash template's effect names, read once from its registered template.</summary>
    static DashAbility? dashTemplate;

    protected override void OnWake() => current = this;

    /// <summary>The registry row of a kind; without a scene registry the default rows answer.</summary>
    public static string? GetAbilityTemplate(EAbilityType type)
    {
        var rows = instance?.AbilityData ?? defaults;
        foreach (var row in rows)
            if (row.AbilityType == type && Templates.Exists(row.AbilityObject))
                return row.AbilityObject;
        return null;
    }

    static readonly AbilityData[] defaults = new AbilityManager().AbilityData;

    public static DashAbility? GetAbilityTemplateDash()
    {
        if (dashTemplate is not null)
            return dashTemplate;
        var name = GetAbilityTemplate(EAbilityType.Dash);
        if (name is null)
            return null;
        var o = Templates.Create(name);
        var d = o.GetComponentInChildren<DashAbility>(true);
        dashTemplate = d is null
            ? null
            : new DashAbility { DashBeginPFX = d.DashBeginPFX, DashEndPFX = d.DashEndPFX };
        o.SetActive(false);
        o.Destroy();
        return dashTemplate;
    }
}
