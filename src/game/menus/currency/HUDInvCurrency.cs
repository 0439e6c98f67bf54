/*
 * Keeps one text label equal to the inventory's count of the currency a subclass names. OnWake
 * builds the number format and subscribes to inventory changes, OnEnable writes the present count,
 * and later changes arrive through InventoryChangeCallback, which writes them at once or starts
 * the Count routine. The subscription lasts until OnDestroy, so a hidden label still gets
 * callbacks.
 */
using System.Collections;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A currency label that follows the inventory, at once or counting to the new value.</summary>
public abstract class HUDInvCurrency : UILabelBase
{
    public string labelFormat = "00000";
    public bool tickTextUp;
    public float tickDuration = 1;
    public string onTickAnimationName = "Pulse";
    public Presentation.PanelPulse? onTickAnimationPlayer;
    public bool playAnimationOnlyOnce;
    public string strFormat = "{0}";
    public Routine? tickTextRoutine;

    public abstract CurrencyTypes currencyType { get; }

    protected override void OnWake()
    {
        base.OnWake();
        strFormat = "{0:" + labelFormat + "}";
        SaveGameInventory.Instance.CurrencyChangedDelegate -= InventoryChangeCallback;
        SaveGameInventory.Instance.CurrencyChangedDelegate += InventoryChangeCallback;
    }

    /// <summary>
    /// Catches up with changes made while the label was hidden, when no count is started.
    /// </summary>
    protected override void OnEnable()
    {
        if (labelText is not null)
            labelText.Text = string.Format(
                strFormat,
                SaveGameInventory.Instance.GetCurrencyCount(currencyType)
            );
    }

    protected override void OnDestroy() =>
        SaveGameInventory.Instance.CurrencyChangedDelegate -= InventoryChangeCallback;

    public virtual void InventoryChangeCallback(CurrencyTypes type, int newAmount)
    {
        if (type != currencyType || labelText is null)
            return;
        if (!tickTextUp)
        {
            labelText.Text = string.Format(strFormat, newAmount);
            return;
        }
        // Two counts would write the same label in turn, so the running one ends first. The new
        // one starts from the number then on show, such as 40 on the way to 100.
        StopRoutine(tickTextRoutine);
        tickTextRoutine = Owner.ActiveInHierarchy ? StartRoutine(Count(newAmount)) : null;
    }

    IEnumerator Count(int target)
    {
        if (labelText is null || !int.TryParse(labelText.Text, out int start) || start == target)
            yield break;
        if (playAnimationOnlyOnce)
            onTickAnimationPlayer?.Play();
        float elapsed = 0;
        while (true)
        {
            // Tested before the division below, so a duration of zero goes straight to the target.
            if (elapsed >= tickDuration)
            {
                labelText.Text = target.ToString();
                tickTextRoutine = null;
                yield break;
            }
            float t = Math.Clamp(elapsed / tickDuration, 0, 1);
            // The extra one lets a rising count reach its target early: from 10 to 12, at 0.7 of
            // the time, 10 + 3 * 0.7 is cut to 12.
            int v = (int)(start + (target + 1 - start) * t);
            if ((target >= start && v > target) || (target < start && v < target))
                v = target;
            string text = v.ToString();
            if (text != labelText.Text)
            {
                labelText.Text = text;
                if (!playAnimationOnlyOnce)
                    onTickAnimationPlayer?.Play();
            }
            yield return null;
            elapsed += Clock.DeltaTime;
        }
    }
}
