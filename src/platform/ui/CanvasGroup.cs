namespace Vantor.Platform.UI;

/// <summary>Fades a subtree and switches its input: alpha, interactable, blocks presses, or ignores groups above.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;
    bool interactable = true;
    bool blocksRaycasts = true;
    bool ignoreParentGroups;

    Widget? widget;

    /// <summary>The widget this component belongs to; added when missing.</summary>
    public Widget Widget => widget ??= BindWidget();

    Widget BindWidget()
    {
        var w = Owner.GetComponent<Widget>() ?? Owner.AddComponent<Widget>();
        w.group = this;
        return w;
    }

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
    }

    /// <summary>Off, the controls below take presses but do nothing.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Off, presses pass through this subtree to what lies behind.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value)
                return;
            blocksRaycasts = value;
            SceneObject.StateChanges++;
        }
    }

    /// <summary>On, the groups above do not affect this subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value)
                return;
            ignoreParentGroups = value;
            SceneObject.StateChanges++;
        }
    }

    protected internal override void OnWake()
    {
        _ = Widget;
        Widget.group = this;
    }

    protected internal override void OnDestroy()
    {
        if (Widget.group == this)
            Widget.group = null;
    }

    /// <summary>Whether controls under <paramref name="widget"/> are interactable by every group above it.</summary>
    public static bool AllowsInteraction(Widget widget)
    {
        for (var o = widget.Owner; o is not null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled)
                continue;
            if (!g.interactable)
                return false;
            if (g.ignoreParentGroups)
                return true;
        }
        return true;
    }
}
