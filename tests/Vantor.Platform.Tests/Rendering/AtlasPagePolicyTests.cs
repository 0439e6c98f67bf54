using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class AtlasPagePolicyTests
{
    static void Frames(AtlasPagePolicy room, int n)
    {
        for (int i = 0; i < n; i++)
            Assert.False(room.BeginFrame());
    }

    [Fact]
    public void A_page_filled_over_many_frames_is_emptied_at_the_next_frame_and_grows_only_when_refilled_soon()
    {
        var room = new AtlasPagePolicy();
        Frames(room, AtlasPagePolicy.RefillFrames + 10);

        // Screen after screen filled it: the picture is left out now and the page emptied next frame, not grown.
        Assert.False(room.GrowNow());
        Assert.False(room.GrowNow());
        Assert.True(room.BeginFrame());
        Assert.Equal(1, room.Emptied);
        Frames(room, 1);

        // Full again within a second of being emptied: what is drawn now does not fit, so the page grows.
        Assert.True(room.GrowNow());
        room.EmptiedNow();
        Frames(room, AtlasPagePolicy.RefillFrames);
        Assert.False(room.GrowNow());
        Assert.True(room.BeginFrame());
        Assert.Equal(2, room.Emptied);
    }

    [Fact]
    public void A_new_page_filled_by_its_first_frames_grows_at_once()
    {
        var room = new AtlasPagePolicy();
        Frames(room, 3);
        Assert.True(room.GrowNow());
        Assert.False(room.BeginFrame());
        Assert.Equal(0, room.Emptied);
    }
}
