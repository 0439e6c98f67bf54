using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The typed preference properties that several screens share, each over one key of the game's store.</summary>
public sealed partial class SaveGameManager
{
    static bool m_showTutorial;

    // The store's change count when the tutorial was last read as finished: a finished tutorial reads the same,
    // and writes nothing, until the store changes. Every mode question of every fighter asks it, each frame.
    static int finishedReadAt = -1;

    static int GetInt(string key, int fallback) => PlayfabPrefs.GetInt(key, fallback);

    static void SetInt(string key, int value) => PlayfabPrefs.SetInt(key, value, true);

    /// <summary>A flag stored inverted: a missing key (0) reads as true.</summary>
    static bool GetInverted(string key) => PlayfabPrefs.GetInt(key, 0) == 0;

    static void SetInverted(string key, bool value) =>
        PlayfabPrefs.SetInt(key, value ? 0 : 1, true);

    static bool GetFlag(string key) => PlayfabPrefs.GetInt(key, 0) != 0;

    static void SetFlag(string key, bool value) => PlayfabPrefs.SetInt(key, value ? 1 : 0, true);

    public static string PlayerFeatType
    {
        get => PlayfabPrefs.GetString("PlayerFeatLevel", "Basic");
        set => PlayfabPrefs.SetString("PlayerFeatLevel", value, true);
    }

    public static int openRareChestCount
    {
        get
        {
            int v = GetInt("openRareChestCount", 0);
            Log.Info("openRareChestCount" + v);
            return v;
        }
        set => SetInt("openRareChestCount", value);
    }

    public static bool firstOpenOuhuangChest
    {
        get => GetInverted("firstOpenOuhuangChest");
        set => SetInverted("firstOpenOuhuangChest", value);
    }

    public static int isRefresh
    {
        get => GetInt("isRefresh", 0);
        set => SetInt("isRefresh", value);
    }

    public static int PlayGameTime
    {
        get => GetInt("PlayGameTime", 0);
        set => SetInt("PlayGameTime", value);
    }

    public static int PlayerCurrentElo
    {
        get => GetInt("PlayerCurrentElo", 0);
        set => SetInt("PlayerCurrentElo", value);
    }

    public static int PlayerCurrent5v5Elo
    {
        get => GetInt("PlayerCurrent5v5Elo", 0);
        set => SetInt("PlayerCurrent5v5Elo", value);
    }

    public static bool PlayIosReview
    {
        get => GetInverted("PlayIosReview");
        set => SetInverted("PlayIosReview", value);
    }

    /// <summary>
    /// True while the first-run tutorial is to be shown. A player who has pressed play once never sees it
    /// again: the read then stores the tutorial as finished.
    /// </summary>
    public static bool showTutorial
    {
        get
        {
            if (finishedReadAt == PlayfabPrefs.IntChanges)
                return m_showTutorial = false;
            m_showTutorial = GetInt("isFinishTutorial", 0) == 0;
            if (!m_showTutorial)
                finishedReadAt = PlayfabPrefs.IntChanges;
            // Asked before the stored preferences are back, the empty store must not write: that write
            // would outlive the load and bring the finished tutorial back.
            if (m_showTutorial && PlayfabPrefs.HasReadStoredStates)
            {
                if (PlayGameTime <= 0)
                    SetInt("isFinishTutorial", 0);
                else
                {
                    m_showTutorial = false;
                    SetInt("isFinishTutorial", 1);
                }
            }
            return m_showTutorial;
        }
        set
        {
            m_showTutorial = value;
            SetInt("isFinishTutorial", value ? 0 : 1);
        }
    }

    public static bool isShowedTrySkillTips
    {
        get => GetInverted("isShowedTrySkillTips");
        set => SetInverted("isShowedTrySkillTips", value);
    }

    public static bool TutorialFinish
    {
        get => GetFlag("TutorialFinish");
        set => SetFlag("TutorialFinish", value);
    }

    public static int ChangeEquipmentAbilityPopCount
    {
        get => GetInt("ChangeEquipmentAbilityPopCount", 0);
        set => SetInt("ChangeEquipmentAbilityPopCount", value);
    }

    /// <summary>Permanent damage bonus in hundredths of a percent.</summary>
    public static int DamageBonus
    {
        get => GetInt("DamageBonus", 0);
        set => SetInt("DamageBonus", value);
    }

    /// <summary>Permanent health bonus in hundredths of a percent.</summary>
    public static int HealthBonus
    {
        get => GetInt("HealthBonus", 0);
        set => SetInt("HealthBonus", value);
    }

    /// <summary>Permanent speed bonus in hundredths of a percent.</summary>
    public static int SpeedBonus
    {
        get => GetInt("SpeedBonus", 0);
        set => SetInt("SpeedBonus", value);
    }

    public static bool isShowFreeInMysteriousGift
    {
        get => GetInverted("isShowFreeInMysteriousGift");
        set => SetInverted("isShowFreeInMysteriousGift", value);
    }

    public static bool isNewUser
    {
        get => GetFlag("isNewUser");
        set => SetFlag("isNewUser", value);
    }

    public static int PromoteAttributeLevel
    {
        get => GetInt("PromoteAttributeLevel", 1);
        set => SetInt("PromoteAttributeLevel", value);
    }

    public static string GetFreeGemsTime
    {
        get => PlayfabPrefs.GetString("GetFreeGemsTime", "");
        set => PlayfabPrefs.SetString("GetFreeGemsTime", value, true);
    }

    public static bool isUpdateProperty
    {
        get => GetInverted("isUpdateProperty");
        set => SetInverted("isUpdateProperty", value);
    }

    /// <summary>The in-match level that the free-for-all video buff gives.</summary>
    public const int BuffVideoLevel = 8;

    public static int BuffVideo => BuffVideoLevel;
}
