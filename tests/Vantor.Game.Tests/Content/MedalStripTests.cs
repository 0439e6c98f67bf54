/*
 * Plays from the splash into the fight scene and follows medals to the two places they appear: the
 * strip in the match HUD and the list on the results panel. Both tests add medals through
 * MedalsManager, run frames, and read what the widgets show. The constructor has to reach the
 * fight scene first, because the tests take the HUD and the medal manager from static instances.
 */
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// A medal won in a match must show in the fight scene's own strip, readable and clear of the feeds beside it,
/// and leave again once its moment is over.
/// </summary>
[Collection("Engine")]
public sealed class MedalStripTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("medals");

    public MedalStripTests()
    {
        ContentBoot.Start(dataDir, ContentBoot.Morning, PlayfabManager.SplashSceneName);
        Engine.StrictExceptions = true;
        // The wait ends at the fight scene or after 1200 frames, whichever comes first, so a stuck
        // launch cannot hang the run.
        for (int i = 0; i < 1200 && Scenes.Active.Name != PlayfabManager.FightSceneName; i++)
            ContentBoot.Run(1);
        ContentBoot.Run(10);
    }

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    /// <summary>
    /// A medal counts as shown only when its root is active too, since the component's own object
    /// being active does not prove that.
    /// </summary>
    static List<SingleMedalUI> Shown(MedalsUI strip) =>
        strip
            .Owner.GetComponentsInChildren<SingleMedalUI>(false)
            .Where(m => m.root!.ActiveInHierarchy)
            .ToList();

    [Fact]
    public void A_medal_pops_in_the_match_strip_clear_of_the_feeds_and_then_leaves()
    {
        var hud = HUDManager.instance!;
        hud.Owner.SetActive(true);
        // The feeds beside the strip are laid out where they would show.
        hud.killStreakPopup!.Owner.SetActive(true);
        hud.teamFeed!.Owner.SetActive(true);
        var strip = MedalsUI.instance;
        Assert.NotNull(strip);
        // The strip has to sit under this HUD, otherwise the layout checks below would measure
        // unrelated widgets.
        Assert.Same(hud.Owner, strip.Owner.GetComponentInParent<HUDManager>()?.Owner);

        foreach (var id in (string[])["FIRST_KILL", "REVENGE", "DEADEYE"])
            MedalsManager.instance!.AddMedal(id);
        ContentBoot.Run(3);
        var shown = Shown(strip);
        // The checks on the first entry rely on the strip listing medals in the order they were
        // added, FIRST_KILL first.
        Assert.Equal(3, shown.Count);
        Assert.True(shown[0].name!.Owner.ActiveInHierarchy);
        Assert.Equal(1, shown[0].cg!.Alpha);
        Assert.Equal(Localisation.Get("MEDAL_FIRST_KILL"), shown[0].name!.Text);
        Assert.False(string.IsNullOrEmpty(shown[0].image!.Sprite));

        // All rectangles are compared in screen space, so widgets under different parents can be
        // measured against each other. A medal may touch the canvas edge but not cross it.
        var canvas = hud.Owner.GetComponent<Widget>()!.ScreenRect;
        var neighbours = new[] { "KillStreakPopup", "TeamFeed", "Timer", "Scoreboard" }
            .Select(n => hud.Owner.FindDeep(n)!)
            .ToArray();
        foreach (var medal in shown)
        {
            var rect = medal.rect!.ScreenRect;
            Assert.True(
                rect.X >= canvas.X
                    && rect.XMax <= canvas.XMax
                    && rect.Y >= canvas.Y
                    && rect.YMax <= canvas.YMax,
                $"medal {rect} leaves the screen {canvas}"
            );
            foreach (var other in neighbours)
                Assert.False(
                    rect.Overlaps(other.GetComponent<Widget>()!.ScreenRect),
                    $"medal {rect} covers {other.Name}"
                );
        }

        // Three medals take a little under five seconds to pop and scroll away.
        ContentBoot.Run(60 * 6);
        // Both the visible entries and the strip's state are checked, as an empty strip could
        // still be in a scrolling state.
        Assert.Empty(Shown(strip));
        Assert.Equal(MedalsUI.ScrollStates.NoMedals, strip.state);
    }

    [Fact]
    public void The_results_list_each_medal_of_the_match_with_its_count()
    {
        var results = HUDManager.instance!.gameEndedPopup!;
        // Medal data is cleared through a static call, so counts left from earlier play would
        // otherwise add to the ones expected here.
        MedalsManager.ClearAllData();
        MedalsManager.instance!.AddMedal("FIRST_KILL");
        MedalsManager.instance.AddMedal("REVENGE");
        // The second REVENGE must raise the count on its existing entry: three medals added give
        // two rows, x1 and x2.
        MedalsManager.instance.AddMedal("REVENGE");
        var unknown = new List<string>();
        void Collect(LogLevel level, string text)
        {
            if (text.Contains("has no parameter"))
                unknown.Add(text);
        }
        // The handler listens before the panel opens, so messages about missing animation
        // parameters are caught from the first frame on.
        Log.Written += Collect;
        try
        {
            results.Owner.SetActive(true);
            results.SwitchToSecondPanel();
            ContentBoot.Run(2);
            var listed = results
                .spawnedMedals.Select(m => (m.name!.Text, m.amount!.Text))
                .ToArray();
            Assert.Equal(
                [
                    (Localisation.Get("MEDAL_FIRST_KILL"), "x1"),
                    (Localisation.Get("MEDAL_REVENGE"), "x2"),
                ],
                listed
            );
            // Skipping the count shows every medal and sends all but the first to rest: the rest must reach the
            // medal's animation, and every medal ends at its own size.
            results.AdvanceSecondStage();
            ContentBoot.Run(60);
            Assert.Empty(unknown);
            // Scale is compared to two decimals, which leaves room for the small remainder of an
            // animation.
            foreach (var medal in results.spawnedMedals)
                Assert.Equal(1, medal.animator!.Transform.LocalScale.X, 2);
        }
        finally
        {
            // The log event and the medal data outlive this test, so both are restored even when a
            // check fails.
            Log.Written -= Collect;
            MedalsManager.ClearAllData();
        }
    }
}
