using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;
using Tile = Vantor.Game.Rewards.DailySignIn.TileState;

namespace Vantor.Game.Rewards;

/// <summary>One sign-in tile: its day, its reward and the claim, not-yet, claimed and late-claim parts.</summary>
public sealed class DailyRewardBlock : Component
{
    public const float OverlaySeconds = 2.5f;

    public Label? dayTxt;
    public Label? rewardTxt;
    public Label? rewardNumTxt;
    public SceneObject? claimedMark;
    public SceneObject? claimButton;
    public SceneObject? notYetMark;
    public SceneObject? RetroactiveButton;
    public CanvasGroup? group;
    public Image? rewardIcon;
    public SceneObject? rareBack;
    public SceneObject? epicBack;
    public SceneObject? legendaryBack;
    public SceneObject? equipmentBack;
    public DailyRwardPanel? panel;
    public int index;
    public DailyReward.DailyRewardData? row;

    /// <summary>The icon sprite the preview shows for a row (the reward's kind and chest).</summary>
    public static Func<DailyReward.DailyRewardData, string> IconOf = static _ => "";

    bool waitingForClock;

    protected override void OnDestroy() => StopWaiting();

    void StopWaiting()
    {
        if (!waitingForClock)
            return;
        waitingForClock = false;
        Global.getNetTimeComplete -= OnClock;
    }

    public void Init(int i)
    {
        var rows = DailyReward.Instance.rewardInfos;
        if (i >= rows.Count)
            return;
        index = i;
        row = rows[i];
        dayTxt?.SetTerm("DAILYBLOCKTITLE", row.key);
        if (rewardTxt is not null)
            rewardTxt.Text = GUIUtils.GetTermTranslation(row.DailyKey);
        if (rewardNumTxt is not null)
            rewardNumTxt.Text = row.num > 1 ? GUIUtils.GetTermTranslation("DailyNum", row.num) : "";
        Backgrounds(row);
        if (rewardIcon is not null)
            rewardIcon.Sprite = IconOf(row);
        Apply();
    }

    void Backgrounds(DailyReward.DailyRewardData r)
    {
        var kind = DailySignIn.KindOf(r.reward);
        var chest = DailySignIn.ChestOf(r.reward);
        rareBack?.SetActive(
            kind == DailySignIn.RewardKind.Chest
                && chest
                    is not Economy.CurrencyTypes.EpicChests
                        and not Economy.CurrencyTypes.LegendaryChests
        );
        epicBack?.SetActive(
            kind == DailySignIn.RewardKind.Chest && chest == Economy.CurrencyTypes.EpicChests
        );
        legendaryBack?.SetActive(
            kind is DailySignIn.RewardKind.Gems or DailySignIn.RewardKind.Coins
                || chest == Economy.CurrencyTypes.LegendaryChests
                || (kind == DailySignIn.RewardKind.Items && r.key is not 2 and not 6)
        );
        equipmentBack?.SetActive(kind == DailySignIn.RewardKind.Items && r.key is 2 or 6);
    }

    void OnClock()
    {
        StopWaiting();
        if (!IsDestroyed)
            Apply();
    }

    public void Apply()
    {
        var state = DailySignIn.StateOf(index);
        if (state == Tile.Waiting)
        {
            if (!waitingForClock)
            {
                waitingForClock = true;
                Global.getNetTimeComplete += OnClock;
            }
            return;
        }
        claimedMark?.SetActive(state is Tile.Claimed or Tile.PastClaimed);
        claimButton?.SetActive(state == Tile.Claimable);
        notYetMark?.SetActive(state == Tile.NotYet);
        // Old-rule players never see a late claim.
        RetroactiveButton?.SetActive(state == Tile.LateClaim && !DailyReward.isOldPlayer);
        if (group is not null)
            group.Alpha = state is Tile.PastClaimed or Tile.LateClaim ? DailySignIn.PastOpacity : 1;
    }

    public void RwardClick()
    {
        if (DailySignIn.StateOf(index) != Tile.Claimable)
            return;
        ShowReward(DailySignIn.Claim(index));
        Apply();
    }

    public void VideoClick() => RewardedVideo.Click(VideoOffer.RepairSign, VideoCallback);

    void VideoCallback(QuenloAdvertState state)
    {
        if (row is null || DailySignIn.StateOf(index) != Tile.LateClaim)
            return;
        if (
            !RewardedVideo.Report(
                VideoOffer.RepairSign,
                state,
                beforeFinish: () =>
                    QuenloSdkManager.ToutiaoAnalyticsData(
                        "click_sign_in",
                        ["repair_days", row.key.ToString(CultureInfo.InvariantCulture)]
                    )
            )
        )
            return;
        ShowReward(DailySignIn.LateClaim(index));
        Apply();
    }

    void ShowReward(string text)
    {
        RewardLinks.PlaySound("Player_LevelUp");
        if (panel is null)
            return;
        if (panel.showRwardTxt is not null)
            panel.showRwardTxt.Text = text;
        if (panel.Blobparent?.GetComponent<Image>() is { } icon && row is not null)
            icon.Sprite = IconOf(row);
        panel.showRward?.SetActive(true);
        panel.parent?.SetActive(false);
        Invoke(closeShowRwardPanel, OverlaySeconds);
    }

    public void closeShowRwardPanel()
    {
        if (panel is null)
            return;
        panel.parent?.SetActive(true);
        panel.showRward?.SetActive(false);
    }
}
