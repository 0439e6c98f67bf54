/*
 * Builds the game's global settings in code: the catalogue of looks, the icon and template names,
 * and the colours for health bars and names. Create fills one GlobalSettings object, with Col,
 * Piece and Icon turning short entries into full records. Templates and icons are given by name
 * only, so nothing here checks that a name is registered; a misspelt one passes through unnoticed.
 * The order of the lists carries meaning as well, since the first entry is the starting look and
 * the random colour limit counts from the front of the colour list.
 */
using Vantor.Game.Core;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Core;

/// <summary>The settings asset "GlobalSettings" as the editor would hold it.</summary>
/// <remarks>
/// Entry 0 of every look list is the starting look. A piece's art template is registered under its catalog id; a bare
/// slot has none.
/// </remarks>
public static class GlobalSettingsAsset
{
    /// <summary>
    /// One pair of hex colours feeds the whole record: inner gives the inner colour, the
    /// highlighted inner material and the lower particle colour, and outer gives the rest. For
    /// COLOR_Green, particles therefore range from #5FE06A to #3FAE4A. Three ids also get a
    /// gradient name, so COLOR_Void yields "Gradient_COLOR_Void", and all others get an empty
    /// string. The match is on the exact id: renaming one of the three without changing this test
    /// drops its gradient with no error.
    /// </summary>
    static UnlockableColour Col(string id, string inner, string outer) =>
        new()
        {
            id = id,
            innerColour = Colour.Hex(inner),
            outerColour = Colour.Hex(outer),
            innerMaterial = new Material(Colour.Hex(inner)) { Highlight = 0.6f },
            outerMaterial = new Material(Colour.Hex(outer)),
            particleColourMin = Colour.Hex(inner),
            particleColourMax = Colour.Hex(outer),
            gradientOverride = id is "COLOR_Rainbow" or "COLOR_Void" or "COLOR_Midas"
                ? "Gradient_" + id
                : "",
        };

    /// <summary>
    /// The id doubles as the template name, spaces included, so "HAT_Demon Horns" needs a template
    /// of exactly that name. With bare set, the id stays and the template is empty: "HAT_No Helmet"
    /// can be chosen and owned like any other entry but names no art.
    /// </summary>
    static UnlockableTemplate Piece(string id, bool bare = false) =>
        new() { id = id, template = bare ? "" : id };

    /// <summary>
    /// The enum member's name is appended to the prefix, so a member called REGULAR with
    /// "RankIcon_" gives "RankIcon_REGULAR". Renaming a member therefore changes the icon name that
    /// is asked for, and the art has to be renamed with it.
    /// </summary>
    static LevelIconWithIconType Icon(LevelIconTypes type, string prefix) =>
        new() { iconType = type, icon = prefix + type };

    /// <summary>
    /// The factory that ContentRegistry registers under Global.SettingsAssetName. Each call builds
    /// a new object with new lists and materials, two materials for each colour, so changes made to
    /// one result don't reach another.
    /// </summary>
    public static GlobalSettings Create()
    {
        // In hats, faces and tails the bare piece comes first, which makes "nothing worn" the
        // starting look; weapons and podiums have no bare entry and start with a real one. New
        // looks should go after entry 0 to keep that. featsPodiums uses short ids such as "Knight"
        // but points to the same PODIUM_ templates as the podiums list, so renaming a podium means
        // changing both. The rank icon lists are drawn from the enum and grow with it, while
        // noRanklevelIconTemplate is a fixed name that must keep matching what Icon builds for
        // REGULAR.
        var s = new GlobalSettings
        {
            colours =
            [
                Col("COLOR_Green", "#5FE06A", "#3FAE4A"),
                Col("COLOR_Red", "#FF4D5E", "#C8303F"),
                Col("COLOR_Blue", "#3FB6FF", "#2378C8"),
                Col("COLOR_Yellow", "#FFD84D", "#D9A82A"),
                Col("COLOR_Purple", "#9B6BFF", "#6A3FD0"),
                Col("COLOR_Orange", "#FF9A3D", "#D06A1C"),
                Col("COLOR_Pink", "#FF7AB8", "#D04C8A"),
                Col("COLOR_Cyan", "#5FF0E8", "#2FB8B0"),
                Col("COLOR_Black", "#4A4458", "#2A2535"),
                Col("COLOR_White", "#F4F2FF", "#C9C3E6"),
                Col("COLOR_Rainbow", "#FF6FD8", "#6FB8FF"),
                Col("COLOR_Void", "#3A1F5C", "#140A24"),
                Col("COLOR_Midas", "#FFD24A", "#C8921C"),
                Col("COLOR_Lime", "#B8F04A", "#84C21F"),
                Col("COLOR_Teal", "#2FC8A8", "#1C8E78"),
                Col("COLOR_Coral", "#FF8A7A", "#D05A4C"),
            ],
            weaponsSingleHanded =
            [
                new UnlockableWeapon { id = "WEAPON_Wooden", template = "WEAPON_Wooden" },
                new UnlockableWeapon { id = "WEAPON_Iron Sword", template = "WEAPON_Iron Sword" },
                new UnlockableWeapon { id = "WEAPON_Battle Axe", template = "WEAPON_Battle Axe" },
                new UnlockableWeapon { id = "WEAPON_Spiked Mace", template = "WEAPON_Spiked Mace" },
                new UnlockableWeapon { id = "WEAPON_Trident", template = "WEAPON_Trident" },
                new UnlockableWeapon
                {
                    id = "WEAPON_Heroes Arsenal",
                    template = "WEAPON_Heroes Arsenal",
                },
                new UnlockableWeapon
                {
                    id = "WEAPON_Demon Glaives",
                    template = "WEAPON_Demon Glaives",
                },
                new UnlockableWeapon { id = "WEAPON_Crusade", template = "WEAPON_Crusade" },
                new UnlockableWeapon { id = "WEAPON_Frost Blade", template = "WEAPON_Frost Blade" },
                new UnlockableWeapon { id = "WEAPON_War Hammer", template = "WEAPON_War Hammer" },
                new UnlockableWeapon { id = "WEAPON_Scythe", template = "WEAPON_Scythe" },
                new UnlockableWeapon { id = "WEAPON_Candy Cane", template = "WEAPON_Candy Cane" },
            ],
            hats =
            [
                Piece("HAT_No Helmet", bare: true),
                Piece("HAT_Viking", bare: false),
                Piece("HAT_Crown", bare: false),
                Piece("HAT_Wizard", bare: false),
                Piece("HAT_Pirate", bare: false),
                Piece("HAT_Demon Horns", bare: false),
                Piece("HAT_Valor", bare: false),
                Piece("HAT_Cowboy", bare: false),
                Piece("HAT_Knight", bare: false),
                Piece("HAT_Party", bare: false),
                Piece("HAT_Chef", bare: false),
                Piece("HAT_Halo", bare: false),
            ],
            faces =
            [
                Piece("FACE_No Face", bare: true),
                Piece("FACE_Shades", bare: false),
                Piece("FACE_Ninja Mask", bare: false),
                Piece("FACE_Not so Blindfold", bare: false),
                Piece("FACE_Eyepatch", bare: false),
                Piece("FACE_Monocle", bare: false),
                Piece("FACE_Moustache", bare: false),
                Piece("FACE_Visor", bare: false),
                Piece("FACE_Goggles", bare: false),
                Piece("FACE_Valor", bare: false),
            ],
            tails =
            [
                Piece("TAIL_No Back", bare: true),
                Piece("TAIL_Cape", bare: false),
                Piece("TAIL_Demon Wings", bare: false),
                Piece("TAIL_Valor", bare: false),
                Piece("TAIL_Angel Wings", bare: false),
                Piece("TAIL_Jetpack", bare: false),
                Piece("TAIL_Quiver", bare: false),
                Piece("TAIL_Shell", bare: false),
                Piece("TAIL_Fox Tail", bare: false),
                Piece("TAIL_Backpack", bare: false),
            ],
            podiums =
            [
                Piece("PODIUM_Basic", bare: false),
                Piece("PODIUM_Stone", bare: false),
                Piece("PODIUM_Bronze", bare: false),
                Piece("PODIUM_Silver", bare: false),
                Piece("PODIUM_Gold", bare: false),
                Piece("PODIUM_Diamond", bare: false),
                Piece("PODIUM_Champion", bare: false),
                Piece("PODIUM_Brave", bare: false),
                Piece("PODIUM_Knight", bare: false),
                Piece("PODIUM_General", bare: false),
                Piece("PODIUM_Marquis", bare: false),
                Piece("PODIUM_King", bare: false),
            ],
            featsPodiums =
            [
                new UnlockableTemplate { id = "Basic", template = "PODIUM_Basic" },
                new UnlockableTemplate { id = "Brave", template = "PODIUM_Brave" },
                new UnlockableTemplate { id = "Knight", template = "PODIUM_Knight" },
                new UnlockableTemplate { id = "General", template = "PODIUM_General" },
                new UnlockableTemplate { id = "Marquis", template = "PODIUM_Marquis" },
                new UnlockableTemplate { id = "King", template = "PODIUM_King" },
            ],
            runeColours =
            [
                new RuneColour
                {
                    // Rune colours go by a plain name, "Red" and not "COLOR_Red". Each main colour
                    // repeats the inner hex of the look colour of the same name, here #FF4D5E, and
                    // the symbol colour is a pale tint of it. The values are separate literals, so
                    // a change to the look colour doesn't carry over. The health bars repeat the
                    // green, blue and red in the same way.
                    colourName = "Red",
                    mainColour = Colour.Hex("#FF4D5E"),
                    symbolColour = Colour.Hex("#FFE0E4"),
                },
                new RuneColour
                {
                    colourName = "Blue",
                    mainColour = Colour.Hex("#3FB6FF"),
                    symbolColour = Colour.Hex("#E0F4FF"),
                },
                new RuneColour
                {
                    colourName = "Green",
                    mainColour = Colour.Hex("#5FE06A"),
                    symbolColour = Colour.Hex("#E4FFE6"),
                },
                new RuneColour
                {
                    colourName = "Yellow",
                    mainColour = Colour.Hex("#FFD84D"),
                    symbolColour = Colour.Hex("#FFF6D6"),
                },
                new RuneColour
                {
                    colourName = "Purple",
                    mainColour = Colour.Hex("#9B6BFF"),
                    symbolColour = Colour.Hex("#EEE4FF"),
                },
            ],
            rankIcons = [.. Enum.GetValues<LevelIconTypes>().Select(t => Icon(t, "RankIcon_"))],
            unrankedIcons =
            [
                .. Enum.GetValues<LevelIconTypes>().Select(t => Icon(t, "UnrankedIcon_")),
            ],
            commonChestIcon = "Icon_CommonChest",
            rareChestIcon = "Icon_RareChest",
            epicChestIcon = "Icon_EpicChest",
            legendaryChestIcon = "Icon_LegendaryChest",
            coinsIcon = "Icon_Coins",
            gemsIcon = "Icon_Gems",
            runeSlotIcon = "Icon_RuneSlot",
            weaponTemplateSingleHanded = "WeaponHolder",
            shieldTemplate = "ShieldHolder",
            hatTemplate = "HatHolder",
            faceTemplate = "FaceHolder",
            tailTemplate = "TailHolder",
            emptyPodium = "PODIUM_Empty",
            runeTemplate = "RuneModel",
            uiNotificationTemplate = "NewItemBadge",
            noRanklevelIconTemplate = "UnrankedIcon_REGULAR",
            TauntPop = "TauntBubble",
            weaponHierarchyScale = 1.8f,
            emotes =
            [
                "Emote_Laugh",
                "Emote_Angry",
                "Emote_Cool",
                "Emote_Cry",
                "Emote_Heart",
                "Emote_Wave",
            ],
            myHealthBarColour = Colour.Hex("#5FE06A"),
            allyHealthBarColour = Colour.Hex("#3FB6FF"),
            enemyHealthBarColour = Colour.Hex("#FF4D5E"),
            myNameColour = Colour.Hex("#FFFFFF"),
            allyNameColour = Colour.Hex("#BFE6FF"),
            enemyNameColour = Colour.Hex("#FFC2C8"),
            disabledButtonAlpha = 0.4f,
        };
        // Random food-blob colours use the plain colours only, not the prized ones at the end of the list.
        s.highestRandomNPCColour = 10;
        // The limit of 10 matches the position of COLOR_Rainbow: Green at 0 to White at 9 are the
        // ten plain colours in front of it, then come Rainbow, Void and Midas at 10 to 12. Lime,
        // Teal and Coral follow at 13 to 15, so they lie beyond the limit too. Inserting, removing
        // or moving a colour among the first ten shifts what the number covers, so it has to be
        // checked with every such change; adding at the end leaves it right.
        return s;
    }
}
