using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Game.Menus;

/// <summary>A list item that shrinks as it nears either end of its scroll frame.</summary>
public sealed class ScollShrinkItem : Component
{
    /// <summary>At or below this scale the item counts as off the frame.</summary>
    const float OffScreenScale = -0.5f;

    public bool scaleShrink = true;
    public bool animateShrink;
    public bool disableOffScreen = true;
    public Animator? anim;
    public Transform? scaleTarget;
    public Transform? itemTransform;
    public Vector3 defaultScale = Vector3.One;

    protected override void OnWake()
    {
        itemTransform = Transform;
        scaleTarget ??= Transform;
        defaultScale = Vector3.One;
    }

    public void SetScale(float scale)
    {
        var target = (scaleTarget ?? Transform).Owner;
        if (scale <= OffScreenScale)
        {
            if (target.ActiveSelf && disableOffScreen)
                target.SetActive(false);
            return;
        }
        if (!target.ActiveSelf && disableOffScreen)
            target.SetActive(true);
        if (!target.ActiveSelf)
            return;
        if (animateShrink)
            anim?.SetFloat("Scale", scale);
        if (scaleShrink)
            target.Transform.LocalScale = defaultScale * scale;
    }
}
