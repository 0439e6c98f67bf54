using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Match;

/// <summary>The lobby's countdown shows every whole second left, down to the 0 of a lobby whose time is out.</summary>
public sealed class LobbyCountdownTests
{
    [Fact]
    public void The_countdown_shows_each_second_down_to_zero()
    {
        var world = new MatchWorld();
        var display = new SceneObject("Countdown").AddComponent<PregameDisplayInFront>();
        display.countdownText = new SceneObject("Text", display.Owner).AddComponent<Label>();
        world.game.gameState = PhotonGameController.GameStates.Gameplay;

        foreach (var left in (int[])[3, 1, 0])
        {
            world.game.gameTimeLeft = left;
            display.RefreshCountdownText();
            Assert.Equal(left.ToString(), display.countdownText.Text);
        }
    }
}
