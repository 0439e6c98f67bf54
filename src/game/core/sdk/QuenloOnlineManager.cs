using System.Globalization;

namespace Vantor.Game.Core;

/// <summary>Typed remote parameters, each with a fixed key and default.</summary>
/// <remarks>
/// Every read asks the services afresh; a number that does not parse (in the invariant format) gives the parameter's
/// fail value.
/// </remarks>
public static class QuenloOnlineManager
{
    /// <summary>The parameters' keys and defaults (a text for numbers and texts, a boolean for switches).</summary>
    public static class QuenloOnlineConfig
    {
        public const string MinPlayersperRoomConfig = "MinPlayersperRoomConfig";
        public const string MinPlayersperRoomConfigDefaultValue = "10";
        public const string MaxPlayersperRoomConfig = "MaxPlayersperRoomConfig";
        public const string MaxPlayersperRoomConfigDefaultValue = "10";
        public const string PlayersperRoomTeamConfig = "PlayersperRoomTEAM5V5";
        public const string PlayersperRoomTeamConfigDefaultValue = "10";
        public const string PlayersperRoomInfiniti = "PlayersperRoomInfiniti";
        public const string PlayersperRoomInfinitiDefaultValue = "10";
        public const string GameTotalTimeConfig = "GameTotalTime";
        public const string GameTotalTimeConfigDefaultValue = "150";
        public const string GameTotalTimeConfigABTest = "GameTotalTimeConfigABTest";
        public const string GameTotalTimeConfigABTestDefaultValue = "120";
        public const string GameTotalTimeInInfinitiMode = "GameTotalTimeInInfinitiMode";
        public const string GameTotalTimeInInfinitiModeDefaultValue = "120";
        public const string GameTotalTimeInSkillTryPlayMode = "GameTotalTimeInSkillTryPlayMode";
        public const string GameTotalTimeInSkillTryPlayModeDefaultValue = "60";
        public const string PlayerDeadGameOver = "PlayerDeadGameOver";
        public const bool PlayerDeadGameOverDefaultValue = false;
        public const string TauntProbability = "TauntProbability";
        public const string TauntProbabilityDefaultValue = "4";
        public const string BuffVideo = "BuffVideo";
        public const string BuffVideoDefaultValue = "5";
        public const string InvincibleVideo = "InvincibleVideo";
        public const bool InvincibleVideoDefaultValue = false;
        public const string InvincibleTime = "InvincibleTime";
        public const string InvincibleTimeDefaultValue = "20";
        public const string GameEndDoubleCoinShowByVideo = "GameEndDoubleCoinShowByVideo";
        public const bool GameEndDoubleCoinShowByVideoDefaultValue = false;
        public const string GameEndShowRewardProbability = "GameEndShowRewardProbability";
        public const string GameEndShowRewardProbabilityDefaultValue = "0";
        public const string GameEndShowInterstitial = "GameEndShowInterstitial";
        public const string GameEndShowInterstitialDefaultValue = "2";
        public const string GameEndShowInterstitialBeforePlacing =
            "GameEndShowInterstitialBeforePlacing";
        public const string GameEndShowInterstitialBeforePlacingDefaultValue = "5";
        public const string delayExitButtonTime = "delayExitButtonTime";
        public const string delayExitButtonTimeDefaultValue = "1.5";
        public const string achieveAndleveupVideoDouble = "achieveAndleveupVideoDouble";
        public const bool achieveAndleveupVideoDoubleDefaultValue = false;
        public const string MoreModeUnlockLevel = "MoreModeUnlockLevel";
        public const string MoreModeUnlockLevelDefaultValue = "5";
        public const string MoreModePop = "MoreModePop";
        public const bool MoreModePopDefaultValue = false;
        public const string TEAM5V5ModelUnlockLevel = "TEAM5V5ModelUnlockLevel";
        public const string TEAM5V5ModelUnlockLevelDefaultValue = "9";
        public const string TEAM5V5ModelPop = "TEAM5V5ModelPop";
        public const bool TEAM5V5ModelPopDefaultValue = false;
        public const string showTrySillTips = "showTrySillTips";
        public const string showTrySillTipsDefaultValue = "4";
        public const string ShowDebug = "ShowDebug";
        public const bool ShowDebugDefaultValue = false;
        public const string OpenSkipTutorial = "OpenSkipTutorial";
        public const bool OpenSkipTutorialDefaultValue = false;
        public const string CommunitySwitch = "CommunitySwitch";
        public const bool CommunitySwitchDefaultValue = false;
        public const string DebugConsole = "DebugConsole";
        public const bool DebugConsoleDefaultValue = false;
        public const string TrialCountInDay = "TrialCountInDay";
        public const string TrialCountInDayDefaultValue = "5";
        public const string TrialSkipPop = "TrialSkipPop";
        public const string TrialSkipPopDefaultValue = "3";
        public const string TrialWatchVDPop = "TrialWatchVDPop";
        public const string TrialWatchVDPopDefaultValue = "1";
        public const string TimeRewardVideoButtonSwitch = "TimeRewardVideoButtonSwitch";
        public const bool TimeRewardVideoButtonSwitchDefaultValue = false;
        public const string TimeRewardMaxTime = "TimeRewardMaxTime";
        public const string TimeRewardMaxTimeDefaultValue = "64800";
        public const string TimeRewardReceiveIntervalTime = "TimeRewardReceiveIntervalTime";
        public const string TimeRewardReceiveIntervalTimeDefaultValue = "360";
        public const string TimeRewardSingleRewardCount = "TimeRewardSingleRewardCount";
        public const string TimeRewardSingleRewardCountDefaultValue = "1";
        public const string GetRewardNum = "GetRewardNum";
        public const string GetRewardNumDefaultValue = "50";
        public const string GetRewardTime = "GetRewardTime";
        public const string GetRewardTimeDefaultValue = "240";
        public const string GetRewardCount = "GetRewardCount";
        public const string GetRewardCountDefaultValue = "10";
        public const string MysteriousGiftReceiveMaxCound = "MysteriousGiftReceiveMaxCound";
        public const string MysteriousGiftReceiveMaxCoundDefaultValue = "3";
        public const string MysteriousGiftFirstShowRound = "MysteriousGiftFirstShowRound";
        public const string MysteriousGiftFirstShowRoundDefaultValue = "2";
        public const string MysteriousGiftOtherShowRound = "MysteriousGiftOtherShowRound";
        public const string MysteriousGiftOtherShowRoundDefaultValue = "1";
        public const string MysteriousGiftSkipPassDaySwitch = "MysteriousGiftSkipPassDaySwitch";
        public const bool MysteriousGiftSkipPassDaySwitchDefaultValue = false;
        public const string RewardTaskUnlockLevel = "RewardTaskUnlockLevel";
        public const string RewardTaskUnlockLevelDefaultValue = "7";
        public const string RewardTaskPopSwitch = "RewardTaskPopSwitch";
        public const bool RewardTaskPopSwitchDefaultValue = false;
        public const string RewardTaskDebugSwitch = "RewardTaskDebugSwitch";
        public const bool RewardTaskDebugSwitchDefaultValue = false;
        public const string RewardTaskCompleteImmediatelyShowRound =
            "RewardTaskCompleteImmediatelyShowRound";
        public const string RewardTaskCompleteImmediatelyShowRoundDefaultValue = "1";
        public const string RewardTaskCompleteImmediatelySwitch =
            "RewardTaskCompleteImmediatelySwitch";
        public const bool RewardTaskCompleteImmediatelySwitchDefaultValue = false;
        public const string AngelsPowerShowRound = "AngelsPowerShowRound";
        public const string AngelsPowerShowRoundDefaultValue = "7";
        public const string DevilsPowerShowRound = "DevilsPowerShowRound";
        public const string DevilsPowerShowRoundDefaultValue = "8";
        public const string LonelyDog = "LonelyDog";
        public const string LonelyDogDefaultValue = "2019/8/5 14:00:00,2019/8/12 14:00:00";
        public const string LonelyDogBombTrigger = "LonelyDogBombTrigger";
        public const string LonelyDogBombTriggerDefaultValue = "5";
        public const string ForgeTotalTime = "ForgeTotalTime";
        public const string ForgeTotalTimeDefaultValue = "1080";
        public const string FinishEloModeSubtractTime = "FinishEloModeSubtractTime";
        public const string FinishEloModeSubtractTimeDefaultValue = "30";
        public const string ForgeVideoAdvertSwitch = "ForgeVideoAdvertSwitch";
        public const bool ForgeVideoAdvertSwitchDefaultValue = false;
        public const string ForgeVideoSubtractTime = "ForgeVideoSubtractTime";
        public const string ForgeVideoSubtractTimeDefaultValue = "3";
        public const string ForgeShowVideoButtonRound = "ForgeShowVideoButtonRound";
        public const string ForgeShowVideoButtonRoundDefaultValue = "1";
        public const string PromoteEditorMax = "PromoteEditorMax";
        public const bool PromoteEditorMaxDefaultValue = false;
    }

    public static int MinPlayersperRoomConfig =>
        ReadInt(
            QuenloOnlineConfig.MinPlayersperRoomConfig,
            QuenloOnlineConfig.MinPlayersperRoomConfigDefaultValue,
            10
        );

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

    public static int GameTotalTimeConfig =>
        ReadInt(
            QuenloOnlineConfig.GameTotalTimeConfig,
            QuenloOnlineConfig.GameTotalTimeConfigDefaultValue,
            150
        );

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

    public static bool PlayerDeadGameOver =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.PlayerDeadGameOver,
            QuenloOnlineConfig.PlayerDeadGameOverDefaultValue
        );

    public static int TauntProbability =>
        ReadInt(
            QuenloOnlineConfig.TauntProbability,
            QuenloOnlineConfig.TauntProbabilityDefaultValue,
            4
        );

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

    public static int GameEndShowInterstitialBeforePlacing =>
        ReadInt(
            QuenloOnlineConfig.GameEndShowInterstitialBeforePlacing,
            QuenloOnlineConfig.GameEndShowInterstitialBeforePlacingDefaultValue,
            5
        );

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

    public static int TrialCountInDay =>
        ReadInt(
            QuenloOnlineConfig.TrialCountInDay,
            QuenloOnlineConfig.TrialCountInDayDefaultValue,
            10
        );

    public static int TrialSkipPop =>
        ReadInt(QuenloOnlineConfig.TrialSkipPop, QuenloOnlineConfig.TrialSkipPopDefaultValue, 10);

    public static int TrialWatchVDPop =>
        ReadInt(
            QuenloOnlineConfig.TrialWatchVDPop,
            QuenloOnlineConfig.TrialWatchVDPopDefaultValue,
            10
        );

    public static bool TimeRewardVideoButtonSwitch =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.TimeRewardVideoButtonSwitch,
            QuenloOnlineConfig.TimeRewardVideoButtonSwitchDefaultValue
        );

    public static int TimeRewardMaxTime =>
        ReadInt(
            QuenloOnlineConfig.TimeRewardMaxTime,
            QuenloOnlineConfig.TimeRewardMaxTimeDefaultValue,
            64800
        );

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

    public static int DevilsPowerShowRound =>
        ReadInt(
            QuenloOnlineConfig.DevilsPowerShowRound,
            QuenloOnlineConfig.DevilsPowerShowRoundDefaultValue,
            8
        );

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

    public static bool PromoteEditorMax =>
        PublisherSdk.GetOnlineBool(
            QuenloOnlineConfig.PromoteEditorMax,
            QuenloOnlineConfig.PromoteEditorMaxDefaultValue
        );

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
