using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>Something a widget draws: a colour and whether a press can land on it.</summary>
public abstract class Graphic : Component
{
    Colour colour = Colour.White;
    bool raycastTarget = true;

    /// <summary>The widget this graphic fills; added with the graphic when missing.</summary>
    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.graphic = this;
        return w;
    }

    public Colour Colour
    {
        get => colour;
        set
        {
            if (colour == value)
                return;
            colour = value;
            Touch();
        }
    }

    /// <summary>Opacity, the colour's alpha.</summary>
    public float Alpha
    {
        get => colour.A;
        set => Colour = colour.WithAlpha(value);
    }

    /// <summary>Whether presses land on this graphic (and stop there, even on a transparent one).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value)
                return;
            raycastTarget = value;
            SceneObject.StateChanges++;
        }
    }

    /// <summary>Notes a change of what is drawn.</summary>
    protected void Touch()
    {
        if (owner is not null)
            Widget.Touch();
    }

    /// <summary>Notes a change that may move or resize things (text, preferred sizes).</summary>
    protected void TouchLayout()
    {
        Touch();
        // Text that neither sizes its widget nor sits in a layout changes nothing else (a clock ticking).
        if (owner is null || Widget.SizedByContent)
            Engine.LayoutDirty = true;
    }

    protected internal override void OnWake()
    {
        _ = Widget;
        Widget.graphic = this;
    }

    protected internal override void OnDestroy()
    {
        if (Widget.graphic == this)
            Widget.graphic = null;
    }

    /// <summary>Adds this graphic's items to the draw list.</summary>
    internal abstract void Emit(ref DrawContext context);
}
