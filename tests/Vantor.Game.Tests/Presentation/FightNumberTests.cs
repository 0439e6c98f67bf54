/*
 * Plays damage numbers through a real EventTextManager on a small stage of camera, templates,
 * fighters and plates, and checks their text, lifetime, reuse and placement. Stage has to run
 * first in each test, because it boots the engine that Fighter and Plate then build into. Hit
 * spawns a number and Engine.Tick moves time on, after which the tests read the manager's live
 * list, m.text. Overlaps are judged in canvas units, so world points and screen rectangles are
 * converted through HudSpace.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Presentation;

/// <summary>Damage numbers in a crowded fight: each hit shows its figure, numbers fade, and none covers a plate or another number.</summary>
[Collection("Engine")]
public sealed class FightNumberTests
{
    const float Frame = 1 / 60f;
    /// <summary>
    /// Half the height of the view in world units: y runs from -5 to 5, so a fighter at -4.8 stands
    /// 0.2 above the bottom edge.
    /// </summary>
    const float HalfHeight = 5;

    static EventTextManager Stage()
    {
        Engine.Boot();
        Engine.StrictExceptions = true;
        // The list of shown plates is static and outlives a test; plates left in it by an earlier
        // one would mix with this stage's.
        StatsBar.shown.Clear();
        return Engine.Build(() =>
        {
            var cam = new SceneObject("Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = HalfHeight });
            // The two templates differ in name and size, so a test can tell a plain number from an
            // ability's. The box height follows the font: 56 * 1.4 = 78.4 and 60 * 1.4 = 84.
            foreach (var (name, size) in new[] { ("DamageText", 56f), ("DamageAbilityText", 60f) })
                Templates.Register(
                    name,
                    () =>
                    {
                        var root = Ui.Create(name).Sized(220, size * 1.4f);
                        var label = new SceneObject("Text", root.Owner).AddComponent<Label>();
                        label.FontSize = size;
                        label.Widget.Stretched();
                        root.Owner.AddComponent(new FloatingRise { popScale = 1.2f });
                        return root.Owner;
                    }
                );
            Templates.Register("DirectionalTextCarrier", () => new SceneObject("Carrier"));
            return new SceneObject("Texts").AddComponent<EventTextManager>();
        });
    }

    /// <summary>
    /// A bare transform is enough, as the manager is only handed a position and a transform to
    /// follow.
    /// </summary>
    static Transform Fighter(float x, float y) =>
        Engine.Build(() =>
        {
            var o = new SceneObject("Fighter");
            o.Transform.Position = new Vector3(x, y, 0);
            return o.Transform;
        });

    /// <summary>A plate of the usual size, its middle at a canvas point.</summary>
    static StatsBar Plate(Vector2 canvas) =>
        Engine.Build(() =>
        {
            var root = Ui.Create("Plate").Sized(230, 84);
            root.AnchoredPosition = canvas;
            var bar = root.Owner.AddComponent<StatsBar>();
            // The overlap tests reach the plate's rectangle through this group, so it has to be
            // set.
            bar.canvasGroup = root.Owner.AddComponent<CanvasGroup>();
            return bar;
        });

    /// <summary>
    /// The sign of x gives the direction of the blow, 1 or -1; the position is read at the moment
    /// of the hit.
    /// </summary>
    static void Hit(
        EventTextManager m,
        Transform who,
        int value,
        bool ability = false,
        float x = 1
    ) =>
        m.SpawnDirectionMoveText(
            ability ? EventTextType.DAMAGE_ABILITY : EventTextType.DAMAGE,
            value,
            who.Position,
            new Vector3(x, 0, 0),
            who,
            0.6f
        );

    static void Run(float seconds)
    {
        // Time is summed in floats, so a run can come out one frame longer than the exact
        // division: 0.2 s is 12 frames, or 13 when the sum falls just short.
        for (float t = 0; t < seconds; t += Frame)
            Engine.Tick(Frame);
    }

    /// <summary>
    /// Takes centres and half sizes. The comparison is strict, so boxes that only touch do not
    /// overlap: half widths of 110 and 115 are clear of each other from 225 apart.
    /// </summary>
    static bool Overlap(Vector2 a, Vector2 aHalf, Vector2 b, Vector2 bHalf) =>
        MathF.Abs(a.X - b.X) < aHalf.X + bHalf.X && MathF.Abs(a.Y - b.Y) < aHalf.Y + bHalf.Y;

    /// <summary>
    /// Each pause has to be shorter than the display time, or the first number would be gone when
    /// the two are counted.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)] // a quick second swing
    [InlineData(0.6f, false)] // a later one
    [InlineData(0.2f, true)] // an ability hit after a swing
    public void Every_hit_shows_its_own_figure_beside_the_fighter(float pause, bool secondIsAbility)
    {
        var m = Stage();
        var who = Fighter(0, 0);
        Hit(m, who, 100);
        Run(pause);
        Hit(m, who, 200, secondIsAbility);
        Assert.Equal(2, m.text.Count);
        Assert.Equal("100", m.text[0].spawnedTextText!.Text);
        Assert.Equal("200", m.text[1].spawnedTextText!.Text);
        // A second number on the same fighter stands on its other side.
        Assert.NotEqual(MathF.Sign(m.text[0].offset.X), MathF.Sign(m.text[1].offset.X));
    }

    [Fact]
    public void A_number_stays_up_for_its_whole_display_time_and_fades_out()
    {
        var m = Stage();
        var who = Fighter(0, 0);
        Hit(m, who, 100);
        float lastAlpha = 1;
        float shown = 0;
        // The cap of 3 seconds ends the loop if the number never leaves the list.
        while (m.text.Count > 0 && shown < 3)
        {
            // Read before the tick, because the tick that ends the number also takes it off the
            // list; what remains is the alpha of its last shown frame.
            lastAlpha = m.text[0].spawnedText.GetComponent<CanvasGroup>()!.Alpha;
            Engine.Tick(Frame);
            shown += Frame;
        }
        // The margin of 0.05 s is three frames either way.
        Assert.InRange(shown, m.damageDisplayDuration - 0.05f, m.damageDisplayDuration + 0.05f);
        Assert.True(lastAlpha < 0.1f, $"the number vanished at alpha {lastAlpha}");
    }

    [Fact]
    public void A_spent_number_is_kept_and_the_next_hit_shows_it_again_as_a_new_one()
    {
        var m = Stage();
        var who = Fighter(0, 0);
        Hit(m, who, 100);
        // Held on to, so that the object can be examined after it leaves the list and compared
        // with the one used next.
        var first = m.text[0].spawnedText;
        Run(m.damageDisplayDuration + 0.2f);
        Assert.Empty(m.text);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf);
        // A text made meanwhile under the same parent: the next hit's number must still draw over it.
        var parent = first.Transform.Parent!;
        _ = new SceneObject("T_LaterText", parent.Owner);

        Hit(m, who, 250);
        var again = m.text[0];
        Assert.Same(first, again.spawnedText);
        // Later siblings draw on top, so the reused number must move to the last place, which the
        // text made meanwhile had taken.
        Assert.Equal(parent.ChildCount - 1, first.Transform.SiblingIndex);
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal("250", again.spawnedTextText!.Text);
        // Not as it was last faded out and risen, but whole, at its own place beside the fighter.
        Assert.Equal(1, first.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.Zero, first.GetComponent<Widget>()!.VisualOffset);
        Assert.NotEqual(0, again.offset.X);
        Engine.Tick(Frame);
        Assert.True(first.Transform.LocalScale.X < 1, "the number pops in again");

        // An ability's number is kept apart: it is another template.
        Hit(m, who, 300, ability: true);
        // The 250 is still up, so the ability's number is the second entry.
        Assert.NotSame(first, m.text[1].spawnedText);
        Assert.Equal("DamageAbilityText", m.text[1].spawnedText.Name);
    }

    [Fact]
    public void Numbers_in_a_crowd_keep_off_the_plates_and_off_each_other()
    {
        var m = Stage();
        // Three fighters side by side, each with its plate just over its body, all hit at once from the left.
        var fighters = new[] { Fighter(-0.8f, 0), Fighter(0, -0.3f), Fighter(0.8f, 0.2f) };
        var plates = new List<StatsBar>();
        // Canvas units run 108 to a world unit here, so fighters 0.8 apart are about 86 apart on
        // the canvas, far less than a plate's 230. The plates therefore overlap and leave no gap
        // between them for a number. Each plate is 84 high and centred 90 up, so its foot is 48
        // above the fighter's point.
        foreach (var f in fighters)
            plates.Add(Plate(HudSpace.WorldToCanvas(f.Position) + new Vector2(0, 90)));
        foreach (var f in fighters)
            Hit(m, f, 120);
        // A fourth number, from the other side, on the fighter in the middle, where there is least
        // room.
        Hit(m, fighters[1], 80, ability: true, x: -1);
        for (int frame = 0; frame < 45; frame++)
        {
            Engine.Tick(Frame);
            var live = m.text.Where(t => t.IsNumber && !t.spawnedText.IsNone()).ToList();
            // Keeps the overlap checks from passing on an empty list; all four must stay up for
            // the full 45 frames, 0.75 s.
            Assert.Equal(4, live.Count);
            foreach (var t in live)
            foreach (var p in plates)
            {
                // The rectangle is in screen units and the number's centre in canvas units, so
                // both corners are converted before the middle and half size are taken.
                var r = p.canvasGroup!.Widget.ScreenRect;
                var lo = HudSpace.ScreenToCanvas(new(r.X, r.Y));
                var hi = HudSpace.ScreenToCanvas(new(r.XMax, r.YMax));
                Assert.False(
                    Overlap(t.shownCentre, t.half, (lo + hi) / 2, (hi - lo) / 2),
                    $"frame {frame}: the number {t.value} covers a plate"
                );
            }
            // Pushes ease in, so the numbers are apart once they have settled.
            if (frame < 12)
                continue;
            // Starting j after i compares each pair once, six pairs for four numbers.
            for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
                Assert.False(
                    Overlap(live[i].shownCentre, live[i].half, live[j].shownCentre, live[j].half),
                    $"frame {frame}: numbers {live[i].value} at {live[i].shownCentre} ({live[i].half}) and {live[j].value} at {live[j].shownCentre} overlap"
                );
        }
    }

    /// <summary>Fighters (world x, y) hit over and over, each with a few frames between hits.</summary>
    public static TheoryData<string, (float x, float y)[], int, int> Crowds =>
        new()
        {
            // A knot of six at the bottom edge of the view: pushed only downwards, the numbers would pile on the edge.
            {
                "bottom edge",
                [
                    (-0.6f, -4.7f),
                    (0, -4.8f),
                    (0.6f, -4.6f),
                    (-0.3f, -4.4f),
                    (0.3f, -4.5f),
                    (0, -4.2f),
                ],
                2,
                3
            },
            // A crowd under the timer's band, where the numbers cannot go up.
            { "top band", [(-0.5f, 3.8f), (0, 3.9f), (0.5f, 3.7f), (0, 3.4f)], 3, 2 },
            // One fighter taking a flurry.
            { "flurry", [(0, 0)], 7, 4 },
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Numbers_in_a_dense_crowd_never_cover_each_other_or_a_plate(
        string crowd,
        (float x, float y)[] at,
        int hitsEach,
        int framesBetween
    )
    {
        var m = Stage();
        var fighters = at.Select(p => Fighter(p.x, p.y)).ToArray();
        var plates = fighters
            .Select(f => Plate(HudSpace.WorldToCanvas(f.Position) + new Vector2(0, 90)))
            .ToList();
        for (int round = 0; round < hitsEach; round++)
        {
            // Tens give the fighter and units the round, so a failure message tells which hit is
            // meant: 121 is the third fighter's in round 1. With i = 2 and round = 1 the sum is 3,
            // so that hit is an ability's, coming with x = 1.
            for (int i = 0; i < fighters.Length; i++)
                Hit(
                    m,
                    fighters[i],
                    100 + 10 * i + round,
                    ability: (i + round) % 3 == 0,
                    x: i % 2 == 0 ? 1 : -1
                );
            for (int f = 0; f < framesBetween; f++)
                Engine.Tick(Frame);
        }
        // Checks start with the first tick after the last burst, with no settling time allowed.
        // The count is not asserted, as early numbers may run out: the flurry has already played 7
        // * 4 = 28 frames by now.
        for (int frame = 0; frame < 20; frame++)
        {
            Engine.Tick(Frame);
            var live = m.text.Where(t => t.IsNumber && !t.spawnedText.IsNone()).ToList();
            foreach (var t in live)
            foreach (var p in plates)
            {
                var r = p.canvasGroup!.Widget.ScreenRect;
                var lo = HudSpace.ScreenToCanvas(new(r.X, r.Y));
                var hi = HudSpace.ScreenToCanvas(new(r.XMax, r.YMax));
                Assert.False(
                    Overlap(t.shownCentre, t.half, (lo + hi) / 2, (hi - lo) / 2),
                    $"{crowd}, frame {frame}: the number {t.value} at {t.shownCentre} covers a plate"
                );
            }
            for (int i = 0; i < live.Count; i++)
            for (int j = i + 1; j < live.Count; j++)
                Assert.False(
                    Overlap(live[i].shownCentre, live[i].half, live[j].shownCentre, live[j].half),
                    $"{crowd}, frame {frame}: numbers {live[i].value} at {live[i].shownCentre} and {live[j].value} at {live[j].shownCentre} overlap"
                );
        }
    }
}
