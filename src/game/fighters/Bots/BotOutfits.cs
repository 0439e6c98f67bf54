using Vantor.Ability;

namespace Vantor.Game.Fighters;

/// <summary>A pack as the bots see it: its id, the items it dresses and the weapons it suggests.</summary>
public sealed record BotPack(
    string packID,
    string hat,
    string face,
    string tail,
    string[] suggestedWeapons
);

/// <summary>Where bots get their packs and item skills; the profile side supplies the pack table and skill effects.</summary>
public static class BotOutfits
{
    public static Func<string[], List<BotPack>> packsByRarity = _ => [];
    public static Func<string, EAbilityType> skillForItem = _ => EAbilityType.NONE;

    public static BotPack? PickPack(int statsIndex)
    {
        var entry = BotEquipmentStats.GetDataForLevel(statsIndex);
        if (entry is null)
            return null;
        var packs = packsByRarity(entry.packRaritys);
        return packs.Count == 0 ? null : packs[Platform.GameRandom.Shared.Range(0, packs.Count)];
    }

    public static EAbilityType SkillForItem(string id) =>
        string.IsNullOrEmpty(id) ? EAbilityType.NONE : skillForItem(id);
}
