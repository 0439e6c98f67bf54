/*
 * Holds user property names as compile-time constants, set apart from the event names by a shared
 * Prop_ start, so UserLevel here is Prop_UserLevel while the event is plain UserLevel. The names
 * are complete, except that the three ranking names end in Round_ and need a round number.
 */
namespace Vantor.Game.Core;

/// <summary>Names of the analytics user properties.</summary>
public static class SwrveAnalyticsProperties
{
    public const string UserLevel = "Prop_UserLevel";
    public const string GameRound = "Prop_GameRound";
    public const string InfinitiGameRound = "Prop_InfinitiGameRound";
    /// <summary>
    /// Tournamen is spelled alike in identifier and text, unlike in the other ladder names; keep
    /// the text as it stands, since another spelling names another property.
    /// </summary>
    public const string LadderTournamenGameRound = "Prop_LadderTournamenGameRound";
    public const string EquipmentCount = "Prop_EquipmentCount";
    public const string ClickSeniorChestAdvert = "Prop_ClickSeniorChestAdvert";
    public const string ClickDoubleGoldAdvert = "Prop_ClickDoubleGoldAdvert";
    public const string ClickTripleTimeRewardAdvert = "Prop_ClickTripleTimeRewardAdvert";
    public const string ClickMainBuffAdvert = "Prop_ClickMainBuffAdvert";
    public const string ClickEquipmentAttemptAdvert = "Prop_ClickEquipmentAttemptAdvert";
    public const string ClickAllVideoAdvert = "Prop_ClickAllVideoAdvert";
    public const string BuyRareChest = "Prop_BuyRareChest";
    public const string BuyEpicChest = "Prop_BuyEpicChest";
    public const string BuyLegendaryChest = "Prop_BuyLegendaryChest";
    public const string BuyAllChest = "Prop_BuyAllChest";
    /// <summary>
    /// Stops at the underscore, so round 3 becomes Prop_PlayerRanking_Round_3, one property per
    /// round.
    /// </summary>
    public const string PlayerRankingForRound = "Prop_PlayerRanking_Round_";
    public const string RequestEndGameInterstitialAdvert = "Prop_RequestEndGameInterstitialAdvert";
    public const string PlayerInfinitiModeRankingForRound = "Prop_PlayerInfinitiModeRanking_Round_";
    public const string PlayerLadderTournamentModeRankingForRound =
        "Prop_PlayerLadderTournamentModeRanking_Round_";
    public const string ClickStartGame = "Prop_ClickStartGame";
    public const string ClickInfinitiStartGame = "Prop_ClickInfinitiStartGame";
    public const string ClickLadderTournamentStartGame = "Prop_ClickLadderTournamentStartGame";
    public const string AverageFrameNumber = "Prop_AverageFrameNumber";
}
