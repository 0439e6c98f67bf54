/*
 * Checks when InterfaceCover.CoversScreen may report that the interface hides the world. Each case
 * starts from the opaque, screen-sized rectangle of Page, changes one trait of it, and passes it
 * in a list behind a text item. A wrong true would mean a world still visible was taken as hidden.
 */
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public class InterfaceCoverTests
{
    const float W = 1280,
        H = 720;

    static UiItem Page() =>
        new()
        {
            Kind = UiItemKind.Solid,
            Rect = new RectF(0, 0, W, H),
            Colour = new Colour(0.1f, 0.1f, 0.2f),
        };

    public static TheoryData<string, bool> Cases =>
        new()
        {
            { "opaque page", true },
            { "page larger than the screen", true },
            { "see-through dim", false },
            { "card smaller than the screen", false },
            { "rounded corners", false },
            { "rotated", false },
            { "half filled", false },
            { "clipped to a panel", false },
            { "sprite", false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_an_opaque_plain_rectangle_over_the_whole_screen_hides_the_world(
        string what,
        bool hides
    )
    {
        var item = Page();
        // The "opaque page" case has no arm and tests the page unchanged; a label that matches no
        // arm would do the same without failing here.
        switch (what)
        {
            case "page larger than the screen":
                item.Rect = new RectF(-10, -10, W + 20, H + 20);
                break;
            case "see-through dim":
                item.Colour = item.Colour.WithAlpha(0.55f);
                break;
            case "card smaller than the screen":
                // Leaves a strip 100 wide uncovered on the left, which is enough for the world to
                // show.
                item.Rect = new RectF(100, 0, W - 100, H);
                break;
            case "rounded corners":
                item.CornerRadius = 20;
                break;
            case "rotated":
                item.Rotation = 2;
                break;
            case "half filled":
                item.Fill = FillMethod.Horizontal;
                item.FillAmount = 0.5f;
                break;
            case "clipped to a panel":
                // The rectangle still spans the screen, but only its left half is drawn.
                item.Clip = new RectF(0, 0, W / 2, H);
                break;
            case "sprite":
                item.Kind = UiItemKind.Sprite;
                item.Sprite = "panel";
                break;
        }
        // The text covers nothing and comes first, so the answer cannot rest on the first item
        // alone.
        var items = new List<UiItem>
        {
            new() { Kind = UiItemKind.Text, Text = "Hi" },
            item,
        };

        Assert.Equal(hides, InterfaceCover.CoversScreen(items, W, H));
    }
}
