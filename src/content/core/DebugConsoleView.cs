/*
 * Mirrors the console's stored lines into a reusable set of labels. Register puts a canvas
 * template under the name that DebugConsole defines, and the view looks for the DebugConsole on
 * its own object, so nothing is drawn until one is there. Each late update compares the console's
 * version with the last one drawn and rewrites the rows only when they differ.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Core;

/// <summary>
/// Shows the on-screen console's lines over everything: from the top left downwards, a fixed step apart, white,
/// yellow for warnings and red for errors.
/// </summary>
public sealed class DebugConsoleView : Component
{
    /// <summary>Above every screen, popup and wipe.</summary>
    const int SortOrder = 1000;

    static readonly Colour Warning = Colour.Hex("#FFE14D");
    static readonly Colour Error = Colour.Hex("#FF4D4D");

    /// <summary>
    /// Grows to the largest line count drawn so far and doesn't shrink; index i holds line i.
    /// </summary>
    readonly List<Label> rows = [];
    DebugConsole? console;
    /// <summary>
    /// The console version last drawn; -1 lets a console whose version is still 0 get its first
    /// draw.
    /// </summary>
    int shown = -1;

    public static void Register() =>
        Templates.Register(
            DebugConsole.ViewTemplate,
            static () =>
            {
                var canvas = Kit.Canvas(DebugConsole.ViewTemplate, SortOrder);
                canvas.Owner.AddComponent<DebugConsoleView>();
                return canvas.Owner;
            }
        );

    protected override void OnLateUpdate()
    {
        console ??= GetComponent<DebugConsole>();
        if (console is null || console.Version == shown)
            return;
        shown = console.Version;
        var lines = console.Lines;
        var colour = Colour.White;
        for (int i = 0; i < lines.Count; i++)
        {
            var row = Row(i);
            var entry = lines[i];
            // A kind without a colour of its own keeps the colour of the line before.
            colour = entry.type switch
            {
                DebugConsole.LogTypes.Regular => Colour.White,
                DebugConsole.LogTypes.Warning => Warning,
                DebugConsole.LogTypes.Error => Error,
                _ => colour,
            };
            row.Text = entry.message;
            row.Colour = colour;
            row.Owner.SetActive(true);
        }
        // Rows left from a longer list are hidden, not destroyed: with five rows and three lines,
        // rows 3 and 4 go dark until needed.
        for (int i = lines.Count; i < rows.Count; i++)
            rows[i].Owner.SetActive(false);
    }

    Label Row(int i)
    {
        while (rows.Count <= i)
        {
            int n = rows.Count;
            var label = Kit.Label(size: DebugConsole.FontSize, align: Align.Left, name: "Line");
            label.Wrap = false;
            Ui.Attach(label, Owner);
            // Y runs negative downwards, so row 0 sits at -PaddingY and row 2 two full steps below
            // it. The place depends only on the index, so it is set once.
            label.Widget.Place(
                Anchors.TopLeft,
                Anchors.TopLeft,
                new Vector2(
                    DebugConsole.PaddingX,
                    -DebugConsole.PaddingY - n * (DebugConsole.LineStep + DebugConsole.SpacingY)
                ),
                new Vector2(
                    Canvas.ReferenceWidth - 2 * DebugConsole.PaddingX,
                    DebugConsole.LineStep
                )
            );
            rows.Add(label);
        }
        return rows[i];
    }
}
