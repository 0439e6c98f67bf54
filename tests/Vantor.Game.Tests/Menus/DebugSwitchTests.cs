/*
 * Checks that pressing the music switch exactly ten times in the settings window reveals the debug
 * panel, provided the remote setting allows it.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class DebugSwitchTests
{
    [Theory]
    [InlineData("true", 10, true)]
    [InlineData("true", 9, false)]
    [InlineData("true", 11, false)]
    [InlineData(null, 10, false)]
    public void Only_the_tenth_press_of_the_music_switch_shows_the_debug_panel_and_only_when_allowed(
        string? showDebug,
        int presses,
        bool shown
    )
    {
        // The remote value is set before the scene loads, so it is in place whenever the menus
        // read it.
        PublisherSdk.SetRemote(QuenloOnlineManager.QuenloOnlineConfig.ShowDebug, showDebug);
        try
        {
            FightSceneTests.Load("Game Scene Fight");
            // The debug object registers itself when the settings window first wakes.
            PanelManager.Instance!.EnableScreen(PanelID.Settings);
            ScreenRig.Run(30);
            var debug = DisableIfFinal.debugInstance;
            Assert.NotNull(debug);
            // The panel must exist but be hidden before the presses, or the final check would
            // prove nothing.
            Assert.False(debug.Owner.ActiveSelf);
            // Sound effects use the same button type, so isSFX tells the music switch apart.
            var music = Engine.FindAll<MuteAudioButton>(includeInactive: true).First(b => !b.isSFX);
            // The panel shows at a count of ten, not from ten on: the row with 11 presses expects
            // it hidden.
            for (int i = 0; i < presses; i++)
                music.MuteMusic();
            Assert.Equal(shown, debug.Owner.ActiveSelf);
            Assert.NotNull(debug.Owner.GetComponentInChildren<DebugMenuButtons>(true));
        }
        finally
        {
            // The remote value is static and would reach later tests, so it is cleared even when a
            // check fails.
            PublisherSdk.SetRemote(QuenloOnlineManager.QuenloOnlineConfig.ShowDebug, null);
        }
    }
}
