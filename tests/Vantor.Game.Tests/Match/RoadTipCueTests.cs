/*
 * Checks when the road tip appears, using a bare object as the tip and a PipRiverTipCue attached
 * to the HUD. Each row sets the mode, the map, the saved mark and the tutorial flag first, then
 * switches the game to Gameplay and runs one frame. The tip and the saved mark are read after that
 * frame, and the tip again once its time is up.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Hints;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class RoadTipCueTests
{
    public static TheoryData<string, Mode, bool, bool, bool, bool> Matches =>
        new()
        {
            { "a first free-for-all on roads", Mode.FREE_FOR_ALL, true, false, false, true },
            { "a 5v5 on roads", Mode.TEAM_5V5, true, false, false, true },
            { "the tip was shown before", Mode.FREE_FOR_ALL, true, true, false, false },
            { "a map without roads", Mode.FREE_FOR_ALL, false, false, false, false },
            { "battle royale lays no roads", Mode.BATTLE_ROYALE, true, false, false, false },
            { "the tutorial has its own hints", Mode.FREE_FOR_ALL, true, false, true, false },
        };

    [Theory]
    [MemberData(nameof(Matches))]
    public void The_road_tip_shows_once_per_account_as_the_first_fight_on_roads_begins(
        string why,
        Mode mode,
        bool roads,
        bool shownBefore,
        bool tutorial,
        bool shows
    )
    {
        var world = new MatchWorld(mode);
        BlobMapLibrary.MapArrayList.Clear();
        BlobMapLibrary.MapArrayList.Add(roads ? [0, 81, 82, 83, 0] : [0]);
        if (shownBefore)
            PlayfabPrefs.SetInt(PipRiverTipCue.ShownKey, 1, false);
        SaveGameManager.showTutorial = tutorial;
        var hud = HUDManager.instance!;
        var tip = new SceneObject("PipRiverTip", hud.Owner);
        // The tip starts hidden, so finding it active later means that the cue turned it on.
        tip.SetActive(false);
        hud.PipRiverTip = tip;
        hud.Owner.AddComponent(new PipRiverTipCue { hud = hud });
        world.game.gameTimeLeft = 200;

        world.game.gameState = PhotonGameController.GameStates.Gameplay;
        world.Frames(1);
        Assert.Equal(shows, tip.ActiveSelf);
        // The mark ends up set if the tip showed now or had shown before. On a map without roads
        // neither holds, so it stays unset and the tip remains available for a later match.
        Assert.Equal(shows || shownBefore, PlayfabPrefs.GetInt(PipRiverTipCue.ShownKey, 0) == 1);

        // After 3.1 seconds the tip must be hidden in every row, including those where it did
        // show.
        world.Seconds(3.1f);
        Assert.False(tip.ActiveSelf, why);
    }
}
