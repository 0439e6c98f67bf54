/*
 * Checks that a static slot filled by a component lets go of its scene once another scene has
 * replaced it. BuildScene makes a root with one part, fills the named slot and hands back only a
 * weak reference to the root. The test then loads an empty scene registered under Next, ticks one
 * frame and forces collection. If the weak reference is still alive after that, something still
 * reaches the old root.
 */
using System.Runtime.CompilerServices;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>Slots that outlive scenes and remember the last of something must not keep a replaced scene reachable.</summary>
[Collection("Engine")]
public sealed class StaticSlotTests
{
    const float Frame = 1f / 60;

    /// <summary>A pressable button with no slot of its own.</summary>
    sealed class Relay : VirtualStickRelay
    {
        public override bool HoldToAimEnabled() => false;
    }

    const string Next = "SlotsNext";

    /// <summary>
    /// Each name must match a case in BuildScene, except "pressed button", which takes the default
    /// branch; a misspelt name would test the button slot instead.
    /// </summary>
    public static TheoryData<string> Slots =>
        [
            "frame-rate meter",
            "newest score text",
            "pressed button",
            "tutorial walls",
            "game-over label",
            "interface camera",
            "debug panel",
        ];

    /// <summary>A small scene whose one part fills the slot; only a weak hold on its root is returned.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference BuildScene(string slot)
    {
        // These strong locals must stay inside this non-inlined method, or they could keep the
        // root alive in the caller.
        var root = new SceneObject("Arena");
        var part = new SceneObject("Part", root);
        switch (slot)
        {
            case "frame-rate meter":
                part.AddComponent<Framerate>();
                Assert.NotNull(Framerate.Instance);
                break;
            case "newest score text":
                part.AddComponent<ScoreText>();
                Assert.NotNull(ScoreText.instance);
                break;
            case "game-over label":
                part.AddComponent<GameOverUI>();
                Assert.NotNull(GameOverUI.instance);
                break;
            case "interface camera":
                part.AddComponent<Vantor.Platform.Rendering.Camera>();
                part.AddComponent<Presentation.Hints.UICamera>();
                Assert.NotNull(Presentation.Hints.UICamera.instance);
                break;
            case "debug panel":
                part.AddComponent(new Vantor.Game.Menus.DisableIfFinal { isDebug = true });
                Assert.NotNull(Vantor.Game.Menus.DisableIfFinal.debugInstance);
                break;
            case "tutorial walls":
                part.AddComponent<TutorialWall>();
                Assert.NotNull(TutorialWall.instance);
                break;
            default:
                // Assigned by hand here, while the other components fill their slots when added.
                VirtualStickRelay.buttonTouchedDown = part.AddComponent<Relay>();
                break;
        }
        return new WeakReference(root);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_next_scene_load_lets_go_of_the_scene_that_filled_the_slot(string slot)
    {
        Engine.Boot();
        Scenes.Register(Next, () => new SceneObject("Empty"));
        var arena = BuildScene(slot);
        Scenes.LoadNow(Next);
        Engine.Tick(Frame);
        // Finalizable objects outlive the first collection, so a second one runs after their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(arena.IsAlive, $"the {slot} kept the replaced scene");
    }
}
