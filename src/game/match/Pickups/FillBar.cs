using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A world-space bar made of segments; the fill (clamped to 0..1) shows that share of them.</summary>
public sealed class FillBar : Component
{
    public SceneObject[] segments = [];
    float fill = -1;

    public float fillAmount
    {
        get => fill;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == fill)
                return;
            fill = clamped;
            var shown = (int)MathF.Round(clamped * segments.Length);
            for (var i = 0; i < segments.Length; i++)
                if (segments[i].ActiveSelf != i < shown)
                    segments[i].SetActive(i < shown);
        }
    }
}
