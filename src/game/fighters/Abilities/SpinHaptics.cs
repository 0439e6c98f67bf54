using Vantor.Game.Presentation;

namespace Vantor.Game.Fighters;

/// <summary>The haptic length of a spin tick: the "SpinMine" camera-shake row's haptic duration, in seconds.</summary>
public static class SpinHaptics
{
    public const string ShakeRow = "SpinMine";

    public static float SpinMineSeconds =>
        CameraShakeStats.Instance.GetShakeInfo(ShakeRow)?.hapticDuration ?? 0;
}
