namespace Vantor.Game.Fighters;

/// <summary>The haptic length of a spin tick: the "SpinMine" camera-shake row's haptic duration, in seconds.</summary>
public static class SpinHaptics
{
    public static float SpinMineSeconds = 0.05f;
}
