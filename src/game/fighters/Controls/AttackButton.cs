/*
 * Turns presses into swings of the local fighter and mirrors its charge on the button and the
 * overhead bar. A press runs the base relay first, then checks the HUD, pause and tutorial locks,
 * attacks, and reports a release at once; lifting or leaving the button reports a release again.
 * Charge state comes in through StartChargingAnim, SetChargeProgress and ResetChargeAnim. The icon
 * follows the static attackEffectLevel, which is compared with the shown level on every late
 * update.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Fighters;

/// <summary>The attack button: every press is one swing of the combo.</summary>
public sealed class AttackButton : VirtualStickRelay
{
    static AttackButton? current;

    public static AttackButton? instance => current.OrNone();

    /// <summary>
    /// Static, so it outlives a button; OnWake sets it to 0, and a level written before that is
    /// lost.
    /// </summary>
    public static int attackEffectLevel;

    public Animator? anim;
    public string animTriggerNormal = "Normal";
    public string animTriggerPressed = "Pressed";
    public string animTriggerCharging = "Charging";
    public string iconSprite = "Ability_Icon_Reach";
    public string iconSpriteLevel_1 = "FX_Icon_Attack_1";
    public string iconSpriteLevel_2 = "FX_Icon_Attack_2";
    public string currentIcon = "Ability_Icon_Reach";

    /// <summary>The button's own canvas group ignores the dimmed button area, as the try-out singles it out.</summary>
    public bool ignoreParentGroups =>
        Owner.GetComponentInParent<CanvasGroup>()?.IgnoreParentGroups ?? false;
    public bool tutorialDisabled;
    public bool firstAttack;
    public int chargeIdx = -1;
    public float chargeFill;

    public override bool HoldToAimEnabled() => false;

    protected override string? ShownIcon => currentIcon;

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
        attackEffectLevel = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the field only for its owner, so a second button that threw in OnWake cannot
        // unset the first when it is destroyed.
        if (current == this)
            current = null;
    }

    int shownLevel = -1;

    protected override void OnStart() => ShowLevel();

    void ShowLevel()
    {
        shownLevel = attackEffectLevel;
        // Levels above 2 share the second icon, and 0 or less shows the plain one.
        currentIcon =
            attackEffectLevel >= 2 ? iconSpriteLevel_2
            : attackEffectLevel == 1 ? iconSpriteLevel_1
            : iconSprite;
    }

    protected override void OnLateUpdate()
    {
        // The attack's skill effect is chosen when the fight begins, which may follow this button's start.
        if (shownLevel != attackEffectLevel)
            ShowLevel();
        base.OnLateUpdate();
    }

    public void AttackTriggered()
    {
        if (FighterHud.Paused || tutorialDisabled)
            return;
        PlayerController.localInstance.OrNone()?.Attack(false);
    }

    public override void OnPointerDown(Vector2 canvasPoint)
    {
        base.OnPointerDown(canvasPoint);
        if (
            (!FighterHud.ButtonsEnabled && !ignoreParentGroups)
            || FighterHud.Paused
            || tutorialDisabled
        )
            return;
        AttackTriggered();
        anim?.SetTrigger(animTriggerPressed);
        if (MatchState.inTutorial && !firstAttack)
        {
            firstAttack = true;
            Log.Info("TutorialFirstAttack");
        }
        // Reported in the press itself, right after the attack, so the controller gets the release
        // without waiting for the finger to lift.
        PlayerController.localInstance.OrNone()?.ReleasedAttack();
    }

    public override void OnPointerUp(Vector2? canvasPoint)
    {
        base.OnPointerUp(canvasPoint);
        PlayerController.localInstance.OrNone()?.ReleasedAttack();
    }

    public override void OnPointerExit()
    {
        // Only the button that took the press reports, so a pointer that merely passes over it
        // does nothing.
        if (buttonTouchedDown == this)
            PlayerController.localInstance.OrNone()?.ReleasedAttack();
    }

    public void StartChargingAnim()
    {
        anim?.SetTrigger(animTriggerCharging);
        FighterSound.Play("UI_Charge_Start");
    }

    public void SetChargeProgress(int index, float progress)
    {
        // The ready sound marks a step to a new index, not each call: from -1, the indexes 0, 0,
        // 1, 1 play it once, at the first 1.
        if (index != chargeIdx)
        {
            chargeIdx = index;
            if (index != 0)
                FighterSound.Play("UI_Charge_Ready");
        }
        chargeFill = progress;
        LocalStatsBar()?.UpdateChargeAmount(progress, chargeIdx);
    }

    public void ResetChargeAnim()
    {
        anim?.SetTrigger(animTriggerNormal);
        chargeFill = 0;
        // Back to -1, so index 0 of the next charge counts as a change again; the bar is given 0
        // instead.
        chargeIdx = -1;
        LocalStatsBar()?.UpdateChargeAmount(0, 0);
    }

    /// <summary>The overhead bar of the local fighter while it has a body, which shows the same charge.</summary>
    static Presentation.StatsBar? LocalStatsBar() =>
        PlayerController.localInstance.OrNone() is { } c && c.controlledPlayer.OrNone() is not null
            ? c.statsBar.OrNone()
            : null;
}
