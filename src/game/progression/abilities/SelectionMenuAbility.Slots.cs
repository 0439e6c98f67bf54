using System.Globalization;
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

public sealed partial class SelectionMenuAbility
{
    const string SlotKey = "abilityChoice";

    static void CheckSlot(int slot)
    {
        if (slot is not (1 or 2))
            throw new ArgumentOutOfRangeException(
                nameof(slot),
                "Invalid ability '"
                    + slot.ToString(CultureInfo.InvariantCulture)
                    + "' - expected 1 or 2"
            );
    }

    /// <summary>The saved ability type of slot 1 or 2 (Dash and Fireball on a fresh account).</summary>
    public static byte GetCurrentAbility(int slot)
    {
        CheckSlot(slot);
        return (byte)(
            PlayfabPrefs.GetInt(SlotKey + slot.ToString(CultureInfo.InvariantCulture), slot - 1) + 1
        );
    }

    /// <summary>Saves an ability index into a slot and gives both slots to the local fighter.</summary>
    public static void SetCurrentAbility(int slot, int abilityIndex)
    {
        CheckSlot(slot);
        PlayfabPrefs.SetInt(
            SlotKey + slot.ToString(CultureInfo.InvariantCulture),
            abilityIndex,
            true
        );
        ProgressionLinks.SetLocalAbilities(GetCurrentAbility(1), GetCurrentAbility(2));
    }
}
