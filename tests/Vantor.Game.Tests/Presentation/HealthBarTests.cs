/*
 * Drives a HealthBar with three plain images and checks the fill of each, the fade of the lost
 * part and the climb of a heal. Bar boots the engine and builds the bar, ResetBar gives it a
 * starting state, and then a loss or gain is started and Run plays whole frames. Fills are shares
 * of the maximum, so 60 of 100 reads 0.6.
 */
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Presentation;

[Collection("Engine")]
public sealed class HealthBarTests
{
    const float Frame = 1f / 60;

    static (HealthBar bar, Image main, Image lost, Image gain) Bar()
    {
        Engine.Boot();
        Engine.StrictExceptions = true;
        return Engine.Build(() =>
        {
            var root = new SceneObject("Bar");
            Image Fill(string name)
            {
                var o = new SceneObject(name, root);
                var image = o.AddComponent<Image>();
                // Starts fully opaque, so the alpha read later is the fade's own doing.
                image.Colour = Colour.White;
                return image;
            }
            var main = Fill("Main");
            var lost = Fill("Lost");
            var gain = Fill("Gain");
            var bar = root.AddComponent(
                new HealthBar
                {
                    healthBarMain = main,
                    healthBarDecrease = lost,
                    healthBarIncrease = gain,
                }
            );
            return (bar, main, lost, gain);
        });
    }

    static void Run(float seconds)
    {
        // Rounded before the cast, which would otherwise cut 29.99 down to 29 frames.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            Engine.Tick(Frame);
    }

    [Fact]
    public void A_hit_drops_the_bar_at_once_and_the_lost_part_fades_out_within_a_second()
    {
        var (bar, main, lost, _) = Bar();
        bar.ResetBar(100, 1, 0, 10);
        bar.StartHealthLoss(100, 60, 100);
        Assert.Equal(0.6f, main.FillAmount, 3);
        Assert.Equal(1f, lost.FillAmount, 3);
        Run(0.5f);
        Assert.InRange(lost.Colour.A, 0.4f, 0.6f);
        // Brings the total to 1.05 s, just past the end of the fade.
        Run(0.55f);
        Assert.True(lost.Colour.A <= 0);
        Assert.Equal(0f, bar.currentTargetHealth);
        Assert.Equal(60f, bar.currentHealth);
    }

    [Fact]
    public void A_heal_shows_its_target_and_the_bar_climbs_to_it_and_stops()
    {
        var (bar, main, _, gain) = Bar();
        bar.ResetBar(100, 1, 0, 10);
        bar.StartHealthLoss(100, 40, 100);
        // Lets the loss finish fading before the heal begins.
        Run(1.1f);
        // 30 health a second lands exactly on the target at whole frames; the climb must stop there.
        bar.StartHealthGain(40, 70, 100, 30);
        Assert.Equal(0.7f, gain.FillAmount, 3);
        Assert.Equal(0.4f, main.FillAmount, 3);
        Run(0.5f);
        // Half way: 40 + 30 * 0.5 = 55 of 100.
        Assert.InRange(main.FillAmount, 0.54f, 0.56f);
        Assert.True(bar.IsLerpingUp);
        // The climb needs (70 - 40) / 30 = 1 s; after 1.5 s an unchecked one would stand at 85.
        Run(1f);
        Assert.Equal(0.7f, main.FillAmount, 3);
        Assert.False(bar.IsLerpingUp);
        Assert.Equal(0f, bar.healthGainStartPercent);
    }

    [Theory]
    [InlineData(60f, 80f)]
    [InlineData(80f, 60f)]
    public void A_gain_down_or_a_loss_up_is_refused(float from, float to)
    {
        var (bar, _, _, _) = Bar();
        bar.ResetBar(100, 1, 0, 10);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // Crossed on purpose: 80 to 60 is sent as a gain and 60 to 80 as a loss.
            if (to < from)
                bar.StartHealthGain(from, to, 100, 10);
            else
                bar.StartHealthLoss(from, to, 100);
        });
    }
}
