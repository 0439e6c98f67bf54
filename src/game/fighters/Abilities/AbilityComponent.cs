/*
 * Starts, drives and cleans up a fighter's abilities. A press enters through
 * PerformDefaultAbility1 or 2, which has PerformAbility build the ability from its template and
 * then StartCharging empty the slot. OnUpdate advances the running ability and refills both slots,
 * updating their buttons. When the ability ends, its event comes back to AbilityEnded, which
 * destroys the object.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Ability;

/// <summary>A fighter's two ability slots: their cooldowns, the running ability and whether abilities may be used.</summary>
public sealed class AbilityComponent : Component
{
    public EAbilityType m_selectedAbility;
    public EAbilityType m_selectedAbility2;
    /// <summary>
    /// Fraction of the cooldown that has passed: 0 right after use, 1 when ready.
    /// </summary>
    public float ability1CooldownProgress = 1;
    public float ability2CooldownProgress = 1;
    public bool ability1IsCoolingDown;
    public bool ability2IsCoolingDown;
    /// <summary>
    /// Follows from bCanAttack and the cooldown flag; UpdateSlot recomputes it every frame, so a
    /// value set elsewhere lasts only if those two agree.
    /// </summary>
    public bool canUseAbility1;
    public bool canUseAbility2;
    public AbilityButton? ability1Button;
    public AbilityButton? ability2Button;
    public Controller? attachedController;
    public bool isLocalPlayer;
    Ability? running;
    /// <summary>
    /// Master switch for both slots. OnStart turns it on for the local player only; other fighters
    /// get it through ResetState or from outside.
    /// </summary>
    public bool bCanAttack;

    /// <summary>Whether a special power makes the local fighter's cooldowns last one second.</summary>
    public static bool IsStartSpecialPower;

    /// <summary>
    /// The field is not cleared when an ability ends, so read this property instead: OrNone makes a
    /// destroyed ability count as absent.
    /// </summary>
    public Ability? currentAbility => running.OrNone();

    public bool bIsPerformingAbility => currentAbility is not null;

    protected override void OnWake() => attachedController = GetComponent<Controller>();

    protected override void OnStart()
    {
        attachedController ??= GetComponent<Controller>();
        isLocalPlayer = attachedController is { isBot: false };
        if (!isLocalPlayer)
            return;
        // Buttons are bound before the slots are filled, so that FillCooldownNow can reach them.
        BindButtons();
        bCanAttack = true;
        FillCooldownNow(true);
        FillCooldownNow(false);
    }

    public void BindButtons()
    {
        foreach (var b in AbilityButton.instances)
        {
            if (b.IsNone())
                continue;
            if (b.abilityNum == 1)
                ability1Button = b;
            else if (b.abilityNum == 2)
                ability2Button = b;
        }
    }

    public void PerformDefaultAbility1(bool a_abilityIsAimed)
    {
        var kind = m_selectedAbility;
        if (SaveGameManager.showTutorial)
        {
            // The tutorial lifts the cooldown of the first slot, and during the fireball step the
            // slot throws a Fireball whatever is selected.
            canUseAbility1 = true;
            if (TutorialManager.step is TutorialStep_BotWithFireball)
                kind = EAbilityType.Fireball;
        }
        if (!canUseAbility1)
            return;
        PerformAbility(kind, a_abilityIsAimed);
        StartCharging(true);
    }

    public void PerformDefaultAbility2(bool a_abilityIsAimed)
    {
        if (!canUseAbility2)
            return;
        PerformAbility(m_selectedAbility2, a_abilityIsAimed);
        StartCharging(false);
    }

    public void PerformAbility(EAbilityType a_ability, bool a_abilityIsAimed)
    {
        var c = attachedController;
        if (c is null || c.isDead || !bCanAttack)
            return;
        var template = AbilityManager.GetAbilityTemplate(a_ability);
        if (template is null)
            return;
        // The old ability must end while running still points to it, because AbilityEnded destroys
        // whatever currentAbility returns. Were the new one assigned first, the old one's end
        // would destroy it.
        currentAbility?.Interrupt();
        var obj = Templates.Create(template);
        var ability = obj.GetComponentInChildren<Ability>(true);
        if (ability is null)
        {
            // A template without an Ability component would otherwise leave its object in the
            // scene with nobody to end it.
            obj.Destroy();
            return;
        }
        running = ability;
        // The owner and the end handler are in place before activation: activation reads the
        // controller, and an ability that ends during it still gets destroyed.
        ability.SetOwnerObject(Owner);
        ability.OnAbilityEnded += AbilityEnded;
        ability.AbilityActivated(a_abilityIsAimed);
    }

    public void Interrupt() => currentAbility?.Interrupt();

    public void ResetState()
    {
        bCanAttack = true;
        FillCooldownNow(true);
        FillCooldownNow(false);
    }

    public void SetSelectedAbilities(EAbilityType a_ability1, EAbilityType a_ability2)
    {
        m_selectedAbility = a_ability1;
        m_selectedAbility2 = a_ability2;
    }

    /// <summary>
    /// The bytes are EAbilityType values, so 1 and 3 select Dash and Hook. The cast checks nothing;
    /// a number without a template makes PerformAbility return without effect.
    /// </summary>
    public void SetAbilities(byte a1, byte a2) =>
        SetSelectedAbilities((EAbilityType)a1, (EAbilityType)a2);

    /// <summary>
    /// Makes a slot ready at once, without waiting for the next UpdateSlot.
    /// </summary>
    public void FillCooldownNow(bool a_ability1)
    {
        if (a_ability1)
        {
            ability1IsCoolingDown = false;
            canUseAbility1 = true;
            ability1CooldownProgress = 1;
            ability1Button.OrNone()?.SetEnabled(true, false);
            ability1Button.OrNone()?.UpdateFillAmount(1);
        }
        else
        {
            ability2IsCoolingDown = false;
            canUseAbility2 = true;
            ability2CooldownProgress = 1;
            ability2Button.OrNone()?.SetEnabled(true, false);
            ability2Button.OrNone()?.UpdateFillAmount(1);
        }
    }

    public void StartCharging(bool a_ability1)
    {
        if (a_ability1)
        {
            ability1CooldownProgress = 0;
            ability1IsCoolingDown = true;
            ability1Button.OrNone()?.StartCooldown();
        }
        else
        {
            ability2CooldownProgress = 0;
            ability2IsCoolingDown = true;
            ability2Button.OrNone()?.StartCooldown();
        }
    }

    public void AbilityEnded(Ability a_ability) => currentAbility?.Owner.Destroy();

    protected override void OnUpdate()
    {
        currentAbility?.AbilityUpdate();
        // Passing the slot's fields by reference lets one method serve both slots.
        UpdateSlot(
            ref ability1CooldownProgress,
            ref ability1IsCoolingDown,
            ref canUseAbility1,
            m_selectedAbility,
            ability1Button
        );
        UpdateSlot(
            ref ability2CooldownProgress,
            ref ability2IsCoolingDown,
            ref canUseAbility2,
            m_selectedAbility2,
            ability2Button
        );
    }

    void UpdateSlot(
        ref float progress,
        ref bool cooling,
        ref bool canUse,
        EAbilityType kind,
        AbilityButton? button
    )
    {
        var c = attachedController;
        if (cooling)
        {
            // One second applies only to the local player, in the skill trial or under the special
            // power; without a controller the level counts as 1.
            var cooldown =
                isLocalPlayer && (MatchState.inSkillTryPlay || IsStartSpecialPower)
                    ? 1f
                    : AbilityStats.GetCooldown(kind, c?.abilityLevel ?? 1, isLocalPlayer);
            // Adds this frame's share of the cooldown: at 4 seconds and a frame of 0.02 seconds,
            // 0.005. A cooldown of zero or less jumps to infinity, which avoids the division and
            // finishes in this frame.
            progress += cooldown > 0 ? 1 / cooldown * Clock.DeltaTime : float.PositiveInfinity;
            if (progress > 1)
                cooling = false;
            button.OrNone()?.UpdateFillAmount(progress);
        }
        // With bCanAttack off the slot is blocked, yet its cooldown above keeps running. The
        // button is told only when the result changes.
        var now = bCanAttack && !cooling;
        if (now != canUse)
        {
            canUse = now;
            button.OrNone()?.SetEnabled(now, true);
        }
    }
}
