/*
 * Rebuilds the achievement list each time the screen is enabled, taking the rows from
 * AchievementStats and their state and progress from AchievementManager. Populate creates the rows
 * in table order, then moves the claimable ones to the top and the claimed ones to the bottom. A
 * row finds the open screen through the static instance when its claim is done and asks it for the
 * reward popup.
 */
using System.Globalization;
using System.Text;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;
using State = Vantor.Game.Rewards.AchievementManager.AchievementState;

namespace Vantor.Game.Rewards;

/// <summary>The achievements screen: every achievement as a row, claimable first and claimed last.</summary>
public sealed class AchievementMenu : Component
{
    public const string RowTemplate = "AchievementRow";

    static AchievementMenu? s_instance;

    public static AchievementMenu? instance => s_instance.OrNone();

    public Label? completedAchievementsText;
    public Label? totalAchievementsText;
    public SceneObject? rowParent;
    public readonly List<AchievementListElement> rows = [];

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a screen that woke later keeps its
        // place.
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnEnable()
    {
        QuenloSdkManager.SwrveAnalyticsData("Achievement.ClickMainButton", null);
        Populate();
    }

    public void Populate()
    {
        if (rowParent is null)
            return;
        // The old rows have to go first, or each reopening would add a second set under the same
        // parent.
        foreach (var row in rows)
            row.Owner.Destroy();
        rows.Clear();
        var table = AchievementStats.Instance.achievementArray;
        if (totalAchievementsText is not null)
            totalAchievementsText.Text = table.Count.ToString(CultureInfo.InvariantCulture);
        var first = new List<AchievementListElement>();
        var last = new List<AchievementListElement>();
        foreach (var stat in table)
        {
            // Without the template the list stays empty and the completed count isn't updated.
            if (!Templates.Exists(RowTemplate))
                return;
            var row = Templates.Create<AchievementListElement>(RowTemplate, rowParent.Transform);
            row.id = stat.achievementID;
            var upper = stat.achievementID.ToUpperInvariant();
            if (row.nameLabel is not null)
                row.nameLabel.Text = GUIUtils.GetTermTranslation(upper + "_NAME");
            if (row.description is not null)
                row.description.Text = GUIUtils.GetTermTranslation(upper + "_REQUIREMENT");
            if (row.reward is not null)
                row.reward.Text = RewardText(stat);
            if (row.icon is not null)
                row.icon.Sprite = SpriteOrNone(stat.iconPath);
            // A null fraction hides the progress display; zero shows it empty.
            var fraction = AchievementManager.GetAchievementProgress(stat.achievementID);
            row.progressHierarchy?.SetActive(fraction is not null);
            if (fraction is { } f && row.progressSlider is not null)
                row.progressSlider.Value = Math.Clamp(f, 0, 1);
            var state = AchievementManager.GetAchievementState(
                stat.achievementID,
                State.NOT_COMPLETE
            );
            row.readyToClaimHierarchy?.SetActive(state == State.COMPLETE);
            row.completeHierarchy?.SetActive(state == State.CLAIMED);
            // A row ready to be claimed keeps the unfinished colour; ClaimSequence changes it
            // after the claim.
            if (row.icon is not null)
                row.icon.Colour =
                    state == State.CLAIMED ? row.completeColour : row.notCompleteColour;
            if (state == State.COMPLETE)
                first.Add(row);
            else if (state == State.CLAIMED)
                last.Add(row);
            // Holds table order, which can differ from the order on screen after the moves below.
            rows.Add(row);
        }
        // Going forwards keeps table order among the claimed rows, as each one lands behind the
        // one before.
        foreach (var row in last)
            row.Transform.SetAsLastSibling();
        // Going backwards keeps table order at the top: for A, B, C, first C goes to 0, then B,
        // then A, which leaves A, B, C.
        for (int i = first.Count - 1; i >= 0; i--)
            first[i].Transform.SiblingIndex = 0;
        if (completedAchievementsText is not null)
            completedAchievementsText.Text = AchievementManager
                .GetNumberOfCompletedAchievements()
                .ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Turns the exception for a missing icon into a log entry and an empty sprite name, so that
    /// one bad path doesn't stop the whole list from being built.
    /// </summary>
    static string SpriteOrNone(string path)
    {
        try
        {
            return AchievementStats.Instance.GetSprite(path);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return "";
        }
    }

    /// <summary>
    /// Puts each part of the reward on its own line and leaves out zero amounts. The final trim
    /// removes the line break left when there is no chest, so 5 gems alone give a single line.
    /// </summary>
    public static string RewardText(AchievementStat stat)
    {
        var sb = new StringBuilder();
        if (stat.rewardGems >= 1)
            sb.AppendFormat(
                CultureInfo.InvariantCulture,
                "{0} {1}\n",
                stat.rewardGems,
                GUIUtils.GetTermTranslation("Gems")
            );
        if (stat.rewardCoins > 0)
            sb.AppendFormat(
                CultureInfo.InvariantCulture,
                "{0} {1}\n",
                stat.rewardCoins,
                GUIUtils.GetTermTranslation("GAMEEND_EOR_COINS")
            );
        if (stat.rewardChest is { } chest)
            sb.Append(GUIUtils.GetTermTranslation(Global.GetChestName(chest)));
        return sb.ToString().TrimEnd('\n');
    }

    public void ShowRewardPopup(int gems, int coins, ChestTypes? chest)
    {
        RewardLinks.ShowObtained(RewardPopupMode.Achievement, gems, coins, chest);
        Menus.UICurrencyController.instance?.SetButtonsEnabled(false);
    }
}
