/*
 * Checks that a ModelView renders its staged model into a target of its own and shows that picture
 * as one item of the interface. The tests stage a model with Show, run Frame and inspect
 * DrawList.Current from both sides: Passes for the camera pass that fills the view's target, and
 * Ui for the Target item that displays it. Masked panels bring views in and out of sight, which
 * decides whether that pass exists.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.UI;

public sealed class ModelViewTests : UiFixture
{
    [Fact]
    public void The_stage_is_drawn_into_a_picture_of_the_widget_and_shown_clipped_in_its_place()
    {
        // The panel spans 100 to 500 across the canvas. The view's middle lies at 300 + 100 = 400
        // and it is 300 wide, so it spans 250 to 550 and sticks out 50 units past the panel's
        // right edge.
        var panel = Box("Panel", canvas.Owner, 300, 0, 400, 300);
        panel.Owner.AddComponent<RectMask>();
        var view = Ui.Create("View", panel.Owner).Owner.AddComponent<ModelView>();
        view.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(100, 0),
            new Vector2(300, 300)
        );
        var model = new SceneObject("Model");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh(
            "Quad",
            [new(-1, -1, 0), new(1, -1, 0), new(0, 1, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [0, 1, 2]
        );
        renderer.Material = new Material(Colour.White);
        view.Show(model).Transform.LocalScale = new Vector3(100);
        Frame();
        Frame();

        var item = Assert.Single(DrawList.Current.Ui, i => i.Kind == UiItemKind.Target);
        // Pixels per canvas unit on a 720-pixel-high screen: 2/3, so the 300-unit widget is drawn
        // 200 pixels wide.
        float s = 720f / 1080f;
        Assert.Equal(300 * s, item.Rect.Width, 1);
        // A target has whole pixels while the item's rect is fractional, so each side may differ
        // by up to 1.5.
        Assert.Equal(
            new Vector2(view.Target!.Width, view.Target.Height),
            item.Rect.Size,
            (a, b) => MathF.Abs(a.X - b.X) < 1.5f && MathF.Abs(a.Y - b.Y) < 1.5f
        );
        // The panel's mask cuts the picture at the panel's right edge.
        Assert.Equal(640 + 500 * s, item.Clip.XMax, 1);
        // PassCount bounds the search through Passes. Single also proves that one pass, and no
        // second one, draws into this target.
        var pass = Enumerable
            .Range(0, DrawList.Current.PassCount)
            .Select(i => DrawList.Current.Passes[i])
            .Single(p => p.Target == view.Target);
        var mesh = Assert.Single(pass.Meshes);
        Assert.Equal(ModelView.DefaultLayer, model.Layer);
        // The model at the widget's centre projects to the middle of the picture.
        var clip = Vector4.Transform(
            new Vector4(mesh.World.Translation, 1),
            pass.View * pass.Projection
        );
        Assert.Equal(0, clip.X / clip.W, 2);
        Assert.Equal(0, clip.Y / clip.W, 2);
        Assert.InRange(clip.Z / clip.W, -1, 1);
    }

    static Mesh Triangle() =>
        new(
            "Tri",
            [new(-1, -1, 0), new(1, -1, 0), new(0, 1, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [0, 1, 2]
        );

    /// <summary>
    /// Finds the pass of the current frame that draws into this view's target; null means the view
    /// did not render. Call it once the view has a Target, since a null one would match a pass
    /// without a target.
    /// </summary>
    static CameraPass? PassOf(ModelView view)
    {
        for (int i = 0; i < DrawList.Current.PassCount; i++)
            if (DrawList.Current.Passes[i].Target == view.Target)
                return DrawList.Current.Passes[i];
        return null;
    }

    [Fact]
    public void A_model_moved_to_another_layer_after_it_was_staged_still_shows_in_its_first_frame()
    {
        var view = Ui.Create("View", canvas.Owner).Owner.AddComponent<ModelView>();
        view.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(200, 200));
        var model = new SceneObject("Model");
        // The renderer sits on a child, so the view's layer has to reach the whole hierarchy and
        // not just the staged root.
        var part = new SceneObject("Part", model);
        part.AddComponent(new MeshRenderer { Mesh = Triangle(), Material = new(Colour.White) });
        view.Show(model).Transform.LocalScale = new Vector3(50);
        // Dressing code puts the copy on the interface's layer, where the view's camera would never see it.
        model.WithLayer(Canvas.UiLayer);
        Frame();

        Assert.Equal(ModelView.DefaultLayer, part.Layer);
        Assert.Single(PassOf(view)!.Meshes);
        var item = Assert.Single(DrawList.Current.Ui, i => i.Kind == UiItemKind.Target);
        // Framed before the passes were built: the picture is the widget's size at once, not 1 x 1.
        Assert.Equal(item.Rect.Width, view.Target!.Width, 1.5f);
    }

    [Fact]
    public void A_view_clipped_away_stops_rendering_and_renders_again_once_seen()
    {
        var panel = Box("Panel", canvas.Owner, 0, 0, 400, 300);
        panel.Owner.AddComponent<RectMask>();
        var view = Ui.Create("View", panel.Owner).Owner.AddComponent<ModelView>();
        view.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(200, 200));
        var model = new SceneObject("Model");
        model.AddComponent(new MeshRenderer { Mesh = Triangle(), Material = new(Colour.White) });
        view.Show(model).Transform.LocalScale = new Vector3(50);
        Frame();
        Assert.NotNull(PassOf(view));

        // The panel spans -200 to 200, and the view now spans 800 to 1000, wholly outside the
        // mask.
        view.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(900, 0),
            new Vector2(200, 200)
        );
        // Only the second frame's passes are checked, which leaves the view one frame to react to
        // being out of sight.
        Frame();
        Frame();
        Assert.Null(PassOf(view));

        view.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(200, 200));
        Frame();
        Frame();
        Assert.NotNull(PassOf(view));
        Assert.Single(DrawList.Current.Ui, i => i.Kind == UiItemKind.Target);
    }

    [Fact]
    public void A_view_never_seen_renders_its_first_frames_only_and_shows_that_picture_when_it_appears()
    {
        var panel = Box("Panel", canvas.Owner, 0, 0, 400, 300);
        panel.Owner.AddComponent<RectMask>();
        var view = Ui.Create("View", panel.Owner).Owner.AddComponent<ModelView>();
        // Outside the mask from the start, so any pass found below was made without the view ever
        // having been seen.
        view.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(900, 0),
            new Vector2(200, 200)
        );
        var model = new SceneObject("Model");
        model.AddComponent(new MeshRenderer { Mesh = Triangle(), Material = new(Colour.White) });
        view.Show(model).Transform.LocalScale = new Vector3(50);
        Frame();
        Assert.NotNull(PassOf(view));

        // Long enough to outlast the first frames a view renders unseen; the test does not pin
        // down how many those are.
        for (int i = 0; i < 40; i++)
            Frame();
        Assert.Null(PassOf(view));

        // No pass ran in the frame before this, so the item found after a single Frame can show
        // only because the earlier picture was kept.
        view.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(200, 200));
        Frame();
        // The picture from its first frames shows at once; from the next frame on it renders while seen.
        Assert.Single(DrawList.Current.Ui, i => i.Kind == UiItemKind.Target);
        Frame();
        Assert.NotNull(PassOf(view));
    }
}
