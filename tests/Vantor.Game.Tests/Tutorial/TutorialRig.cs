/*
 * Builds a running tutorial for a test and drives it by fixed frames. The constructor clears
 * managers left in static fields, boots the engine, and sets the save flag and links before the
 * manager is created and given its first frame.
 */
using System.Numerics;
using Vantor.Content.Tutorial;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Game.Tests.Tutorial;

/// <summary>The tutorial template in a tutorial match, with fake fighters and HUD, driven frame by frame.</summary>
sealed class TutorialRig
{
    public const float Frame = 1 / 60f;
    public readonly FakeFighters fighters = new();
    public readonly FakeHud hud = new();
    public readonly TutorialManager manager;
    public int fightSceneLoads;

    public TutorialRig(bool tutorial = true, bool fighterFromStart = true)
    {
        if (!fighterFromStart)
            fighters.body = null;
        GameModeManager.instance?.Owner.Destroy();
        TutorialManager.instance?.Owner.Destroy();
        Engine.Tick(0);
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        SaveGameManager.showTutorial = tutorial;
        TutorialLinks.Fighters = fighters;
        TutorialLinks.Hud = hud;
        Scenes.Register(GameModeManager.FightSceneName, () => fightSceneLoads++);
        TutorialContent.Register();
        new SceneObject("Modes").AddComponent<GameModeManager>();
        manager = Templates.Create(TutorialContent.TemplateName).GetComponent<TutorialManager>()!;
        Engine.Tick(Frame);
    }

    public string Step => TutorialManager.step?.Owner.Name ?? "";

    public void Run(float seconds)
    {
        // Runs whole frames until the time is covered, so it may overshoot by up to about a frame;
        // zero runs none.
        for (float t = 0; t < seconds; t += Frame)
            Engine.Tick(Frame);
    }

    /// <summary>Puts the fighter at a point and lets a frame pass.</summary>
    public void StandAt(Vector3 p)
    {
        fighters.position = p;
        Run(2 * Frame);
    }

    /// <summary>
    /// Throws when no step has that name or when the step found has no point.
    /// </summary>
    public Vector3 PointOf(string step) =>
        ((TutorialPointStep)manager.steps.First(s => s.Owner.Name == step)).pointPosition;
}
