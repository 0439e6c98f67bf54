using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Hints;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>
/// The HUD's food-blob road tip: a card above the controls with a little road of blobs, a title and a line,
/// and the warm edge flash that pulses over the screen while it shows.
/// </summary>
static class PipRiverTipContent
{
    public const string TitleTerm = "HUD_PIPRIVER_TITLE";
    public const string BodyTerm = "HUD_PIPRIVER_BODY";

    /// <summary>The picture the flash screens over the interface: a gold glow that reddens into the corners.</summary>
    public const string FlashSprite = "ui/flash_roads";

    const float Width = 820;
    const float Height = 152;

    /// <summary>Above the stick and the buttons, below the fighters' middle of the screen.</summary>
    const float Lift = 196;

    const float DotSize = 34;

    static readonly Colour[] RoadColours =
    [
        Palette.Gem,
        Palette.Gold,
        Palette.Gel,
        Palette.Accent,
        Palette.Gem,
    ];

    /// <summary>One pulse of the flash: a quick swell to a soft glow and a slower fade.</summary>
    static FloatCurve FlashCurve() =>
        FloatCurve.Through((0, 0), (0.28f, 0.85f), (0.6f, 0.35f), (1, 0));

    public static SceneObject Build(Widget root)
    {
        var tip = Ui.Create("PipRiverTip", root.Owner);
        tip.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, Lift), new Vector2(Width, Height));
        var card = Kit.Panel("Card", Palette.Panel.WithAlpha(0.96f), 30);
        card.RaycastTarget = false;
        card.Widget.Under(tip).Stretched();
        // A gold band along the top edge marks it as a tip, as the kit's ribbons mark windows.
        Kit.Solid("Band", Palette.Gold, 8, card.Widget)
            .Widget.Place(
                Anchors.Top,
                Anchors.Top,
                new Vector2(0, -10),
                new Vector2(Width - 64, 8)
            );

        Road(card.Widget);

        var title = Kit.Line(TitleTerm, 40, colour: Palette.Gold, align: Align.Left, name: "Title");
        title.OutlineWidth = 5;
        title
            .Under(card)
            .Widget.Place(
                Anchors.TopLeft,
                Anchors.TopLeft,
                new Vector2(232, -22),
                new Vector2(Width - 264, 52)
            );
        var body = Kit.Label(BodyTerm, 28, FontFace.SemiBold, Align.Left, name: "Body");
        body.Wrap = true;
        body.ShrinkToFit = true;
        body.OutlineWidth = 3;
        body.Under(card)
            .Widget.Place(
                Anchors.TopLeft,
                Anchors.TopLeft,
                new Vector2(232, -76),
                new Vector2(Width - 264, 60)
            );

        tip.Owner.AddComponent(new PopIn { Panel = card.Widget });
        tip.Owner.AddComponent(
            new PipRiverTip
            {
                m_blendTexture = FlashSprite,
                m_flashCurve = FlashCurve(),
                m_flashShader = Shader.Find(Shader.CameraFlash),
            }
        );
        tip.Owner.SetActive(false);
        return tip.Owner;
    }

    /// <summary>Five food blobs on a gentle curve, ink-edged like the arena's, leading into the text.</summary>
    static void Road(Widget card)
    {
        var road = Ui.Create("Road", card.Owner);
        road.Place(Anchors.Left, Anchors.Left, new Vector2(28, 0), new Vector2(192, 120));
        for (int i = 0; i < RoadColours.Length; i++)
        {
            float x = 18 + i * 38;
            float y = 12 * MathF.Sin(i * 0.9f) - 4;
            var ink = Kit.Solid("Blob" + i, Palette.Ink, DotSize / 2 + 3, road);
            ink.Widget.Place(
                Anchors.Left,
                Anchors.Center,
                new Vector2(x, y),
                new Vector2(DotSize + 6, DotSize + 6)
            );
            Kit.Solid("Fill", RoadColours[i], DotSize / 2, ink.Widget).Widget.Stretched(3, 3, 3, 3);
            Kit.Solid("Shine", Colour.White.WithAlpha(0.6f), 5, ink.Widget)
                .Widget.Place(
                    Anchors.TopLeft,
                    Anchors.TopLeft,
                    new Vector2(9, -8),
                    new Vector2(10, 10)
                );
        }
    }
}
