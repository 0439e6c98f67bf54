/*
 * Checks the pregame lobby in the loaded fight scene: its podiums before fighters join, and the
 * shake of its row. Both tests show the lobby through SetShown and then run frames, since its
 * contents and the shake need time to advance.
 */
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
        // Load turns strict exceptions off, so this has to come after it.
        Engine.StrictExceptions = true;
        var lobby = PregameDisplayUI.instance!;
        Assert.False(lobby.display!.ActiveSelf);
        lobby.SetShown(true);
        ScreenRig.Run(90);
        Assert.True(lobby.display.ActiveSelf);
        Assert.Equal(10, lobby.podiums.Length);
        // Podiums up to the number of controllers may be taken; the rest must still be waiting.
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

    [Fact]
    public void A_landing_shakes_the_lobby_row_which_comes_to_rest_where_it_was()
    {
        FightSceneTests.Load("Game Scene Fight");
        var lobby = PregameDisplayUI.instance!;
        lobby.SetShown(true);
        ScreenRig.Run(2);
        var row = lobby.display!.Transform;
        // The resting place is read after the lobby is up and before the shake starts.
        var rest = row.LocalPosition;
        var shake = CameraShake.pregameInstance!;
        shake.StartCameraShake(new ShakeInfo(0.3f, 0.25f, 20, 0.25f, 20, 100, 0), true);
        ScreenRig.Run(6);
        Assert.True(System.Numerics.Vector3.Distance(rest, row.LocalPosition) > 1);
        ScreenRig.Run(60);
        // Exact equality: an offset left over from the shake would fail here.
        Assert.Equal(rest, row.LocalPosition);
    }
}
