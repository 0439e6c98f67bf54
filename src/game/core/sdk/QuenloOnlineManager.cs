/*
 * Gives the game its tunable settings as int, float, bool or string properties, each looked up by
 * key in the table that PublisherSdk reads from remote.json. Numbers go through ReadInt and
 * ReadFloat, which fetch the text and parse it; booleans and plain text come straight from
 * PublisherSdk. These properties cache nothing, so a change by PublisherSdk.SetRemote or
 * ReloadRemote shows at the next read, and two reads of one property can differ. A number has two
 * fallbacks: the default text when the key is absent, and the fail value when the text in use does
 * not parse.
 */
using System.Globalization;

namespace Vantor.Game.Core;

/// <summary>Typed remote parameters, each with a fixed key and default.</summary>
/// <remarks>
/// Every read asks the services afresh; a number that does not parse (in the invariant format) gives the parameter's
/// fail value.
/// </remarks>
public static partial class QuenloOnlineManager
{
    /// <summary>
    /// The arguments are the key, the default as text and the fail value. With the key absent the
    /// default text is parsed; with the key set to "abc" the default plays no part and 10 comes
    /// back.
    /// </summary>
    public static int MinPlayersperRoomConfig =>
        ReadInt(
            QuenloOnlineConfig.MinPlayersperRoomConfig,
            QuenloOnlineConfig.MinPlayersperRoomConfigDefaultValue,
            10
        );

    /// <summary>
    /// Read independently of MinPlayersperRoomConfig: the two are not compared here, so a caller
    /// that relies on minimum not exceeding maximum has to check the pair.
    /// </summary>
    public static int MaxPlayersperRoomConfig =>
        ReadInt(
            QuenloOnlineConfig.MaxPlayersperRoomConfig,
            QuenloOnlineConfig.MaxPlayersperRoomConfigDefaultValue,
            10
        );

    public static int PlayersperRoomTeamConfig =>
        ReadInt(
            QuenloOnlineConfig.PlayersperRoomTeamConfig,
            QuenloOnlineConfig.PlayersperRoomTeamConfigDefaultValue,
            10
        );

    public static int PlayersperRoomInfiniti =>
        ReadInt(
            QuenloOnlineConfig.PlayersperRoomInfiniti,
            QuenloOnlineConfig.PlayersperRoomInfinitiDefaultValue,
            10
        );

    /// <summary>
    /// Takes whole numbers only: 150.5 in remote.json is kept as that text, which ReadInt refuses,
    /// so the fail value 150 comes back.
    /// </summary>
    public static int GameTotalTimeConfig =>
        ReadInt(
            QuenloOnlineConfig.GameTotalTimeConfig,
            QuenloOnlineConfig.GameTotalTimeConfigDefaultValue,
            150
        );

    /// <summary>
    /// Has its own key, default and fail value and does not fall back to GameTotalTimeConfig;
    /// choosing between the two is up to the caller.
    /// </summary>
    public static int GameTotalTimeConfigABTest =>
        ReadInt(
            QuenloOnlineConfig.GameTotalTimeConfigABTest,
            QuenloOnlineConfig.GameTotalTimeConfigABTestDefaultValue,
            90
        );

    public static int GameTotalTimeInInfinitiMode =>
        ReadInt(
            QuenloOnlineConfig.GameTotalTimeInInfinitiMode,
            QuenloOnlineConfig.GameTotalTimeInInfinitiModeDefaultValue,
            120
        );

    public static int GameTotalTimeInSkillTryPlayMode =>
        ReadInt(
            QuenloOnlineConfig.GameTotalTimeInSkillTryPlayMode,
            QuenloOnlineConfig.GameTotalTimeInSkillTryPlayModeDefaultValue,
            60
        );

    /// <summary>
    /// Booleans have no fail value. GetOnlineBool trims the text, ignores case, knows true, 1, yes,
    /// on and false, 0, no, off, and gives the default for other text, so a remote 2 acts like an
    /// absent key.
    /// </summary>
    public static bool PlayerDeadGameOver =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.PlayerDeadGameOver,
            QuenloOnlineConfig.PlayerDeadGameOverDefaultValue
        );

    /// <summary>
    /// An int, unlike GameEndShowRewardProbability, so a fraction such as 0.5 does not parse and
    /// gives 4.
    /// </summary>
    public static int TauntProbability =>
        ReadInt(
            QuenloOnlineConfig.TauntProbability,
            QuenloOnlineConfig.TauntProbabilityDefaultValue,
            4
        );

    /// <summary>
    /// A number, unlike InvincibleVideo: a remote false does not parse and gives 5, while a remote
    /// 0 is returned as 0.
    /// </summary>
    public static int BuffVideo =>
        ReadInt(QuenloOnlineConfig.BuffVideo, QuenloOnlineConfig.BuffVideoDefaultValue, 5);

    public static bool InvincibleVideo =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.InvincibleVideo,
            QuenloOnlineConfig.InvincibleVideoDefaultValue
        );

    public static int InvincibleTime =>
        ReadInt(
            QuenloOnlineConfig.InvincibleTime,
            QuenloOnlineConfig.InvincibleTimeDefaultValue,
            20
        );

    public static bool GameEndDoubleCoinShowByVideo =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.GameEndDoubleCoinShowByVideo,
            QuenloOnlineConfig.GameEndDoubleCoinShowByVideoDefaultValue
        );

    /// <summary>
    /// Unreadable text gives 0, not the default. The number is not clamped to the range 0 to 1: a
    /// remote 25 is returned as 25.
    /// </summary>
    public static float GameEndShowRewardProbability =>
        ReadFloat(
            QuenloOnlineConfig.GameEndShowRewardProbability,
            QuenloOnlineConfig.GameEndShowRewardProbabilityDefaultValue,
            0f
        );

    public static int GameEndShowInterstitial =>
        ReadInt(
            QuenloOnlineConfig.GameEndShowInterstitial,
            QuenloOnlineConfig.GameEndShowInterstitialDefaultValue,
            0
        );

    /// <summary>
    /// Unreadable text gives 5 here but 0 in GameEndShowInterstitial, so the same bad value under
    /// both keys has different results.
    /// </summary>
    public static int GameEndShowInterstitialBeforePlacing =>
        ReadInt(
            QuenloOnlineConfig.GameEndShowInterstitialBeforePlacing,
            QuenloOnlineConfig.GameEndShowInterstitialBeforePlacingDefaultValue,
            5
        );

    /// <summary>
    /// The decimal sign is a point whatever the machine's language: 2.5 is read as 2.5, while 2,5
    /// does not parse and gives 1.5.
    /// </summary>
    public static float delayExitButtonTime =>
        ReadFloat(
            QuenloOnlineConfig.delayExitButtonTime,
            QuenloOnlineConfig.delayExitButtonTimeDefaultValue,
            1.5f
        );

    public static bool achieveAndleveupVideoDouble =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.achieveAndleveupVideoDouble,
            QuenloOnlineConfig.achieveAndleveupVideoDoubleDefaultValue
        );

    public static int MoreModeUnlockLevel =>
        ReadInt(
            QuenloOnlineConfig.MoreModeUnlockLevel,
            QuenloOnlineConfig.MoreModeUnlockLevelDefaultValue,
            5
        );

    public static bool MoreModePop =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.MoreModePop,
            QuenloOnlineConfig.MoreModePopDefaultValue
        );

    public static int TEAM5V5ModelUnlockLevel =>
        ReadInt(
            QuenloOnlineConfig.TEAM5V5ModelUnlockLevel,
            QuenloOnlineConfig.TEAM5V5ModelUnlockLevelDefaultValue,
            9
        );

    public static bool TEAM5V5ModelPop =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.TEAM5V5ModelPop,
            QuenloOnlineConfig.TEAM5V5ModelPopDefaultValue
        );

    public static int showTrySillTips =>
        ReadInt(
            QuenloOnlineConfig.showTrySillTips,
            QuenloOnlineConfig.showTrySillTipsDefaultValue,
            4
        );

    /// <summary>
    /// A JSON true and the text "true" in remote.json act alike, because ReadRemote keeps a boolean
    /// as its raw text.
    /// </summary>
    public static bool ShowDebug =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.ShowDebug,
            QuenloOnlineConfig.ShowDebugDefaultValue
        );

    public static bool OpenSkipTutorial =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.OpenSkipTutorial,
            QuenloOnlineConfig.OpenSkipTutorialDefaultValue
        );

    public static bool CommunitySwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.CommunitySwitch,
            QuenloOnlineConfig.CommunitySwitchDefaultValue
        );

    public static bool DebugConsole =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.DebugConsole,
            QuenloOnlineConfig.DebugConsoleDefaultValue
        );

    /// <summary>
    /// The configured number, not a count of trials used; reading it changes nothing.
    /// </summary>
    public static int TrialCountInDay =>
        ReadInt(
            QuenloOnlineConfig.TrialCountInDay,
            QuenloOnlineConfig.TrialCountInDayDefaultValue,
            10
        );

    /// <summary>
    /// An int, although MoreModePop and RewardTaskPopSwitch are booleans: a remote true gives 10
    /// here.
    /// </summary>
    public static int TrialSkipPop =>
        ReadInt(QuenloOnlineConfig.TrialSkipPop, QuenloOnlineConfig.TrialSkipPopDefaultValue, 10);

    public static int TrialWatchVDPop =>
        ReadInt(
            QuenloOnlineConfig.TrialWatchVDPop,
            QuenloOnlineConfig.TrialWatchVDPopDefaultValue,
            10
        );

    /// <summary>
    /// Read on its own: the TimeReward numbers below are still returned when this is false.
    /// </summary>
    public static bool TimeRewardVideoButtonSwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.TimeRewardVideoButtonSwitch,
            QuenloOnlineConfig.TimeRewardVideoButtonSwitchDefaultValue
        );

    /// <summary>
    /// The number is passed on without a unit or conversion. 64800 is only the fail value, so
    /// changing it does not alter what an absent key gives as long as the default text parses.
    /// </summary>
    public static int TimeRewardMaxTime =>
        ReadInt(
            QuenloOnlineConfig.TimeRewardMaxTime,
            QuenloOnlineConfig.TimeRewardMaxTimeDefaultValue,
            64800
        );

    /// <summary>
    /// A remote 0 parses and is returned as 0, so a caller that divides by this interval has to
    /// handle it.
    /// </summary>
    public static int TimeRewardReceiveIntervalTime =>
        ReadInt(
            QuenloOnlineConfig.TimeRewardReceiveIntervalTime,
            QuenloOnlineConfig.TimeRewardReceiveIntervalTimeDefaultValue,
            360
        );

    public static int TimeRewardSingleRewardCount =>
        ReadInt(
            QuenloOnlineConfig.TimeRewardSingleRewardCount,
            QuenloOnlineConfig.TimeRewardSingleRewardCountDefaultValue,
            1
        );

    /// <summary>
    /// Only reads the setting, in spite of the verb in its name; it grants nothing.
    /// </summary>
    public static int GetRewardNum =>
        ReadInt(QuenloOnlineConfig.GetRewardNum, QuenloOnlineConfig.GetRewardNumDefaultValue, 50);

    public static int GetRewardTime =>
        ReadInt(
            QuenloOnlineConfig.GetRewardTime,
            QuenloOnlineConfig.GetRewardTimeDefaultValue,
            240
        );

    public static int GetRewardCount =>
        ReadInt(
            QuenloOnlineConfig.GetRewardCount,
            QuenloOnlineConfig.GetRewardCountDefaultValue,
            10
        );

    /// <summary>
    /// The lookup uses the constant in QuenloOnlineConfig, not this property's name. Renaming the
    /// property leaves the lookup as it is, while changing the constant's value would leave
    /// existing remote.json entries unread.
    /// </summary>
    public static int MysteriousGiftReceiveMaxCound =>
        ReadInt(
            QuenloOnlineConfig.MysteriousGiftReceiveMaxCound,
            QuenloOnlineConfig.MysteriousGiftReceiveMaxCoundDefaultValue,
            3
        );

    public static int MysteriousGiftFirstShowRound =>
        ReadInt(
            QuenloOnlineConfig.MysteriousGiftFirstShowRound,
            QuenloOnlineConfig.MysteriousGiftFirstShowRoundDefaultValue,
            2
        );

    public static int MysteriousGiftOtherShowRound =>
        ReadInt(
            QuenloOnlineConfig.MysteriousGiftOtherShowRound,
            QuenloOnlineConfig.MysteriousGiftOtherShowRoundDefaultValue,
            1
        );

    public static bool MysteriousGiftSkipPassDaySwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.MysteriousGiftSkipPassDaySwitch,
            QuenloOnlineConfig.MysteriousGiftSkipPassDaySwitchDefaultValue
        );

    public static int RewardTaskUnlockLevel =>
        ReadInt(
            QuenloOnlineConfig.RewardTaskUnlockLevel,
            QuenloOnlineConfig.RewardTaskUnlockLevelDefaultValue,
            7
        );

    public static bool RewardTaskPopSwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.RewardTaskPopSwitch,
            QuenloOnlineConfig.RewardTaskPopSwitchDefaultValue
        );

    public static bool RewardTaskDebugSwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.RewardTaskDebugSwitch,
            QuenloOnlineConfig.RewardTaskDebugSwitchDefaultValue
        );

    /// <summary>
    /// Its switch is the separate RewardTaskCompleteImmediatelySwitch, so a number from here does
    /// not mean that the feature is on.
    /// </summary>
    public static int RewardTaskCompleteImmediatelyShowRound =>
        ReadInt(
            QuenloOnlineConfig.RewardTaskCompleteImmediatelyShowRound,
            QuenloOnlineConfig.RewardTaskCompleteImmediatelyShowRoundDefaultValue,
            1
        );

    public static bool RewardTaskCompleteImmediatelySwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.RewardTaskCompleteImmediatelySwitch,
            QuenloOnlineConfig.RewardTaskCompleteImmediatelySwitchDefaultValue
        );

    public static int AngelsPowerShowRound =>
        ReadInt(
            QuenloOnlineConfig.AngelsPowerShowRound,
            QuenloOnlineConfig.AngelsPowerShowRoundDefaultValue,
            7
        );

    /// <summary>
    /// Nothing here keeps this round apart from AngelsPowerShowRound: remote values can make them
    /// equal. When both texts are unreadable they come out as 8 and 7.
    /// </summary>
    public static int DevilsPowerShowRound =>
        ReadInt(
            QuenloOnlineConfig.DevilsPowerShowRound,
            QuenloOnlineConfig.DevilsPowerShowRoundDefaultValue,
            8
        );

    /// <summary>
    /// The text is passed on without trimming or parsing. Only an absent key selects the default,
    /// so an empty remote value stays empty, and a JSON null arrives as the word "null" because
    /// ReadRemote keeps its raw text.
    /// </summary>
    public static string LonelyDog =>
        PublisherSdk.GetOnlineString(
            QuenloOnlineConfig.LonelyDog,
            QuenloOnlineConfig.LonelyDogDefaultValue
        );

    public static int LonelyDogBombTrigger =>
        ReadInt(
            QuenloOnlineConfig.LonelyDogBombTrigger,
            QuenloOnlineConfig.LonelyDogBombTriggerDefaultValue,
            10
        );

    public static int ForgeTotalTime =>
        ReadInt(
            QuenloOnlineConfig.ForgeTotalTime,
            QuenloOnlineConfig.ForgeTotalTimeDefaultValue,
            1080
        );

    /// <summary>
    /// The sign is kept: a remote -30 is returned as -30, and a caller that subtracts it ends up
    /// adding 30.
    /// </summary>
    public static int FinishEloModeSubtractTime =>
        ReadInt(
            QuenloOnlineConfig.FinishEloModeSubtractTime,
            QuenloOnlineConfig.FinishEloModeSubtractTimeDefaultValue,
            30
        );

    public static bool ForgeVideoAdvertSwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.ForgeVideoAdvertSwitch,
            QuenloOnlineConfig.ForgeVideoAdvertSwitchDefaultValue
        );

    /// <summary>
    /// Not limited by ForgeTotalTime, so a caller that subtracts it from a remaining time has to
    /// allow for a result below zero.
    /// </summary>
    public static int ForgeVideoSubtractTime =>
        ReadInt(
            QuenloOnlineConfig.ForgeVideoSubtractTime,
            QuenloOnlineConfig.ForgeVideoSubtractTimeDefaultValue,
            3
        );

    public static int ForgeShowVideoButtonRound =>
        ReadInt(
            QuenloOnlineConfig.ForgeShowVideoButtonRound,
            QuenloOnlineConfig.ForgeShowVideoButtonRoundDefaultValue,
            1
        );

    /// <summary>
    /// An empty remote value is not one of the accepted words, so it gives the default and not
    /// false.
    /// </summary>
    public static bool PromoteEditorMax =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.PromoteEditorMax,
            QuenloOnlineConfig.PromoteEditorMaxDefaultValue
        );

    /// <summary>
    /// White space around the number and a leading sign are accepted, so " -12 " gives -12. Decimal
    /// points, thousands separators and exponents are not: 12.0, 1,000 and 1e3 give the fail value,
    /// as do empty text and numbers outside the int range, such as 3000000000. The default text
    /// runs through the same parse, so a default that is not a whole number also ends in the fail
    /// value.
    /// </summary>
    static int ReadInt(string key, string defaultText, int fail) =>
        int.TryParse(
            PublisherSdk.GetOnlineString(key, defaultText),
            NumberStyles.AllowLeadingWhite
                | NumberStyles.AllowTrailingWhite
                | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : fail;

    /// <summary>
    /// Unlike ReadInt, this takes a decimal point and an exponent, so 1e-1 gives 0.1; thousands
    /// separators are refused. NaN and Infinity also parse and are returned in place of the fail
    /// value, so a caller that needs a finite number has to test for it.
    /// </summary>
    static float ReadFloat(string key, string defaultText, float fail) =>
        float.TryParse(
            PublisherSdk.GetOnlineString(key, defaultText),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : fail;
}
