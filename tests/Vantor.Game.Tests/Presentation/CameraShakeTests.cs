/*
 * Checks how ShakeInfo scales a shake by squared distance, returning null when it is not felt, and
 * how it offsets a position.
 */
using System.Numerics;
using Vantor.Game.Presentation;

namespace Vantor.Game.Tests.Presentation;

public sealed class CameraShakeTests
{
    static readonly ShakeInfo Bomb = new(0.5f, 0.4f, 40, 0.3f, 35, 10, 0.2f);

    /// <summary>
    /// Strength falls linearly in squared distance: 0.2 * (1 - 50 / 100) = 0.1, and nothing is left
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 0f)]
    [InlineData(150f, false, 0f)]
    [InlineData(50f, true, 0.1f)]
    [InlineData(0f, true, 0.2f)]
    public void A_positioned_shake_fades_with_squared_distance(float d2, bool felt, float haptic)
    {
        var s = ShakeInfo.Scaled(Bomb, d2);
        Assert.Equal(felt, s is not null);
        if (s is not null)
            Assert.Equal(haptic, s.hapticDuration, 4);
    }

    [Fact]
    public void A_shake_without_radius_is_never_felt() =>
        Assert.Null(ShakeInfo.Scaled(Bomb with { shakeRadius = 0 }, 0));

    [Fact]
    public void An_axis_without_amount_keeps_its_offset()
    {
        // No amount on x, so 0.25 must come back exactly.
        var counter = new ShakeInfo(0.3f, 0, 0, 0.2f, 30, 0, 0);
        var o = counter.Offset(0.1f, new Vector3(0.25f, 0, 0));
        Assert.Equal(0.25f, o.X);
        Assert.NotEqual(0f, o.Y);
    }
}
