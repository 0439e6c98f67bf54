namespace Vantor.Platform.UI;

/// <summary>Places and sizes the widget's children: padding, spacing, alignment and how children are sized.</summary>
public abstract class LayoutGroup : Component
{
    Padding padding;
    Align childAlignment = Align.TopLeft;

    internal readonly List<Widget> children = [];

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.layoutGroup = this;
        return w;
    }

    public Padding Padding
    {
        get => padding;
        set
        {
            padding = value;
            Engine.LayoutDirty = true;
        }
    }

    /// <summary>Where the children sit when they take less room than the widget.</summary>
    public Align ChildAlignment
    {
        get => childAlignment;
        set
        {
            childAlignment = value;
            Engine.LayoutDirty = true;
        }
    }

    protected internal override void OnWake()
    {
        _ = Widget;
        Widget.layoutGroup = this;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnEnable() => Engine.LayoutDirty = true;

    protected internal override void OnDisable() => Engine.LayoutDirty = true;

    protected internal override void OnDestroy()
    {
        if (Widget.layoutGroup == this)
            Widget.layoutGroup = null;
        Engine.LayoutDirty = true;
    }

    /// <summary>Fraction (0 start .. 1 end) of the free room before the children on an axis (0 = x, 1 = y from the top).</summary>
    internal float AlignmentFraction(int axis)
    {
        int i = (int)childAlignment;
        return axis == 0 ? (i % 3) * 0.5f : (i / 3) * 0.5f;
    }

    /// <summary>Fills min, preferred and flexible sizes of the widget on one axis from its children's.</summary>
    internal abstract void Measure(int axis);

    /// <summary>Places and sizes the children on one axis inside the widget's rectangle.</summary>
    internal abstract void Arrange(int axis);
}
