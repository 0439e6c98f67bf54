using System.Runtime.CompilerServices;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class SceneReloadTests
{
    const string Fight = "Game Scene Fight";

    /// <summary>Every object and component of the active scene, held weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string what, WeakReference held)> HoldWeakly()
    {
        var held = new List<(string, WeakReference)>();
        foreach (var root in Scenes.Active.Roots)
        foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            held.Add(($"{c.Owner.Name}/{c.GetType().Name}", new WeakReference(c)));
            held.Add((c.Owner.Name, new WeakReference(c.Owner)));
        }
        return held;
    }

    /// <summary>Kept out of the test's own frame: an unoptimised build keeps its temporaries alive to the end.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void PressPlay()
    {
        Assert.NotNull(PlayButtonCtrl.Instance);
        PlayButtonCtrl.Instance!.Click_PlayGame();
        ScreenRig.Run(10);
        Assert.NotNull(TrialInDay.Instance.PlayGameAction);
    }

    /// <summary>
    /// Pressing play hands the play button's start to the trial offer, which outlives scenes: it must not hold
    /// the match's scene once the menu is built again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loading_the_menu_again_leaves_nothing_of_the_scene_before_reachable(
        bool playPressed
    )
    {
        FightSceneTests.Load(Fight);
        if (playPressed)
            PressPlay();
        var first = HoldWeakly();
        Assert.NotEmpty(first);
        // Slots that outlive scenes are filled anew as the next scene wakes, or let go as their holder goes.
        Scenes.LoadNow(Fight);
        ScreenRig.Run(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = first.Where(h => h.held.IsAlive).Select(h => h.what).Distinct().ToList();
        Assert.True(kept.Count == 0, "still reachable: " + string.Join(", ", kept.Take(20)));
    }
}
