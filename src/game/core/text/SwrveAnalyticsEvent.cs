/*
 * Holds analytics counter event names as compile-time constants, with no methods or state. A
 * caller uses a name whole, appends a suffix to a prefix, or fills a {0} placeholder with
 * string.Format. Segments run from the feature through the placement or item to the step, as in
 * BuyChest.Epic.BuySuccess. Names with All or AllCount are separate strings, so sending a specific
 * event adds nothing to a total by itself. Const values are copied into the assemblies that use
 * them, so a changed value needs those rebuilt.
 */
namespace Vantor.Game.Core;

/// <summary>Dotted counter-event names; a name ending in "." or "_" is a prefix the caller completes.</summary>
public static class SwrveAnalyticsEvent
{
    public const string UserLevel = "UserLevel";
    public const string EloLevel = "EloLevel";
    public const string Team5V5EloLevel = "Team5V5EloLevel";
    /// <summary>
    /// The total has no step segment, whereas each rarity below pairs ClickBuyButton with
    /// BuySuccess; a click and its purchase are comparable only under the same rarity.
    /// </summary>
    public const string BuyChestAll = "BuyChest.All";
    public const string BuyChestRareClickBuyButton = "BuyChest.Rare.ClickBuyButton";
    public const string BuyChestRareBuySuccess = "BuyChest.Rare.BuySuccess";
    public const string BuyChestEpicClickBuyButton = "BuyChest.Epic.ClickBuyButton";
    public const string BuyChestEpicBuySuccess = "BuyChest.Epic.BuySuccess";
    public const string BuyChestLegendaryClickBuyButton = "BuyChest.Legendary.ClickBuyButton";
    public const string BuyChestLegendaryBuySuccess = "BuyChest.Legendary.BuySuccess";
    /// <summary>
    /// Video advert names come in pairs that differ only in the last segment, Click or Finish. Both
    /// halves need the same placement segment, otherwise a finished video can't be matched with its
    /// click.
    /// </summary>
    public const string VideoAdvertAllClick = "VideoAdvert.All.Click";
    public const string VideoAdvertAllFinish = "VideoAdvert.All.Finish";
    public const string VideoAdvertMainBuffClick = "VideoAdvert.MainBuff.Click";
    public const string VideoAdvertMainBuffFinish = "VideoAdvert.MainBuff.Finish";
    public const string VideoAdvertEquipmentAttemptClick = "VideoAdvert.EquipmentAttempt.Click";
    public const string VideoAdvertEquipmentAttemptFinish = "VideoAdvert.EquipmentAttempt.Finish";
    public const string VideoAdvertSelectSeniorChestClick = "VideoAdvert.SelectSeniorChest.Click";
    public const string VideoAdvertSelectSeniorChestFinish = "VideoAdvert.SelectSeniorChest.Finish";
    public const string VideoAdvertDoubleGoldClick = "VideoAdvert.DoubleGold.Click";
    public const string VideoAdvertDoubleGoldFinish = "VideoAdvert.DoubleGold.Finish";
    public const string VideoAdvertTripleTimeRewardClick = "VideoAdvert.TripleTimeReward.Click";
    public const string VideoAdvertTripleTimeRewardFinish = "VideoAdvert.TripleTimeReward.Finish";
    public const string VideoAdvertAchievementClick = "VideoAdvert.Achievement.Click";
    public const string VideoAdvertAchievementFinish = "VideoAdvert.Achievement.Finish";
    public const string VideoAdvertDoubleUpgradeClick = "VideoAdvert.DoubleUpgrade.Click";
    public const string VideoAdvertDoubleUpgradeFinish = "VideoAdvert.DoubleUpgrade.Finish";
    public const string VideoAdvertMysteriousGiftClick = "VideoAdvert.MysteriousGift.Click";
    public const string VideoAdvertMysteriousGiftFinish = "VideoAdvert.MysteriousGift.Finish";
    public const string VideoAdvertFreeGemsClick = "VideoAdvert.FreeGems.Click";
    public const string VideoAdvertFreeGemsFinish = "VideoAdvert.FreeGems.Finish";
    /// <summary>
    /// This All pair belongs to the TryUseSkill branch alone. A hook trial click counted at every
    /// level takes three names: VideoAdvert.All.Click, VideoAdvert.TryUseSkill.All.Click and
    /// VideoAdvert.TryUseSkill.Hook.Click.
    /// </summary>
    public const string VideoAdvertTryUseSkillAllClick = "VideoAdvert.TryUseSkill.All.Click";
    public const string VideoAdvertTryUseSkillAllFinish = "VideoAdvert.TryUseSkill.All.Finish";
    public const string VideoAdvertTryUseSkillHookClick = "VideoAdvert.TryUseSkill.Hook.Click";
    public const string VideoAdvertTryUseSkillHookFinish = "VideoAdvert.TryUseSkill.Hook.Finish";
    public const string VideoAdvertTryUseSkillSlamClick = "VideoAdvert.TryUseSkill.Slam.Click";
    public const string VideoAdvertTryUseSkillSlamFinish = "VideoAdvert.TryUseSkill.Slam.Finish";
    /// <summary>
    /// Atlack is spelled the same way in the identifier and in the text, here and in the Ability
    /// names. The text is the event's identity, so respelling it starts a new counter apart from
    /// the one already collected.
    /// </summary>
    public const string VideoAdvertTryUseSkillSpinAtlackClick =
        "VideoAdvert.TryUseSkill.SpinAtlack.Click";
    public const string VideoAdvertTryUseSkillSpinAtlackFinish =
        "VideoAdvert.TryUseSkill.SpinAtlack.Finish";
    public const string VideoAdvertTryUseSkillJumpAtlackClick =
        "VideoAdvert.TryUseSkill.JumpAtlack.Click";
    public const string VideoAdvertTryUseSkillJumpAtlackFinish =
        "VideoAdvert.TryUseSkill.JumpAtlack.Finish";
    public const string VideoAdvertRepairSignClick = "VideoAdvert.RepairSign.Click";
    public const string VideoAdvertRepairSignFinish = "VideoAdvert.RepairSign.Finish";
    public const string VideoAdvertSkillEffectAttemptAllClick =
        "VideoAdvert.SkillEffectAttempt.All.Click";
    public const string VideoAdvertSkillEffectAttemptAllFinish =
        "VideoAdvert.SkillEffectAttempt.All.Finish";
    /// <summary>
    /// A format template, although it doesn't end in a dot or underscore: {0} must be replaced
    /// before sending, or the braces go out as part of the name. With 12 it gives
    /// VideoAdvert.SkillEffectAttempt.12.Click. A value of All would produce the text of
    /// VideoAdvertSkillEffectAttemptAllClick.
    /// </summary>
    public const string VideoAdvertSkillEffectAttemptNClick =
        "VideoAdvert.SkillEffectAttempt.{0}.Click";
    public const string VideoAdvertSkillEffectAttemptNFinish =
        "VideoAdvert.SkillEffectAttempt.{0}.Finish";
    /// <summary>
    /// Here {0} follows AllLevel_, so 3 gives VideoAdvert.SkillEffectAttempt.AllLevel_3.Click. That
    /// literal keeps the family apart from the plain template above, which gives
    /// VideoAdvert.SkillEffectAttempt.3.Click for the same number.
    /// </summary>
    public const string VideoAdvertSkillEffectAttemptAllLevelNClick =
        "VideoAdvert.SkillEffectAttempt.AllLevel_{0}.Click";
    public const string VideoAdvertSkillEffectAttemptAllLevelNFinish =
        "VideoAdvert.SkillEffectAttempt.AllLevel_{0}.Finish";
    public const string VideoAdvertRewardTaskVideoFinishClick =
        "VideoAdvert.RewardTaskVideoFinish.Click";
    public const string VideoAdvertRewardTaskVideoFinishFinish =
        "VideoAdvert.RewardTaskVideoFinish.Finish";
    public const string VideoAdvertInfinitiMainBuffClick = "VideoAdvert.InfinitiMainBuff.Click";
    public const string VideoAdvertInfinitiMainBuffFinish = "VideoAdvert.InfinitiMainBuff.Finish";
    public const string VideoAdvertForgeSubtractTimeClick = "VideoAdvert.ForgeSubtractTime.Click";
    public const string VideoAdvertForgeSubtractTimeFinish = "VideoAdvert.ForgeSubtractTime.Finish";
    public const string AbilityClickChangeButton = "Ability.ClickChangeButton";
    /// <summary>
    /// Fireball and Dash appear here but have no VideoAdvert.TryUseSkill names, while the other
    /// four abilities have both, so code that maps an ability to either family needs separate
    /// handling for these two.
    /// </summary>
    public const string AbilityStartGameChoiceAbilityFireball =
        "Ability.StartGameChoiceAbility.Fireball";
    public const string AbilityStartGameChoiceAbilityDash = "Ability.StartGameChoiceAbility.Dash";
    public const string AbilityStartGameChoiceAbilityHook = "Ability.StartGameChoiceAbility.Hook";
    public const string AbilityStartGameChoiceAbilitySlam = "Ability.StartGameChoiceAbility.Slam";
    public const string AbilityStartGameChoiceAbilitySpinAtlack =
        "Ability.StartGameChoiceAbility.SpinAtlack";
    public const string AbilityStartGameChoiceAbilityJumpAtlack =
        "Ability.StartGameChoiceAbility.JumpAtlack";
    /// <summary>
    /// Equals ClickStartGamePrefix plus AllCount, so a suffix of AllCount would land on the total.
    /// The same holds for each prefix and AllCount pair down to the ladder tournament names.
    /// </summary>
    public const string ClickStartGameAllCount = "ClickStartGame.AllCount";
    public const string ClickStartGamePrefix = "ClickStartGame.";
    public const string FinishGameAllCount = "FinishGame.AllCount";
    public const string FinishGamePrefix = "FinishGame.";
    public const string ClickInfinitiModeStartGameAllCount = "ClickInfinitiModeStartGame.AllCount";
    public const string ClickInfinitiModeStartGamePrefix = "ClickInfinitiModeStartGame.";
    /// <summary>
    /// The finish name drops Start, so it can't be formed by swapping Click for Finish: that would
    /// give FinishInfinitiModeStartGame.AllCount, which isn't a name here.
    /// </summary>
    public const string FinishInfinitiModeGameAllCount = "FinishInfinitiModeGame.AllCount";
    public const string FinishInfinitiModeGamePrefix = "FinishInfinitiModeGame.";
    public const string ClickLadderTournamentModeStartGameAllCount =
        "ClickLadderTournamentModeStartGame.AllCount";
    public const string ClickLadderTournamentModeStartGamePrefix =
        "ClickLadderTournamentModeStartGame.";
    public const string FinishLadderTournamentModeGameAllCount =
        "FinishLadderTournamentModeGame.AllCount";
    public const string FinishLadderTournamentModeGamePrefix = "FinishLadderTournamentModeGame.";
    public const string ClickTeam5V5ModeStartGameAllCount = "ClickTeam5V5ModeStartGame.AllCount";
    public const string FinishTeam5V5ModeGameAllCount = "FinishTeam5V5ModeGame.AllCount";
    public const string InterstitialAdvertAllRequest = "InterstitialAdvert.All.Request";
    public const string InterstitialAdvertAllFinish = "InterstitialAdvert.All.Finish";
    public const string InterstitialAdvertEndGameRequest = "InterstitialAdvert.EndGame.Request";
    public const string InterstitialAdvertEndGameFinish = "InterstitialAdvert.EndGame.Finish";
    public const string MoreModeClickMoreMode = "MoreMode.ClickMoreMode";
    public const string MoreModeSelectLadderTournamentMode = "MoreMode.SelectLadderTournamentMode";
    public const string MoreModeSelectInfinitiMode = "MoreMode.SelectInfinitiMode";
    /// <summary>
    /// Each step has its own whole name with an English ordinal, so a step number can't be appended
    /// or formatted in; a further step needs a new constant.
    /// </summary>
    public const string NoviceGuide1stStep = "NoviceGuide.1stStep";
    public const string NoviceGuide2ndStep = "NoviceGuide.2ndStep";
    public const string NoviceGuide3rdStep = "NoviceGuide.3rdStep";
    public const string NoviceGuide4thStep = "NoviceGuide.4thStep";
    public const string NoviceGuide5thStep = "NoviceGuide.5thStep";
    public const string NoviceGuideSkipGuide = "NoviceGuide.SkipGuide";
    public const string AchievementReceiveReward = "Achievement.ReceiveReward";
    public const string AchievementClickMainButton = "Achievement.ClickMainButton";
    public const string BattleClickExitButton = "Battle.ClickExitButton";
    public const string BattleClickInfinitiExitButton = "Battle.ClickInfinitiExitButton";
    /// <summary>
    /// Completed with the round, so 4 gives Battle.DeathCount.Round_4. Because Round_ belongs to
    /// the prefix, a round name can't collide with Battle.DeathCount.AllCount.
    /// </summary>
    public const string BattleDeathCountRoundPrefix = "Battle.DeathCount.Round_";
    public const string BattleDeathCountAllCount = "Battle.DeathCount.AllCount";
    public const string BattleReviveCountRoundPrefix = "Battle.ReviveCount.Round_";
    public const string BattleReviveCountAllCount = "Battle.ReviveCount.AllCount";
    public const string FirstRenameSuccessRenaming = "FirstRename.SuccessRenaming";
    /// <summary>
    /// SaveGameInventory.ApplyDuplicateRules sends this same text as a literal instead of through
    /// the constant, so a change here must be made there too.
    /// </summary>
    public const string SkillEffectUpgradeEffectFromEquipment =
        "SkillEffect.UpgradeEffectFromEquipment";
    public const string RewardTaskClickOpenButton = "RewardTask.ClickOpenButton";
    /// <summary>
    /// This prefix is also the start of RewardTaskFinishSubtasksPrefix. A filter on it therefore
    /// matches the subtask names as well, and a suffix beginning with "Subtasks." would fall into
    /// that family.
    /// </summary>
    public const string RewardTaskFinishPrefix = "RewardTask.Finish.";
    public const string RewardTaskFinishSubtasksPrefix = "RewardTask.Finish.Subtasks.";
    public const string RewardTaskReceiveDailyRewardChest = "RewardTask.ReceiveDailyRewardChest";
    public const string ActivityTaskSingleDogReceivePrefix = "ActivityTask.SingleDog.Receive.";
    public const string IAPPrefix = "IAP.";
    public const string IAPFreeGemsClick = "IAP.FreeGems.Click";
    public const string PromoteGoldFinish = "Promote.Gold.Finish";
    public const string PromoteGemFinish = "Promote.Gem.Finish";
    public const string PromoteVideoAdvertClick = "Promote.VideoAdvert.Click";
    public const string PromoteVideoAdvertFinish = "Promote.VideoAdvert.Finish";
    public const string PromoteFinishLevelPrefix = "Promote.Finish.Level.";
}
