/*
 * Turns the indices stored in an `Equipment` into templates and materials from the global
 * settings, then hands them to the display fighter's `ArtContainer`.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Progression;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation;

/// <summary>Dresses a display fighter in a fighter's look from the settings' lists of unlockable items.</summary>
public static class LookDresser
{
    public static void Dress(ArtContainer art, Equipment look)
    {
        var s = Global.settings;
        art.EquipItems(
            At(s.weaponsSingleHanded, look.weapon)?.template,
            At(s.hats, look.hat)?.template,
            At(s.faces, look.face)?.template,
            At(s.tails, look.tail)?.template
        );
        // An unknown colour index leaves the materials alone; a colour without a material gets a
        // new one made from its plain colour.
        if (At(s.colours, look.colour) is { } colour)
            art.SwapMaterial(
                colour.innerMaterial ?? new Material(colour.innerColour),
                colour.outerMaterial ?? new Material(colour.outerColour)
            );
    }

    /// <summary>
    /// In a list of 5, index 5 or -1 gives null.
    /// </summary>
    static T? At<T>(List<T> list, int i)
        where T : class => i >= 0 && i < list.Count ? list[i] : null;
}
