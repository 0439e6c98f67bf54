/*
 * Runs the screen where a player buys random rolls for the health, damage and speed bonuses and
 * raises the level that caps them. RefreshUI loads the table row of the saved level into
 * promoteAttributeInfo, and the click handlers do nothing until a row is there. A click checks the
 * price or plays a video, then AddAttribute draws an amount, picks a bonus, saves it and redraws.
 * Once all three bonuses reach their caps, RefreshUI swaps the roll panel for the level panel, and
 * PromoteClick buys the next level. Saved bonuses are hundredths of a percent, while caps are
 * whole percents, hence the factor of 100 throughout.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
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

    /// <summary>
    /// The first two entries are the bounds selectPromote compares its draw with.
    /// </summary>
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
    /// <summary>
    /// Set by the click and read in AddAttribute, which for a video runs later, from the video's
    /// callback.
    /// </summary>
    public PromoteAttribute.GType gType;
    public SceneObject? m_randomPurchaseUI;
    public SceneObject? m_promoteUI;
    public Slider? healthSlider;
    public Slider? damageSlider;
    public Slider? speedSlider;
    /// <summary>
    /// Indexed by the numeric value of PromoteType: health, damage, speed.
    /// </summary>
    public IStateAnimator?[] sheens = new IStateAnimator?[3];

    /// <summary>Where a bonus's floating texts appear, and its sheen, one per <see cref="PromoteType"/>.</summary>
    public sealed class AnchorSheenData
    {
        public PromoteType type;
        public Vector2 pos;
        public SceneObject? SheenObj;
    }

    public List<AnchorSheenData> AnchorSheens = [];
    public Widget? anchorParent;
    public Transform? anchor_1;
    public Transform? anchor_2;

    /// <summary>The level-up burst: its "Emission" switch, and "Burst" to play it.</summary>
    public IStateAnimator? pFX;

    /// <summary>The tuning button: shown only when the remote switch allows it.</summary>
    public SceneObject? BTN_Editor;

    /// <summary>Seconds between the level-up sheen and its burst.</summary>
    const float LevelUpBurstDelay = 1;

    /// <summary>A roll's sheen is playing: further rolls wait for it.</summary>
    public static bool animPlay;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    protected override void OnStart()
    {
        // The burst stays off until ShowPromoteAnimation turns it on for a level bought.
        pFX?.SetBool("Emission", false);
        RefreshUI();
    }

    protected override void OnEnable() =>
        BTN_Editor?.SetActive(QuenloOnlineManager.PromoteEditorMax);

    // The sheen's end may never come when the screen goes away first; rolls must not stay blocked.
    protected override void OnDisable() => animPlay = false;

    protected override void OnDestroy() => animPlay = false;

    /// <summary>The sheen animation's end event.</summary>
    public void SheenEnd() => animPlay = false;

    /// <summary>
    /// Reads a saved bonus in hundredths of a percent, so 250 means 2.50 %. SetBonus writes the
    /// same unit, and in both the default case is speed.
    /// </summary>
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

    /// <summary>
    /// The cap is scaled to the bonus's unit: a cap of 10 is reached at 1000.
    /// </summary>
    static bool Capped(PromoteAttributeInfo row, PromoteType t) => Bonus(t) >= Limit(row, t) * 100;

    public static bool AllCapped(PromoteAttributeInfo row) =>
        Capped(row, PromoteType.Health)
        && Capped(row, PromoteType.Damage)
        && Capped(row, PromoteType.Speed);

    /// <summary>
    /// Draws a bonus that still has room. It needs promoteAttributeInfo to be set, which
    /// AddAttribute checks first.
    /// </summary>
    public PromoteType selectPromote()
    {
        var row = promoteAttributeInfo!;
        // Without this test the loop below could never end when every bonus is full. The Health it
        // returns does no harm, since AddAttribute cuts the value back to the cap.
        if (AllCapped(row))
            return PromoteType.Health;
        while (true)
        {
            int n = GameRandom.Shared.Range(0, 10);
            // A draw of 3 gives health; 4 leaves 1 and 6 leaves 3, both damage; 7 leaves 4 and
            // gives speed. A capped result is drawn again, so its share falls to the bonuses with
            // room.
            var kind =
                n <= Shares[0] ? PromoteType.Health
                : n - Shares[0] <= Shares[1] ? PromoteType.Damage
                : PromoteType.Speed;
            if (!Capped(row, kind))
                return kind;
        }
    }

    /// <summary>
    /// The type comes from the button: 0 pays with coins, 1 with gems and 2 with a video; any other
    /// value does nothing. Clicks are ignored while a sheen plays or when the level has no row.
    /// </summary>
    public void RandomPromoteClick(int type)
    {
        if (animPlay || promoteAttributeInfo is not { } row)
            return;
        // A roll with every bonus at its cap would add nothing: show the level button instead of charging.
        if (AllCapped(row))
        {
            RefreshUI();
            return;
        }
        gType = type == 2 ? PromoteAttribute.GType.Video : PromoteAttribute.GType.Common;
        if (type == 2)
        {
            QuenloSdkManager.SwrveAnalyticsData("Promote.VideoAdvert.Click", null);
            if (QuenloSdkManager.Instance is { } sdk && sdk.VideoIsReady())
                sdk.ShowAdVideo(state =>
                {
                    // The roll is given only for a video watched to success; any other result
                    // shows the same notice as having no video ready.
                    if (state == QuenloAdvertState.SUCCESSFUL)
                    {
                        AddAttribute();
                        QuenloSdkManager.SwrveAnalyticsData("Promote.VideoAdvert.Finish", null);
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
        // A balance equal to the price is enough, and the price is taken before the roll is made.
        if (Inventory.GetCurrencyCount(currency) >= price)
        {
            Inventory.AddCurrency(currency, -price);
            AddAttribute();
            QuenloSdkManager.SwrveAnalyticsData("Promote.Gold.Finish", null);
        }
        else
            Refused(currency);
    }

    /// <summary>
    /// Makes one roll that is already paid for. It blocks further rolls at the start, and each way
    /// out either releases the block or leaves a sheen running whose end releases it.
    /// </summary>
    public void AddAttribute()
    {
        if (promoteAttributeInfo is not { } row)
            return;
        animPlay = true;
        var entry = PromoteAttribute.Instance.RandomGachaData(gType, row);
        // Happens when no amount in the row has any weight; no bonus changes and rolls are
        // released again.
        if (entry is null)
        {
            animPlay = false;
            return;
        }
        Log.Info($"promote {entry.mWeightType} {entry.mAddValue}");
        var kind = selectPromote();
        int limit = Limit(row, kind);
        // The amount is in percent, so it is scaled to hundredths and any remaining fraction is
        // cut off. A bonus of 250 with a roll of 0.5 becomes 300.
        int value = Bonus(kind) + (int)(entry.mAddValue * 100);
        // What goes over the cap is lost: with a cap of 10, 980 plus 50 gives 1030, which is 10.3
        // %, and is stored as 1000.
        if (value * 0.01f > limit)
            value = limit * 100;
        SetBonus(kind, value);
        ShowRollTexts(kind, entry.mWeightType);
        // With no animator there would be no end event to call SheenEnd, so the block is lifted
        // here instead.
        if (sheens[(int)kind] is { } sheen)
            sheen.SetTrigger("Sheen");
        else
            animPlay = false;
        Audio.Play("UI_Promote");
        RefreshUI();
    }

    /// <summary>
    /// Buys the next level with the price on the current level's row. It doesn't test the caps
    /// itself; RefreshUI shows the level panel only when they are all reached.
    /// </summary>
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
        QuenloSdkManager.SwrveAnalyticsData(
            "Promote.Finish.Level."
                + SaveGameManager.PromoteAttributeLevel.ToString(CultureInfo.InvariantCulture),
            null
        );
        // Loads the new level's row before the animation starts, so the new caps show at once and
        // rolls open again if they are higher.
        RefreshUI();
        StartRoutine(ShowPromoteAnimation(true));
    }

    /// <summary>"x 1" for the base amount; otherwise a blank first text and "x 2", "x 5" or "x 10" beside it.</summary>
    void ShowRollTexts(PromoteType kind, AddWeightData.WeightType multiple)
    {
        // The anchor parent is moved to the chosen bonus before the texts are spawned; with no
        // entry for that bonus it stays where it was.
        foreach (var a in AnchorSheens)
            if (a.type == kind && anchorParent is not null)
                anchorParent.AnchoredPosition = a.pos;
        if (EventTextManager.instance is not { } texts || anchor_1 is null)
            return;
        if (multiple == AddWeightData.WeightType.Basic)
        {
            texts.SpawnText(EventTextType.PROMOTE, 1, anchor_1, false);
            return;
        }
        texts.SpawnText(EventTextType.PROMOTE, 0, anchor_1, false);
        var type = multiple switch
        {
            AddWeightData.WeightType.BasicX2 => EventTextType.PROMOTE_MULTIPLE,
            AddWeightData.WeightType.BasicX5 => EventTextType.PROMOTE_MULTIPLE_x5,
            _ => EventTextType.PROMOTE_MULTIPLE_x10,
        };
        // The enum's value is the number shown, 5 for BasicX5, so changing those values changes
        // the text.
        texts.SpawnText(type, (int)multiple, anchor_2 ?? anchor_1, false);
    }

    /// <summary>Every bonus shines; a level bought also plays its sound and, a second later, its burst.</summary>
    IEnumerator ShowPromoteAnimation(bool levelUp)
    {
        // The block on rolls isn't set here, so these sheens don't hold up a roll.
        foreach (var s in sheens)
            s?.SetTrigger("Sheen");
        if (!levelUp)
            yield break;
        Audio.Play("UI_Promote_Sheen");
        yield return Wait.Seconds(LevelUpBurstDelay);
        pFX?.SetBool("Emission", true);
        pFX?.Play("Burst");
    }

    /// <summary>The tuning button: every bonus to its current cap.</summary>
    public void EditorMax()
    {
        if (promoteAttributeInfo is not { } row)
            return;
        // Caps are turned into hundredths of a percent. All three then count as capped, so the
        // refresh below shows the level panel.
        SaveGameManager.HealthBonus = row.HealthLimit * 100;
        SaveGameManager.DamageBonus = row.DamageLimit * 100;
        SaveGameManager.SpeedBonus = row.SpeedLimit * 100;
        RefreshUI();
    }

    /// <summary>Redraws the screen; its page calls it each time it is chosen, as tasks may have raised the bonuses.</summary>
    public void RefreshUI()
    {
        int level = SaveGameManager.PromoteAttributeLevel;
        if (m_title is not null)
            m_title.Text = level.ToString(CultureInfo.InvariantCulture);
        // Null when the table has no row for the saved level. The title is already updated by
        // then, the rest keeps its last state, and the click handlers stay idle.
        promoteAttributeInfo = PromoteAttribute.Instance.GetPromoteAttributeInfoByLevel(level);
        if (promoteAttributeInfo is not { } row)
            return;
        Show(m_healthTxt, healthSlider, SaveGameManager.HealthBonus, row.HealthLimit);
        Show(m_damageTxt, damageSlider, SaveGameManager.DamageBonus, row.DamageLimit);
        Show(m_speedTxt, speedSlider, SaveGameManager.SpeedBonus, row.SpeedLimit);
        SetText(m_spendCoin, row.Coin.ToString(CultureInfo.InvariantCulture));
        SetText(m_spendGem, row.Gem.ToString(CultureInfo.InvariantCulture));
        // The table's row count serves as the highest level, which fits levels numbered from 1
        // without gaps. At the top the price gives way to the finished mark.
        bool top = level >= PromoteAttribute.Instance.PromoteAttributeMaxLevel;
        SetText(m_promoteGems, row.UpgradeGem.ToString(CultureInfo.InvariantCulture));
        m_promoteGems?.Owner.SetActive(!top);
        m_promoteFinish?.SetActive(top);
        bool capped = AllCapped(row);
        // Exactly one of the two panels is on: rolls while any bonus has room, the level purchase
        // once none has.
        m_randomPurchaseUI?.SetActive(!capped);
        m_promoteUI?.SetActive(capped);
        PropertyUI.Instance?.Refresh();
    }

    /// <summary>"2.50 / 10 (%)" for a bonus of 250 under a cap of 10.</summary>
    public static string BonusText(int bonus, int limit) =>
        string.Create(CultureInfo.InvariantCulture, $"{bonus * 0.01f:0.00} / {limit} (%)");

    static void Show(Label? label, Slider? slider, int bonus, int limit)
    {
        SetText(label, BonusText(bonus, limit));
        // The slider gets the filled part of the cap: 250 under a cap of 10 is 2.5 / 10 = 0.25. A
        // cap of zero gives 0 rather than a division by zero.
        if (slider is not null)
            slider.Value = limit > 0 ? bonus * 0.01f / limit : 0;
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    static void VideoFailed() =>
        MenuManager.instance?.popupController?.PopupOrQueue(PopupInfo.VideoFailed(), true);

    /// <summary>
    /// Tells the player which currency ran short by putting its coloured name into the translated
    /// text. Nothing has been charged when this is called, and without a menu manager no notice
    /// appears.
    /// </summary>
    static void Refused(CurrencyTypes currency) =>
        MenuManager.instance?.popupController?.PopupOrQueue(
            PopupInfo.Notice(
                GUIUtils.GetTermTranslation("PromoteFail"),
                string.Format(
                    CultureInfo.InvariantCulture,
                    GUIUtils.GetTermTranslation("PromoteTipContent"),
                    Global.GetColouredCurrencyText(currency, out _)
                ),
                "YES"
            ),
            true
        );
}
