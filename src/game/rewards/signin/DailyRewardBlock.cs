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
    public SceneObject? rareBack;
    public SceneObject? epicBack;
    public SceneObject? legendaryBack;
    public SceneObject? equipmentBack;
    public DailyRwardPanel? panel;
    public int index;
    public DailyReward.DailyRewardData? row;

    /// <summary>Where the tile's 3D preview stands (the stage of its model view).</summary>
    public SceneObject? m_3DCharacter;

    public string fighterTemplate = "";
    public string chestTemplate = "";
    public string coinTemplate = "";
    public string gemTemplate = "";

    /// <summary>Gems, coins and chests are scaled up beside the fighter, whose size the stage sets.</summary>
    public const float ThingScale = 1.4f;

    /// <summary>The preview created last (the overlay's, once a reward is shown).</summary>
    public SceneObject? spawnedObject;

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
        Apply();
        setCharacter(row, m_3DCharacter, false);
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
        panel.showRward?.SetActive(true);
        if (row is not null)
            setCharacter(row, panel.Blobparent, true);
        panel.parent?.SetActive(false);
        Invoke(closeShowRwardPanel, OverlaySeconds);
    }

    public void closeShowRwardPanel()
    {
        if (panel is null)
            return;
        panel.parent?.SetActive(true);
        panel.showRward?.SetActive(false);
        spawnedObject.OrNone()?.Destroy();
    }

    /// <summary>
    /// Builds the reward's 3D preview under the parent: gems, coins, a chest in its kind's colours, or a fighter
    /// wearing the listed items. The backgrounds change only for the tile's own preview.
    /// </summary>
    public SceneObject? setCharacter(
        DailyReward.DailyRewardData r,
        SceneObject? parent,
        bool isReward
    )
    {
        if (!isReward)
            Backgrounds(r);
        if (parent is null)
            return null;
        var made = DailySignIn.KindOf(r.reward) switch
        {
            DailySignIn.RewardKind.Gems => Thing(gemTemplate, parent),
            DailySignIn.RewardKind.Coins => Thing(coinTemplate, parent),
            DailySignIn.RewardKind.Chest => Chest(r, parent),
            _ => Fighter(r, parent),
        };
        if (made is not null)
            spawnedObject = made;
        return made;
    }

    /// <summary>A copy of a template under the parent, on the parent's layer.</summary>
    public static SceneObject? Spawn(string template, SceneObject parent) =>
        template.Length > 0 && Templates.Exists(template)
            ? Templates.Create(template, parent.Transform).WithLayer(parent.Layer)
            : null;

    static SceneObject? Thing(string template, SceneObject parent)
    {
        var made = Spawn(template, parent);
        if (made is not null)
            made.Transform.LocalScale = System.Numerics.Vector3.One * ThingScale;
        return made;
    }

    SceneObject? Chest(DailyReward.DailyRewardData r, SceneObject parent)
    {
        var made = Thing(chestTemplate, parent);
        var kind = DailySignIn.ChestOf(r.reward) switch
        {
            Economy.CurrencyTypes.EpicChests => Economy.ChestTypes.Epic,
            Economy.CurrencyTypes.LegendaryChests => Economy.ChestTypes.Legendary,
            _ => Economy.ChestTypes.Rare,
        };
        made?.GetComponentInChildren<Economy.LootBox>(true)?.SwapMaterials(kind, false);
        return made;
    }

    SceneObject? Fighter(DailyReward.DailyRewardData r, SceneObject parent)
    {
        int colour = -1,
            weapon = -1,
            hat = 0,
            face = 0,
            tail = 0;
        foreach (var id in r.reward.Split(',', StringSplitOptions.TrimEntries))
        {
            if (Economy.ShopItems.Instance.GetShopItemInfo(id) is null)
            {
                Log.Error("Invalid item !");
                continue;
            }
            if (id.StartsWith("COLOR", StringComparison.Ordinal))
                colour = Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, id, false);
            else if (id.StartsWith("WEAPON", StringComparison.Ordinal))
                weapon = Global.GetIndexOfItemWithId(EquipmentTypes.WEAPON, id, false);
            else if (
                id.StartsWith("Pack_", StringComparison.Ordinal)
                && Progression.PackItemStats.packStatsShop.FirstOrDefault(p => p.packID == id)
                    is { } pack
            )
            {
                hat = Global.GetIndexOfItemWithId(EquipmentTypes.HAT, pack.hat, false);
                face = Global.GetIndexOfItemWithId(EquipmentTypes.FACE, pack.face, false);
                tail = Global.GetIndexOfItemWithId(EquipmentTypes.TAIL, pack.tail, false);
            }
        }
        var made = Spawn(fighterTemplate, parent);
        if (made is not null)
            PreviewLook.Dress(made, colour, weapon, hat, face, tail);
        return made;
    }
}
