using Vantor.Content.Arenas;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// The fight scene's first frame comes before its fighter spawns and its camera moves onto it: the camera still
/// looks at the middle of the arena, where the bots waiting to join keep their effects (heal rings, stun stars), so
/// that frame must show no arena.
/// </summary>
[Collection("Engine")]
public sealed class FightSceneFirstFrameTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("first-frame");

    public FightSceneFirstFrameTests() =>
        ContentBoot.Start(
            dataDir,
            ContentBoot.Morning,
            Vantor.Content.Arenas.MatchContent.FightScene
        );

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    static Camera? MainCamera() =>
        Engine
            .AllRoots()
            .SelectMany(r => r.GetComponentsInChildren<Camera>(true))
            .FirstOrDefault(c => c.Owner.Name == "Main Camera");

    static bool FighterStands() =>
        PlayerController.localInstance?.controlledPlayer.OrNone() is not null;

    [Fact]
    public void The_first_frame_shows_no_arena_and_the_arena_shows_again_within_a_few_frames()
    {
        // From the launch to the fight scene's first frame.
        for (int i = 0; i < 1200 && Scenes.Active.Name != MatchContent.FightScene; i++)
            ContentBoot.Run(1);
        Assert.Equal(MatchContent.FightScene, Scenes.Active.Name);
        var camera = MainCamera()!;
        Assert.NotNull(camera);
        Assert.False(FighterStands());
        Assert.Equal(0, camera.CullingMask);

        // Within a few frames the picture shows the arena again, whether or not a fighter has spawned by then.
        ContentBoot.Run(40);
        Assert.Equal(new Camera().CullingMask, camera.CullingMask);
    }
}
