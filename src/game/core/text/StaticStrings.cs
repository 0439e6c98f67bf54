/*
 * Collects text and number constants that separate pieces of the game must spell identically,
 * grouped by the place where each is looked up or sent. Nothing here runs or holds state: the
 * compiler copies each constant into the code that uses it, so after a change every assembly that
 * refers to it has to be rebuilt. The value is what counts at run time, while the identifier is
 * only for the code, and the two often differ in case or wording. Renaming an identifier is
 * therefore harmless to data, but editing a value breaks the match with whatever holds the old
 * text.
 */
namespace Vantor.Game.Core;

/// <summary>The fixed names of the game: default-value names, preference keys, camera shakes, analytics and tags.</summary>
public static class StaticStrings
{
    /// <summary>Names of the default values (the DefaultVariables table).</summary>
    public static class VariablesKeys
    {
        /// <summary>
        /// In this group the identifiers mostly start in lower case while the row names start with
        /// a capital. Use the constant itself and not nameof, which would give "minGameSearchTime"
        /// where the value is "MinGameSearchTime".
        /// </summary>
        public const string minGameSearchTime = "MinGameSearchTime";
        public const string startingElo = "StartingElo";
        public const string provisionalEloMultiplier = "ProvisionalEloMultiplier";
        public const string noOfProvisionalGames = "NoOfProvisionalGames";
        public const string unlock5v5Level = "Unlock5v5Level";
        public const string attackDamageMultiplier = "AttackDamageMultiplier";
        public const string firstTimeUnlockShown = "FirstTimeUnlockShown";
        public const string hoursAfterSeasonResetToHideLeaderboard =
            "HoursAfterSeasonResetToHideLeaderboard";
        /// <summary>
        /// These four boosts share the prefix StatPip, as do the crate entries further down, but
        /// each is a separate full name. Nothing builds them from parts here, so a new boost needs
        /// its own constant as well as its own row.
        /// </summary>
        public const string statPipHealthBoost = "StatPipHealthBoost";
        public const string statPipDamageBoost = "StatPipDamageBoost";
        public const string statPipSizeBoost = "StatPipSizeBoost";
        public const string statPipAttackRangeBoost = "StatPipAttackRangeBoost";
        /// <summary>
        /// The minimum and maximum are two independent names, and nothing here ties them together
        /// or checks that one is below the other. When tuning one, look at the other too.
        /// </summary>
        public const string deathWallDamageMin = "DeathWallDamageMin";
        public const string deathWallDamageMax = "DeathWallDamageMax";
        public const string deathWallTickTime = "DeathWallTickTime";
        public const string blockAbilityDamageMultiplier = "BlockAbilityDamageMultiplier";
        public const string deathWallMoveSpeed = "DeathWallMoveSpeed";
        public const string deathWallMoveDistance = "DeathWallMoveDistance";
        public const string healthPipRespawnDuration = "HealthPipRespawnDuration";
        public const string battleRoyalePipHealthGain = "BattleRoyalePipHealthGain";
        /// <summary>
        /// The Ms ending is part of the row name. These constants carry no unit or number type of
        /// their own, so code that reads a row has to know how to interpret the number it gets.
        /// </summary>
        public const string hapticFeedbackToggleFeedbackMs = "HapticFeedbackToggleFeedbackMs";
        public const string statPipCrateHealth = "StatPipCrateHealth";
        public const string deathWallMinSize = "DeathWallMinSize";
        public const string statPipCrateDamageRadius = "StatPipCrateDamageRadius";
        public const string statPipCratePipsDropped = "StatPipCratePipsDropped";
        public const string blockKnockbackSpeed = "BlockKnockbackSpeed";
        public const string blockKnockbackDuration = "BlockKnockbackDuration";
        public const string blockStunDuration = "BlockStunDuration";
        public const string blockBreakStunDuration = "BlockBreakStunDuration";
        public const string blockMaxTime = "BlockMaxTime";
        public const string blockRegen = "BlockRegen";
        public const string blockTimeLostOnUse = "BlockTimeLostOnUse";
        public const string blockResetTimeAfterBreak = "BlockResetTimeAfterBreak";
        public const string blockMinScale = "BlockMinScale";
        public const string blockMaxScale = "BlockMaxScale";
        public const string spikeDuration = "SpikeDuration";
        public const string spikeKnockbackSpeed = "SpikeKnockbackSpeed";
        public const string spikeKnockbackDuration = "SpikeKnockbackDuration";
        /// <summary>
        /// The slam radius and the spike size each have an override and an increase, but the names
        /// do not follow one pattern: the slam's increase ends in StatPipIncrease, the spike's in
        /// IncreasePerLevel. Copy the constant instead of deriving one name from the other.
        /// </summary>
        public const string slamRadiusBROverride = "SlamRadiusBROverride";
        public const string slamRadiusStatPipIncrease = "SlamRadiusStatPipIncrease";
        public const string spikeSizeBROverride = "SpikeSizeBROverride";
        public const string spikeSizeIncreasePerLevel = "SpikeSizeIncreasePerLevel";
        public const string blockStunRadiusStatPipIncrease = "BlockStunRadiusStatPipIncrease";
        public const string minTimeBetweenUsingPickups = "MinTimeBetweenUsingPickups";
        public const string botMinimumBlockAmount = "BotMinimumBlockAmount";
        public const string collectStatPipRadius = "CollectStatPipRadius";
        /// <summary>
        /// Here and in the next entry the identifier already has the same capitals as the value,
        /// unlike the rest of the group.
        /// </summary>
        public const string MinTimeBetweenUsingBlock = "MinTimeBetweenUsingBlock";
        public const string BlockDuration = "BlockDuration";
    }

    /// <summary>Keys of the game's preferences.</summary>
    public static class PreferenceKeys
    {
        /// <summary>
        /// The text is the key under which a choice is kept. If it changes, reads look under a new
        /// key and find nothing of what was stored under the old one, so an edit here needs a step
        /// that carries the old value over.
        /// </summary>
        public const string colourChoice = "colourChoice";
        public const string weaponChoice = "weaponChoice";
        public const string hatChoice = "hatChoice";
        public const string faceChoice = "faceChoice";
        public const string tailChoice = "tailChoice";
        public const string podiumChoice = "podiumChoice";
        public const string packChoice = "packChoice";
        public const string hasResetElo = "hasResetElo";
        /// <summary>
        /// The one key in this group whose text differs from its identifier: the stored form begins
        /// with a capital E. A key typed by hand as "equippedRune" is a different key wherever case
        /// matters.
        /// </summary>
        public const string equippedRune = "EquippedRune";
        public const string hasSwitchedEquipmentToPlayerPrefs = "hasSwitchedEquipmentToPlayerPrefs";
        public const string dailyStoreLastTimeAdsWatched = "dailyStoreLastTimeAdsWatched";
        public const string hapticFeedbackEnabled = "hapticFeedbackEnabled";
        public const string FxEnabled = "FxEnabled";
        public const string hasResetAbilities = "hasResetAbilities";
    }

    /// <summary>Row names of the camera-shake table.</summary>
    public static class CameraShakes
    {
        /// <summary>
        /// Identifiers start in lower case and row names with a capital, so a new shake needs both
        /// forms, and the value has to agree with the name in the table.
        /// </summary>
        public const string bomb = "Bomb";
        public const string slam = "Slam";
        public const string fireball = "Fireball";
        public const string boost = "Boost";
        public const string spike = "Spike";
        public const string hook = "Hook";
        public const string counter = "Counter";
        public const string novaHit = "NovaHit";
        public const string getHit = "GetHit";
        public const string reach = "Reach";
        public const string novaMine = "NovaMine";
        public const string chestOpen = "ChestOpen";
        /// <summary>
        /// The three pregame shakes are separate rows for the centre, side and outer players, so a
        /// change to one row leaves the other two as they were.
        /// </summary>
        public const string pregameCenterPlayer = "PregameCenterPlayer";
        public const string pregameSidePlayers = "PregameSidePlayers";
        public const string pregameOuterPlayers = "PregameOuterPlayers";
        public const string crateHit = "CrateHit";
        public const string crateDestroy = "CrateDestroy";
        public const string attack4 = "Attack4";
    }

    /// <summary>Kind tags of catalog rows, matched as substrings of the lower-cased tags text.</summary>
    public static class CatalogItemTags
    {
        /// <summary>
        /// Because the tags text is lower-cased before the search, these values must stay in lower
        /// case; one capital letter would stop a tag from matching at all. One row can match
        /// several: "Equipment,Hat" becomes "equipment,hat", which contains both "equipment" and
        /// "hat".
        /// </summary>
        public const string equipment = "equipment";
        /// <summary>
        /// Spelled without a u, unlike the preference key "colourChoice". A tags text that says
        /// "colour" does not contain "color" and so does not match.
        /// </summary>
        public const string color = "color";
        public const string face = "face";
        /// <summary>
        /// A substring match also succeeds inside longer words: "chat" contains "hat" just as
        /// "surface" contains "face" and "backpack" contains "pack". Keep this in mind when
        /// choosing new tag words for catalog rows, and check them against each value in this
        /// group.
        /// </summary>
        public const string hat = "hat";
        public const string tail = "tail";
        public const string weapon = "weapon";
        public const string pack = "pack";
    }

    /// <summary>Names of game-side analytics events.</summary>
    public static class AnalyticEvents
    {
        /// <summary>
        /// The step number is part of the event name. As plain text "ftue_10" sorts before
        /// "ftue_9", so a list ordered by name does not show the steps in their numeric order.
        /// </summary>
        public const string tutorialChestOpen = "ftue_9_chest_opened";
        public const string tutorialStart5v5 = "ftue_10_5v5_entered";
        public const string tutorialFinish5v5 = "ftue_11_5v5_complete";
        public const string upgradeAbility = "upgrade_ability";
        /// <summary>
        /// Differs from UpgradeSkill further down only by the first letter of the identifier, yet
        /// the values are two distinct events, "upgrade_skill" and "UpgradeSkill". Code completion
        /// offers both, so check which one a call means.
        /// </summary>
        public const string upgradeSkill = "upgrade_skill";
        public const string unlockRuneSlot = "unlock_rune_slot";
        public const string getRune = "get_rune";
        public const string getEquipment = "get_equipment";
        public const string getAchievement = "get_achievement";
        public const string reachedLevel = "reached_level";
        public const string purchasedPowerGel = "purchased_power_gel";
        public const string purchasedCoins = "purchased_coins";
        public const string purchasedChest = "purchased_chest";
        public const string played5v5 = "played_5v5";
        public const string playedFFA = "played_FFA";
        /// <summary>
        /// The first-time events are separate names beside the plain played ones, with a third for
        /// the two modes together. Sending one does not imply another; the code that sends them has
        /// to decide which apply.
        /// </summary>
        public const string firstTimePlayed5v5 = "played_5v5_first_time";
        public const string firstTimePlayedFFA = "played_FFA_first_time";
        public const string firstTimePlayed5v5AndFFA = "played_5v5_and_FFA_first_time";
        public const string chestOpened = "opened_chest";
        /// <summary>
        /// The N is an ordinary letter here and not a placeholder: string.Format would leave it
        /// unchanged. The same holds for the two per-mode names that follow.
        /// </summary>
        public const string completedNTotal = "completed_N_total";
        public const string completedNFFA = "completed_N_FFA";
        public const string completedN5v5 = "completed_N_5v5";
        public const string quitFromWaitingForPlayers = "quit_from_waiting_for_players";
        public const string quitFrom5v5 = "quit_from_5v5";
        public const string quitFromFFA = "quit_from_FFA";
        /// <summary>
        /// Guest and named accounts have their own events, for logging in and again for playing.
        /// The identifiers say MakeAccount where the sent text says "named", so search for the text
        /// when tracing an event back to the code.
        /// </summary>
        public const string loginWithGuestAccount = "login_guest";
        public const string loginWithMakeAccount = "login_named";
        public const string playWithGuestAccount = "play_guest";
        public const string playWithMakeAccount = "play_named";
        /// <summary>
        /// From here on the names no longer follow the lower-case, underscored form used above. An
        /// event is known by its exact text, so bringing these into one style would start new
        /// events and split their counts from the earlier ones.
        /// </summary>
        public const string PlayTimeofEachLogin = "playtime_of_Eachlogin";
        public const string FreeChest = "FreeChest";
        public const string DailyStoreAd = "DailyStoreAd";
        public const string LoginButtonClick = "LoginButtonClick";
        public const string UseAbility = "UseAbility";
        public const string UseSkill = "UseSkill";
        public const string UpgradeSkill = "UpgradeSkill";
        public const string PickUp = "PickUp";
        public const string UsePickUp = "UsePickUp";
        public const string InventoryChange = "InventoryChange";
        public const string TimeInFirstGame = "TimeInFirstGame";
        public const string TutorialFirstAttack = "TutorialFirstAttack";
    }

    /// <summary>Names of analytics event parameters.</summary>
    public static class AnalyticParameters
    {
        public const string chestType = "chest_type";
        public const string abilityType = "ability_type";
        public const string skillType = "skill_type";
        public const string upgradeAmount = "upgrade_amount";
        public const string itemId = "item_id";
        public const string achievementId = "achievement_id";
        public const string levelReached = "level_reached";
        /// <summary>
        /// Played and completed games are separate parameters, each split by mode. The text says
        /// "complete" here, while the matching events say "completed", so neither can be derived
        /// from the other by swapping a prefix.
        /// </summary>
        public const string gamesPlayed5v5 = "games_played_5v5";
        public const string gamesPlayedFFA = "games_played_FFA";
        public const string gamesComplete5v5 = "games_complete_5v5";
        public const string gamesCompleteFFA = "games_complete_FFA";
        public const string runeSlotNumber = "rune_slot_number";
        public const string currencyAmount = "currency_amount";
        /// <summary>
        /// The style changes here from underscored to joined words, and the exact text is again
        /// what identifies the parameter. Note that playTime, LoginTime, QuitTime and Time are four
        /// different parameters.
        /// </summary>
        public const string playTime = "playTime";
        public const string FreeChestResult = "FreeChestResult";
        public const string DailyStoreAdResult = "DailyStoreAdResult";
        public const string LoginType = "LoginType";
        public const string LoginTime = "LoginTime";
        public const string QuitTime = "QuitTime";
        public const string PickUpType = "PickUpType";
        public const string InventoryChangeSource = "InventoryChangeSource";
        public const string UserLevel = "UserLevel";
        public const string Elo = "Elo";
        public const string Time = "Time";
    }

    /// <summary>Keys of the daily analytics counters and of the survey's answers.</summary>
    public static class DailyAnalyticsKey
    {
        /// <summary>
        /// The spelling "Choosen" is part of the key in all six of these entries. Whatever writes a
        /// counter and whatever reads it must use the same text, so change it only together with
        /// any values already stored under it.
        /// </summary>
        public const string dailyReachChoosen = "dailyReachChoosen";
        public const string dailyHealthBoostChoosen = "dailyHealthBoostChoosen";
        public const string dailyDamageBoostChoosen = "dailyDamageBoostChoosen";
        public const string dailySpeedBoostChoosen = "dailySpeedBoostChoosen";
        public const string dailySpikeChoosen = "dailySpikeChoosen";
        public const string dailySpinChoosen = "dailySpinChoosen";
        public const string dailyDashUse = "dailyDashUse";
        public const string dailySpinUse = "dailySpinUse";
        public const string dailyCounterUse = "dailyCounterUse";
        public const string dailyFireballUse = "dailyFireballUse";
        public const string dailySpikeUse = "dailySpikeUse";
        public const string dailySlamUse = "dailySlamUse";
        public const string dailyHealUse = "dailyHealUse";
        public const string dailyHookUse = "dailyHookUse";
        public const string dailyReachUse = "dailyReachUse";
        public const string dailyShieldUse = "dailyShieldUse";
        public const string dailyFFAGamesStarted = "dailyFFAGamesStarted";
        public const string dailyFFAGamesCompleted = "dailyFFAGamesCompleted";
        public const string dailyGamesPlayed = "dailyGamesPlayed";
        public const string dailyTimePlayedInSeconds = "dailyTimePlayedInSeconds";
        public const string dailyDeaths = "dailyDeaths";
        /// <summary>
        /// Written with a small k, unlike its neighbours such as dailyDeaths. A key assembled from
        /// "daily" and "Kills" would not equal it.
        /// </summary>
        public const string dailykills = "dailykills";
        public const string dailyEpicChestOpen = "dailyEpicChestOpen";
        public const string dailyCommonChestOpen = "dailyCommonChestOpen";
        public const string dailyLegendaryChestOpen = "dailyLegendaryChestOpen";
        public const string dailyFreeChestOpen = "dailyFreeChestOpen";
        public const string TutorialTime = "TutorialTime";
        public const string TutorialDeaths = "TutorialDeaths";
        public const string TutorialKills = "TutorialKills";
        public const string TutorialClickRespec = "TutorialClickRespec";
        public const string TutorialClickRespawn = "TutorialClickRespawn";
        public const string TutorialUseBomb = "TutorialUseBomb";
        public const string TutorialUseHealth = "TutorialUseHealth";
        /// <summary>
        /// The suffix runs from 1 to 10 with no leading zero, so the key for place 3 is the prefix
        /// "dailyFFARanking_" followed by 3. A zero-based index needs 1 added first, and places
        /// outside that range have no constant here. The tutorial and ROYALE sets follow the same
        /// pattern.
        /// </summary>
        public const string dailyFFARanking_1 = "dailyFFARanking_1";
        public const string dailyFFARanking_2 = "dailyFFARanking_2";
        public const string dailyFFARanking_3 = "dailyFFARanking_3";
        public const string dailyFFARanking_4 = "dailyFFARanking_4";
        public const string dailyFFARanking_5 = "dailyFFARanking_5";
        public const string dailyFFARanking_6 = "dailyFFARanking_6";
        public const string dailyFFARanking_7 = "dailyFFARanking_7";
        public const string dailyFFARanking_8 = "dailyFFARanking_8";
        public const string dailyFFARanking_9 = "dailyFFARanking_9";
        public const string dailyFFARanking_10 = "dailyFFARanking_10";
        public const string TutorialFFARanking_1 = "TutorialFFARanking_1";
        public const string TutorialFFARanking_2 = "TutorialFFARanking_2";
        public const string TutorialFFARanking_3 = "TutorialFFARanking_3";
        public const string TutorialFFARanking_4 = "TutorialFFARanking_4";
        public const string TutorialFFARanking_5 = "TutorialFFARanking_5";
        public const string TutorialFFARanking_6 = "TutorialFFARanking_6";
        public const string TutorialFFARanking_7 = "TutorialFFARanking_7";
        public const string TutorialFFARanking_8 = "TutorialFFARanking_8";
        public const string TutorialFFARanking_9 = "TutorialFFARanking_9";
        public const string TutorialFFARanking_10 = "TutorialFFARanking_10";
        /// <summary>
        /// Ends in "Start", whereas the FFA counter ends in "Started", so replacing the mode's name
        /// inside the FFA key does not produce this one.
        /// </summary>
        public const string dailyROYALEGamesStart = "dailyROYALEGamesStart";
        public const string dailyROYALEGamesCompleted = "dailyROYALEGamesCompleted";
        public const string dailyStoreClick = "dailyStoreClick";
        public const string statPipCollect = "statPipCollect";
        /// <summary>
        /// The value has a final "ed" that the identifier lacks; the stored counter is
        /// "statPipCrateDestroyed".
        /// </summary>
        public const string statPipCrateDestroy = "statPipCrateDestroyed";
        public const string StunSelf = "StunSelf";
        public const string StunOther = "StunOther";
        /// <summary>
        /// A counter key, unrelated in value to Tags.deathWall, which is "DEBUG_DeathWall". Qualify
        /// the name with its class so that the two are not confused.
        /// </summary>
        public const string deathWall = "deathWall";
        public const string dailyStorePurchase = "dailyStorePurchase";
        public const string dailyStoreWatchAdSuccess = "dailyStoreWatchAdSuccess";
        public const string timeOutDisconnect = "timeOutDisconnect";
        public const string dailyROYALERanking_1 = "dailyROYALERanking_1";
        public const string dailyROYALERanking_2 = "dailyROYALERanking_2";
        public const string dailyROYALERanking_3 = "dailyROYALERanking_3";
        public const string dailyROYALERanking_4 = "dailyROYALERanking_4";
        public const string dailyROYALERanking_5 = "dailyROYALERanking_5";
        public const string dailyROYALERanking_6 = "dailyROYALERanking_6";
        public const string dailyROYALERanking_7 = "dailyROYALERanking_7";
        public const string dailyROYALERanking_8 = "dailyROYALERanking_8";
        public const string dailyROYALERanking_9 = "dailyROYALERanking_9";
        public const string dailyROYALERanking_10 = "dailyROYALERanking_10";
        public const string TutorialTryCount = "TutorialTryCount";
        public const string TutorialMainMenuClick = "TutorialMainMenuClick";
        public const string TutorialEquipmentClick = "TutorialEquipmentClick";
        public const string TutorialTabHatsClick = "TutorialTabHatsClick";
        public const string dailyChestOpenFromLoadout = "dailyChestOpenFromLoadout";
        public const string ageGroup = "ageGroup";
        public const string abilityGroup = "abilityGroup";
        public const string mapGroup = "mapGroup";
        public const string FFAGroup = "FFAGroup";
        public const string improveGroup = "improveGroup";
    }

    /// <summary>Openings of kill-chain texts.</summary>
    public static class KillChainStarts
    {
        /// <summary>
        /// The trailing space is needed because the rest of the sentence is appended directly after
        /// it.
        /// </summary>
        public const string self = "YOU ARE ";
        /// <summary>
        /// Has a space on both sides, since a name goes before it and the text after it: "Bot" + "
        /// IS " + "UNSTOPPABLE" gives "Bot IS UNSTOPPABLE".
        /// </summary>
        public const string others = " IS ";
    }

    /// <summary>Event codes of the match messages.</summary>
    public static class PhotonEvents
    {
        /// <summary>
        /// The number, not the name, identifies the message, so sender and receiver must agree on
        /// it and no two events may share one. Renumbering would make builds with different numbers
        /// misread each other.
        /// </summary>
        public const byte getFixedSpawnPositionMasterClient = 0;
        public const byte respondToClientWithSpawnPosition = 1;
    }

    /// <summary>Names of the body's remote calls.</summary>
    public static class Rpcs
    {
        /// <summary>
        /// The call is identified by this text, with a capital R, so nameof applied to the constant
        /// would give the wrong name.
        /// </summary>
        public const string rpcSetBlockState = "RpcSetBlockState";
    }

    /// <summary>Object tags.</summary>
    public static class Tags
    {
        /// <summary>
        /// The DEBUG_ prefix belongs to the tag itself; a comparison with plain "DeathWall" does
        /// not match.
        /// </summary>
        public const string deathWall = "DEBUG_DeathWall";
        public const string grass = "Grass";
    }

    /// <summary>Statistics that are never saved.</summary>
    public static class UnsavedStatTypes
    {
        /// <summary>
        /// The constant only names the statistic; keeping it out of saved data is up to the code
        /// that does the saving.
        /// </summary>
        public const string isDeveloper = "IsDeveloper";
    }
}
