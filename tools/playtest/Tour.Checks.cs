using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Playtest;

public sealed partial class Tour
{
    /// <summary>Share of the smaller of two labels that, covered by the other, counts as overlapping.</summary>
    const float OverlapShare = 0.3f;

    /// <summary>One picture, then the checks of what is on screen now.</summary>
    void Look(string name)
    {
        shots?.Take("tour-" + (screens.Count + 1).ToString("00") + "-" + name);
        if (shots is not null && OverBudget() is { } over)
            Finding(name, $"{over}: {FrameMakeup.Describe()}", "drawing " + name);
        PickRuneByItsRow(name);
        var labels = LabelsAtRest();
        foreach (var l in labels)
            if (SpillsOut(l))
                Finding(
                    name,
                    $"text overflows its box: '{Short(l.Plain())}' in {l.Owner.Name}",
                    "overflow " + PathOf(l.Owner)
                );
        var fightNumbers = Engine.FindFirst<EventTextManager>()?.text;
        for (int i = 0; i < labels.Count; i++)
        for (int j = i + 1; j < labels.Count; j++)
        {
            var a = labels[i];
            var b = labels[j];
            if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform))
                continue;
            // A fight number rises over whoever stands at the spot, as fighters overlap in the arena; that is
            // not a layout fault.
            if (IsFightNumber(a, fightNumbers) || IsFightNumber(b, fightNumbers))
                continue;
            // A popup's text over the page below it is the popup covering the page, not an overlap.
            if (!ReferenceEquals(ScreenObject(a.Owner), ScreenObject(b.Owner)))
                continue;
            var ra = a.Widget.ScreenRect;
            var rb = b.Widget.ScreenRect;
            float w = MathF.Min(ra.X + ra.Width, rb.X + rb.Width) - MathF.Max(ra.X, rb.X);
            float h = MathF.Min(ra.Y + ra.Height, rb.Y + rb.Height) - MathF.Max(ra.Y, rb.Y);
            float smaller = MathF.Min(ra.Width * ra.Height, rb.Width * rb.Height);
            if (w > 0 && h > 0 && smaller > 0 && w * h > OverlapShare * smaller)
                findings.Add(
                    $"{name}: texts overlap: '{Short(a.Plain())}' and '{Short(b.Plain())}'"
                );
        }
        foreach (var c in UiQuery.Controls())
        {
            if (!c.IsInteractable() || UiQuery.Opacity(c.Widget) < 0.5f)
                continue;
            var r = c.Widget.ScreenRect;
            bool off =
                r.X + r.Width < 0
                || r.Y + r.Height < 0
                || r.X > Engine.Host.ScreenWidth
                || r.Y > Engine.Host.ScreenHeight;
            // The pages not in view wait off screen above and below the current one.
            if (off && OnPageNotInView(c.Owner))
                continue;
            // A list row shrunk away at its frame's edge grows back as the list brings it into view.
            bool shrunkAtEdge = c.Owner.GetComponentInParent<ScollShrinkItem>() is not null;
            if ((shrunkAtEdge || (r.Width >= 1 && r.Height >= 1)) && ScrollsIntoView(c.Owner, r))
                continue;
            if (off || r.Width < 1 || r.Height < 1 || Raycaster.Hit(r.Center) is null)
                Finding(name, $"nothing can hit the button {c.Owner.Name}");
        }
    }

    readonly HashSet<string> found = [];

    /// <summary>
    /// On the rune picker, clicks the first whole row in view that holds a rune and is not the chosen one, as a player picks a rune,
    /// and checks the picker took it; the tour's own walk presses every control but learns nothing from a row.
    /// </summary>
    void PickRuneByItsRow(string name)
    {
        if (
            RuneSelection.instance is not { IsActiveAndEnabled: true } picker
            || picker.listItems is not { } rows
        )
            return;
        foreach (var row in rows)
        {
            if (
                !row.Owner.ActiveInHierarchy
                // An empty place holds no rune to pick.
                || row is not RuneListItem { filledHierarchy.ActiveSelf: true }
                || row.index == picker.selectedRuneIndex
                || row.Transform.LocalScale.Y < 0.999f
            )
                continue;
            var at = row.Owner.GetComponent<Widget>()!.ScreenRect.Center;
            pilot.TapAt(at);
            session.Run(0.3f);
            if (picker.selectedRuneIndex != row.index)
                Finding(name, $"clicking a rune's row did not pick it (row {row.index})");
            return;
        }
    }

    /// <summary>Longest wait, in seconds, for turning labels (a reward card flying in) to come to rest.</summary>
    const float RestWait = 2;

    /// <summary>Turn, in radians, a label may make in a frame and still count as at rest.</summary>
    const float RestTurn = 0.001f;

    /// <summary>
    /// The labels shown, measured once none of them turns any more. A turning box's bounds swell and cross its
    /// neighbours' though the letters never touch; one tilted for good is measured as it stands, which can only
    /// report more, never hide an overlap.
    /// </summary>
    List<Label> LabelsAtRest()
    {
        var labels = UiQuery.VisibleLabels();
        var before = labels.Select(l => l.Transform.Rotation).ToArray();
        for (float waited = 0; waited < RestWait; waited += Session.FrameTime)
        {
            session.Frame();
            var now = UiQuery.VisibleLabels();
            bool turning = now.Count != labels.Count;
            for (int i = 0; !turning && i < now.Count; i++)
                turning =
                    !ReferenceEquals(now[i], labels[i])
                    || Turn(before[i], now[i].Transform.Rotation) > RestTurn;
            if (!turning)
                return now;
            labels = now;
            before = labels.Select(l => l.Transform.Rotation).ToArray();
        }
        return labels;
    }

    static float Turn(System.Numerics.Quaternion a, System.Numerics.Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(a, b)), 0, 1));

    static bool IsFightNumber(Label l, List<EventText>? numbers)
    {
        if (numbers is null)
            return false;
        foreach (var t in numbers)
            if (!t.spawnedText.IsNone() && l.Transform.IsChildOf(t.spawnedText.Transform))
                return true;
        return false;
    }

    /// <summary>
    /// A control clipped by a list's viewport is reached by scrolling: the list itself must take hits and the
    /// control must lie within the content the list can bring into view.
    /// </summary>
    static bool ScrollsIntoView(SceneObject o, RectF r)
    {
        if (o.GetComponentInParent<ScrollView>() is not { Content: { } content } view)
            return false;
        var v = view.Widget.ScreenRect;
        if (v.Contains(r.Center))
            return false;
        if (Raycaster.Hit(v.Center) is not { } hit || !hit.Transform.IsChildOf(view.Transform))
            return false;
        var c = content.ScreenRect;
        bool across = view.Horizontal || (r.X >= v.X - 1 && r.XMax <= v.XMax + 1);
        bool along = view.Vertical || (r.Y >= v.Y - 1 && r.YMax <= v.YMax + 1);
        return across && along && c.Contains(r.Center);
    }

    static bool OnPageNotInView(SceneObject o) =>
        ScreenScroller.Instance is { } scroller
        && o.GetComponentInParent<Panel>() is { } panel
        && scroller.scrollPanelList.Contains(panel)
        && panel.id != scroller.GetCurrentPanel();

    /// <summary>A fault seen on a screen; the same fault on later screens is not repeated.</summary>
    /// <summary>A frame's limits: what a picture drawn past them costs every frame the screen stands.</summary>
    const int DrawCallsMax = 80,
        TrianglesMax = 120_000;

    /// <summary>What the picture just taken drew past the frame's limits, or null.</summary>
    static string? OverBudget() =>
        RenderStats.DrawCalls > DrawCallsMax ? $"{RenderStats.DrawCalls} draw calls"
        : RenderStats.Triangles > TrianglesMax ? $"{RenderStats.Triangles} triangles"
        : null;

    void Finding(string screen, string what, string? key = null)
    {
        if (found.Add(language + " " + (key ?? what)))
            findings.Add($"{screen}: {what}");
    }

    /// <summary>Share of a line's height above and below the letters that holds no ink and may hang outside the box.</summary>
    const float LeadingShare = 0.36f;

    /// <summary>
    /// Whether the letters themselves leave the label's box. The layout counts whole line heights, so a one-line
    /// label in a box just taller than its letters reads as overflowing though nothing shows outside.
    /// </summary>
    static bool SpillsOut(Label l)
    {
        if (!l.Overflows || l.FontSize <= 0)
            return false;
        var box = l.Widget.Rect.Size;
        float size = l.FittedFontSize;
        float scale = size / l.FontSize;
        float width = l.Wrap ? 0 : l.PreferredWidth * scale;
        float height = l.PreferredHeightFor(box.X / scale) * scale - LeadingShare * size;
        return width > box.X + 0.5f || height > box.Y + 0.5f;
    }

    static string PathOf(SceneObject o) => o.Parent is { } p ? PathOf(p) + "/" + o.Name : o.Name;

    /// <summary>The object just below the canvas that holds this one: its screen or popup.</summary>
    static SceneObject TopPanel(SceneObject o)
    {
        var at = o;
        while (at.Parent is { } p && p.GetComponent<Canvas>() is null)
            at = p;
        return at;
    }

    /// <summary>The screens and popups that now offer something to press, by identity.</summary>
    static HashSet<string> Screens() => Pilot.Pressables().Select(ScreenOf).ToHashSet();

    /// <summary>The panel id of a screen that has just appeared, when it is one of the panel manager's.</summary>
    static string? NameOfNew(HashSet<string> now, HashSet<string> before)
    {
        foreach (var t in Pilot.Pressables())
            if (
                !before.Contains(ScreenOf(t))
                && t.Control.Owner.GetComponentInParent<Panel>() is { } panel
            )
                return panel.id.ToString();
        return null;
    }

    /// <summary>The screen a button belongs to: its nearest panel, else the object just below its canvas.</summary>
    static string ScreenOf(Pilot.Target t) => Identity(ScreenObject(t.Control.Owner));

    static SceneObject ScreenObject(SceneObject o) =>
        o.GetComponentInParent<Panel>() is { } panel ? panel.Owner : TopPanel(o);

    static string Identity(SceneObject o) =>
        o.Name + "#" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o);

    /// <summary>A button's identity: the control itself (two close buttons share a name; a timer's text changes).</summary>
    static string Key(Pilot.Target t) =>
        t.Name + "#" + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(t.Control);

    static string Short(string s) => s.Length > 24 ? s[..24] + "…" : s;
}
