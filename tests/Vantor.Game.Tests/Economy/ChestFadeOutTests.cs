/*
 * Checks that hiding the parent screen partway through a fade resets the curtain and does not stop
 * later fades. Simulated time from CoreRig drives the one test, which reads the CanvasGroup's
 * alpha and raycast blocking.
 */
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class ChestFadeOutTests
{
    [Fact]
    public void A_screen_hidden_mid_fade_leaves_its_curtain_clear_and_ready_for_the_next_fade()
    {
        using var rig = new EconomyRig();
        var screen = new SceneObject("ChestScreen");
        var curtain = new SceneObject("Curtain", screen);
        var group = curtain.AddComponent<CanvasGroup>();
        var fade = curtain.AddComponent(new ChestFadeOut { canvasGroup = group, fadeTime = 0.25f });
        CoreRig.Run(2);

        fade.FadeOutChest(PanelID.MainMenu);
        CoreRig.RunSeconds(0.1f);
        Assert.True(group.Alpha > 0);
        Assert.True(group.BlocksRaycasts);

        // Only 0.1 s of the 0.25 s fade has run here. Without a reset on hiding, the half-faded
        // curtain would still block input when the screen returns.
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(0, group.Alpha);
        Assert.False(group.BlocksRaycasts);

        fade.FadeOutChest(PanelID.MainMenu);
        CoreRig.RunSeconds(0.1f);
        Assert.True(group.Alpha > 0, "a later fade runs again");
        CoreRig.RunSeconds(1);
        Assert.Equal(0, group.Alpha);
        Assert.False(group.BlocksRaycasts);
    }
}
