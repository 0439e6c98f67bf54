/*
 * Steps the results count-up by hand, frame by frame, and checks the beats it reports and the
 * values it ends on. Begin takes the starting level and XP, then the final level and XP; Step
 * moves the count and returns what happened in that step. A LevelUp beat pauses the count until
 * Resume is called, so the helper that runs to the end resumes after each one.
 */
using Vantor.Game.Presentation;

namespace Vantor.Game.Tests.Presentation;

public sealed class RewardCountUpTests
{
    const float Frame = 1f / 60;

    /// <summary>
    /// A level takes 100 XP and 60 XP a second is 1 XP a frame, which keeps the expected totals
    /// easy to follow.
    /// </summary>
    static RewardCountUp Counter(params int[] medalXp) =>
        new(level => 100, maxLevel: 30, medalXp)
        {
            xpSpeed = 60,
            coinSpeed = 60,
            medalDelay = 0.5f,
            medalXpSeconds = 0.5f,
        };

    /// <summary>
    /// The frame limit turns a count that never finishes into a failed assertion instead of a hang.
    /// </summary>
    static List<RewardCountUp.Beat> RunToEnd(RewardCountUp c, int maxFrames = 2000)
    {
        var beats = new List<RewardCountUp.Beat>();
        for (int i = 0; i < maxFrames && !c.finished; i++)
        {
            var beat = c.Step(Frame);
            if (beat != RewardCountUp.Beat.None)
                beats.Add(beat);
            if (beat == RewardCountUp.Beat.LevelUp)
                c.Resume();
        }
        return beats;
    }

    [Fact]
    public void Landing_exactly_on_the_target_ends_the_count()
    {
        // 60 XP a second at 1/60 s steps lands on 40 exactly: the count must end there, not run to full.
        var c = Counter();
        c.Begin(3, 0, 3, 40);
        c.xpGained = 40;
        c.coinsGained = 25;
        var beats = RunToEnd(c);
        Assert.Equal([RewardCountUp.Beat.Finished], beats);
        Assert.Equal((40f, 3), (c.lerpXP, c.lerpLevel));
        // Two more seconds of steps after the end must not push either total past its target.
        for (int i = 0; i < 120; i++)
            c.Step(Frame);
        Assert.Equal((40f, 25f), (c.lerpXPLeftToAdd, c.lerpCoinsLeftToAdd));
    }

    [Fact]
    public void Two_levels_passed_pause_twice_and_medals_count_last_first_with_carry()
    {
        // The count passes from level 1 to 3 before a medal shows. Then 10 + 80 = 90 stays under
        // 100, so the third LevelUp can come only after the second medal.
        var c = Counter(30, 80);
        c.Begin(1, 50, 3, 10);
        var beats = RunToEnd(c);
        Assert.Equal(
            [
                RewardCountUp.Beat.LevelUp,
                RewardCountUp.Beat.LevelUp,
                RewardCountUp.Beat.MedalShown,
                RewardCountUp.Beat.MedalShown,
                RewardCountUp.Beat.LevelUp,
                RewardCountUp.Beat.Finished,
            ],
            beats
        );
        // 10 + 80 + 30 = 120 at level 3: one more level and 20 over.
        Assert.Equal((20f, 4), (c.lerpXP, c.lerpLevel));
    }

    [Fact]
    public void Skip_adds_every_medal_at_once()
    {
        var c = Counter(30, 80, 50);
        c.Begin(1, 0, 1, 10);
        c.Skip();
        // 10 + 30 + 80 + 50 = 170, one level and 70 over. Medals count down to index 0, so 0 means
        // that all are shown and no MedalShown beat follows.
        Assert.Equal((0, 70, 2), (c.lastShownMedalIndex, c.finalXP, c.finalLevel));
        var beats = RunToEnd(c);
        Assert.Equal([RewardCountUp.Beat.LevelUp, RewardCountUp.Beat.Finished], beats);
        Assert.Equal((70f, 2), (c.lerpXP, c.lerpLevel));
    }

    [Fact]
    public void A_paused_count_does_not_move()
    {
        var c = Counter();
        c.Begin(1, 90, 2, 5);
        // Each 0.1 s step adds 6 XP: 90 becomes 96, then 102 passes the level and pauses the
        // count.
        Assert.Equal(RewardCountUp.Beat.None, c.Step(0.1f));
        Assert.Equal(RewardCountUp.Beat.LevelUp, c.Step(0.1f));
        var before = (c.lerpXP, c.lerpLevel);
        for (int i = 0; i < 30; i++)
            Assert.Equal(RewardCountUp.Beat.None, c.Step(Frame));
        Assert.Equal(before, (c.lerpXP, c.lerpLevel));
    }
}
