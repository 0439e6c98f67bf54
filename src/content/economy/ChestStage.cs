using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>What the chest screen and the free-chest screen are both built on: the light behind the chest, the 3D chest on its shadow and a title in a chest's colour.</summary>
internal static class ChestStage
{
    public static readonly Vector2 ChestCentre = new(0, 40);

    /// <summary>The cards' size before the zoom: zoomed in they fill the room between the title and the button.</summary>
    public const float CardScale = 0.88f;

    // The view fills the screen, so that the zoom on the prize never cuts the chest at an edge.
    const float ChestViewWidth = 1920;
    const float ChestViewHeight = 1080;
    const float ChestScale = 165;

    // Against the zoomed-in size of 2.5 this magnifies the prize by a fifth, which keeps the card clear of the
    // title and the prompt.
    public const float CameraStartSize = 3;

    /// <summary>The glow and the two turning bursts of rays behind the chest.</summary>
    public static void Light(ChestRays rays, Widget parent)
    {
        rays.Glow = Disc("Glow", 640, Colour.White, parent);
        rays.RaysA = Sprite("RaysA", "ui/burst", 1250, Colour.White, parent);
        rays.RaysB = Sprite("RaysB", "ui/burst", 1000, Colour.White, parent);
        rays.RaysA.Widget.AnchoredPosition = ChestCentre;
        rays.RaysB.Widget.AnchoredPosition = ChestCentre;
    }

    /// <summary>
    /// The soft shadow and the 3D chest standing on it, seen a little from above; <paramref name="holder"/> takes
    /// the chest that <paramref name="chest"/> builds, which glows in the colour of the prize the rays reveal.
    /// </summary>
    public static ModelView Chest(
        SceneObject root,
        Widget parent,
        ChestRays rays,
        out SceneObject holder,
        out Func<SceneObject> chest
    )
    {
        var shadow = Kit.Solid("ChestShadow", Shapes.Palette.Ink.WithAlpha(0.3f), 35, parent);
        shadow.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            ChestCentre + new Vector2(0, -215),
            new Vector2(440, 70)
        );

        var view = Ui.Create("ChestView", root).Owner.AddComponent<ModelView>();
        view.RaycastTarget = false;
        view.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(ChestViewWidth, ChestViewHeight)
        );
        holder = new SceneObject("ChestHolder");
        view.Show(holder, new Vector3(0, ChestCentre.Y - 200, 0));
        holder.Transform.LocalScale = new Vector3(ChestScale);
        // Seen a little from above, as toys on a table.
        holder.Transform.LocalEulerAngles = new Vector3(-24, 0, 0);
        chest = () =>
        {
            var built = ChestModel.Build();
            built.WithLayer(view.Layer);
            if (built.GetComponent<ChestArt>() is { } art)
                art.PrizeColour = () =>
                    rays.RevealOf?.Invoke() is { } r ? ChestRays.RevealColour(r) : null;
            return built;
        };
        return view;
    }

    /// <summary>The ribbon title across the top, in the colours of the chest of <paramref name="type"/>.</summary>
    public static Widget Title(string term, ChestTypes type, Widget parent)
    {
        var title = Kit.Ribbon(term).Under(parent);
        var box = ChestLook.Of(type, false).Box;
        title.Owner.FindDeep("Face")!.GetComponent<SolidRect>()!.Colour = box;
        title.Owner.FindDeep("Lip")!.GetComponent<SolidRect>()!.Colour = Kit.Darker(box, 0.7f);
        title.Widget.Place(Anchors.Top, Anchors.Center, new Vector2(0, -96), new Vector2(640, 100));
        return title.Widget;
    }

    /// <summary>The backdrop's heart: stacked faint discs of <paramref name="colour"/> read as a soft gradient.</summary>
    public static void Heart(Colour colour, Widget parent)
    {
        for (int i = 0; i < 4; i++)
            Disc("Heart" + i, 1700 - i * 330, colour, parent);
    }

    /// <summary>A disc of flat colour without an edge, round the chest, for soft light.</summary>
    public static SolidRect Disc(string name, float size, Colour colour, Widget parent)
    {
        var disc = Kit.Solid(name, colour, size / 2, parent);
        disc.Widget.Place(Anchors.Center, Anchors.Center, ChestCentre, new Vector2(size, size));
        return disc;
    }

    /// <summary>A sprite in the middle of <paramref name="parent"/>, at its own proportions, that lets touches through.</summary>
    public static Image Sprite(string name, string sprite, float size, Colour colour, Widget parent)
    {
        var w = Ui.Create(name, parent.Owner);
        w.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(size, size));
        var image = w.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }
}
