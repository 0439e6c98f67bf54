using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>
/// Shrinks list items as they approach either end of a scroll frame, and lights an arrow at each end while items
/// are squeezed out there.
/// </summary>
public sealed class ShrinkScrollEdgeItems : Component
{
    public enum Directions
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>At or below this scale an item counts as squeezed out, and its end's arrow shows.</summary>
    const float ArrowScale = 0.1f;

    public Directions direction;
    public Widget? frameRect;
    public Widget? containerRect;
    public Animator? leftArrowAnim;
    public Animator? rightArrowAnim;

    /// <summary>Width of the shrink zone at each end, in local units.</summary>
    public float edgeShrinkProximity = 100;

    public ScollShrinkItem[] scrollItems = [];
    public float leftLimit;
    public float rightLimit;
    public bool showLeftArrow;
    public bool showRightArrow;

    protected override void OnWake() => Initialize();

    protected override void OnEnable() => Initialize();

    public void Initialize()
    {
        leftLimit = 0;
        rightLimit =
            frameRect is null ? 0
            : direction == Directions.Horizontal ? frameRect.Rect.Width
            : frameRect.Rect.Height;
        scrollItems =
            containerRect?.Owner.GetComponentsInChildren<ScollShrinkItem>(true).ToArray() ?? [];
    }

    protected override void OnUpdate()
    {
        showLeftArrow = showRightArrow = false;
        if (frameRect is not null && containerRect is not null)
            foreach (var item in scrollItems)
            {
                if (item.OrNone() is not { } live)
                    continue;
                var q3 =
                    containerRect.Transform.LocalPosition
                    + live.Transform.LocalPosition
                    - frameRect.Transform.LocalPosition;
                float q = direction == Directions.Horizontal ? q3.X : q3.Y;
                live.SetScale(ScaleAt(q));
            }
        leftArrowAnim?.SetBool("On", showLeftArrow);
        rightArrowAnim?.SetBool("On", showRightArrow);
    }

    /// <summary>Zero from half a zone's width off an edge outwards, rising linearly to one at the zone's inner end.</summary>
    float ScaleAt(float q)
    {
        float p = edgeShrinkProximity;
        float scale;
        if (q < leftLimit + p)
        {
            float u = (q - leftLimit) / p;
            scale = 1 - Math.Clamp(MathF.Abs(2 * u - 2), 0, 1);
            if (scale <= ArrowScale)
                showLeftArrow = true;
        }
        else if (q > rightLimit - p)
        {
            float w = (rightLimit - q) / p;
            scale = 1 - Math.Clamp(MathF.Abs(2 - 2 * w), 0, 1);
            if (scale <= ArrowScale)
                showRightArrow = true;
        }
        else
            scale = 1;
        return scale;
    }
}
