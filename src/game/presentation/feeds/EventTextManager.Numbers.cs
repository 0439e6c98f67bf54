using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>
/// Damage numbers in a crowd: every hit shows its own figure, a number stands beside its fighter on the side the
/// hit sent it, later numbers stack under earlier ones, and none covers a name plate or the band of the timer and
/// counters.
/// </summary>
public sealed partial class EventTextManager
{
    /// <summary>Canvas units kept free between a number and a plate or another number.</summary>
    const float Gap = 6;

    /// <summary>How quickly a pushed number glides to its new place, per second.</summary>
    const float PushEase = 14;

    /// <summary>Share of the fighter's radius the number reaches in over its body, so it reads as its own.</summary>
    const float RimOverlap = 0.2f;

    /// <summary>Share of the fighter's radius the number starts over the body's middle: by the upper body.</summary>
    const float StartHeight = 0.25f;

    /// <summary>Canvas units under the top of the view no number reaches while the timer and counters show.</summary>
    const float NumberTopBand = 130;

    /// <summary>World radius taken for a fighter whose size is not known.</summary>
    const float FallbackRadius = 0.5f;

    /// <summary>Canvas units kept clear at the other edges of the view.</summary>
    const float EdgeMargin = 8;

    /// <summary>Share of the font size a number's drawn digits stand tall, outline included.</summary>
    const float DigitHeight = 1.1f;

    /// <summary>Half the drawn size of a number, from its digits rather than its box.</summary>
    static Vector2 Measure(Label label) =>
        new(label.PreferredWidth * 0.5f + label.OutlineWidth, label.FontSize * DigitHeight * 0.5f);

    /// <summary>
    /// A new number starts beside its fighter, on the side the hit drove it, or on the other side when a number
    /// of another kind already stands there.
    /// </summary>
    void StandBeside(EventText entry, Label label, Transform hit, float radius, Vector3 away)
    {
        entry.target = hit;
        entry.half = Measure(label);
        var start = entry.lastFollowObjectWorldTransform;
        if (radius <= 0)
            radius = FallbackRadius;
        float across = MathF.Abs(
            HudSpace.WorldToCanvas(start + new Vector3(radius, 0, 0)).X
                - HudSpace.WorldToCanvas(start).X
        );
        float side = away.X < 0 ? -1 : 1;
        foreach (var t in text)
            if (t.target == hit && !t.spawnedText.IsNone() && MathF.Sign(t.offset.X) == (int)side)
            {
                side = -side;
                break;
            }
        entry.offset = new Vector2(
            side * (across * (1 - RimOverlap) + entry.half.X),
            across * StartHeight
        );
    }

    /// <summary>Places a number beside its fighter, then out of the way of earlier numbers, plates and edges.</summary>
    void PlaceNumber(EventText t, int index)
    {
        var home = HudSpace.WorldToCanvas(t.lastFollowObjectWorldTransform) + t.offset;
        var rise = new Vector2(0, t.motion?.Risen ?? 0);
        var centre = home + rise;
        // Under the earlier numbers first, eased, so a number glides down as one rises into its way.
        var push = UnderEarlier(centre, t, index) - centre;
        t.push = t.placed
            ? t.push + (push - t.push) * (1 - MathF.Exp(-PushEase * Clock.DeltaTime))
            : push;
        t.placed = true;
        // Then off the plates and out of every earlier number at once, not eased, so that no plate and no figure
        // is covered even for a frame.
        var shown = Settle(centre + t.push, t, index);
        t.shownCentre = shown;
        UiPlacement.SetAnchored(t.spawnedText.Transform, shown - rise);
    }

    /// <summary>Rings of places tried round a number's own spot before it gives up and stands where it is.</summary>
    const int SearchRings = 6;

    /// <summary>
    /// A number's middle kept in the view, off the plates and off every earlier number: when its own spot is
    /// taken it takes the nearest free place on a grid of its own size round that spot. Pushing it only downwards
    /// would pile a crowd's numbers at the bottom edge, where the view holds them back onto each other.
    /// </summary>
    Vector2 Settle(Vector2 at, EventText t, int index)
    {
        var own = Inside(OffPlates(at, t.half), t.half);
        if (Free(own, t, index))
            return own;
        var cell = new Vector2(t.half.X + Gap, 2 * t.half.Y + Gap);
        for (int ring = 1; ring <= SearchRings; ring++)
        {
            var best = own;
            float bestDistance = float.MaxValue;
            for (int i = -ring; i <= ring; i++)
            for (int j = -ring; j <= ring; j++)
            {
                if (Math.Max(Math.Abs(i), Math.Abs(j)) != ring)
                    continue;
                var step = new Vector2(i * cell.X, j * cell.Y);
                // Under before over at the same distance: a number rises, so one under it stays clear longer.
                float distance = step.LengthSquared() + (j > 0 ? 1 : 0);
                if (distance >= bestDistance)
                    continue;
                var placed = Inside(OffPlates(at + step, t.half), t.half);
                if (!Free(placed, t, index))
                    continue;
                best = placed;
                bestDistance = distance;
            }
            if (bestDistance < float.MaxValue)
                return best;
        }
        return own;
    }

    /// <summary>
    /// Whether a number could stand at <paramref name="at"/>: over no earlier number and no plate. A step off one
    /// plate can land on the next in a crowd, so the plates are checked again where it lands.
    /// </summary>
    bool Free(Vector2 at, EventText t, int index) =>
        FirstCovered(at, t, index) is null && !CoversPlate(at, t.half);

    /// <summary>Whether a number at <paramref name="at"/> would cover any plate shown.</summary>
    static bool CoversPlate(Vector2 at, Vector2 half)
    {
        foreach (var bar in StatsBar.shown)
        {
            if (bar.IsNone() || bar.canvasGroup is not { } plate || !Shown(plate))
                continue;
            var (centre, plateHalf) = CanvasBox(plate.Widget.ScreenRect);
            if (Overlaps(at, half, centre, plateHalf))
                return true;
        }
        return false;
    }

    /// <summary>The first earlier number this one would cover at <paramref name="at"/>, if any.</summary>
    EventText? FirstCovered(Vector2 at, EventText t, int index)
    {
        for (int j = 0; j < index && j < text.Count; j++)
        {
            var o = text[j];
            if (o == t || !o.IsNumber || !o.placed || o.spawnedText.IsNone())
                continue;
            if (Overlaps(at, t.half, o.shownCentre, o.half))
                return o;
        }
        return null;
    }

    /// <summary>A number's middle moved under every earlier number it would cover.</summary>
    Vector2 UnderEarlier(Vector2 at, EventText t, int index)
    {
        for (int j = 0; j < index && j < text.Count; j++)
        {
            var o = text[j];
            if (o == t || !o.IsNumber || !o.placed || o.spawnedText.IsNone())
                continue;
            if (Overlaps(at, t.half, o.shownCentre, o.half))
                at.Y = o.shownCentre.Y - o.half.Y - Gap - t.half.Y;
        }
        return at;
    }

    /// <summary>A number's middle moved off every plate it would cover.</summary>
    static Vector2 OffPlates(Vector2 at, Vector2 half)
    {
        foreach (var bar in StatsBar.shown)
        {
            if (bar.IsNone() || bar.canvasGroup is not { } plate || !Shown(plate))
                continue;
            var (centre, plateHalf) = CanvasBox(plate.Widget.ScreenRect);
            if (Overlaps(at, half, centre, plateHalf))
                at += OutOf(at, half, centre, plateHalf);
        }
        return at;
    }

    /// <summary>Middle and half size, in canvas units, of a rectangle in screen pixels.</summary>
    static (Vector2 centre, Vector2 half) CanvasBox(RectF screen)
    {
        var min = HudSpace.ScreenToCanvas(new(screen.X, screen.Y));
        var max = HudSpace.ScreenToCanvas(new(screen.XMax, screen.YMax));
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }

    static bool Shown(CanvasGroup plate) => plate.Owner.ActiveInHierarchy && plate.Alpha > 0.05f;

    static bool Overlaps(Vector2 a, Vector2 aHalf, Vector2 b, Vector2 bHalf) =>
        MathF.Abs(a.X - b.X) < aHalf.X + bHalf.X + Gap
        && MathF.Abs(a.Y - b.Y) < aHalf.Y + bHalf.Y + Gap;

    /// <summary>The shortest way out from over a plate: under it, or off either side; never up into the plates above.</summary>
    static Vector2 OutOf(Vector2 c, Vector2 half, Vector2 plate, Vector2 plateHalf)
    {
        float down = plate.Y - plateHalf.Y - Gap - half.Y - c.Y;
        float left = plate.X - plateHalf.X - Gap - half.X - c.X;
        float right = plate.X + plateHalf.X + Gap + half.X - c.X;
        float side = -left < right ? left : right;
        return -down <= MathF.Abs(side) ? new Vector2(0, down) : new Vector2(side, 0);
    }

    /// <summary>The middle of a number kept inside the view and under the timer's band.</summary>
    static Vector2 Inside(Vector2 c, Vector2 half)
    {
        var corner = HudSpace.ScreenToCanvas(
            new(Engine.Host.ScreenWidth, Engine.Host.ScreenHeight)
        );
        float top = corner.Y - NumberTopBand - half.Y;
        float bottom = -corner.Y + EdgeMargin + half.Y;
        float side = corner.X - EdgeMargin - half.X;
        return new Vector2(
            Math.Clamp(c.X, -side, MathF.Max(side, -side)),
            Math.Clamp(c.Y, bottom, MathF.Max(top, bottom))
        );
    }
}
