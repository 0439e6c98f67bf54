using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Match;

public sealed class ArenaHookTests
{
    [Fact]
    public void The_fighters_flag_and_magic_bomb_calls_reach_the_match_objects()
    {
        _ = new MatchWorld(GameMode.TEAM_5V5);
        MatchArenaHooks.Connect();
        var body = new SceneObject("Body").AddComponent<Player>();

        ArenaLinks.OnFlagCollected(body, 3);
        ArenaLinks.OnMagicBombCollected(body, 4);
        Assert.Same(body, Flag.playerHoldingFlag);
        Assert.Same(body, MagicBomb.playerHoldingMagicBomb);
        Assert.Equal(3, Flag.lastCollectedTime);

        ArenaLinks.OnFlagDropped();
        ArenaLinks.OnMagicBombDropped();
        // The spawners bring a new flag and bomb only once nobody carries them.
        Assert.Null(Flag.playerHoldingFlag);
        Assert.Null(MagicBomb.playerHoldingMagicBomb);
    }
}
