/*
 * Checks the attribute promotion: its level table, the weighted roll and the screen that charges
 * coins for it. Screen loads the table and refreshes the UI, after which promoteAttributeInfo
 * holds the row whose price and limits the tests use. RandomPromoteClick then pays, raises a bonus
 * and sets the static animPlay flag, which blocks further rolls until SheenEnd or a deactivated
 * screen clears it. The Sheen stub never finishes by itself, so each test ends the animation by
 * hand.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Kind = Vantor.Game.Economy.AddWeightData.WeightType;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class PromoteTests
{
    static PromoteAttributeUI Screen()
    {
        // The table must be loaded before RefreshUI, which takes the current row from it.
        PromoteAttribute.Instance.Load(false);
        var ui = new SceneObject("Promote").AddComponent<PromoteAttributeUI>();
        ui.RefreshUI();
        return ui;
    }

    [Fact]
    public void Every_level_rises_without_gaps_and_its_amounts_truncate_cleanly()
    {
        using var rig = new EconomyRig();
        PromoteAttribute.Instance.Load(false);
        var rows = PromoteAttribute.Instance.promoteAttributeInfos;
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            Assert.Equal(i + 1, r.Level);
            // The four weights of a row must add up to 10, compared to three decimals because they
            // are floating-point sums.
            Assert.Equal(
                10,
                r.BasicValue_weight
                    + r.BasicValueX2_weight
                    + r.BasicValueX5_weight
                    + r.BasicValueX10_weight,
                3
            );
            // Amounts are turned into whole hundredths by a cast, which drops the fraction. A
            // product of 28.9999 would become 28 where rounding gives 29, so the table may hold
            // only values for which both agree.
            foreach (int m in new[] { 1, 2, 5, 10 })
                Assert.Equal(
                    (int)MathF.Round(m * r.BasicValue * 100),
                    (int)(m * r.BasicValue * 100)
                );
        }
    }

    /// <summary>
    /// Rolls of 0, 2 and 4 on the first row all land on the doubled amount; a roll of 0 would be
    /// the first to reach the base amount if the video weights still held it.
    /// </summary>
    [Theory]
    [InlineData(0f, Kind.BasicX2)]
    [InlineData(2f, Kind.BasicX2)]
    [InlineData(4f, Kind.BasicX2)]
    public void A_video_roll_never_gives_the_base_amount(float r, Kind kind)
    {
        using var rig = new EconomyRig();
        PromoteAttribute.Instance.Load(false);
        var row = PromoteAttribute.Instance.promoteAttributeInfos[0];
        PromoteAttribute.Instance.InitWeightDataByGType(PromoteAttribute.GType.Video, row);
        var entry = PromoteAttribute.RandomForWeight(
            PromoteAttribute.Instance.WeightSum,
            PromoteAttribute.Instance.addWeightDatas,
            r
        )!;
        Assert.Equal(kind, entry.mWeightType);
        Assert.True(entry.mAddValue > 0);
    }

    [Fact]
    public void A_roll_past_the_end_takes_the_last_weighted_amount()
    {
        // The weights reach only 0.7, so a roll of 10 runs off the end. The answer is BasicX2 and
        // not the last entry, because BasicX10 has weight 0 and must stay unreachable.
        List<AddWeightData> list =
        [
            new(Kind.Basic, 0.5f, 1),
            new(Kind.BasicX2, 0.2f, 2),
            new(Kind.BasicX10, 0, 10),
        ];
        Assert.Equal(Kind.BasicX2, PromoteAttribute.RandomForWeight(10, list, 10)!.mWeightType);
    }

    [Fact]
    public void A_paid_roll_charges_once_adds_within_the_cap_and_waits_for_its_sheen()
    {
        using var rig = new EconomyRig();
        var ui = Screen();
        var row = ui.promoteAttributeInfo!;
        // Coins for two rolls are given, so the second click is stopped by the running animation
        // and not by a lack of money; one price must remain.
        EconomyRig.Inventory.AddCurrency(CurrencyTypes.Coins, row.Coin * 2);
        ui.sheens = [new Sheen(), new Sheen(), new Sheen()];

        ui.RandomPromoteClick(0);
        ui.RandomPromoteClick(0);

        Assert.Equal(row.Coin, EconomyRig.Inventory.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.True(
            SaveGameManager.HealthBonus + SaveGameManager.DamageBonus + SaveGameManager.SpeedBonus
                > 0
        );
        // Closing the screen in mid-animation has to clear the static flag, or it would still
        // block the next screen.
        ui.Owner.SetActive(false);
        Assert.False(PromoteAttributeUI.animPlay);
    }

    [Fact]
    public void With_every_bonus_capped_a_roll_charges_nothing()
    {
        using var rig = new EconomyRig();
        var ui = Screen();
        var row = ui.promoteAttributeInfo!;
        EconomyRig.Inventory.AddCurrency(CurrencyTypes.Coins, row.Coin);
        ui.sheens = [new Sheen(), new Sheen(), new Sheen()];
        // Limits are in percent and bonuses in hundredths of a percent, so a limit of 10 is
        // reached at a bonus of 1000.
        SaveGameManager.HealthBonus = row.HealthLimit * 100;
        SaveGameManager.DamageBonus = row.DamageLimit * 100;
        SaveGameManager.SpeedBonus = row.SpeedLimit * 100;

        ui.RandomPromoteClick(0);

        Assert.Equal(row.Coin, EconomyRig.Inventory.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.False(PromoteAttributeUI.animPlay);
    }

    [Fact]
    public void Bonus_texts_read_in_hundredths_of_a_percent()
    {
        Assert.Equal("2.50 / 10 (%)", PromoteAttributeUI.BonusText(250, 10));
        Assert.Equal("+12.34%", PropertyUI.BonusText(1234));
    }

    [Fact]
    public void A_roll_floats_its_multiple_over_the_bonus_it_raised()
    {
        using var rig = new EconomyRig();
        foreach (
            var name in new[]
            {
                "PromoteText",
                "PromoteMultipleText",
                "PromoteMultipleText5",
                "PromoteMultipleText10",
            }
        )
            Templates.Register(
                name,
                () =>
                {
                    // Each template starts out reading "x 1", so a larger multiple can appear only
                    // if the roll writes it into the label.
                    var o = new SceneObject(name);
                    o.AddComponent<Vantor.Platform.UI.Label>().Text = "x 1";
                    return o;
                }
            );
        var texts = new SceneObject("Texts").AddComponent<Presentation.EventTextManager>();
        var ui = Screen();
        ui.anchor_1 = new SceneObject("A1").Transform;
        ui.anchor_2 = new SceneObject("A2").Transform;
        ui.sheens = [new Sheen(), new Sheen(), new Sheen()];
        EconomyRig.Inventory.AddCurrency(CurrencyTypes.Coins, ui.promoteAttributeInfo!.Coin);

        ui.RandomPromoteClick(0);

        var shown = texts.text.Select(t => t.spawnedTextText?.Text).ToList();
        Assert.Equal("x 1", shown[0]);
        // A base roll floats one text; a roll of 2, 5 or 10 adds a second one with its multiple.
        // The roll is random here, so both outcomes are accepted.
        Assert.True(
            shown.Count == 1 || (shown.Count == 2 && shown[1] is "x 2" or "x 5" or "x 10"),
            string.Join(", ", shown)
        );
        Assert.True(PromoteAttributeUI.animPlay);
        ui.SheenEnd();
        Assert.False(PromoteAttributeUI.animPlay);
    }

    /// <summary>
    /// Stands in for the sheen animation and does nothing when played, so animPlay stays set until
    /// a test ends it.
    /// </summary>
    sealed class Sheen : IStateAnimator
    {
        public bool Running { get; set; }

        public void Play(string state) { }

        public void SetTrigger(string trigger) { }

        public void SetBool(string name, bool value) { }
    }
}
