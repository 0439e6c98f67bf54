/*
 * Turns widgets into flat draw items in screen pixels. Each Emit method maps its widget's local
 * rectangle through ToScreen, drops it if it cannot be seen, and appends an item carrying the
 * clip, toned colour and rotation. Rectangles are stored unrotated about their centre with the
 * angle beside them, so size, turn and mirroring are worked out separately from the matrix. The
 * methods leave the context itself unchanged and only add to the Items list.
 */
using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>What drawing carries down the tree: the transform to screen pixels, the clip, the opacity and greying.</summary>
internal struct DrawContext
{
    /// <summary>
    /// Copies of this struct share the one list, so items from the whole tree land in it in the
    /// order they are emitted.
    /// </summary>
    public List<UiItem> Items;
    /// <summary>
    /// Row-vector layout: M11 and M12 are where the local x axis goes, M21 and M22 where the y axis
    /// goes. The properties below read scale, turn and mirroring from these pairs.
    /// </summary>
    public Matrix3x2 ToScreen;
    /// <summary>
    /// An upright rectangle in screen pixels, comparable directly with the results of ScreenRect.
    /// </summary>
    public RectF Clip;
    public float Alpha;
    public bool Greyed;

    // The hit test's view of the same widget: without the visual offsets (a button's lift), as presses see it.
    public Matrix3x2 HitToScreen;
    public RectF HitClip;
    public bool Blocks;

    /// <summary>Whether no visual offset lies above, so hits see the drawing's own transform and clip.</summary>
    public bool HitsAsDrawn;

    /// <summary>Screen pixels per canvas unit along the widget's own axes (its scale included).</summary>
    public readonly float Scale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>Whether the widget is seen mirrored (turned half round about y, or scaled by a negative x).</summary>
    public readonly bool Mirrored => ToScreen.M11 * ToScreen.M22 - ToScreen.M12 * ToScreen.M21 < 0;

    /// <summary>Degrees anticlockwise of the widget's y axis (the x axis may be mirrored).</summary>
    public readonly float Rotation
    {
        get
        {
            // Nearly all of the interface stands upright: the arc tangent of zero over a positive is that zero.
            if (ToScreen.M12 == 0 && ToScreen.M11 > 0 && ToScreen.M22 > 0)
                return ToScreen.M12 * VMath.Rad2Deg;
            // Mirroring flips the x axis, so the angle then comes from the y axis. A mirrored
            // upright widget has M11 = -1, M21 = 0 and M22 = 1 and gives 0, where the x axis would
            // give 180.
            return (
                    Mirrored
                        ? MathF.Atan2(-ToScreen.M21, ToScreen.M22)
                        : MathF.Atan2(ToScreen.M12, ToScreen.M11)
                ) * VMath.Rad2Deg;
        }
    }

    /// <summary>
    /// Applies greying before opacity. Greying pulls each channel towards the brightness l, keeping
    /// 15% of its difference, then darkens: pure red (1, 0, 0) becomes about (0.32, 0.20, 0.20).
    /// </summary>
    readonly Colour Tone(Colour c)
    {
        if (Greyed)
        {
            float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            const float Keep = 0.15f;
            const float Dim = 0.78f;
            c = new Colour(
                (l + (c.R - l) * Keep) * Dim,
                (l + (c.G - l) * Keep) * Dim,
                (l + (c.B - l) * Keep) * Dim,
                c.A
            );
        }
        return c with { A = c.A * Alpha };
    }

    /// <summary>The screen rectangle (unrotated, around its centre) of a local rectangle.</summary>
    readonly RectF ScreenRect(RectF local)
    {
        var centre = Vector2.Transform(local.Center, ToScreen);
        // The lengths of the transformed axes give the scale whatever the turn. They are never
        // negative, so a mirrored widget still gets a positive size and EmitImage has to flip it
        // separately.
        var sx = new Vector2(ToScreen.M11, ToScreen.M12).Length();
        var sy = new Vector2(ToScreen.M21, ToScreen.M22).Length();
        return RectF.FromCenter(centre, new Vector2(local.Width * sx, local.Height * sy));
    }

    /// <summary>
    /// The clip test counts only for unturned items, because the rectangle is stored unrotated and
    /// a turned one may reach the clip from outside it. Turned items are kept and still carry their
    /// clip.
    /// </summary>
    readonly bool Visible(RectF screen, Colour c) =>
        c.A * Alpha > 0.001f
        && screen.Width > 0
        && screen.Height > 0
        && (Rotation != 0 || screen.Overlaps(Clip));

    public readonly void EmitSolid(SolidRect s)
    {
        var rect = ScreenRect(s.Widget.Rect);
        if (!Visible(rect, s.Colour))
            return;
        // The radius is scaled to pixels and capped at half the shorter side: a 100 by 20
        // rectangle rounds by at most 10.
        Items.Add(
            new UiItem
            {
                Kind = UiItemKind.Solid,
                Rect = rect,
                Clip = Clip,
                Colour = Tone(s.Colour),
                Rotation = Rotation,
                CornerRadius = MathF.Min(
                    s.CornerRadius * Scale,
                    MathF.Min(rect.Width, rect.Height) / 2
                ),
            }
        );
    }

    public readonly void EmitImage(Image image)
    {
        // The aspect is fitted before the mapping, so the visibility test and the item both use
        // the reduced rectangle.
        var local = image.Widget.Rect;
        if (image.PreserveAspect && image.Sprite is not null)
            local = FitAspect(local, image.SpriteAspect);
        var rect = ScreenRect(local);
        if (!Visible(rect, image.Colour))
            return;
        // An empty fill adds nothing at all, not even an item of zero width.
        if (image.Type == ImageType.Filled && image.FillAmount <= 0)
            return;
        // Without a sprite the image becomes a plain rectangle, and only then does its corner
        // radius apply.
        var item = new UiItem
        {
            Kind = image.Sprite is null ? UiItemKind.Solid : UiItemKind.Sprite,
            Rect = rect,
            Clip = Clip,
            Colour = Tone(image.Colour),
            Rotation = Rotation,
            Sprite = image.Sprite,
            CornerRadius = image.Sprite is null
                ? MathF.Min(image.CornerRadius * Scale, MathF.Min(rect.Width, rect.Height) / 2)
                : 0,
        };
        // Borders are in canvas units and need scaling to pixels. A sliced image takes this branch
        // even when mirrored, so it is not flipped.
        if (image.Type == ImageType.Sliced)
            item.Slice = image.Border * Scale;
        else if (Mirrored && image.Sprite is not null)
        {
            // A negative width draws the picture flipped left to right about its centre.
            item.Rect = new RectF(rect.XMax, rect.Y, -rect.Width, rect.Height);
        }
        if (image.Type == ImageType.Filled)
        {
            item.Fill = image.FillMethod;
            item.FillAmount = image.FillAmount;
            item.FillFromEnd = image.FillFromEnd;
            // The pattern with "or" binds tighter than &&, so both fill methods require a missing
            // sprite. Sprites keep their fill values in the item, because shortening their
            // rectangle would squash the picture.
            if (
                image.Sprite is null
                && image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical
            )
                item = CutSolid(item);
        }
        Items.Add(item);
    }

    /// <summary>A filled plain rectangle is just a shorter rectangle.</summary>
    static UiItem CutSolid(UiItem item)
    {
        var r = item.Rect;
        float t = item.FillAmount;
        // A rectangle at x 100, 200 wide and filled to 0.25, becomes 50 wide, starting at 100, or
        // at 250 when filled from the end.
        item.Rect =
            item.Fill == FillMethod.Horizontal
                ? new RectF(
                    item.FillFromEnd ? r.XMax - r.Width * t : r.X,
                    r.Y,
                    r.Width * t,
                    r.Height
                )
                : new RectF(
                    r.X,
                    item.FillFromEnd ? r.YMax - r.Height * t : r.Y,
                    r.Width,
                    r.Height * t
                );
        // The cut is already in the rectangle, so the fill is cleared to keep it from being
        // applied twice. The radius is capped again because the shorter side may have shrunk.
        item.Fill = FillMethod.None;
        item.FillAmount = 1;
        item.CornerRadius = MathF.Min(
            item.CornerRadius,
            MathF.Min(item.Rect.Width, item.Rect.Height) / 2
        );
        return item;
    }

    static RectF FitAspect(RectF r, float aspect)
    {
        // With no usable aspect or height the box is returned as it is, which also avoids dividing
        // by zero.
        if (aspect <= 0 || r.Height <= 0)
            return r;
        float own = r.Width / r.Height;
        // The side that is too long shrinks and the centre stays: a 200 by 100 box becomes 100 by
        // 100 for aspect 1, and 200 by 50 for aspect 4.
        var size =
            own > aspect
                ? new Vector2(r.Height * aspect, r.Height)
                : new Vector2(r.Width, r.Width / aspect);
        return RectF.FromCenter(r.Center, size);
    }

    public readonly void EmitTarget(ModelView view)
    {
        var rect = ScreenRect(view.Widget.Rect);
        if (!Visible(rect, view.Colour))
            return;
        // Called for a view that passes the visibility test even if Shown is null, but not for one
        // that was dropped above.
        view.NoteShown();
        if (view.Shown is null)
            return;
        Items.Add(
            new UiItem
            {
                Kind = UiItemKind.Target,
                Rect = rect,
                Clip = Clip,
                Colour = Tone(view.Colour),
                Rotation = Rotation,
                Target = view.Shown,
            }
        );
    }

    public readonly void EmitPicture(PictureView view)
    {
        var rect = ScreenRect(view.Widget.Rect);
        // The picture is drawn as a Target item like a model view, with TargetUv choosing the part
        // to show.
        if (view.Picture is null || !Visible(rect, view.Colour))
            return;
        Items.Add(
            new UiItem
            {
                Kind = UiItemKind.Target,
                Rect = rect,
                Clip = Clip,
                Colour = Tone(view.Colour),
                Rotation = Rotation,
                Target = view.Picture,
                TargetUv = view.Uv,
            }
        );
    }

    public readonly void EmitLabel(Label label)
    {
        var block = label.Arrange();
        // The label's own opacity decides for the whole block, so runs with their own colour
        // vanish with it too.
        if (block.Runs.Count == 0 || label.Colour.A * Alpha <= 0.001f)
            return;
        float scale = Scale;
        float rotation = Rotation;
        var r = label.Widget.Rect;
        // Run origins are relative to this corner, so it is added before the mapping to the
        // screen.
        var corner = new Vector2(r.X, r.Y);
        var runs = block.Runs;
        // Toned once for the label: runs without a colour of their own and every outline share them.
        var toned = Tone(label.Colour);
        var outline = Tone(label.OutlineColour);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var origin = Vector2.Transform(run.Origin + corner, ToScreen);
            float size = run.FontSize * scale;
            var rect = new RectF(origin.X, origin.Y, run.Width * scale, size);
            // Glyphs can hang below the origin, so the tested box is larger than the item's: for a
            // size of 20 it runs from 6 under the origin to 20 above. Turned text skips the test,
            // as in Visible.
            if (
                rotation == 0
                && !new RectF(rect.X, rect.Y - size * 0.3f, rect.Width, size * 1.3f).Overlaps(Clip)
            )
                continue;
            // The outline follows the run's size relative to the label's: width 4 on a label of 40
            // gives a run of 20 a width of 2, or 1 pixel at scale 0.5. The floor of 1 on the label
            // size avoids dividing by zero.
            Items.Add(
                new UiItem
                {
                    Kind = UiItemKind.Text,
                    Rect = rect,
                    Clip = Clip,
                    Colour = run.Colour is { } own ? Tone(own) : toned,
                    Rotation = rotation,
                    Text = run.Text,
                    Font = run.Face,
                    FontSize = size,
                    OutlineColour = outline,
                    OutlineWidth =
                        label.OutlineWidth * run.FontSize / MathF.Max(1, label.FontSize) * scale,
                }
            );
        }
    }
}
