using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>
/// Runs the first match's ordered tutorial steps: shows one at a time, moves on when the player's actions are
/// reported, offers a skip, and ends the tutorial by reloading the fight scene in free-for-all.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>Seconds after the start at which the first step gives way by itself.</summary>
    public const float AutoStartSecondStepDelay = 4;

    /// <summary>Hold of the white wipe that covers the reload (the scene load ends it).</summary>
    public const float EndWipeHold = 200;

    /// <summary>Wait before the end-of-tutorial reload starts.</summary>
    public const float EndLoadWait = 1.2f;

    static TutorialManager? current;

    /// <summary>Set when the local fighter touches the tutorial bot's fireball while the tutorial is shown.</summary>
    public static bool touchTutorialFire;

    public TutorialStep[] steps = [];
    public int stepIdx = -1;
    public TutorialStep? currentStep;
    public SceneObject? SkipButton;
    public TutorialTips? tips;

    public static TutorialManager? instance => current.OrNone();

    /// <summary>The current step of the scene's manager, or none before the first and outside the tutorial.</summary>
    public static TutorialStep? step => instance?.currentStep;

    /// <summary>True while the tutorial match runs under the normal match rules (or no step is shown).</summary>
    public static bool IsInGameplayStep => step is TutorialStep_Gameplay;

    /// <summary>Always true: the tutorial counts as played for everything that asks.</summary>
    public static bool HasPlayedTutorial() => true;

    static bool InTutorial => GameModeManager.instance?.inTutorial ?? false;

    protected override void OnWake()
    {
        current = this;
        Fighters.TutorialFighters.Install();
        TutorialHud.Install();
        touchTutorialFire = false;
        TutorialGuide.target = null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    protected override void OnStart()
    {
        SkipButton?.SetActive(QuenloOnlineManager.OpenSkipTutorial);
        steps = [.. Owner.GetComponentsInChildren<TutorialStep>(true)];
        foreach (var s in steps)
            s.Hide();
        if (InTutorial)
        {
            stepIdx = -1;
            AdvanceStep();
            Invoke(AutoStartSecondStep, AutoStartSecondStepDelay);
        }
        else
        {
            tips?.Owner.SetActive(false);
            SkipButton?.SetActive(false);
        }
    }

    /// <summary>Leaves the current step and shows the next; past the end only the leaving is logged.</summary>
    public void AdvanceStep()
    {
        stepIdx++;
        if (currentStep is not null)
            PlayfabManager.instance?.LogEvent(currentStep.onCompleteAnalyticsEventName, []);
        if (stepIdx >= steps.Length)
            return;
        currentStep?.Hide();
        currentStep = steps[stepIdx];
        currentStep.Show();
    }

    /// <summary>Moves past the first step when the player has not done so within the first seconds.</summary>
    public void AutoStartSecondStep()
    {
        if (stepIdx == 0)
            AdvanceStep();
    }

    /// <summary>The first step whose HUD value is <paramref name="type"/>, or none.</summary>
    public static TutorialStep? GetStep(TutorialStep.HUDElementsToEnable type)
    {
        var manager = instance;
        if (manager is null)
            return null;
        foreach (var s in manager.steps)
            if (s.hudElementToEnable == type)
                return s;
        return null;
    }

    /// <summary>The bot spawned by the bot-with-fireball step, when that step and its bot exist.</summary>
    public static ITutorialBot? FireballBot =>
        (
            GetStep(TutorialStep.HUDElementsToEnable.BotWithFireball)
            as TutorialStep_BotWithFireball
        )?.SpawnedBot;

    public static bool BotIsChargeDamageableOnly() => step is TutorialStep_KillBotWithCharge;

    public static void OnNPCCollected() => step?.OnNPCCollected();

    public static void OnSkillSelected() => step?.OnSkillSelected();

    public static void OnKilledBot() => step?.OnKilledBot();

    public static void OnStunnedBot() => step?.OnStunnedBot();

    public static void OnBlock() => step?.OnBlock();

    /// <summary>Asks whether to skip; on yes the last step is shown.</summary>
    public void SkipTutorial() =>
        TutorialLinks.Hud?.AskToSkip(
            GUIUtils.GetTermTranslation("NETWORK_TITLE"),
            GUIUtils.GetTermTranslation("NoviceTutrialTips_Tip"),
            GUIUtils.GetTermTranslation("YES"),
            ConfirmSkip
        );

    /// <summary>What the skip question's confirm does.</summary>
    public void ConfirmSkip()
    {
        stepIdx = steps.Length - 2;
        AdvanceStep();
        AnalyticsEventSkipGuide();
    }

    /// <summary>Clears the tutorial flag and reloads the fight scene in free-for-all behind a white wipe.</summary>
    public static void EndTutorial()
    {
        SaveGameManager.showTutorial = false;
        TutorialLinks.Hud?.ShowWhiteWipe(EndWipeHold);
        if (GameModeManager.instance is { } modes)
            CoroutineManager
                .Ensure()
                .StartRoutine(modes.AsyncLoadScene(EndLoadWait, null, GameMode.FREE_FOR_ALL));
        SaveGameManager.TutorialFinish = true;
    }

    /// <summary>A term's translation with its written "\n" pairs turned into line breaks.</summary>
    public static string TipText(string term) =>
        GUIUtils.GetTermTranslation(term).Replace("\\n", "\n", StringComparison.Ordinal);
}
