using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>What a player can see and press, for tools that play the game from outside and for checks.</summary>
public static class UiQuery
{
    /// <summary>Labels on shown canvases whose text is visible (not faded out, not clipped away entirely).</summary>
    public static List<Label> VisibleLabels()
    {
        var result = new List<Label>();
        foreach (var canvas in Canvas.All)
        foreach (var label in canvas.Owner.GetComponentsInChildren<Label>())
            if (
                label.IsActiveAndEnabled
                && label.Text.Length > 0
                && Opacity(label.Widget) > 0.01f
                && label.Colour.A > 0.01f
            )
                result.Add(label);
        return result;
    }

    /// <summary>The opacity the groups above give a widget.</summary>
    public static float Opacity(Widget widget)
    {
        float alpha = 1;
        for (var o = widget.Owner; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                    break;
            }
        }
        return alpha;
    }

    /// <summary>The centre of a widget's rectangle in screen pixels.</summary>
    public static Vector2 ScreenCenter(Widget widget) =>
        Vector2.Transform(widget.Rect.Center, widget.ToScreen());

    /// <summary>Whether a press at the widget's centre reaches it (or something inside it).</summary>
    public static bool CanBePressed(Widget widget)
    {
        if (!widget.Owner.ActiveInHierarchy)
            return false;
        var hit = Ui.HitTest(ScreenCenter(widget));
        return hit is not null && hit.Transform.IsChildOf(widget.Transform);
    }

    /// <summary>Shown buttons, toggles and other controls on every canvas.</summary>
    public static List<Selectable> Controls()
    {
        var result = new List<Selectable>();
        foreach (var canvas in Canvas.All)
        foreach (var s in canvas.Owner.GetComponentsInChildren<Selectable>())
            if (s.IsActiveAndEnabled)
                result.Add(s);
        return result;
    }

    /// <summary>
    /// A shown control found by its object's name, else by the text on it (case ignored); the top-most one
    /// that a press can reach comes first.
    /// </summary>
    public static Selectable? FindControl(string nameOrText)
    {
        Selectable? fallback = null;
        var controls = Controls();
        for (int i = controls.Count - 1; i >= 0; i--)
        {
            var c = controls[i];
            bool named = c.Owner.Name == nameOrText;
            bool labelled =
                !named
                && c.Owner.GetComponentsInChildren<Label>()
                    .Exists(l =>
                        string.Equals(
                            l.Plain().Trim(),
                            nameOrText,
                            StringComparison.OrdinalIgnoreCase
                        )
                    );
            if (!named && !labelled)
                continue;
            if (CanBePressed(c.Widget))
                return c;
            fallback ??= c;
        }
        return fallback;
    }
}
