using System.Runtime.CompilerServices;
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

    /// <summary>A fighter of the scene that holds the flag and the magic bomb.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Carrier()
    {
        _ = new MatchWorld(GameMode.TEAM_5V5);
        MatchArenaHooks.Connect();
        var body = new SceneObject("Body").AddComponent<Player>();
        ArenaLinks.OnFlagCollected(body, 3);
        ArenaLinks.OnMagicBombCollected(body, 4);
        Engine.Tick(MatchWorld.Frame);
        return new(body);
    }

    [Fact]
    public void A_carrier_torn_down_with_its_scene_is_let_go_of_before_the_load_s_tidy()
    {
        // The game connects its links as it starts; among them, forgetting a torn-down scene's objects.
        RuntimeHelpers.RunClassConstructor(typeof(CoreLinks).TypeHandle);
        // Torn down, the carrier reads as gone already in its own destroy, which so drops neither: the carriers'
        // slots would have kept it, and its whole scene, through the tidy.
        var carrier = Carrier();
        bool goneAtBuild = false;
        Scenes.Register("After the carrier", () => goneAtBuild = !carrier.IsAlive);
        MemoryTidy.Enabled = true;
        try
        {
            var load = Scenes.Load("After the carrier");
            for (int i = 0; i < 10 && !load.IsDone; i++)
                Engine.Tick(MatchWorld.Frame);
        }
        finally
        {
            MemoryTidy.Enabled = false;
        }
        Assert.True(goneAtBuild);
    }
}
