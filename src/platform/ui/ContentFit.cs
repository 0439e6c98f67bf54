namespace Vantor.Platform.UI;

/// <summary>Sizes its widget to what its content (text, or the children of its layout) wants.</summary>
public sealed class ContentFit : Component
{
    FitMode horizontal;
    FitMode vertical;

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.contentFit = this;
        return w;
    }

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
        _ = Widget;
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
