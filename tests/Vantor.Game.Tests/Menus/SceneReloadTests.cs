using System.Runtime.CompilerServices;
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

    [Fact]
    public void Loading_the_menu_again_and_again_leaves_nothing_of_the_scenes_before_reachable()
    {
        FightSceneTests.Load(Fight);
        var first = HoldWeakly();
        Assert.NotEmpty(first);
        // A static slot or a subscription kept from one load lives until the next overwrites it: only the
        // loads two back must be gone entirely.
        for (int load = 0; load < 2; load++)
        {
            Scenes.LoadNow(Fight);
            ScreenRig.Run(10);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = first.Where(h => h.held.IsAlive).Select(h => h.what).Distinct().ToList();
        Assert.True(kept.Count == 0, "still reachable: " + string.Join(", ", kept.Take(20)));
    }
}
