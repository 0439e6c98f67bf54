/*
 * Shows the local controller's currentPickup and uses it when an accepted press is released.
 * RefreshButtonDisplay and RefreshCharges pull their state from the controller, so they have to be
 * called after a pickup or its charges change. OnPointerDown sets pressAccepted and, for a bomb,
 * creates a range marker under the body; OnDrag moves it; OnPointerUp removes it, then uses the
 * pickup or drops the aim. After a use, a routine locks the button for a short time.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Fighters;

/// <summary>The carried pickup's button: shows it and its charges, uses it on release, and aims the bomb with a marker.</summary>
public sealed class PickupButton : VirtualStickRelay
{
    static PickupButton? current;

    public static PickupButton? instance => current.OrNone();

    public SceneObject? iconHolder;
    public string iconSprite = "";
    public string labelText = "";
    public SceneObject? chargesHierarchy;
    public string chargesText = "";

    /// <summary>Where the pickup's name and its remaining charges are drawn, when the layout has them.</summary>
    public Label? nameLabel;
    public Label? chargesLabel;
    Wait? disableWait;
    public float bombthrowDistance = 7.5f;
    public string bombRangePrefab = "BombRange";
    public SceneObject? bombRange;
    bool isAim;
    /// <summary>
    /// Links a release to the press that began it: set when the press passes the checks, cleared by
    /// the next release.
    /// </summary>
    bool pressAccepted;

    public bool IsAim => isAim;

    protected override string? ShownIcon => iconSprite;

    protected override void OnLateUpdate()
    {
        alpha = interactable ? 1 : 0.5f;
        base.OnLateUpdate();
    }

    // The HUD builds one shared aim stick for both ability buttons and the pickup: without it a held bomb shows
    // neither the stick nor the cancel zone, and every release throws.
    protected override void OnStart() => virtualStick ??= VirtualStick.abilityOrPickupAimInstance;

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
        bombthrowDistance = DefaultVariables.Instance.GetFloat("BombDistance");
        isAim = false;
        RefreshButtonDisplay();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current == this)
            current = null;
    }

    Controller? Local => PlayerController.localInstance.OrNone();

    public override bool HoldToAimEnabled() =>
        Local?.currentPickup.OrNone() is { pickupType: Pickup.Types.Bomb };

    public void RefreshButtonDisplay()
    {
        var pickup = Local?.currentPickup.OrNone();
        if (pickup is null || pickup.pickupType == Pickup.Types.None)
        {
            iconHolder?.SetActive(false);
            iconSprite = labelText = "";
            interactable = false;
        }
        else
        {
            iconHolder?.SetActive(true);
            // A pickup without its own sprite falls back to a name built from its type, such as
            // Pickup_Icon_Bomb.
            iconSprite =
                pickup.sprite.Length > 0 ? pickup.sprite : "Pickup_Icon_" + pickup.pickupType;
            labelText = pickup.pickupName;
            interactable = true;
        }
        if (nameLabel is not null)
        {
            nameLabel.Text = labelText;
            nameLabel.Owner.SetActive(labelText.Length > 0);
        }
        RefreshCharges();
    }

    public void RefreshCharges()
    {
        var c = Local;
        var pickup = c?.currentPickup.OrNone();
        // The count shows only for kinds that come with several charges: 1 left of 3 shows 1,
        // while a kind with a single charge shows nothing.
        if (
            c is not null
            && pickup is not null
            && c.pickupCharges > 0
            && PickupStats.allPickupStats.TryGetValue(pickup.pickupType, out var row)
            && row.charges > 1
        )
        {
            chargesText = c.pickupCharges.ToString();
            chargesHierarchy?.SetActive(true);
        }
        else
        {
            chargesText = "";
            chargesHierarchy?.SetActive(false);
        }
        if (chargesLabel is not null)
            chargesLabel.Text = chargesText;
    }

    /// <summary>
    /// inInfiniti stands in for the HUD switch alone; a pause, a disabled component or a missing
    /// body still refuses the input.
    /// </summary>
    bool Usable =>
        !FighterHud.Paused
        && Enabled
        && (FighterHud.ButtonsEnabled || MatchState.inInfiniti)
        && Local?.controlledPlayer.OrNone() is not null;

    public override void OnPointerDown(Vector2 canvasPoint)
    {
        pressAccepted = false;
        if (!Usable || Local?.currentPickup.OrNone() is null)
            return;
        pressAccepted = true;
        base.OnPointerDown(canvasPoint);
        if (Local?.currentPickup?.pickupType != Pickup.Types.Bomb)
            return;
        isAim = true;
        // Without the template the bomb can still be aimed, just with no marker; the later steps
        // accept a missing bombRange.
        if (Templates.Exists(bombRangePrefab) && Local?.controlledPlayer.OrNone() is { } body)
        {
            bombRange = Templates.Create(bombRangePrefab, body.Transform);
            ReSetRangeScale();
            ReSetBombRangePosition();
        }
    }

    public override void OnDrag(Vector2 canvasPoint)
    {
        if (!Usable)
            return;
        base.OnDrag(canvasPoint);
        ReSetBombRangePosition();
    }

    public override void OnPointerUp(Vector2? canvasPoint)
    {
        isAim = false;
        bombRange.OrNone()?.Destroy();
        bombRange = null;
        // Copied and cleared before the early return, so a refused release cannot leave an
        // accepted press behind for the next one.
        var accepted = pressAccepted;
        pressAccepted = false;
        // A release while paused, not interactable, with the gameplay buttons off (a stun while aiming) or without a
        // body only ends the aim.
        var blocked = !Usable || !interactable;
        var onCancel = canvasPoint is { } p && CancelStickAimButton.IsReleaseOnCancelButton(p);
        // The aim stick always goes away; only the release that ends an accepted press uses the pickup.
        base.OnPointerUp(canvasPoint);
        if (blocked || onCancel || !accepted || buttonTouchedDown != this)
            return;
        Local?.UsePickup();
        StartRoutine(DisableButtonForShortTime());
    }

    public void ReSetRangeScale()
    {
        var body = Local?.controlledPlayer.OrNone();
        if (bombRange.IsNone() || body is null)
            return;
        // The marker is a child of the body, so the inverse scale cancels the parent's: a body at
        // scale 2 gives 0.5, and the two multiply to 1.
        var s = body.Transform.LocalScale;
        bombRange!.Transform.LocalScale = new Vector3(1 / s.X, 1 / s.Y, 1 / s.Z);
    }

    public void ReSetBombRangePosition()
    {
        var body = Local?.controlledPlayer.OrNone();
        if (!isAim || bombRange.IsNone() || body is null || Local is null)
            return;
        // The offset is in the body's local units, so dividing by its scale keeps the distance in
        // world units: 7.5 at scale 1.5 is 5 locally. A scale of 0 is read as 1 to avoid dividing
        // by zero.
        var s = body.Transform.LocalScale.Z;
        bombRange!.Transform.LocalPosition =
            Local.Transform.Forward / (s == 0 ? 1 : s) * bombthrowDistance;
    }

    IEnumerator DisableButtonForShortTime()
    {
        interactable = false;
        // Made once and reused, so later changes to the variable have no effect on this button.
        disableWait ??= Wait.Seconds(
            DefaultVariables.Instance.GetFloat("MinTimeBetweenUsingPickups")
        );
        yield return disableWait;
        // Worked out again after the wait, because the use may have spent the pickup or another
        // may have been collected meanwhile.
        interactable = Local?.currentPickup.OrNone() is { } p && p.pickupType != Pickup.Types.None;
    }
}
