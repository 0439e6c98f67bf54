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

    /// <summary>Degrees the model leans back, so the top of the head and hat read as from the arena's camera.</summary>
    const float Lean = -14;

    public ModelView? view;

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
        float scale = MathF.Min(rect.Height / (FrameHeight + lift), rect.Width / FrameWidth);
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalPosition = new Vector3(
            rect.Center.X,
            rect.Y
                + rect.Height * FloorMargin
                + lift * scale
                + (rect.Height - (FrameHeight + lift) * scale) * 0.2f,
            0
        );
        Transform.LocalEulerAngles = new Vector3(Lean, 0, 0);
    }
}
