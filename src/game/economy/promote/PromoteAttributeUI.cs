using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The promote screen: random rolls of the three permanent bonuses bought with coins, gems or a video, and the
/// promote level that raises their caps.
/// </summary>
public sealed class PromoteAttributeUI : Component
{
    public enum PromoteType
    {
        Health = 0,
        Damage = 1,
        Speed = 2,
    }

    static readonly int[] Shares = [3, 3, 4];

    public Label? m_title;
    public Label? m_healthTxt;
    public Label? m_damageTxt;
    public Label? m_speedTxt;
    public Label? m_spendCoin;
    public Label? m_spendGem;
    public Label? m_promoteGems;
    public SceneObject? m_promoteFinish;
    public PromoteAttributeInfo? promoteAttributeInfo;
    public PromoteAttribute.GType gType;
    public SceneObject? m_randomPurchaseUI;
    public SceneObject? m_promoteUI;
    public Slider? healthSlider;
    public Slider? damageSlider;
    public Slider? speedSlider;
    public IStateAnimator?[] sheens = new IStateAnimator?[3];

    /// <summary>A roll's sheen is playing: further rolls wait for it.</summary>
    public static bool animPlay;

    /// <summary>What a roll showed, for the floating "x 1" .. "x 10" texts: the kind and the multiple.</summary>
    public event Action<PromoteType, int>? Rolled;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    protected override void OnStart() => RefreshUI();

    // The sheen's end may never come when the screen goes away first; rolls must not stay blocked.
    protected override void OnDisable() => animPlay = false;

    protected override void OnDestroy() => animPlay = false;

    /// <summary>The sheen animation's end event.</summary>
    public void SheenEnd() => animPlay = false;

    static int Bonus(PromoteType t) =>
        t switch
        {
            PromoteType.Health => SaveGameManager.HealthBonus,
            PromoteType.Damage => SaveGameManager.DamageBonus,
            _ => SaveGameManager.SpeedBonus,
        };

    static void SetBonus(PromoteType t, int v)
    {
        switch (t)
        {
            case PromoteType.Health:
                SaveGameManager.HealthBonus = v;
                break;
            case PromoteType.Damage:
                SaveGameManager.DamageBonus = v;
                break;
            default:
                SaveGameManager.SpeedBonus = v;
                break;
        }
    }

    static int Limit(PromoteAttributeInfo row, PromoteType t) =>
        t switch
        {
            PromoteType.Health => row.HealthLimit,
            PromoteType.Damage => row.DamageLimit,
            _ => row.SpeedLimit,
        };

    static bool Capped(PromoteAttributeInfo row, PromoteType t) => Bonus(t) >= Limit(row, t) * 100;

    public static bool AllCapped(PromoteAttributeInfo row) =>
        Capped(row, PromoteType.Health)
        && Capped(row, PromoteType.Damage)
        && Capped(row, PromoteType.Speed);

    public PromoteType selectPromote()
    {
        var row = promoteAttributeInfo!;
        if (AllCapped(row))
            return PromoteType.Health;
        while (true)
        {
            int n = GameRandom.Shared.Range(0, 10);
            var kind =
                n <= Shares[0] ? PromoteType.Health
                : n - Shares[0] <= Shares[1] ? PromoteType.Damage
                : PromoteType.Speed;
            if (!Capped(row, kind))
                return kind;
        }
    }

    public void RandomPromoteClick(int type)
    {
        if (animPlay || promoteAttributeInfo is not { } row)
            return;
        gType = type == 2 ? PromoteAttribute.GType.Video : PromoteAttribute.GType.Common;
        if (type == 2)
        {
            QuenloSdkManager.ToutiaoAnalyticsData("Promote.VideoAdvert.Click", []);
            if (QuenloSdkManager.Instance is { } sdk && sdk.VideoIsReady())
                sdk.ShowAdVideo(state =>
                {
                    if (state == QuenloAdvertState.SUCCESSFUL)
                    {
                        AddAttribute();
                        QuenloSdkManager.ToutiaoAnalyticsData("Promote.VideoAdvert.Finish", []);
                    }
                    else
                        VideoFailed();
                });
            else
                VideoFailed();
            return;
        }
        if (type is not (0 or 1))
            return;
        var currency = type == 0 ? CurrencyTypes.Coins : CurrencyTypes.Gems;
        int price = type == 0 ? row.Coin : row.Gem;
        if (Inventory.GetCurrencyCount(currency) >= price)
        {
            Inventory.AddCurrency(currency, -price);
            AddAttribute();
            QuenloSdkManager.ToutiaoAnalyticsData("Promote.Gold.Finish", []);
        }
        else
            Refused(currency);
    }

    public void AddAttribute()
    {
        if (promoteAttributeInfo is not { } row)
            return;
        animPlay = true;
        var entry = PromoteAttribute.Instance.RandomGachaData(gType, row);
        if (entry is null)
        {
            animPlay = false;
            return;
        }
        Log.Info($"promote {entry.mWeightType} {entry.mAddValue}");
        var kind = selectPromote();
        int limit = Limit(row, kind);
        int value = Bonus(kind) + (int)(entry.mAddValue * 100);
        if (value * 0.01f > limit)
            value = limit * 100;
        SetBonus(kind, value);
        Rolled?.Invoke(
            kind,
            entry.mWeightType == AddWeightData.WeightType.Basic ? 1 : (int)entry.mWeightType
        );
        if (sheens[(int)kind] is { } sheen)
            sheen.SetTrigger("Sheen");
        else
            animPlay = false;
        Audio.Play("UI_Promote");
        RefreshUI();
    }

    public void PromoteClick()
    {
        if (
            promoteAttributeInfo is not { } row
            || SaveGameManager.PromoteAttributeLevel
                >= PromoteAttribute.Instance.PromoteAttributeMaxLevel
        )
            return;
        if (Inventory.GetCurrencyCount(CurrencyTypes.Gems) < row.UpgradeGem)
        {
            Refused(CurrencyTypes.Gems);
            return;
        }
        Inventory.AddCurrency(CurrencyTypes.Gems, -row.UpgradeGem);
        SaveGameManager.PromoteAttributeLevel += 1;
        QuenloSdkManager.ToutiaoAnalyticsData(
            "Promote.Finish.Level."
                + SaveGameManager.PromoteAttributeLevel.ToString(CultureInfo.InvariantCulture),
            []
        );
        RefreshUI();
        foreach (var s in sheens)
            s?.SetTrigger("Sheen");
        Audio.Play("UI_Promote_Sheen");
    }

    /// <summary>Redraws the screen; its page calls it each time it is chosen, as tasks may have raised the bonuses.</summary>
    public void RefreshUI()
    {
        int level = SaveGameManager.PromoteAttributeLevel;
        if (m_title is not null)
            m_title.Text = level.ToString(CultureInfo.InvariantCulture);
        promoteAttributeInfo = PromoteAttribute.Instance.GetPromoteAttributeInfoByLevel(level);
        if (promoteAttributeInfo is not { } row)
            return;
        Show(m_healthTxt, healthSlider, SaveGameManager.HealthBonus, row.HealthLimit);
        Show(m_damageTxt, damageSlider, SaveGameManager.DamageBonus, row.DamageLimit);
        Show(m_speedTxt, speedSlider, SaveGameManager.SpeedBonus, row.SpeedLimit);
        SetText(m_spendCoin, row.Coin.ToString(CultureInfo.InvariantCulture));
        SetText(m_spendGem, row.Gem.ToString(CultureInfo.InvariantCulture));
        bool top = level >= PromoteAttribute.Instance.PromoteAttributeMaxLevel;
        SetText(m_promoteGems, row.UpgradeGem.ToString(CultureInfo.InvariantCulture));
        m_promoteGems?.Owner.SetActive(!top);
        m_promoteFinish?.SetActive(top);
        bool capped = AllCapped(row);
        m_randomPurchaseUI?.SetActive(!capped);
        m_promoteUI?.SetActive(capped);
    }

    /// <summary>"2.50 / 10 (%)" for a bonus of 250 under a cap of 10.</summary>
    public static string BonusText(int bonus, int limit) =>
        string.Create(CultureInfo.InvariantCulture, $"{bonus * 0.01f:0.00} / {limit} (%)");

    static void Show(Label? label, Slider? slider, int bonus, int limit)
    {
        SetText(label, BonusText(bonus, limit));
        if (slider is not null)
            slider.Value = limit > 0 ? bonus * 0.01f / limit : 0;
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    static void VideoFailed() =>
        MenuManager.instance?.popupController?.PopupOrQueue(
            new PopupInfo(
                GUIUtils.GetTermTranslation("NETWORK_TITLE"),
                null,
                GUIUtils.GetTermTranslation("VIDEOFAIL"),
                GUIUtils.GetTermTranslation("YES"),
                PopupIDs.SingleOption,
                null,
                null,
                null
            ),
            true
        );

    static void Refused(CurrencyTypes currency) =>
        MenuManager.instance?.popupController?.PopupOrQueue(
            new PopupInfo(
                GUIUtils.GetTermTranslation("PromoteFail"),
                null,
                string.Format(
                    CultureInfo.InvariantCulture,
                    GUIUtils.GetTermTranslation("PromoteTipContent"),
                    Global.GetColouredCurrencyText(currency, out _)
                ),
                "YES",
                PopupIDs.SingleOption,
                null,
                null,
                null
            ),
            true
        );
}
