using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The game's haptic pulses, counted where the device cannot vibrate.</summary>
/// <remarks>
/// A desktop has no vibrator; the pulses are counted so that the switch can be seen working.
/// </remarks>
public static class Vibration
{
    public static long LastDurationMs { get; private set; }
    public static int Pulses { get; private set; }

    public static void Vibrate(long milliseconds)
    {
        LastDurationMs = milliseconds;
        Pulses++;
    }

    public static void Vibrate() => Vibrate(0);

    public static void Vibrate(long[] pattern, int repeat) => Vibrate(pattern.Sum());

    public static void Cancel() => LastDurationMs = 0;
}
