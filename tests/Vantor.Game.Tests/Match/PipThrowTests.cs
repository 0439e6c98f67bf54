using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class PipThrowTests
{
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
        new SceneObject("Spawner").AddComponent(
            new NPCSpawner
            {
                spawnFromPlayerNpcPip = "TestNpcPip",
                spawnFromPlayerStatPip = "TestStatPip",
            }
        );
        var c = MatchWorld.AddFighter(4, bot: true);
        var body = new SceneObject("Body")
            .WithPosition(new Vector3(5, 0, 5))
            .AddComponent(new Player { controller = c });
        c.controlledPlayer = body;
        w.Frames(1);

        // The body's death asks the arena for its pips through this link.
        ArenaLinks.SpawnFromPlayer(body, level);
        if (mode == Mode.BATTLE_ROYALE)
            ArenaLinks.SpawnStatPipFromPlayer(body, Math.Max(c.statPipsCollected, 1));

        Assert.Equal(npcPips, Engine.FindAll<NpcPip>().Count());
        Assert.Equal(statPips, Engine.FindAll<StatPip>().Count());
        Assert.All(Engine.FindAll<NpcPip>(), p => Assert.False(p.canBeAbsorbed));
    }
}
