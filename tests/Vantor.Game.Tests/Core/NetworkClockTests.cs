/*
 * Checks the game's network clock: the global object requests the time when it starts and again on
 * resume, and then counts the clock forward in whole seconds. Tests replace the web answer through
 * a hook and move time by running frames. The day test and the time format are checked on their
 * own, without that object.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class NetworkClockTests
{
    /// <summary>
    /// The coroutine manager is added first, so it is already there when Global starts up.
    /// </summary>
    static Global StartGlobal()
    {
        var o = new SceneObject("Global");
        o.AddComponent<CoroutineManager>();
        return o.AddComponent<Global>();
    }

    /// <summary>
    /// A missing, empty or "0" stamp counts as a passed day. Two seconds across New Year pass,
    /// while almost 24 hours within one date do not. A stamp later than the clock never passes, nor
    /// does a clock still at year 1.
    /// </summary>
    [Theory]
    [InlineData(null, "2026-03-14 10:00:00", true)]
    [InlineData("", "2026-03-14 10:00:00", true)]
    [InlineData("0", "2026-03-14 10:00:00", true)]
    [InlineData("2025-12-31 23:59:59", "2026-01-01 00:00:01", true)]
    [InlineData("2026-03-14 00:00:00", "2026-03-14 23:59:00", false)]
    [InlineData("2026-03-15 08:00:00", "2026-03-14 10:00:00", false)]
    [InlineData("2026-03-14 10:00:00", "0001-01-01 00:00:00", false)]
    public void The_day_test_compares_whole_calendar_dates(
        string? stored,
        string clock,
        bool passed
    )
    {
        using var rig = new CoreRig();
        Global.TryParseTimeText(clock, out Global.currentTime);
        Assert.Equal(passed, Global.IsPassDay(stored));
    }

    /// <summary>
    /// Minutes do not roll over into hours: 3700 seconds is 61 * 60 + 40.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(3700, "61:40")]
    [InlineData(0, "00:00")]
    public void Seconds_format_as_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, Global.GetformatTime(seconds));

    [Fact]
    public void Without_a_host_the_local_stand_in_answers_a_frame_later_and_the_clock_runs()
    {
        using var rig = new CoreRig(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc));
        int fired = 0;
        Global.getNetTimeComplete += () => fired++;
        StartGlobal();
        Assert.False(Global.IsAlreadyGetTime);
        CoreRig.Run(2);
        Assert.True(Global.IsAlreadyGetTime);
        Assert.Equal(1, fired);
        var set = Global.LoginTime;
        Assert.Equal(
            new DateTime(2026, 3, 14, 10, 0, 0) + Clock.LocalOffset,
            set,
            TimeSpan.FromSeconds(1)
        );
        // The extra 0.05 seconds keeps frame rounding from missing the third step; the clock
        // itself moves by exactly 3.
        CoreRig.RunSeconds(3.05f);
        Assert.Equal(set.AddSeconds(3), Global.LoginTime);
    }

    [Fact]
    public void A_body_of_two_characters_and_zero_is_the_epoch_in_local_time()
    {
        using var rig = new CoreRig();
        // The first two characters are skipped and the rest is read as seconds, so this body means
        // zero seconds after the start time.
        Web.Intercept = _ => WebAnswer.Ok("t=0");
        StartGlobal();
        CoreRig.Run(2);
        Assert.Equal(Global.StartTime, Global.LoginTime);
    }

    [Fact]
    public void Failures_are_retried_five_times_a_second_apart_then_reported_and_nonsense_sets_nothing()
    {
        using var rig = new CoreRig();
        int asked = 0;
        Web.Intercept = _ =>
        {
            asked++;
            return WebAnswer.NetworkFailure();
        };
        var global = StartGlobal();
        // One first request and five retries make six, and eight seconds leave room for the five
        // one-second waits.
        CoreRig.RunSeconds(8);
        Assert.Equal(6, asked);
        Assert.Equal(5, global.requestErrorTimes);
        Assert.Single(rig.Errors, e => e.Contains("Cannot resolve"));
        Assert.False(Global.IsAlreadyGetTime);

        Web.Intercept = _ => WebAnswer.Ok("<html>busy</html>");
        // Pausing and resuming asks again. This answer succeeds as a request but holds no number,
        // so the clock must stay unset.
        Engine.SendPause(true);
        Engine.SendPause(false);
        CoreRig.RunSeconds(2);
        Assert.False(Global.IsAlreadyGetTime);
    }

    [Fact]
    public void After_a_pause_the_known_clock_keeps_running_even_when_the_request_on_resume_fails()
    {
        using var rig = new CoreRig();
        StartGlobal();
        CoreRig.Run(2);
        // Failure is switched on after the first answer has set the clock, so just the request
        // made on resume fails.
        Web.Intercept = _ => WebAnswer.HttpFailure(503);
        Engine.SendPause(true);
        CoreRig.RunSeconds(1.5f);
        // Taken right before the resume, so the two seconds checked below are those counted after
        // it.
        var paused = Global.LoginTime;
        Engine.SendPause(false);
        CoreRig.RunSeconds(2.05f);
        Assert.Equal(paused.AddSeconds(2), Global.LoginTime);
    }

    [Fact]
    public void A_second_application_object_destroys_itself()
    {
        using var rig = new CoreRig();
        var first = StartGlobal();
        var second = new SceneObject("Global 2").AddComponent<Global>();
        CoreRig.Run(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Global.instance);
    }
}
