/*
 * Fills static delegates with answers from the fighters and the stats tables, so that progression,
 * rewards and bots can ask without holding a controller. ConnectFighters only assigns them; those
 * about the local player look up localInstance when invoked, so a controller that appears or is
 * replaced later is still found. Without a local player, queries give zeros or null and commands
 * do nothing.
 */
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    /// <summary>The match totals, abilities and medal facts that the fighters answer.</summary>
    static partial void ConnectFighters()
    {
        GetLocalRewards = static () =>
            PlayerController.localInstance is { } local
                ? (local.profileXPGained, local.coinsGained)
                : (0, 0);
        // The given values replace the totals and are not added: passing 30 XP twice leaves 30.
        SetLocalRewards = static (xp, coins) =>
        {
            if (PlayerController.localInstance is not { } local)
                return;
            local.profileXPGained = xp;
            local.coinsGained = coins;
        };
        SetLocalAbilities = static (a1, a2) => PlayerController.localInstance?.SetAbilities(a1, a2);
        MedalFighters = static () =>
        {
            // A loop, not a query: the first kill of a match asks this mid-fight.
            var all = Controller.instances;
            var facts = new MedalFighter[all.Count];
            // The facts are built afresh on each call, in the order of Controller.instances.
            for (int i = 0; i < facts.Length; i++)
                facts[i] = Medal(all[i]);
            return facts;
        };
        LocalMedalFighter = static () =>
            PlayerController.localInstance is { } local ? Medal(local) : null;
        // Needs a body as well as a controller; null therefore means that there is no fighter to
        // measure, which differs from a health of 0.
        LocalHealth = static () =>
            PlayerController.localInstance?.controlledPlayer.OrNone() is { } body
                ? (body.health, body.maxHealth)
                : null;
        FlagHolder = static () => ArenaLinks.FlagCarrier?.controller.OrNone();
        SkillEffectLookup.skill = static (type, itemId, level) =>
            SkillEffects.GetDicSkillValue((byte)type, itemId, level);
        SkillEffectLookup.attack = SkillEffects.GetDicAttackValue;
        SkillEffectLookup.obtainedCount = static itemId =>
            Core.SaveGameBase<Core.SavePlayerObtainEquipeCount>.Instance.GetData(itemId);
        BotController.unlockedAbilities = static profileLevel =>
        {
            var unlock = AbilityUnlockLevelsStats.Instance.statsById;
            var open = new List<Vantor.Ability.EAbilityType>();
            // The result follows the key order of sortedStats. A type without an unlock row is
            // left out, and the level test is inclusive: a row with Level 5 opens at profile level
            // 5.
            foreach (var type in MetaAbilitiesStats.sortedStats.Keys)
                if (unlock.TryGetValue(type, out var row) && row.Level <= profileLevel)
                    open.Add((Vantor.Ability.EAbilityType)type);
            return open;
        };
        // Each pack's weapon suggestions are one comma-separated string; "a, b,,c" becomes three
        // trimmed entries, as empty ones are dropped.
        BotOutfits.packsByRarity = static rarities =>
            PackItemStats
                .GetStatsByRarity(rarities)
                .ConvertAll(static p => new BotPack(
                    p.packID,
                    p.hat,
                    p.face,
                    p.tail,
                    p.suggesWeapon.Split(
                        ',',
                        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
                    )
                ));
        BotOutfits.skillForItem = static itemId =>
            (Vantor.Ability.EAbilityType)SkillEffects.GetSkillForItemID(itemId);
        Rewards.AchievementManager.LocalKillsAndDeaths = static () =>
            PlayerController.localInstance is { } me ? (me.kills, me.deaths) : (0, 0);
        // Kept at 1 or more, so a table that answers 0 still leaves bots a valid top level.
        BotController.maxProfileLevel = static () =>
            Math.Max(OutOfGameXPStats.Instance.GetMaxOOGPlayerLevel(), 1);
        Rewards.RewardLinks.SetLocalFighterLevel = static level =>
            PlayerController.localInstance?.SetLevel(level, true, true);
        Rewards.RewardLinks.StartLocalBlocking = static () =>
            PlayerController.localInstance?.StartBlocking();
        Rewards.RewardLinks.DressLocalFighter = static (colour, weapon, hat, face, tail) =>
        {
            if (PlayerController.localInstance is not { } local)
                return;
            // A negative colour or weapon means "keep the current one", while hat, face and tail
            // are taken as given. With weapon -1 and hat -1 the fighter keeps its weapon, but its
            // hat index becomes -1. The with expression makes a changed copy and leaves the
            // current equip as it is.
            var own = local.equip;
            local.RefreshBlob(
                own with
                {
                    colour = colour < 0 ? own.colour : colour,
                    weapon = weapon < 0 ? own.weapon : weapon,
                    hat = hat,
                    face = face,
                    tail = tail,
                }
            );
        };
    }

    /// <summary>
    /// Shared by the whole-match and the local query, so both describe a controller in the same
    /// way.
    /// </summary>
    static MedalFighter Medal(Controller c) => c.MedalFacts();
}
