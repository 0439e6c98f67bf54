using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.UI;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

/// <summary>An ability slot's button: tap to use, hold and drag to aim, release over the cancel zone to keep it.</summary>
public sealed class AbilityButton : VirtualStickRelay
{
    public static readonly List<AbilityButton> instances = [];

    public int abilityNum = 1;
    public EAbilityType abilityType;
    public int effectLevel;
    public string currentIcon = "";
    public string labelTerm = "";
    public float fill = 1;

    /// <summary>The button's own canvas group ignores the dimmed button area, as the try-out singles it out.</summary>
    public bool ignoreParentGroups =>
        Owner.GetComponentInParent<CanvasGroup>()?.IgnoreParentGroups ?? false;

    /// <summary>The replayed effect when the button fills up and becomes usable again.</summary>
    public SceneObject? onFilledPFX;

    AbilityComponent? _abilityComponent;

    /// <summary>Icons of the abilities by kind (plain, and the two skill-effect levels).</summary>
    public static string Icon(EAbilityType type, int level) =>
        "Ability_Icon_"
        + type
        + (
            level >= 2 ? "_2"
            : level == 1 ? "_1"
            : ""
        );

    /// <summary>Abilities that a held press aims: dash, fireball, hook and jump attack.</summary>
    public static bool canBeAimed(EAbilityType type) =>
        type
            is EAbilityType.Dash
                or EAbilityType.Fireball
                or EAbilityType.Hook
                or EAbilityType.JumpAttack;

    public static EAbilityType CurrentTouchedAbilityType
    {
        get
        {
            var pressed = buttonTouchedDown;
            foreach (var b in instances)
                if (!b.IsNone() && b == pressed)
                    return b.abilityType;
            return EAbilityType.NONE;
        }
    }

    AbilityComponent? Abilities =>
        _abilityComponent ??= PlayerController.localInstance.OrNone()?.abilityComponent;

    protected override void OnWake()
    {
        instances.Add(this);
        SetEnabled(true, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        onFilledPFX?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        instances.Remove(this);
    }

    protected override void OnStart()
    {
        // The HUD builds one shared aim stick for both ability buttons and the pickup.
        virtualStick ??= VirtualStick.abilityOrPickupAimInstance;
        abilityType =
            SaveGameManager.showTutorial ? (EAbilityType)abilityNum
            : abilityNum == 1 ? Abilities?.m_selectedAbility ?? EAbilityType.NONE
            : Abilities?.m_selectedAbility2 ?? EAbilityType.NONE;
        if (!MatchState.inSkillTryPlay && ChoiceEvent(abilityType) is { } choice)
            QuenloSdkManager.SwrveAnalyticsData(choice, null);
        if (abilityType is EAbilityType.Fireball or EAbilityType.Hook or EAbilityType.JumpAttack)
            stickVisibleWhenTouchDown = true;
        Abilities?.BindButtons();
        effectLevel = StatsEffectLevel(abilityType);
        RefreshDisplay();
    }

    /// <summary>The event that reports the ability a match starts with, in the names the analytics expect.</summary>
    static string? ChoiceEvent(EAbilityType type) =>
        type switch
        {
            EAbilityType.Dash => "Ability.StartGameChoiceAbility.Dash",
            EAbilityType.Fireball => "Ability.StartGameChoiceAbility.Fireball",
            EAbilityType.Hook => "Ability.StartGameChoiceAbility.Hook",
            EAbilityType.Slam => "Ability.StartGameChoiceAbility.Slam",
            EAbilityType.SpinAttack => "Ability.StartGameChoiceAbility.SpinAtlack",
            EAbilityType.JumpAttack => "Ability.StartGameChoiceAbility.JumpAtlack",
            _ => null,
        };

    /// <summary>The skill-effect level of the shown ability, as the fight start or a try-out set it.</summary>
    static int StatsEffectLevel(EAbilityType type) =>
        Progression.MetaAbilitiesStats.sortedStats.TryGetValue((byte)type, out var e)
            ? e.effectLevel
            : 0;

    protected override void OnLateUpdate()
    {
        // The skill effects are chosen when the fight begins, which may follow this button's start.
        if (StatsEffectLevel(abilityType) is var level && level != effectLevel)
        {
            effectLevel = level;
            RefreshDisplay();
        }
        base.OnLateUpdate();
    }

    void RefreshDisplay()
    {
        // A third copy of an item counts as the second level, not as none.
        currentIcon = Icon(abilityType, effectLevel);
        labelTerm = abilityType.ToString().ToUpperInvariant() + "_DISPLAYNAME";
    }

    public void RepeatedInButton(EAbilityType type, int level)
    {
        abilityType = type;
        effectLevel = level;
        Controller.SetShownEffectLevel(type, level);
        if (type is EAbilityType.Fireball or EAbilityType.Hook or EAbilityType.JumpAttack)
            stickVisibleWhenTouchDown = true;
        RefreshDisplay();
    }

    protected override float ShownFill => fill;

    protected override string? ShownIcon => currentIcon;

    bool ButtonsOn => FighterHud.ButtonsEnabled || ignoreParentGroups;

    public override bool HoldToAimEnabled() => interactable && canBeAimed(abilityType) && ButtonsOn;

    public void SetEnabled(bool enable, bool playPFX)
    {
        var was = interactable;
        interactable = enable;
        alpha = enable ? 1 : 0.5f;
        if (enable && !was && playPFX)
            Controller.Restart(onFilledPFX);
    }

    public void StartCooldown()
    {
        SetEnabled(false, false);
        fill = 0;
    }

    public void UpdateFillAmount(float progress) => fill = Math.Clamp(progress, 0, 1);

    public override void OnPointerDown(Vector2 canvasPoint)
    {
        if (FighterHud.Paused || !interactable)
            return;
        base.OnPointerDown(canvasPoint);
    }

    public override void OnPointerUp(Vector2? canvasPoint)
    {
        var blocked = FighterHud.Paused || !ButtonsOn;
        var wasDragging = virtualStickState == VirtualStickStates.Dragging;
        var onCancel = canvasPoint is { } p && CancelStickAimButton.IsReleaseOnCancelButton(p);
        // The stick goes away on every release; a blocked one uses nothing.
        base.OnPointerUp(canvasPoint);
        if (blocked || onCancel)
            return;
        var angle = virtualStick?.TutorialAngle ?? 0;
        if (TutorialManager.step is TutorialStep_HiddenBotWithDash && !(angle >= 16 && angle <= 90))
            return;
        if (
            TutorialManager.step is TutorialStep_PlayerUseFireBall
            && ((angle > 0 && angle < 130) || (angle < 0 && angle > -130))
        )
            return;
        var abilities = Abilities;
        if (buttonTouchedDown != this || abilities is null || abilities.bIsPerformingAbility)
            return;
        if (abilityNum == 2)
            abilities.PerformDefaultAbility2(wasDragging);
        else
            abilities.PerformDefaultAbility1(wasDragging);
    }
}
