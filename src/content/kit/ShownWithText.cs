using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Shows a label's companion mark (a slash between two numbers) only while that label has something to say.</summary>
public sealed class ShownWithText : Component
{
    public Label? source;
    public Graphic? mark;

    protected override void OnLateUpdate()
    {
        if (source is null || mark is null)
            return;
        bool shown = source.Text.Length > 0;
        if (mark.Enabled != shown)
            mark.Enabled = shown;
    }
}
