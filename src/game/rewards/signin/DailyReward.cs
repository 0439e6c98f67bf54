using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>The sign-in table (one row per tile) and the sign-in's saved keys.</summary>
public sealed class DailyReward : SheetTable<DailyReward>
{
    public enum Column
    {
        key = 0,
        daliykey = 1,
        reward = 2,
        num = 3,
        des = 4,
    }

    /// <summary>One tile's row.</summary>
    public sealed record DailyRewardData(
        int key,
        string DailyKey,
        string reward,
        int num,
        string des
    );

    public readonly List<DailyRewardData> rewardInfos = [];

    public override void InitValues()
    {
        rewardInfos.Clear();
        for (int row = 1; row < m_config.RowCount; row++)
            rewardInfos.Add(
                new DailyRewardData(
                    m_config.GetInt(row, Column.key, 0),
                    m_config.GetString(row, Column.daliykey) ?? "",
                    m_config.GetString(row, Column.reward) ?? "",
                    m_config.GetInt(row, Column.num, 0),
                    m_config.GetString(row, Column.des) ?? ""
                )
            );
    }

    public static int ReceiveDay
    {
        get => PlayfabPrefs.GetInt("ReceiveDay", 0);
        set => PlayfabPrefs.SetInt("ReceiveDay", value, true);
    }

    public static int FirstDay
    {
        get => PlayfabPrefs.GetInt("FirstDay", 0);
        set => PlayfabPrefs.SetInt("FirstDay", value, true);
    }

    public static string currentTime
    {
        get => PlayfabPrefs.GetString("currentTime", "");
        set => PlayfabPrefs.SetString("currentTime", value, true);
    }

    public static int currentDay
    {
        get => PlayfabPrefs.GetInt("currentDay", -1);
        set => PlayfabPrefs.SetInt("currentDay", value, true);
    }

    public static bool isOldPlayer
    {
        get => PlayfabPrefs.GetInt("isOldPlayer", 0) != 0;
        set => PlayfabPrefs.SetInt("isOldPlayer", value ? 1 : 0, true);
    }

    /// <summary>Stored inverted: true while the stored value is 0.</summary>
    public static bool isFirstload
    {
        get => PlayfabPrefs.GetInt("isFirstload", 0) == 0;
        set => PlayfabPrefs.SetInt("isFirstload", value ? 0 : 1, true);
    }
}
