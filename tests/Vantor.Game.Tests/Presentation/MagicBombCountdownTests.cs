/*
 * Runs the magic bomb countdown in a 5v5 match and checks that a restart neither speeds it up nor
 * delays its display. Both tests first clear the static instances, boot the engine and reset the
 * preferences, then create the game mode before the countdown.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Presentation;

[Collection("Engine")]
public sealed class MagicBombCountdownTests
{
    const float Frame = 1 / 60f;

    static void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
            Engine.Tick(Frame);
    }

    [Fact]
    public void A_new_interval_replaces_the_running_countdown_instead_of_doubling_its_pace()
    {
        // Instances left by an earlier test are destroyed first, and a tick of zero length follows
        // before the engine boots again.
        GameModeManager.instance?.Owner.Destroy();
        RefreshMagicBombCountdown.Instance?.Owner.Destroy();
        Engine.Tick(0);
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        SaveGameManager.showTutorial = false;
        new SceneObject("Modes").AddComponent<GameModeManager>().gameMode = GameMode.TEAM_5V5;
        var countdown = new SceneObject("Countdown").AddComponent<RefreshMagicBombCountdown>();
        countdown.secondsLeft = 5;
        // Stops half a second past a whole one, so a frame more or less cannot change the count.
        Run(1.5f);
        Assert.Equal(4, countdown.secondsLeft);

        // What the spawner's next interval does, with a countdown of 10 s.
        countdown.secondsLeft = 10;
        countdown.isstart = true;
        Run(3.5f);
        // Three whole seconds off 10; two countdowns running together would have taken about twice
        // that.
        Assert.Equal(7, countdown.secondsLeft);
        Assert.True(countdown.isFirshTimeCountDown());
    }

    [Fact]
    public void A_restarted_countdown_shows_its_full_interval_from_its_first_frame()
    {
        GameModeManager.instance?.Owner.Destroy();
        RefreshMagicBombCountdown.Instance?.Owner.Destroy();
        Engine.Tick(0);
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        SaveGameManager.showTutorial = false;
        // The interval expected in the label after the restart, far from the 1 second left before
        // it.
        DefaultVariables.Instance.variables["MagicBombIntervalDuration"] = 40;
        new SceneObject("Modes").AddComponent<GameModeManager>().gameMode = GameMode.TEAM_5V5;
        var o = new SceneObject("Countdown");
        var shown = new SceneObject("Shown", o);
        var text = shown.AddComponent<Label>();
        var countdown = o.AddComponent(
            new RefreshMagicBombCountdown { countdownHierarchy = shown, countdownText = text }
        );
        countdown.secondsLeft = 1;
        Run(1.5f);
        Assert.False(shown.ActiveSelf);

        // No tick follows, so this call itself must show the label and fill it.
        countdown.RefreshMagicBomb();

        Assert.True(shown.ActiveSelf);
        Assert.Equal(Localisation.Format("StatsBarMgaicBombCountDown", 40), text.Text);
    }
}
