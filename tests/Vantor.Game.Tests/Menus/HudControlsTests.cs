/*
 * Checks two parts of the in-match HUD in the loaded fight scene: the aim stick shared by the
 * ability and pickup buttons, and the layout of the match counters. The HUD is hidden when the
 * scene opens, so each test switches it on and runs three frames before reading references or
 * rectangles.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class HudControlsTests
{
    [Fact]
    public void Both_ability_buttons_and_the_pickup_button_aim_with_the_huds_one_aim_stick()
    {
        FightSceneTests.Load("Game Scene Fight");
        HUDManager.instance!.Owner.SetActive(true);
        ScreenRig.Run(3);
        var aim = VirtualStick.abilityOrPickupAimInstance;
        Assert.NotNull(aim);
        // Same compares references: an equal but separate stick would fail.
        Assert.Same(aim, PickupButton.instance!.virtualStick);
        Assert.All(AbilityButton.instances, b => Assert.Same(aim, b.virtualStick));
    }

    [Fact]
    public void Without_a_score_to_win_the_counters_drop_the_flag_and_their_plate_closes_up()
    {
        FightSceneTests.Load("Game Scene Fight");
        // A match's HUD, not the tutorial's, which hides the counters.
        bool tutorial = SaveGameManager.showTutorial;
        // This must be set before the HUD is switched on. The old value is kept because the
        // setting is static and outlives the test.
        SaveGameManager.showTutorial = false;
        HUDManager.instance!.Owner.SetActive(true);
        HUDManager.instance.statsCount!.SetActive(true);
        ScreenRig.Run(3);
        var counts = HUDManager.instance.statsCount.GetComponent<Widget>()!;
        var cells = counts
            .Transform.Children.Where(t => t.Owner.Name.StartsWith("Counter_"))
            .ToList();
        Assert.False(
            cells.Single(t => t.Owner.Name == "Counter_flag").Owner.ActiveSelf,
            "the flag shows with no score to win"
        );
        // Sorted by X because the order of children need not be their order on screen.
        var shown = cells
            .Where(t => t.Owner.ActiveSelf)
            .Select(t => t.Owner.GetComponent<Widget>()!.ScreenRect)
            .OrderBy(r => r.X)
            .ToList();
        Assert.Equal(3, shown.Count);
        var plate = counts.ScreenRect;
        // Neighbours may overlap by up to half a unit: a cell ending at 100 allows the next to
        // start at 99.5.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i].X >= shown[i - 1].X + shown[i - 1].Width - 0.5f);
        Assert.True(
            shown[0].X >= plate.X && shown[^1].X + shown[^1].Width <= plate.X + plate.Width
        );
        // No empty slot is left at the end of the plate.
        Assert.True(plate.X + plate.Width - (shown[^1].X + shown[^1].Width) < shown[0].Width / 2);
        SaveGameManager.showTutorial = tutorial;
    }
}
