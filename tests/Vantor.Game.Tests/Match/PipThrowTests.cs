/*
 * Checks the pips that fly out of a dying fighter: how many of which kind a mode throws, and that
 * a spent pip is parked and reused. The first test builds a spawner and a fighter with a body,
 * then asks for pips through ArenaLinks. The second runs both kinds through one script, with
 * PipKind hiding the differing calls of NpcPip and StatPip behind delegates. Templates, pools, the
 * grid and the default variables are reached statically, so a test sets up what it needs before
 * its first throw.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class PipThrowTests
{
    /// <summary>
    /// The factory builds a new object per call, so objects made from the same template name do not
    /// share a component.
    /// </summary>
    static void Register<T>(string name)
        where T : Component, new() =>
        Templates.Register(
            name,
            () =>
            {
                var o = new SceneObject(name);
                o.AddComponent<T>();
                return o;
            }
        );

    [Theory]
    [InlineData(Mode.FREE_FOR_ALL, 3, 3, 0)]
    [InlineData(Mode.TEAM_5V5, 3, 0, 0)]
    [InlineData(Mode.INFINITI, 3, 0, 0)]
    [InlineData(Mode.SKILLTRYPLAY, 3, 0, 0)]
    [InlineData(Mode.BATTLE_ROYALE, 3, 0, 1)]
    public void A_dying_fighter_throws_the_pips_of_its_mode(
        Mode mode,
        int level,
        int npcPips,
        int statPips
    )
    {
        var w = new MatchWorld(mode);
        DefaultVariables.Instance.variables["NPCLaunchFromPlayerDuration"] = 0.5f;
        Register<NpcPip>("TestNpcPip");
        Register<StatPip>("TestStatPip");
        // The spawner finds its pips by template name, so these two strings must match the names
        // registered just above.
        new SceneObject("Spawner").AddComponent(
            new NPCSpawner
            {
                spawnFromPlayerNpcPip = "TestNpcPip",
                spawnFromPlayerStatPip = "TestStatPip",
            }
        );
        var c = MatchWorld.AddFighter(4, bot: true);
        // Fighter and body point at each other: the body gets its controller here and the fighter
        // gets its body on the next statement.
        var body = new SceneObject("Body")
            .WithPosition(new Vector3(5, 0, 5))
            .AddComponent(new Player { controller = c });
        c.controlledPlayer = body;
        w.Frames(1);

        // The body's death asks the arena for its pips through this link.
        ArenaLinks.SpawnFromPlayer(body, level);
        // The stat pip has its own link, called here for battle royale. Math.Max asks for one pip
        // even when the fighter has collected none, which gives the expected 1.
        if (mode == Mode.BATTLE_ROYALE)
            ArenaLinks.SpawnStatPipFromPlayer(body, Math.Max(c.statPipsCollected, 1));

        Assert.Equal(npcPips, Engine.FindAll<NpcPip>().Count());
        Assert.Equal(statPips, Engine.FindAll<StatPip>().Count());
        // No frame has run since the throw, so the pips are still in flight. For battle royale the
        // sequence is empty and this check passes trivially.
        Assert.All(Engine.FindAll<NpcPip>(), p => Assert.False(p.canBeAbsorbed));
    }

    /// <summary>
    /// The counter belongs to the current thread, so work that other threads do meanwhile does not
    /// disturb the figure.
    /// </summary>
    static long Allocated(Action act)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        act();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>One kind of thrown pip, as the pool test drives it.</summary>
    sealed record PipKind(
        string Template,
        LevelManager.GridEntities Grid,
        Func<Vector3, Component> Throw,
        Func<Component, bool> Absorbable,
        Func<Component, bool> Collected,
        Func<Component, bool> Gone,
        Action<Component> Collect,
        Func<int> Parked
    );

    /// <summary>
    /// The delegates take a plain Component and cast it back, so a pip must go to the PipKind that
    /// threw it. Throw also launches the pip, with a flight of 0.5 seconds.
    /// </summary>
    static readonly PipKind Npc = new(
        "TestNpcPip",
        LevelManager.GridEntities.NPC_PIP,
        at =>
        {
            var p = NpcPip.Throw("TestNpcPip", at, Quaternion.Identity)!;
            p.LaunchFromPlayer(0.5f);
            return p;
        },
        p => ((NpcPip)p).canBeAbsorbed,
        p => ((NpcPip)p).isCollected,
        p => ((NpcPip)p).IsGone,
        p => ((NpcPip)p).CollectOnMasterClient(Controller.NoFighter),
        () => NpcPip.ParkedCount("TestNpcPip")
    );

    static readonly PipKind Stat = new(
        "TestStatPip",
        LevelManager.GridEntities.STAT_PIP,
        at =>
        {
            var p = StatPip.Throw("TestStatPip", at, Quaternion.Identity)!;
            p.LaunchFromPlayer(0.5f);
            return p;
        },
        p => ((StatPip)p).canBeAbsorbed,
        p => ((StatPip)p).isCollected,
        p => ((StatPip)p).IsGone,
        p => ((StatPip)p).CollectOnMasterClient(Controller.NoFighter),
        () => StatPip.ParkedCount("TestStatPip")
    );

    [Theory]
    // Collected after landing on walkable ground, come down where nothing can walk, and a growth pip (which
    // needs no ground) collected.
    [InlineData("npc", true)]
    [InlineData("npc", false)]
    [InlineData("stat", true)]
    public void A_spent_pip_waits_in_its_pool_as_gone_and_flies_again_as_a_new_one(
        string kind,
        bool onGround
    )
    {
        var w = new MatchWorld();
        DefaultVariables.Instance.variables["NPCLaunchFromPlayerDuration"] = 0.5f;
        DefaultVariables.Instance.variables["PipXP"] = 1;
        Register<NpcPip>("TestNpcPip");
        Register<StatPip>("TestStatPip");
        // The counts of parked pips below are exact (1, then 0), so pips left in the static pools
        // by other tests have to go first.
        NpcPip.ClearPool();
        StatPip.ClearPool();
        LevelManager.Init();
        var k = kind == "npc" ? Npc : Stat;
        if (onGround && kind == "npc")
        {
            // Only the collected NPC pip gets a surface to land on. Without one, the same throw at
            // (5, 0, 5) ends with the pip gone on landing, uncollected.
            Engine.Build(() =>
            {
                var o = new SceneObject("Ground");
                o.AddComponent<Vantor.Platform.Navigation.NavSurface>().Size = new Vector2(40, 40);
                return o;
            });
            w.Frames(1);
        }
        var at = new Vector3(5, 0, 5);
        var pip = k.Throw(at);
        // 0.6 seconds outlasts the 0.5 second flight, so the pip has landed by now.
        w.Seconds(0.6f);
        if (onGround)
        {
            Assert.True(k.Absorbable(pip));
            k.Collect(pip);
            // Taken, it lies hidden on the grid a while as a destroyed-later pip did, then goes.
            w.Seconds(PipFlight.CollectedLifetimeSeconds - 1);
            Assert.False(k.Gone(pip));
            // Both waits add up to the collected lifetime plus 0.1 seconds, so the pip must leave
            // between the two checks of Gone.
            w.Seconds(1.1f);
        }
        // Both routes meet here, collected or lost on landing. Parked means gone and inactive, yet
        // not destroyed, and no longer found by a grid search.
        Assert.True(k.Gone(pip));
        Assert.False(pip.IsDestroyed);
        Assert.False(pip.Owner.ActiveSelf);
        Assert.Equal(1, k.Parked());
        Assert.Null(LevelManager.GetClosestEntityToPositionInRadius(at, 20, k.Grid));

        // A pip thrown again reads its value afresh, as a new one does when it starts.
        DefaultVariables.Instance.variables["PipXP"] = 4;
        Component? again = null;
        // The lambda stores the pip in a captured variable, so the throw is measured and its
        // result can still be checked.
        var bytes = Allocated(() => again = k.Throw(at + Vector3.UnitX));
        if (again is NpcPip npc)
            Assert.Equal(4, npc.xpGain);
        // Being the same instance shows that the pip came from the pool and not from the template;
        // the checks after it show that its old state was cleared.
        Assert.Same(pip, again);
        Assert.False(k.Gone(again!));
        Assert.True(again!.Owner.ActiveSelf);
        Assert.False(k.Collected(again));
        Assert.False(k.Absorbable(again));
        Assert.Equal(0, k.Parked());
        // The new throw starts one unit from the search centre, well within the radius of 20, so
        // being back on the grid is enough to be found.
        Assert.Same(again, LevelManager.GetClosestEntityToPositionInRadius(at, 20, k.Grid));
        // Only the flight itself is new.
        Assert.True(bytes < 400, $"a pip thrown again took {bytes} B");
    }
}
