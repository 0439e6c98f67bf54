using System.Numerics;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Hud = Vantor.Game.Presentation.Tutorial.TutorialStep.HUDElementsToEnable;

namespace Vantor.Content.Tutorial;

/// <summary>
/// The tutorial's steps in order, laid along the garden path: welcome, walk, eat, walk to the dummy, hit it, walk
/// on, take a fireball, dash away, throw one back, walk to the gate, then the match.
/// </summary>
internal static class TutorialSteps
{
    /// <summary>The first ring, on the path a few steps ahead of the start (0, 0, -14).</summary>
    public static readonly Vector3 FirstPoint = new(-2.5f, 0, -7.5f);

    /// <summary>Beside the dummy's stand (-10, 0, 1.5): radius and distance together stay within its reach of 3.16.</summary>
    public static readonly Vector3 DummyPoint = new(-9.2f, 0, 0.6f);

    /// <summary>South-west of the dash landing (3, 0, 6), about 5 from the fireball bot at (-2.83, 0, 7.22).</summary>
    public static readonly Vector3 FireballPoint = new(0, 0, 3);

    /// <summary>Where the tutorial dash lands; the ring contains it.</summary>
    public static readonly Vector3 DashPoint = new(3, 0, 6);

    /// <summary>The garden gate at the end of the path.</summary>
    public static readonly Vector3 GatePoint = new(0, 0, 24);

    const float WalkRadius = 1.6f;
    const float DashRadius = 1.8f;
    const float GateRadius = 2.2f;

    /// <summary>Long enough to read the welcome; a click moves on at once.</summary>
    const float WelcomeSeconds = 6;

    static readonly TutorialBotLook DummyLook = new(Colour: 3, Weapon: 1, Hat: 2, Face: 1, Tail: 0);
    static readonly TutorialBotLook ThrowerLook = new(
        Colour: 5,
        Weapon: 2,
        Hat: 3,
        Face: 2,
        Tail: 1
    );

    public static void Add(Transform manager)
    {
        Step(
            manager,
            "TapScreen",
            new TutorialStep_TapScreen { delayBeforeBeingActive = WelcomeSeconds },
            Hud.None
        );
        Step(
            manager,
            "MoveToPoint",
            Point<TutorialStep_MoveToPoint>(FirstPoint, WalkRadius, TutorialContent.PointMarker),
            Hud.NoChange
        );
        Step(
            manager,
            "CollectNpcPip",
            new TutorialStep_CollectNpcPip { BlobTemplate = Arenas.MatchTemplates.Blob },
            Hud.CollectPip
        );
        Step(
            manager,
            "MoveToPoint2",
            Point<TutorialStep_MoveToPoint>(DummyPoint, WalkRadius, TutorialContent.PointMarker),
            Hud.NoChange
        );
        Step(
            manager,
            "KillBotWithAttack",
            Bot(new TutorialStep_KillBotWithAttack(), DummyLook),
            Hud.AttackButton
        );
        Step(
            manager,
            "KillEnemy",
            Point<TutorialStep_MoveToPoint>(FireballPoint, WalkRadius, TutorialContent.PointMarker),
            Hud.KillEnemy
        );
        Step(
            manager,
            "BotWithFireball",
            Bot(new TutorialStep_BotWithFireball(), ThrowerLook),
            Hud.BotWithFireball
        );
        Step(
            manager,
            "HiddenBotWithDash",
            Point<TutorialStep_HiddenBotWithDash>(
                DashPoint,
                DashRadius,
                TutorialContent.DashMarker
            ),
            Hud.HiddenBotWithDash
        );
        Step(
            manager,
            "PlayerUseFireBall",
            new TutorialStep_PlayerUseFireBall(),
            Hud.PlayerUseFireBall
        );
        Step(
            manager,
            "FinishTutorial",
            Point<TutorialStep_FinishTutorial>(GatePoint, GateRadius, TutorialContent.PointMarker),
            Hud.FinishTutorial
        );
        manager.Owner.FindChild("FinishTutorial")!.AddComponent<OpenGateOnShow>();
        Step(manager, "Gameplay", new TutorialStep_Gameplay(), Hud.Gameplay);
        // The stick is off in these steps: a fighter back from a death is put where the step needs it.
        Mark(manager, "KillBotWithAttack", DummyPoint);
        Mark(manager, "BotWithFireball", FireballPoint);
        Mark(manager, "PlayerUseFireBall", DashPoint);
    }

    static void Mark(Transform manager, string step, Vector3 at) =>
        manager.Find(step)!.Owner.AddComponent(new TutorialRespawnMark { position = at });

    static T Point<T>(Vector3 at, float radius, string marker)
        where T : TutorialPointStep, new() =>
        new()
        {
            pointArtTemplate = marker,
            pointPosition = at,
            pointRadius = radius,
            artScaleMultiplier = 1,
        };

    static T Bot<T>(T step, TutorialBotLook look)
        where T : TutorialBotStep
    {
        step.botColourIndex = look.Colour;
        step.botWeaponIndex = look.Weapon;
        step.botHatIndex = look.Hat;
        step.botFaceIndex = look.Face;
        step.botTailIndex = look.Tail;
        return step;
    }

    static void Step(Transform manager, string name, TutorialStep step, Hud hud)
    {
        var o = new SceneObject(name, manager.Owner);
        step.hudElementToEnable = hud;
        step.onCompleteAnalyticsEventName = "Tutorial." + name;
        o.AddComponent(step);
    }
}
