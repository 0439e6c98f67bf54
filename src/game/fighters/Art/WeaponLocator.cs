using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The hand that holds the weapon; remembers the worn weapon's art for its sounds.</summary>
public sealed class WeaponLocator : ArtLocator
{
    public WeaponArt? weaponArt;

    public override SceneObject? EquipItem(string? template)
    {
        var copy = base.EquipItem(template);
        weaponArt = copy?.GetComponentInChildren<WeaponArt>(true);
        return copy;
    }
}
