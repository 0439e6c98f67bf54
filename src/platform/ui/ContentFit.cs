namespace Vantor.Platform.UI;

/// <summary>Sizes its widget to what its content (text, or the children of its layout) wants.</summary>
public sealed class ContentFit : Component
{
    FitMode horizontal;
    FitMode vertical;

    public Widget Widget { get; private set; } = null!;

    public FitMode Horizontal
    {
        get => horizontal;
        set
        {
            horizontal = value;
            Engine.LayoutDirty = true;
        }
    }

    public FitMode Vertical
    {
        get => vertical;
        set
        {
            vertical = value;
            Engine.LayoutDirty = true;
        }
    }

    protected internal override void OnWake()
    {
        Widget = GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        Widget.contentFit = this;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnDestroy()
    {
        if (Widget.contentFit == this)
            Widget.contentFit = null;
        Engine.LayoutDirty = true;
    }
}
