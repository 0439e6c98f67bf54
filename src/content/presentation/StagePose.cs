using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>Keeps a fighter's pose fitted to its model view: feet near the floor, the whole look inside the frame.</summary>
sealed class StagePose : Component
{
    /// <summary>Height and width in model units of a fighter in its tallest hat, its weapon out.</summary>
    public const float FrameHeight = 3.3f;
    public const float FrameWidth = 3.4f;

    /// <summary>Share of the view's height left free under the feet.</summary>
    const float FloorMargin = 0.06f;

    /// <summary>More room under a podium, whose front edge the lean tips toward the floor.</summary>
    const float PodiumFloorMargin = 0.12f;

    /// <summary>Degrees the model leans back, so the top of the head and hat read as from the arena's camera.</summary>
    const float Lean = -14;

    public ModelView? view;

    /// <summary>Model units the frame holds, and the lean; a centred pose stands its model mid-frame (a rune).</summary>
    public float frameHeight = FrameHeight;
    public float frameWidth = FrameWidth;
    public float lean = Lean;
    public bool centred;

    /// <summary>Model units kept free under the feet for what the fighter stands on (a podium).</summary>
    public float lift;

    protected override void OnWake() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        if (view is null)
            return;
        var rect = view.Widget.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        float scale = MathF.Min(rect.Height / (frameHeight + lift), rect.Width / frameWidth);
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalEulerAngles = new Vector3(lean, 0, 0);
        if (centred)
        {
            Transform.LocalPosition = new Vector3(rect.Center, 0);
            return;
        }
        Transform.LocalPosition = new Vector3(
            rect.Center.X,
            rect.Y
                + rect.Height * (lift > 0 ? PodiumFloorMargin : FloorMargin)
                + lift * scale
                + (rect.Height - (frameHeight + lift) * scale) * 0.2f,
            0
        );
    }
}
