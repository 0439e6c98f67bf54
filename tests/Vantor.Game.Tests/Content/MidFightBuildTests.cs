using Vantor.Content;
using Vantor.Content.Arenas;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>What is first built in the middle of a fight finds its meshes made with the fight scene.</summary>
[Collection("Engine")]
public sealed class MidFightBuildTests
{
    [Fact]
    public void A_first_bomb_after_the_fight_scene_is_built_makes_no_meshes()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
        Engine.Boot();
        ContentRegistry.RegisterAll();
        MatchTemplates.WarmMeshes();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var bomb = Engine.Build(() => Templates.Create(MatchTemplates.BombName));
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        bomb.Destroy();
        Engine.Tick(1 / 60f);
        // Its objects, components and materials only: a mesh of its own would be tens of kilobytes more.
        Assert.True(bytes < 24_000, $"the first bomb took {bytes} B");
    }
}
