/*
 * Pins the timer text: negative time reads as zero, and minutes run past 59, so 3725 s gives
 * 62:05.
 */
using Vantor.Game.Presentation;

namespace Vantor.Game.Tests.Presentation;

public sealed class TimerTextTests
{
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(-3, "00:00")]
    [InlineData(599, "09:59")]
    [InlineData(3725, "62:05")]
    public void Writes_whole_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, TimerText.MinutesSeconds(seconds));
}
