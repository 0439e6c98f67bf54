using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class DrawnGroupsTests
{
    sealed record Built(string Name);

    const int Groups = 3;

    public DrawnGroupsTests() => Engine.Boot();

    static void Arena() => new SceneObject("eye").AddComponent<Camera>();

    /// <summary>Draws a frame as the renderer does: every group of the main camera is used, built on first sight.</summary>
    static void DrawFrame(DrawnGroups<Built> groups, List<string> released)
    {
        groups.BeginFrame(Clock.FrameCount);
        var camera = Camera.Main!;
        for (int g = 0; g < Groups; g++)
            if (groups.Use(camera, g) is null)
                groups.Add(camera, g, new Built($"{camera.GetHashCode()}/{g}"));
        groups.EndFrame(b => released.Add(b.Name));
    }

    [Fact]
    public void Match_after_match_drawn_one_frame_in_ten_holds_the_groups_of_the_live_scene_only()
    {
        Scenes.Register("arena", Arena);
        var groups = new DrawnGroups<Built>();
        var released = new List<string>();
        Scenes.LoadNow("arena");
        const int Loads = 10;
        for (int load = 0; load < Loads; load++)
        {
            // A match drawn one frame in ten builds each group once and keeps it the whole match.
            for (int f = 0; f < 400; f++)
            {
                Engine.Tick(1 / 60f);
                if (f % 10 == 0)
                    DrawFrame(groups, released);
            }
            Assert.Equal(load * Groups, released.Count);
            Scenes.Load("arena");
            Engine.Tick(1 / 60f);
        }
        // The first frame drawn after a load lets go of every group of the camera destroyed with the old scene.
        DrawFrame(groups, released);
        Assert.Equal(Groups, groups.Count);
        Assert.Equal(Loads * Groups, released.Count);
        Assert.Equal(released.Count, released.Distinct().Count());
    }

    [Fact]
    public void A_scene_torn_down_has_its_cameras_groups_released_at_once_and_nothing_else()
    {
        Scenes.Register("arena", Arena);
        var groups = new DrawnGroups<Built>();
        var released = new List<string>();
        Scenes.LoadNow("arena");
        DrawFrame(groups, released);
        var preview = new object();
        groups.Add(preview, 0, new Built("preview"));

        // Before any frame is drawn in the new scene, as the load's tidy comes.
        Scenes.LoadNow("arena");
        Assert.Equal(Groups, groups.ReleaseDestroyed(b => released.Add(b.Name)));
        Assert.Equal(1, groups.Count);
        Assert.NotNull(groups.Use(preview, 0));
        Assert.Equal(0, groups.ReleaseDestroyed(b => released.Add(b.Name)));
    }

    [Fact]
    public void A_closed_preview_is_let_go_after_its_frames_of_the_game_however_few_were_drawn()
    {
        var groups = new DrawnGroups<Built>();
        var released = new List<string>();
        var preview = new object();
        groups.BeginFrame(1000);
        groups.Add(preview, 0, new Built("preview"));
        groups.EndFrame(b => released.Add(b.Name));

        // Drawn seldom, and no longer used: kept up to the limit, in the game's frames, then handed back once.
        groups.BeginFrame(1000 + DrawnGroups<Built>.UnusedFrames);
        Assert.Equal(0, groups.EndFrame(b => released.Add(b.Name)));
        groups.BeginFrame(1001 + DrawnGroups<Built>.UnusedFrames);
        Assert.Equal(1, groups.EndFrame(b => released.Add(b.Name)));
        Assert.Null(groups.Use(preview, 0));
        Assert.Equal(["preview"], released);

        groups.Add(preview, 0, new Built("again"));
        groups.Clear(b => released.Add(b.Name));
        Assert.Equal(0, groups.Count);
        Assert.Equal(["preview", "again"], released);
    }
}
