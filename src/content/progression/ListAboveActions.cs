using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// Lets the item list fill its panel down to the bottom edge, and lifts its bottom clear of the action strip while
/// a buy, chest or lock plate shows there.
/// </summary>
sealed class ListAboveActions : Component
{
    public Widget? list;
    public SceneObject?[] actions = [];

    /// <summary>The list's bottom inset from the panel, with the strip empty and in use.</summary>
    public float freeBottom,
        raisedBottom;

    bool? raised;

    protected override void OnLateUpdate()
    {
        if (list is null)
            return;
        bool any = false;
        foreach (var a in actions)
            any |= a is not null && a.ActiveSelf;
        if (raised == any)
            return;
        raised = any;
        list.OffsetMin = new(list.OffsetMin.X, any ? raisedBottom : freeBottom);
    }
}
