namespace Vantor.Platform.UI;

/// <summary>Overrides a widget's sizes as its layout sees them; a negative value means "not set".</summary>
public sealed class LayoutElement : Component
{
    float minWidth = -1,
        minHeight = -1,
        preferredWidth = -1,
        preferredHeight = -1,
        flexibleWidth = -1,
        flexibleHeight = -1;
    bool ignoreLayout;

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.layoutElement = this;
        return w;
    }

    /// <summary>The layout leaves this widget where it is and does not count it.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Set(ref ignoreLayout, value);
    }

    public float MinWidth
    {
        get => minWidth;
        set => Set(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Set(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Set(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Set(ref preferredHeight, value);
    }

    /// <summary>Share of the space left over, against the other children's shares.</summary>
    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Set(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Set(ref flexibleHeight, value);
    }

    static void Set<T>(ref T field, T value)
    {
        field = value;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnWake()
    {
        _ = Widget;
        Widget.layoutElement = this;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnDestroy()
    {
        if (Widget.layoutElement == this)
            Widget.layoutElement = null;
        Engine.LayoutDirty = true;
    }
}
