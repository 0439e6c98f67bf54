using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Fades this group in as another fades out, and out as it fades in.</summary>
public sealed class SetAlphaToInverseOfOtherAlpha : Component
{
    public CanvasGroup? cg;
    public CanvasGroup? otherCG;

    protected override void OnWake() => cg ??= GetComponent<CanvasGroup>();

    protected override void OnUpdate()
    {
        if (otherCG is not null && cg is not null)
            cg.Alpha = 1 - otherCG.Alpha;
    }
}
