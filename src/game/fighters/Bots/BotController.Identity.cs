/*
 * Gives a bot its name, its outfit and its two abilities. OnStart calls AssignName, then
 * ChooseOutfit, then SetBotSkill, and the order matters: ChooseOutfit leaves the pack, weapon and
 * colour ids in the m_current fields, and SetBotSkill turns those ids into abilities.
 * SetBotSkillEffect reads the same fields, with the two stored skill types, when a body is
 * spawned.
 */
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public sealed partial class BotController
{
    void AssignName()
    {
        string term;
        if (MatchState.inSkillTryPlay)
            term = "AINAME_ SkillTryPlay";
        else
        {
            var used = BotManager.randBotNames;
            int n;
            var tries = 0;
            // Range leaves out its upper bound, so n runs from 1 to 299. A taken number is drawn
            // again, up to 1196 draws in all; after that a duplicate is accepted, which keeps the
            // loop finite once every number is in use.
            do n = GameRandom.Shared.Range(1, NameCount + 1);
            while (used.Contains(n) && ++tries < NameCount * 4);
            used.Add(n);
            term = "AINAME_" + n;
        }
        playerNameString = translate(term);
        RpcAssignNameString(playerNameString);
    }

    public void RpcAssignNameString(string name)
    {
        statsBar.OrNone()?.SetName(name);
        playerNameString = name;
        Owner.Name = name;
    }

    /// <summary>A random outfit: any colour and weapon, and the hat, face and tail of one pack of its stat set's rarity.</summary>
    Equipment ChooseOutfit()
    {
        var s = Global.settings;
        var colourCount = s.colours.Count > 0 ? s.colours.Count : FighterPalette.Count;
        var colour = GameRandom.Shared.Range(0, colourCount);
        var weapon =
            s.weaponsSingleHanded.Count > 0
                ? GameRandom.Shared.Range(0, s.weaponsSingleHanded.Count)
                : 0;
        var pack = BotOutfits.PickPack(stats.playerStatsIndex);
        int hat,
            face,
            tail;
        if (pack is not null)
        {
            m_currentPickID = pack.packID;
            hat = Global.GetIndexOfItemWithId(EquipmentTypes.HAT, pack.hat, false);
            face = Global.GetIndexOfItemWithId(EquipmentTypes.FACE, pack.face, false);
            tail = Global.GetIndexOfItemWithId(EquipmentTypes.TAIL, pack.tail, false);
            // A suggested weapon the list lacks gives the list's first, as every look-up by id does: the drawn
            // weapon is not kept.
            if (pack.suggestedWeapons.Length > 0)
                weapon = Global.GetIndexOfItemWithId(
                    EquipmentTypes.WEAPON,
                    pack.suggestedWeapons[GameRandom.Shared.Range(0, pack.suggestedWeapons.Length)],
                    false
                );
        }
        else
        {
            // Without a pack the bot still dresses: a random hat, face and tail of the lists.
            hat = s.hats.Count > 0 ? GameRandom.Shared.Range(0, s.hats.Count) : 0;
            face = s.faces.Count > 0 ? GameRandom.Shared.Range(0, s.faces.Count) : 0;
            tail = s.tails.Count > 0 ? GameRandom.Shared.Range(0, s.tails.Count) : 0;
        }
        // Forced values come last so that they win over both the pack and the random draw; a
        // negative value means not forced. They leave m_currentPickID alone, so a forced hat does
        // not change which pack's skill the bot gets.
        if (forcedColour >= 0)
            colour = forcedColour;
        if (forcedWeapon >= 0)
            weapon = forcedWeapon;
        if (forcedHat >= 0)
            hat = forcedHat;
        if (forcedFace >= 0)
            face = forcedFace;
        if (forcedTail >= 0)
            tail = forcedTail;
        // Read after the forced values, so the ids match what the bot wears. An index past the end
        // of its list, as with an empty list, gives an empty id.
        m_currentWeaponID =
            weapon < s.weaponsSingleHanded.Count ? s.weaponsSingleHanded[weapon].id : "";
        m_currentColorID = colour < s.colours.Count ? s.colours[colour].id : "";
        return new Equipment(colour, weapon, hat, face, tail, 0);
    }

    public void SetBotSkill(string packID, string weaponID, string colorID)
    {
        var b = BotOutfits.SkillForItem(packID);
        var cc = BotOutfits.SkillForItem(weaponID);
        var d = BotOutfits.SkillForItem(colorID);
        // The pack's skill comes first with the colour's in reserve, and the weapon's goes second.
        // Pack P and colour C without a weapon skill give P, C; weapon W and colour C without a
        // pack skill give C, W.
        var first = b != EAbilityType.NONE ? b : d;
        var second =
            b == EAbilityType.NONE ? cc
            : cc != EAbilityType.NONE ? cc
            : d;
        var unlocked = unlockedAbilities(profileLevel);
        if (unlocked.Count == 0)
            unlocked = [EAbilityType.Dash];
        var i = GameRandom.Shared.Range(0, unlocked.Count);
        var j = GameRandom.Shared.Range(0, unlocked.Count);
        // Moves j on by one, wrapping at the end, so that the two fallbacks come from different
        // entries: with six unlocked, i = j = 5 gives j = 0. With a single entry both stay at 0.
        if (i == j)
            j = i + 1 >= unlocked.Count ? 0 : i + 1;
        if (first == EAbilityType.NONE)
        {
            first = unlocked[i];
            if (second == EAbilityType.NONE)
                second = unlocked[j];
            else if (second == unlocked[i])
                first = unlocked[j];
        }
        else if (second == EAbilityType.NONE)
            second = first == unlocked[i] ? unlocked[j] : unlocked[i];
        SetAbilitiesAndSkillsAndRunesForBot(first, second);
        m_currentPickID = packID;
        m_currentWeaponID = weaponID;
        m_currentColorID = colorID;
        m_currentskillType1 = first;
        m_currentskillType2 = second;
        abilityStartTime = Clock.Time + AbilityStartDelay;
    }

    public void SetAbilitiesAndSkillsAndRunesForBot(EAbilityType a1, EAbilityType a2) =>
        SetAbilitiesAndSkillsAndRunes(a1, a2, 0, 0, 1, 1, 1, 1, 1);

    public void SetBotSkillEffect()
    {
        if (PlayfabPrefs.GetInt("FxEnabled", 1) != 1)
            return;
        SetSkillEffect(m_currentskillType1, m_currentPickID, m_currentWeaponID, m_currentColorID);
        SetSkillEffect(m_currentskillType2, m_currentPickID, m_currentWeaponID, m_currentColorID);
    }
}
