/*
 * Gives the tutorial's steps their shared life cycle: the manager calls Show on entry and Hide on
 * leaving, and the step's object is active only in between. Show also switches the HUD controls
 * and hint text according to one enum value. Those switches are not undone by Hide, so a control
 * keeps its state until a later step changes it. Gameplay reports reach the current step through
 * the On... hooks, and a subclass calls Advance when its goal is met.
 */
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>One step of the tutorial match, on its own child object of the manager; the kinds derive from it.</summary>
public abstract class TutorialStep : Component
{
    /// <summary>What showing a step sets up on the HUD and in the hint box.</summary>
    public enum HUDElementsToEnable
    {
        /// <summary>
        /// Despite its name, this value shows the hint box, the movement text and the controls.
        /// </summary>
        NoChange = 0,
        None = 1,
        CollectPip = 2,
        AttackButton = 3,
        KillEnemy = 4,
        BotWithFireball = 5,
        HiddenBotWithDash = 6,
        PlayerUseFireBall = 7,
        FinishTutorial = 8,
        Gameplay = 9,
    }

    public HUDElementsToEnable hudElementToEnable;
    /// <summary>
    /// Logged by the manager when the tutorial leaves this step, on a skip as well as on
    /// completion.
    /// </summary>
    public string onCompleteAnalyticsEventName = "";

    public HUDElementsToEnable hudElement => hudElementToEnable;

    /// <summary>
    /// Read from the links at each use, so fighters registered after the step was shown are still
    /// found.
    /// </summary>
    protected static ITutorialFighters? Fighters => TutorialLinks.Fighters;

    protected static TutorialTips? Tips => TutorialManager.instance?.tips;

    /// <summary>Activates the step and sets up the HUD and hint box by <see cref="hudElementToEnable"/>.</summary>
    public virtual void Show()
    {
        Owner.SetActive(true);
        var hud = TutorialLinks.Hud;
        switch (hudElementToEnable)
        {
            case HUDElementsToEnable.NoChange:
                Tips?.Owner.SetActive(true);
                SetText("NoviceTutrialTips_Move");
                hud?.SetShown(TutorialHudPart.Controls, true);
                break;
            case HUDElementsToEnable.None:
                hud?.SetShown(TutorialHudPart.Ability1, false);
                hud?.SetShown(TutorialHudPart.Ability2, false);
                hud?.SetShown(TutorialHudPart.Pickup, false);
                hud?.SetShown(TutorialHudPart.Attack, false);
                hud?.SetShown(TutorialHudPart.Controls, true);
                Log.Info("None");
                break;
            case HUDElementsToEnable.CollectPip:
                SetText("NoviceTutrialTips_Collecte");
                hud?.SetShown(TutorialHudPart.Controls, true);
                break;
            case HUDElementsToEnable.AttackButton:
                // The stick is released as well as hidden, so a drag in progress does not leave a
                // movement direction behind.
                hud?.ReleaseMoveStick();
                hud?.SetShown(TutorialHudPart.Attack, true);
                hud?.SetShown(TutorialHudPart.Controls, false);
                SetText("NoviceTutrialTips_Attack");
                break;
            case HUDElementsToEnable.KillEnemy:
                SetText("NoviceTutrialTips_KillEnemy");
                hud?.SetShown(TutorialHudPart.Controls, true);
                break;
            case HUDElementsToEnable.BotWithFireball:
                hud?.SetShown(TutorialHudPart.Controls, false);
                hud?.ReleaseMoveStick();
                hud?.SetShown(TutorialHudPart.Attack, false);
                break;
            case HUDElementsToEnable.HiddenBotWithDash:
                SetText("NoviceTutrialTips_HiddenFire");
                hud?.SetShown(TutorialHudPart.Ability1, true);
                hud?.SetShown(TutorialHudPart.Controls, false);
                hud?.ReleaseMoveStick();
                hud?.SetAttackButtonEnabled(false);
                break;
            case HUDElementsToEnable.PlayerUseFireBall:
                SetText("NoviceTutrialTips_PlayerUseFireBall");
                hud?.SetShown(TutorialHudPart.Ability1, false);
                hud?.SetShown(TutorialHudPart.Ability2, true);
                // Remains disabled after this step until the FinishTutorial case enables it again.
                hud?.SetAbility1ButtonEnabled(false);
                hud?.SetShown(TutorialHudPart.Controls, false);
                hud?.ReleaseMoveStick();
                hud?.SetAttackButtonEnabled(false);
                break;
            case HUDElementsToEnable.FinishTutorial:
                hud?.SetShown(TutorialHudPart.Ability1, true);
                hud?.SetShown(TutorialHudPart.Ability2, true);
                hud?.SetShown(TutorialHudPart.Controls, true);
                hud?.SetShown(TutorialHudPart.Attack, true);
                hud?.SetAbility1ControlEnabled(true);
                hud?.SetAbility1ButtonEnabled(true);
                hud?.SetAttackButtonEnabled(true);
                SetText("NoviceTutrialTips_Finish");
                break;
            case HUDElementsToEnable.Gameplay:
                // The manager makes this step current before calling Show, so IsInGameplayStep is
                // already true when the reload is started.
                TutorialManager.EndTutorial();
                break;
            default:
                // A new enum value needs its own case above, or showing its step throws here with
                // the object already active.
                throw new InvalidOperationException(
                    "Unhandled HUD Element To Enable " + hudElementToEnable
                );
        }
    }

    /// <summary>Deactivates the step's object, which also ends its routines.</summary>
    public virtual void Hide() => Owner.SetActive(false);

    /// <summary>
    /// The hooks do nothing by default, so a report that the current step has no interest in is
    /// ignored.
    /// </summary>
    public virtual void OnNPCCollected() { }

    public virtual void OnSkillSelected() { }

    public virtual void OnKilledBot() { }

    public virtual void OnStunnedBot() { }

    public virtual void OnBlock() { }

    /// <summary>Moves the tutorial on from this step.</summary>
    protected static void Advance() => TutorialManager.instance?.AdvanceStep();

    /// <summary>
    /// Without a hint box the call is skipped whole, and the term is not even translated.
    /// </summary>
    static void SetText(string term) => Tips?.SetText(TutorialManager.TipText(term));
}
