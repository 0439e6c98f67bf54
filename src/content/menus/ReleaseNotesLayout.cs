using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>
/// Sets the release notes' text out for reading: a line ending in a colon (either width) as a gold heading, each "•" line as a
/// bullet whose wrapped lines hang under its first word, the rest as plain lines.
/// </summary>
public sealed class ReleaseNotesLayout : Component
{
    /// <summary>Canvas units a bullet's text stands right of the column's edge; its dot sits in that gap.</summary>
    const float BulletIndent = 44;

    const float DotSize = 16;

    const float HeadingSize = 32;

    /// <summary>The label the notes' text is loaded into; it is hidden once its text is laid out.</summary>
    public Label? source;

    string built = "";

    protected override void OnUpdate()
    {
        // The text is loaded into the label when it wakes; it is the same string from then on.
        if (source is null || ReferenceEquals(source.Text, built) || source.Text.Length == 0)
            return;
        built = source.Text;
        Build(built);
        source.Owner.SetActive(false);
    }

    void Build(string text)
    {
        foreach (var old in Transform.Children.ToArray())
            if (old.Owner != source?.Owner)
                old.Owner.Destroy();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
                continue;
            if (line[0] is '•' or '-' or '*')
                Bullet(line[1..].TrimStart());
            else if (line.EndsWith(':') || line.EndsWith('：'))
                Line(line, HeadingSize, FontFace.ExtraBold, Palette.Gold);
            else
                Line(line, Kit.BodyTextSize, FontFace.SemiBold, Palette.Stone);
        }
    }

    void Line(string text, float size, FontFace face, Colour colour)
    {
        var label = Kit.Label(null, size, face, Align.TopLeft, colour, "Line");
        label.OutlineWidth = 3;
        label.Wrap = true;
        label.Text = text;
        label.Flexible(1);
        label.Under(Owner.GetComponent<Widget>()!);
    }

    void Bullet(string text)
    {
        var row = Ui.Create("Bullet", Owner);
        var column = row.Owner.AddComponent<ColumnLayout>();
        column.Padding = new Padding(BulletIndent, 0, 0, 0);
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        var label = Kit.Text(null, Kit.BodyTextSize, Align.TopLeft);
        label.Wrap = true;
        label.Text = text;
        label.Under(row);
        // A dot level with the first line's middle.
        var dot = Kit.Solid("Dot", Palette.Gold, DotSize / 2, row).Free();
        dot.Widget.Place(
            Anchors.TopLeft,
            new Vector2(0.5f, 0.5f),
            new Vector2(BulletIndent / 2, -Kit.BodyTextSize * 0.68f),
            new Vector2(DotSize, DotSize)
        );
    }
}
