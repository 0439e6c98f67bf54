/*
 * Implements the registry's partial RegisterFighters hook by calling each fighter class's Register
 * in a fixed order, with the scenes last.
 */
using Vantor.Content.Fighters;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterFighters()
    {
        FighterEquipment.Register();
        FighterEffects.Register();
        FighterSkillEffects.Register();
        FighterTemplates.Register();
        FighterControls.Register();
        FighterArenaScene.Register();
        FighterLineupScene.Register();
    }
}
