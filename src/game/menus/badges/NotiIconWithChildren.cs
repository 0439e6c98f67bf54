using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A badge on a category or main button, shown while it is marked new or any badge below it shows.</summary>
public sealed class NotiIconWithChildren : NotiIcon
{
    public ParentIcons iconId;
    public SceneObject? warnningTotal;
    public readonly List<NotiIcon> childIcons = [];

    /// <summary>Raised with a badge whose state changed from outside (a purchase): that badge refreshes.</summary>
    public static event Action<NotiIconWithChildren>? InitDelegate;

    public static void RaiseInitDelegate(NotiIconWithChildren badge) => InitDelegate?.Invoke(badge);

    /// <summary>Refreshes only the named badge, attaching nothing, so the tree can never gain a cycle.</summary>
    void OnInitDelegate(NotiIconWithChildren badge)
    {
        if (badge != this)
            return;
        RefreshState();
        onRefrensh();
    }

    // Listening while shown, so a badge hidden and shown again still hears the refresh.
    protected override void OnEnable()
    {
        base.OnEnable();
        InitDelegate -= OnInitDelegate;
        InitDelegate += OnInitDelegate;
        onRefrensh();
    }

    protected override void OnDisable() => InitDelegate -= OnInitDelegate;

    public override bool ShouldBeVisible()
    {
        if (parentItemsNotYetSelected.Contains(iconId))
            return true;
        foreach (var child in childIcons)
            if (child.OrNone() is { } c && c != this && c.ShouldBeVisible())
                return true;
        return false;
    }

    public void AddChild(NotiIcon child)
    {
        if (child == this)
            return;
        childIcons.Add(child);
        RefreshState();
    }

    public void ChildIconRemoved()
    {
        foreach (var child in childIcons)
            if (child.OrNone() is { } c && c.ShouldBeVisible())
                return;
        parentItemsNotYetSelected.Remove(iconId);
        RefreshState();
        onRefrensh();
    }

    public void onRefrensh() =>
        warnningTotal?.SetActive(
            iconId == ParentIcons.MainMenu_Loadout && (catalogueItemsNotYetSelected?.Count ?? 0) > 0
        );
}
