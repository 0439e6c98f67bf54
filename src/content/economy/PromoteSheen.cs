/*
 * Plays one sweep of light per "Sheen" trigger. SetTrigger resets the timer and shows the band;
 * OnUpdate moves and fades it on unscaled time, then hides it, restores the row and calls ended.
 */
using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>A band of light that sweeps across a bonus row on "Sheen" while the row swells; its end is the sheen's end event.</summary>
internal sealed class PromoteSheen : Component, IStateAnimator
{
    const float Duration = 0.7f;
    const float Swell = 0.06f;
    const float BandAlpha = 0.55f;
    const float CoreAlpha = 0.9f;

    public Widget? row;
    public SolidRect? band;
    public SolidRect? core;
    public Action? ended;
    /// <summary>
    /// Seconds into the sweep; a negative value means idle.
    /// </summary>
    float t = -1;

    public bool Running { get; set; }

    public void Play(string state) { }

    public void SetBool(string name, bool value) { }

    public void SetTrigger(string trigger)
    {
        if (trigger != "Sheen")
            return;
        // A trigger during a sweep restarts it, so ended is called once, for the restarted run.
        t = 0;
        band?.Owner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (t < 0 || row is null)
            return;
        t += Clock.UnscaledDeltaTime;
        float k = MathF.Min(1, t / Duration);
        float half = row.Size.X * 0.5f;
        if (band is not null)
        {
            // Travels from the row's left edge to its right: for a width of 800, x runs from -400
            // through 0 at half time to 400.
            band.Widget.AnchoredPosition = new Vector2(-half + 2 * half * k, 0);
            band.Colour = band.Colour.WithAlpha(MathF.Sin(k * MathF.PI) * BandAlpha);
        }
        if (core is not null)
            core.Colour = core.Colour.WithAlpha(MathF.Sin(k * MathF.PI) * CoreAlpha);
        float s = 1 + MathF.Sin(k * MathF.PI) * Swell;
        row.Transform.LocalScale = new Vector3(s, s, 1);
        if (k < 1)
            return;
        // Goes idle before calling ended, so a handler that triggers the sheen again isn't
        // overwritten.
        t = -1;
        band?.Owner.SetActive(false);
        row.Transform.LocalScale = Vector3.One;
        ended?.Invoke();
    }
}
