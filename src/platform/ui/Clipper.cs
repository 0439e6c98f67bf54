namespace Vantor.Platform.UI;

/// <summary>Clips what its widget's children draw, and where they can be pressed, to its rectangle.</summary>
public abstract class Clipper : Component
{
    public Widget Widget { get; private set; } = null!;

    protected internal override void OnWake()
    {
        Widget = GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        Widget.clipper = this;
        Engine.LayoutDirty = true;
    }

    protected internal override void OnDestroy()
    {
        if (Widget.clipper == this)
            Widget.clipper = null;
    }
}
