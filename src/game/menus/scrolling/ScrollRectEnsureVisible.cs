/*
 * Scrolls a list by moving its content's world position. CenterOnItem looks up the widgets on
 * first use and works out the shift that brings the item onto the mask's centre. It then writes
 * the new position at once or hands it to the Animate routine, which spreads the move over several
 * frames.
 */
using System.Collections;
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Moves a scroll view's content so that an item sits in the middle of its mask, at once or animated.</summary>
public sealed class ScrollRectEnsureVisible : Component
{
    public float _AnimTime = 0.15f;
    public bool _LockX;
    public bool _LockY = true;
    public Widget? _MaskTransform;
    ScrollView? mScrollRect;
    Widget? mContent;
    bool initialised;

    public void Initialise()
    {
        mScrollRect = GetComponent<ScrollView>();
        mContent = mScrollRect?.Content;
        _MaskTransform ??= mScrollRect?.Viewport ?? GetComponent<Widget>();
        initialised = true;
    }

    public void CenterOnItem(
        Transform target,
        bool snap,
        float overrideAnimTime = -1,
        Action? onComplete = null
    )
    {
        if (!initialised)
            Initialise();
        if (mContent is null || _MaskTransform is null)
            return;
        var maskCentre = _MaskTransform.WorldCenter;
        // The content moves by mask centre minus item: with the mask at x 300 and the item at x
        // 120, it goes 180 to the right and carries the item along.
        var d = maskCentre - target.Position;
        var content = mContent.Transform;
        var p = content.Position + new Vector3(d.X, d.Y, 0);
        if (_LockX)
            p.X = content.Position.X;
        if (_LockY)
            p.Y = content.Position.Y;
        if (snap)
        {
            // A snap ends here, so onComplete runs only after an animated move.
            content.Position = p;
            return;
        }
        StartRoutine(
            Animate(content, p, overrideAnimTime >= 0 ? overrideAnimTime : _AnimTime, onComplete)
        );
    }

    static IEnumerator Animate(Transform content, Vector3 to, float seconds, Action? onComplete)
    {
        float start = Clock.Time;
        var from = content.Position;
        // Zero seconds skips the loop, and the write after it places the content.
        while (Clock.Time < start + seconds)
        {
            yield return null;
            float t = seconds <= 0 ? 1 : Math.Clamp((Clock.Time - start) / seconds, 0, 1);
            content.Position = Vector3.Lerp(from, to, t);
        }
        content.Position = to;
        onComplete?.Invoke();
    }
}
