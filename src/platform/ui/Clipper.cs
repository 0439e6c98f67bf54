namespace Vantor.Platform.UI;

/// <summary>Clips what its widget's children draw, and where they can be pressed, to its rectangle.</summary>
public abstract class Clipper : Component
{
    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.clipper = this;
        return w;
    }

    protected internal override void OnWake()
    {
        _ = Widget;
        Widget.clipper = this;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnDestroy()
    {
        if (Widget.clipper == this)
            Widget.clipper = null;
    }
}
