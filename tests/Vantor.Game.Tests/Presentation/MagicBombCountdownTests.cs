using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;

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
        GameModeManager.instance?.Owner.Destroy();
        RefreshMagicBombCountdown.Instance?.Owner.Destroy();
        Engine.Tick(0);
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        SaveGameManager.showTutorial = false;
        new SceneObject("Modes").AddComponent<GameModeManager>().gameMode = GameModeManager
            .GameMode
            .TEAM_5V5;
        var countdown = new SceneObject("Countdown").AddComponent<RefreshMagicBombCountdown>();
        countdown.secondsLeft = 5;
        Run(1.5f);
        Assert.Equal(4, countdown.secondsLeft);

        // What the spawner's next interval does, with a countdown of 10 s.
        countdown.secondsLeft = 10;
        countdown.isstart = true;
        Run(3.5f);
        Assert.Equal(7, countdown.secondsLeft);
        Assert.True(countdown.isFirshTimeCountDown());
    }
}
