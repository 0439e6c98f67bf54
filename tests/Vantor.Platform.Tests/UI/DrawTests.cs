/*
 * Checks what the UI puts into DrawList.Current after a frame, without rendering it. Each test
 * builds widgets on the fixture's canvas, runs one Frame and reads the items back. The subjects
 * are how a turned sprite is described by its rectangle and angle, and how group alpha and greying
 * change an item's colour or leave it out.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.UI;

public sealed class DrawTests : UiFixture
{
    [Theory]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 90f, false)]
    [InlineData(0f, 180f, 0f, true)] // turned half round about y: seen mirrored, not upside down
    [InlineData(180f, 0f, 0f, true)] // about x: upside down, which is a mirror turned half round
    public void Turned_sprites_keep_their_size_and_say_how_they_are_turned(
        float x,
        float y,
        float z,
        bool mirrored
    )
    {
        var w = Ui.Create("Arrow", canvas.Owner);
        w.Place(Anchors.Center, Anchors.Center, new Vector2(300, 0), new Vector2(120, 60));
        w.Owner.AddComponent<Image>().Sprite = "ui/up";
        w.Transform.LocalEulerAngles = new Vector3(x, y, z);
        Frame();
        var item = Assert.Single(DrawList.Current.Ui);
        // The canvas is 1080 units high and the screen 720 pixels, so 120 by 60 becomes 80 by 40.
        float s = 720f / 1080f;
        // A mirrored sprite is marked by a negative width; the height stays positive.
        Assert.Equal(mirrored, item.Rect.Width < 0);
        Assert.Equal(120 * s, MathF.Abs(item.Rect.Width), 2);
        Assert.Equal(60 * s, item.Rect.Height, 2);
        Assert.Equal(Canvas.CanvasToScreen(new Vector2(300, 0)).X, item.Rect.Center.X, 2);
        // Half a turn about x maps (x, y) to (x, -y), which equals the mirror (-x, y) turned by
        // 180 degrees. Half a turn about y is the mirror alone, so its angle stays 0.
        float expected = x == 180 ? 180 : z;
        // Compared as a difference of angles, so that 180 and -180 count as the same.
        Assert.Equal(0, VMath.DeltaAngle(expected, item.Rotation), 2);
    }

    [Fact]
    public void Groups_fade_and_grey_what_is_below_them()
    {
        var w = Ui.Create("Panel", canvas.Owner);
        var solid = w.Owner.AddComponent<SolidRect>();
        solid.Colour = Colour.Hex("#FF4D5E");
        w.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        w.Greyed = true;
        Frame();
        var item = Assert.Single(DrawList.Current.Ui);
        Assert.Equal(0.5f, item.Colour.A, 3);
        // Red and green start about 0.7 apart (255 and 77 of 255), so a gap below 0.15 means that
        // most of the colour is gone.
        Assert.True(MathF.Abs(item.Colour.R - item.Colour.G) < 0.15f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_group_that_ignores_its_parents_shows_under_a_faded_out_one(
        bool ignoreParents,
        int drawn
    )
    {
        var panel = Ui.Create("Panel", canvas.Owner);
        panel.Owner.AddComponent<SolidRect>();
        panel.Owner.AddComponent<CanvasGroup>().Alpha = 0;
        var badge = Ui.Create("Badge", panel.Owner);
        badge.Owner.AddComponent<SolidRect>();
        var group = badge.Owner.AddComponent<CanvasGroup>();
        group.IgnoreParentGroups = ignoreParents;
        Frame();
        // What has faded out completely is left out of the list and not drawn with zero alpha. The
        // count of 1 also shows that the panel stays hidden while its badge appears.
        Assert.Equal(drawn, DrawList.Current.Ui.Count);
        if (drawn > 0)
            Assert.Equal(1, DrawList.Current.Ui[0].Colour.A, 3);
    }
}
