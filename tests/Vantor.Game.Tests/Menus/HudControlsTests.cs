using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;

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
        Assert.Same(aim, PickupButton.instance!.virtualStick);
        Assert.All(AbilityButton.instances, b => Assert.Same(aim, b.virtualStick));
    }
}
