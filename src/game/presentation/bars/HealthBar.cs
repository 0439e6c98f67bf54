/*
 * Shows health with three fills and animates changes to it. StartHealthGain and StartHealthLoss
 * set up the shared lerp fields, and OnUpdate then either climbs the main fill or fades the lost
 * part, depending on whether the current amount is below the target. SetHealthFraction places the
 * fills at once, without animation. StatsBar builds on this through the virtual methods and reuses
 * UpdateLerp for XP.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>A bar of three fills: a gain climbs to its target, a loss drops at once and the lost part fades.</summary>
public class HealthBar : Component
{
    public Image? healthBarMain;
    public Image? healthBarDecrease;
    public Image? healthBarIncrease;
    public float fadeDurationHealth = 1;
    public float lerpCurrentAmountHealth;
    /// <summary>
    /// Zero doubles as "no lerp running", which is why finishing or cancelling clears it.
    /// </summary>
    public float lerpTargetAmountHealth;
    public float lerpMaxAmountHealth = 1;
    /// <summary>
    /// Health units per second during a gain, but alpha per second during the fade after a loss.
    /// </summary>
    public float lerpSpeedHealth;
    public Colour healthBarDecreaseColor = Colour.White;
    public float healthBarDecreaseFullAlpha = 1;
    /// <summary>
    /// Fill at which the running gain began; zero or below means there is no gain to finish.
    /// </summary>
    public float healthGainStartPercent = -1;

    public float currentHealth => lerpCurrentAmountHealth;
    public float currentTargetHealth => lerpTargetAmountHealth;
    public bool IsLerpingUp =>
        lerpTargetAmountHealth != 0 && lerpCurrentAmountHealth < lerpTargetAmountHealth;

    protected override void OnWake()
    {
        // The fade overwrites the image's alpha, so the starting colour and alpha are kept here
        // for each new loss to restore.
        if (healthBarDecrease is not null)
        {
            healthBarDecreaseColor = healthBarDecrease.Colour;
            healthBarDecreaseFullAlpha = healthBarDecrease.Colour.A;
        }
    }

    public virtual void Init(Controller? owner, bool? allied, int maximum) => SetTeam(allied);

    /// <summary>
    /// Null stands for the player's own bar, true for an ally and false for an enemy.
    /// </summary>
    public virtual void SetTeam(bool? allied)
    {
        var s = Global.settings;
        if (healthBarMain is not null)
            healthBarMain.Colour = allied switch
            {
                null => s.myHealthBarColour,
                true => s.allyHealthBarColour,
                false => s.enemyHealthBarColour,
            };
    }

    public virtual void ResetBar(float health, int level, float xp, float maxXp)
    {
        healthGainStartPercent = -1;
        SetHealthFraction(health, health);
    }

    public void SetHealthFraction(float amount, float max)
    {
        // The target is left alone, so a lerp still running goes on from this amount unless
        // CancelHealthLerp is called.
        lerpCurrentAmountHealth = amount;
        lerpMaxAmountHealth = max;
        float f = Fraction(amount);
        SetFill(healthBarMain, f);
        SetFill(healthBarDecrease, f);
        SetFill(healthBarIncrease, f);
    }

    public void StartHealthGain(float oldHealth, float newHealth, float max, float gainSpeed)
    {
        if (newHealth < oldHealth)
            throw new InvalidOperationException(
                $"Can't start health gain, new health ({newHealth}) is lower than current health ({oldHealth})"
            );
        lerpCurrentAmountHealth = oldHealth;
        lerpTargetAmountHealth = newHealth;
        // Must be set before the Fraction calls below, which divide by it.
        lerpMaxAmountHealth = max;
        // Overlapping gains keep the faster speed, so a slow heal does not hold back a quick one.
        lerpSpeedHealth = MathF.Max(lerpSpeedHealth, gainSpeed);
        SetFill(healthBarDecrease, 0);
        // For a gain from 40 to 70 of 100 this fill jumps to 0.7, while the main fill climbs from
        // 0.4.
        SetFill(healthBarIncrease, Fraction(newHealth));
        healthGainStartPercent = Fraction(oldHealth);
    }

    public void StartHealthLoss(float oldHealth, float newHealth, float max)
    {
        if (oldHealth < newHealth)
            throw new InvalidOperationException(
                $"Can't start health loss, new health ({newHealth}) is higher than current health ({oldHealth})"
            );
        // With both amounts equal, OnUpdate takes the fade branch instead of the climb.
        lerpCurrentAmountHealth = lerpTargetAmountHealth = newHealth;
        lerpMaxAmountHealth = max;
        lerpSpeedHealth = 1 / fadeDurationHealth;
        SetFill(healthBarIncrease, 0);
        SetFill(healthBarDecrease, oldHealth / max);
        SetFill(healthBarMain, newHealth / max);
        if (healthBarDecrease is not null)
            healthBarDecrease.Colour = healthBarDecreaseColor with
            {
                A = healthBarDecreaseFullAlpha,
            };
    }

    public void CancelHealthLerp() => lerpTargetAmountHealth = 0;

    /// <summary>
    /// Zeroing the start makes the check in OnUpdate fire once per gain. An override that needs the
    /// value must read it before calling the base.
    /// </summary>
    protected virtual void FinishLerpingHealth() => healthGainStartPercent = 0;

    protected override void OnUpdate()
    {
        if (lerpTargetAmountHealth != 0)
        {
            if (lerpCurrentAmountHealth < lerpTargetAmountHealth)
            {
                UpdateLerp(
                    ref lerpCurrentAmountHealth,
                    ref lerpTargetAmountHealth,
                    lerpSpeedHealth
                );
                SetFill(healthBarMain, Fraction(lerpCurrentAmountHealth));
            }
            else
                UpdateHealthBarFade();
        }
        // Cancelling a gain, or starting a loss during one, also ends it here on the next update.
        if (
            healthGainStartPercent > 0
            && (lerpTargetAmountHealth == 0 || lerpCurrentAmountHealth >= lerpTargetAmountHealth)
        )
            FinishLerpingHealth();
    }

    /// <summary>One step towards a target; passing it or landing on it ends the step and clears the target.</summary>
    public static void UpdateLerp(ref float from, ref float to, float speed)
    {
        float start = from;
        from += Clock.DeltaTime * speed;
        // The direction comes from the start value, so speed must be negative for a falling
        // target. Equal ends with speed 0 finish at once.
        bool ended = start < to ? from >= to : from <= to;
        if (ended)
        {
            from = to;
            to = 0;
        }
    }

    void UpdateHealthBarFade()
    {
        if (healthBarDecrease is null)
        {
            // With no image to fade there is nothing to wait for, so the loss completes in one
            // step.
            lerpCurrentAmountHealth = lerpTargetAmountHealth;
            lerpTargetAmountHealth = 0;
            return;
        }
        float alpha = healthBarDecrease.Colour.A - lerpSpeedHealth * Clock.DeltaTime;
        if (alpha <= 0)
        {
            lerpCurrentAmountHealth = lerpTargetAmountHealth;
            lerpTargetAmountHealth = 0;
        }
        healthBarDecrease.Colour = healthBarDecreaseColor with { A = alpha };
    }

    float Fraction(float amount) => lerpMaxAmountHealth <= 0 ? 0 : amount / lerpMaxAmountHealth;

    protected static void SetFill(Image? image, float fraction)
    {
        if (image is not null)
            image.FillAmount = fraction;
    }
}
