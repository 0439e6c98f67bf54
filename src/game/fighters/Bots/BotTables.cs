/*
 * Passes one force flag to both shared sheets, the difficulties first and then the outfits.
 */
namespace Vantor.Game.Fighters;

/// <summary>Loads the bot tables.</summary>
public static class BotTables
{
    public static void LoadAll(bool force)
    {
        BotControllerStats.Instance.Load(force);
        BotEquipmentStats.Instance.Load(force);
    }
}
