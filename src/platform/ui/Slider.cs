/*
 * Turns presses and drags along a track into a number and shows that number through the anchors of
 * a fill and a handle. The pointer's place becomes a fraction, then NormalizedValue, then Value,
 * and all writes end in Set, which limits, rounds and stores the number, calls Place and may raise
 * OnValueChanged. Place works the fraction out again from the stored value, so the graphics show
 * the rounded number rather than the raw pointer.
 */
using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle and set by pressing or dragging.</summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    float min;
    float max = 1;
    float value;
    bool wholeNumbers;

    /// <summary>Stretched from the start to the value.</summary>
    public Widget? Fill { get; set; }

    /// <summary>Placed at the value.</summary>
    public Widget? Handle { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Changing a bound limits the stored value again and can raise OnValueChanged. From a range of
    /// 0 to 1 with value 0, setting MinValue to 10 and then MaxValue to 20 moves the value to 1 and
    /// then to 10, with two events; the bounds may cross in between because Set orders them first.
    /// </summary>
    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => VMath.Approx(min, max) ? 0 : VMath.InverseLerp(min, max, value);
        set => Value = VMath.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max),
            hi = MathF.Max(min, max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (wholeNumbers)
            v = MathF.Round(v, MidpointRounding.AwayFromZero);
        // An unchanged value raises no event, but a new bound may have shifted its fraction, so
        // the graphics are placed all the same.
        if (v == value)
        {
            Place();
            return;
        }
        value = v;
        Place();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Moves the fill's far edge and the handle's anchors to the value.</summary>
    void Place()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (Fill is not null)
        {
            var aMin = Fill.AnchorMin;
            var aMax = Fill.AnchorMax;
            if (Reversed)
            {
                aMin = With(aMin, axis, 1 - t);
                aMax = With(aMax, axis, 1);
            }
            else
            {
                aMin = With(aMin, axis, 0);
                aMax = With(aMax, axis, t);
            }
            Fill.AnchorMin = aMin;
            Fill.AnchorMax = aMax;
        }
        if (Handle is not null)
        {
            float p = Reversed ? 1 - t : t;
            Handle.AnchorMin = With(Handle.AnchorMin, axis, p);
            Handle.AnchorMax = With(Handle.AnchorMax, axis, p);
        }
    }

    static Vector2 With(Vector2 v, int axis, float x) => axis == 0 ? new(x, v.Y) : new(v.X, x);

    void SetFromPointer(PointerEvent e)
    {
        // Place anchors the graphics within their parent, so the pointer is measured there too.
        // With RightToLeft and a range of 0 to 10, a press a quarter of the way along gives t =
        // 0.25 and value 7.5; Place then puts the handle at 1 - 0.75 = 0.25, back under the
        // pointer.
        var area = (Handle?.ParentWidget ?? Fill?.ParentWidget) ?? Widget;
        var local = area.ScreenToLocal(e.Position);
        var r = area.Rect;
        float t = Vertical
            ? (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height)
            : (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width);
        t = VMath.Clamp01(t);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button == Input.PointerButton.Left && IsActiveAndEnabled && IsInteractable())
            SetFromPointer(e);
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        if (e.Button == Input.PointerButton.Left && IsActiveAndEnabled && IsInteractable())
            SetFromPointer(e);
    }

    /// <summary>
    /// Assigning Fill, Handle or Direction moves nothing by itself, so enabling brings them in line
    /// with the value.
    /// </summary>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Place();
    }
}
