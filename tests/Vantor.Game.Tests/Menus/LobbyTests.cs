using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class LobbyTests
{
    [Fact]
    public void The_lobby_shows_ten_waiting_podiums_until_fighters_join_and_hides_again()
    {
        FightSceneTests.Load("Game Scene Fight");
        // The settings asset names the podiums and the badge the lobby shows.
        Vantor.Game.Core.Global.settings = Content.Core.GlobalSettingsAsset.Create();
        Engine.StrictExceptions = true;
        var lobby = PregameDisplayUI.instance!;
        Assert.False(lobby.display!.ActiveSelf);
        lobby.SetShown(true);
        ScreenRig.Run(90);
        Assert.True(lobby.display.ActiveSelf);
        Assert.Equal(10, lobby.podiums.Length);
        Assert.All(
            lobby.podiums.Skip(lobby.controllers.Count),
            p =>
            {
                Assert.True(p!.waitingText!.ActiveSelf);
                Assert.False(p.playerBlob!.Owner.ActiveSelf);
            }
        );
        Assert.True(int.TryParse(lobby.playerCount!.Text, out _));
        lobby.SetShown(false);
        Assert.False(lobby.display.ActiveSelf);
    }
}
