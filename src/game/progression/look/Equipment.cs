using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Progression;

/// <summary>
/// A fighter's look: positions in the settings asset's colour, weapon, hat, face, back-item and podium lists,
/// position 0 of each being the free default.
/// </summary>
/// <remarks>
/// It carries no pack: a pack shows only through its hat, face and tail.
/// </remarks>
public readonly record struct Equipment(
    int colour,
    int weapon,
    int hat,
    int face,
    int tail,
    int podium
)
{
    const int Fields = 6;

    public static Equipment Zero => default;

    /// <summary>
    /// From six item ids: each is looked up in its list without an ownership test, except the podium, which must be
    /// owned; an empty or unknown id gives 0.
    /// </summary>
    public Equipment(
        string? colour,
        string? weapon,
        string? hat,
        string? face,
        string? tail,
        string? podium
    )
        : this(
            Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, colour, false),
            Global.GetIndexOfItemWithId(EquipmentTypes.WEAPON, weapon, false),
            Global.GetIndexOfItemWithId(EquipmentTypes.HAT, hat, false),
            Global.GetIndexOfItemWithId(EquipmentTypes.FACE, face, false),
            Global.GetIndexOfItemWithId(EquipmentTypes.TAIL, tail, false),
            Global.GetIndexOfItemWithId(EquipmentTypes.PODIUM, podium, true)
        ) { }

    /// <summary>
    /// From the text form "c,w,h,f,t,p". Anything but exactly six comma-separated parts gives all zeros; a part that
    /// is no integer raises a format error.
    /// </summary>
    public Equipment(string text)
        : this(0, 0, 0, 0, 0, 0)
    {
        var parts = text.Split(',');
        if (parts.Length != Fields)
            return;
        int Part(int i) =>
            int.Parse(
                parts[i],
                NumberStyles.AllowLeadingWhite
                    | NumberStyles.AllowTrailingWhite
                    | NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture
            );
        colour = Part(0);
        weapon = Part(1);
        hat = Part(2);
        face = Part(3);
        tail = Part(4);
        podium = Part(5);
    }

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0},{1},{2},{3},{4},{5}",
            colour,
            weapon,
            hat,
            face,
            tail,
            podium
        );

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    static string Pref(string key) => PlayfabPrefs.GetString(key, "");

    /// <summary>
    /// The local player's saved look: an unowned colour, podium or pack falls back to the first; the pack's non-empty
    /// hat, face and tail replace the saved ones. Weapon, hat, face and tail are worn whether owned or not.
    /// </summary>
    public static Equipment MakeFromPreferences()
    {
        var s = Global.settings;
        string colour = Pref(StaticStrings.PreferenceKeys.colourChoice);
        string weapon = Pref(StaticStrings.PreferenceKeys.weaponChoice);
        string hat = Pref(StaticStrings.PreferenceKeys.hatChoice);
        string face = Pref(StaticStrings.PreferenceKeys.faceChoice);
        string tail = Pref(StaticStrings.PreferenceKeys.tailChoice);
        string podium = Pref(StaticStrings.PreferenceKeys.podiumChoice);
        string pack = Pref(StaticStrings.PreferenceKeys.packChoice);
        if (Inventory.GetItem(colour) is null)
            colour = s.colours.Count > 0 ? s.colours[0].id : "";
        if (Inventory.GetItem(podium) is null)
            podium = s.podiums.Count > 0 ? s.podiums[0].id : "";
        if (string.IsNullOrEmpty(pack) || Inventory.GetItem(pack) is null)
            pack =
                PackItemStats.packItemStats.Length > 0 ? PackItemStats.packItemStats[0].packID : "";
        if (PackItemStats.GetStatByID(pack) is { } row)
        {
            if (row.hat.Length > 0)
                hat = row.hat;
            if (row.tail.Length > 0)
                tail = row.tail;
            if (row.face.Length > 0)
                face = row.face;
        }
        return new Equipment(colour, weapon, hat, face, tail, podium);
    }

    /// <summary>The saved look with one pack, weapon or colour swapped in for a skill-effect try-out.</summary>
    public static Equipment MakeFromSkillEffectAttempt(EquipmentTypes type, string itemId)
    {
        var look = MakeFromPreferences();
        switch (type)
        {
            case EquipmentTypes.PACK:
                if (PackItemStats.GetStatByID(itemId) is { } row)
                {
                    if (row.hat.Length > 0)
                        look = look with
                        {
                            hat = Global.GetIndexOfItemWithId(EquipmentTypes.HAT, row.hat, false),
                        };
                    if (row.tail.Length > 0)
                        look = look with
                        {
                            tail = Global.GetIndexOfItemWithId(
                                EquipmentTypes.TAIL,
                                row.tail,
                                false
                            ),
                        };
                    if (row.face.Length > 0)
                        look = look with
                        {
                            face = Global.GetIndexOfItemWithId(
                                EquipmentTypes.FACE,
                                row.face,
                                false
                            ),
                        };
                }
                return look;
            case EquipmentTypes.WEAPON:
                return look with
                {
                    weapon = Global.GetIndexOfItemWithId(EquipmentTypes.WEAPON, itemId, false),
                };
            case EquipmentTypes.COLOR:
                return look with
                {
                    colour = Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, itemId, false),
                };
            default:
                return look;
        }
    }

    public const string TutorialPack = "Pack_Hores";
    public const string TutorialColour = "COLOR_Rainbow";
    public const string TutorialWeapon = "WEAPON_Heroes Arsenal";

    /// <summary>The fixed tutorial look: the rainbow colour, the heroes' weapon and the pieces of the tutorial pack.</summary>
    public static Equipment TutorialPlayer()
    {
        var row = PackItemStats.GetStatByID(TutorialPack);
        return new Equipment(
            TutorialColour,
            TutorialWeapon,
            row?.hat ?? "",
            row?.face ?? "",
            row?.tail ?? "",
            ""
        );
    }
}
