/*
 * Shows or hides one group by the inventory counts of several currencies. It checks on enable and
 * again when a listed currency changes; the check on enable covers changes missed while it was not
 * listening.
 */
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Shows a group while any of some currencies is above zero.</summary>
public sealed class HUDInvShowIfNonZero : Component
{
    public CurrencyTypes[] currencyType = [];
    /// <summary>
    /// Must not contain this component: hiding it would end the listening that shows the group
    /// again.
    /// </summary>
    public SceneObject? hierarchyToToggle;

    protected override void OnEnable()
    {
        UpdateHierarchy();
        SaveGameInventory.Instance.CurrencyChangedDelegate += OnChanged;
    }

    protected override void OnDisable() =>
        SaveGameInventory.Instance.CurrencyChangedDelegate -= OnChanged;

    protected override void OnDestroy() =>
        SaveGameInventory.Instance.CurrencyChangedDelegate -= OnChanged;

    void OnChanged(CurrencyTypes type, int amount)
    {
        if (Array.IndexOf(currencyType, type) >= 0)
            UpdateHierarchy();
    }

    public void UpdateHierarchy()
    {
        // An empty list leaves this false, which hides the group.
        bool any = false;
        foreach (var t in currencyType)
            any |= SaveGameInventory.Instance.GetCurrencyCount(t) > 0;
        hierarchyToToggle?.SetActive(any);
    }
}
