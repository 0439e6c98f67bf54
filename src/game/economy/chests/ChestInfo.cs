/*
 * Holds one row of the chest table as an immutable record and answers what chance its reward has
 * for a given chest kind and slot. ChestStats builds the rows from its sheet. A caller goes
 * through GetProbability, which picks the method of the slot, and that method picks the field of
 * the chest kind. A slot outside 1 to 3 or an unlisted chest kind gives 0 rather than an
 * exception.
 */
namespace Vantor.Game.Economy;

/// <summary>One row of the chest table: a reward kind and rarity with its chance per chest kind and slot.</summary>
public sealed record ChestInfo(
    string item,
    string itemRarity,
    float commonChestProbability1,
    float commonChestProbability2,
    float commonChestProbability3,
    float rareChestProbability1,
    float rareChestProbability2,
    float rareChestProbability3,
    float epicChestProbability1,
    float epicChestProbability2,
    float epicChestProbability3,
    float legendaryChestProbability1,
    float legendaryChestProbability2,
    float legendaryChestProbability3,
    float ouHuangChestProbability1,
    float ouHuangChestProbability2,
    float ouHuangChestProbability3
)
{
    /// <summary>
    /// The Free kind reads the ouHuang fields, the one case where kind and field names differ. A
    /// new chest kind gives 0 here until it has its own case in all three slot methods.
    /// </summary>
    public float GetProbability1(ChestTypes type) =>
        type switch
        {
            ChestTypes.Common => commonChestProbability1,
            ChestTypes.Rare => rareChestProbability1,
            ChestTypes.Epic => epicChestProbability1,
            ChestTypes.Legendary => legendaryChestProbability1,
            ChestTypes.Free => ouHuangChestProbability1,
            _ => 0,
        };

    /// <summary>
    /// Slot 2 of the same mapping: GetProbability(2, ChestTypes.Rare) comes here and returns
    /// rareChestProbability2.
    /// </summary>
    public float GetProbability2(ChestTypes type) =>
        type switch
        {
            ChestTypes.Common => commonChestProbability2,
            ChestTypes.Rare => rareChestProbability2,
            ChestTypes.Epic => epicChestProbability2,
            ChestTypes.Legendary => legendaryChestProbability2,
            ChestTypes.Free => ouHuangChestProbability2,
            _ => 0,
        };

    public float GetProbability3(ChestTypes type) =>
        type switch
        {
            ChestTypes.Common => commonChestProbability3,
            ChestTypes.Rare => rareChestProbability3,
            ChestTypes.Epic => epicChestProbability3,
            ChestTypes.Legendary => legendaryChestProbability3,
            ChestTypes.Free => ouHuangChestProbability3,
            _ => 0,
        };

    /// <summary>Probability of slot 1, 2 or 3.</summary>
    public float GetProbability(int slot, ChestTypes type) =>
        slot switch
        {
            1 => GetProbability1(type),
            2 => GetProbability2(type),
            3 => GetProbability3(type),
            _ => 0,
        };
}
