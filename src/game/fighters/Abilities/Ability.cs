/*
 * Carries the life cycle that concrete abilities override. The user calls SetOwnerObject, then
 * AbilityActivated, then AbilityUpdate each frame, until EndAbility or Interrupt finishes the use
 * and OnAbilityEnded tells the listener to dispose of it. The owner must come first, because Body
 * and the button handling read playerController.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Ability;

public delegate void SimpleAbilityDelegate(Ability ability);

/// <summary>One use of an ability: a short-lived object that runs, ends itself and is destroyed by its owner's slots.</summary>
public abstract class Ability : Component
{
    public event SimpleAbilityDelegate? OnAbilityEnded;
    public event SimpleAbilityDelegate? OnAbilityInterrupted;
    public Controller? playerController;
    bool ended;

    public virtual EAbilityType abilityType => EAbilityType.NONE;

    public virtual bool CanBeAimed => false;

    protected Player? Body => playerController?.controlledPlayer.OrNone();

    public virtual void SetOwnerObject(SceneObject owner)
    {
        var c = owner.GetComponent<Controller>();
        if (c is null)
            Log.Error("Ability being performed has an invalid owner. Please address this.");
        else
            playerController = c;
    }

    public virtual void AbilityActivated(bool a_abilityIsAimed)
    {
        // Removing before adding keeps a single subscription even if activation runs twice.
        OnAbilityInterrupted -= Interrupted;
        OnAbilityInterrupted += Interrupted;
        // The pattern also fails on null, so bots and ownerless abilities leave the local player's
        // buttons alone.
        if (playerController is { isBot: false })
            FighterHud.SetButtonsEnabled(false);
    }

    public virtual void AbilityUpdate() { }

    public virtual void AbilityEnded() => OnAbilityInterrupted -= Interrupted;

    public virtual void AbilityInterrupted() { }

    public void EndAbility(bool a_reEnableButtons)
    {
        if (ended)
            return;
        // Set before the hooks run, so a handler that calls EndAbility again returns at once.
        ended = true;
        // Must run before the button check below: a dash gives inputAllowed back in here, and
        // BodyAcceptsInput would otherwise still see it false.
        AbilityEnded();
        OnAbilityEnded?.Invoke(this);
        if (playerController is { isBot: false } && a_reEnableButtons && BodyAcceptsInput())
            FighterHud.SetButtonsEnabled(true);
    }

    public void Interrupt()
    {
        AbilityInterrupted();
        OnAbilityInterrupted?.Invoke(this);
        EndAbility(true);
    }

    public void Interrupted(Ability abil) { }

    /// <summary>A stun, a hook's catch or a death took the buttons away; an ending ability must not give them back.</summary>
    bool BodyAcceptsInput() => Body is not { } b || (b.inputAllowed && !b.isDead);

    /// <summary>
    /// Gives the buttons back when the ability ended without doing so or was destroyed before
    /// ending. The countdown and the skill trial are left out, and a missing body counts as
    /// accepting input.
    /// </summary>
    protected override void OnDestroy()
    {
        if (
            playerController is { isBot: false }
            && !MatchState.isInGameStartCountdown
            && !MatchState.inSkillTryPlay
            && BodyAcceptsInput()
        )
            FighterHud.SetButtonsEnabled(true);
    }
}
