/*
 * Copies the player's saved statistics into the labels of the profile screen, with no state of its
 * own between showings. OnEnable calls Fill, which reads each value through Stat, formats it with
 * Number or SecondsToTimeStr and writes it through Set. Values that change while the screen is
 * open appear only after Fill runs again.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>The profile screen: the player's name, level with its XP bar and the lifetime statistics, filled each time it shows.</summary>
public sealed class PlayerProfileScreen : Component
{
    public Label? playerNameText,
        playerLevelText,
        currentLevelText,
        nextLevelText,
        subLevelText,
        subLevelMaxText,
        totalKillsText,
        timePlayedText,
        deathsText,
        totalGamesText,
        multiKillsText,
        bestLeadText,
        bestPlayerText;

    /// <summary>The XP bar's fill, 0 to 1.</summary>
    public Image? levelBarSlider;

    protected override void OnEnable() => Fill();

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A label that is not assigned is skipped, so a layout may leave out any of the statistics.
    /// </summary>
    static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    /// <summary>
    /// A statistic that has no stored value is requested with 0 as its default.
    /// </summary>
    static int Stat(PlayerProfileStats stat) => PlayerProfile.GetStatInt(stat, 0);

    public void Fill()
    {
        if (playerNameText is not null)
        {
            var name = SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName;
            // A null or empty saved name gives way to the translated default name, so the label
            // does not stay blank.
            playerNameText.Text = string.IsNullOrEmpty(name)
                ? GUIUtils.GetTermTranslation("DEFAULT_PLAYERNAME")
                : name;
        }
        int level = Stat(PlayerProfileStats.Level);
        Set(playerLevelText, Number(level));
        Set(currentLevelText, Number(level));
        Set(nextLevelText, Number(level + 1));
        int progress = Stat(PlayerProfileStats.SubLevelProgress);
        Set(subLevelText, Number(progress));
        Set(subLevelMaxText, Number(PlayerProfile.levelMax));
        // Here levelMax is the amount of progress that fills the bar, not a highest level. With
        // progress 30 and levelMax 120 the fill is 0.25; progress above levelMax stays at 1, and a
        // levelMax of 0 gives an empty bar instead of a division by zero. The cast to float keeps
        // the division from truncating to whole numbers.
        if (levelBarSlider is not null)
            levelBarSlider.FillAmount =
                PlayerProfile.levelMax > 0
                    ? Math.Clamp((float)progress / PlayerProfile.levelMax, 0, 1)
                    : 0;
        Set(totalKillsText, Number(Stat(PlayerProfileStats.TotalKills)));
        // For example, 3725 seconds give 1 hour, 125 / 60 = 2 minutes and 5 seconds, shown as
        // "01:02:05".
        Set(timePlayedText, SecondsToTimeStr(Stat(PlayerProfileStats.TimePlayedInSeconds)));
        Set(deathsText, Number(Stat(PlayerProfileStats.Deaths)));
        Set(totalGamesText, Number(Stat(PlayerProfileStats.TotalGames)));
        Set(multiKillsText, Number(Stat(PlayerProfileStats.MultiKills)));
        Set(bestLeadText, SecondsToTimeStr(Stat(PlayerProfileStats.BestLeadInSeconds)));
        Set(bestPlayerText, Number(Stat(PlayerProfileStats.BestPlayerCount)));
    }

    /// <summary>Hours, minutes and seconds of two digits at least; hours are not capped (360000 s = "100:00:00").</summary>
    public static string SecondsToTimeStr(int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            seconds / 3600,
            seconds % 3600 / 60,
            seconds % 60
        );
}
