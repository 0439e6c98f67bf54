/*
 * Throws a ring of star images outwards and fades them within 0.9 unscaled seconds. Play sets t to
 * 0 and shows the stars, OnUpdate moves them while t is not negative, and the last frame puts t
 * back to -1 and hides them.
 */
using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>A ring of stars that flies out and fades, played on "Burst" while its emission is on.</summary>
internal sealed class StarBurst : Component, IStateAnimator
{
    const float Duration = 0.9f;
    const float Reach = 260;

    public readonly List<Image> stars = [];
    bool emission = true;
    float t = -1;

    public bool Running { get; set; }

    public void SetTrigger(string trigger) { }

    public void SetBool(string name, bool value)
    {
        if (name == "Emission")
            emission = value;
    }

    /// <summary>
    /// The state name is not looked at, so any name starts the burst, and a second call restarts it
    /// from the centre.
    /// </summary>
    public void Play(string state)
    {
        if (!emission)
            return;
        t = 0;
        foreach (var s in stars)
            s.Owner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (t < 0)
            return;
        t += Clock.UnscaledDeltaTime;
        float k = MathF.Min(1, t / Duration);
        // Fast out, slow in: at k = 0.5 this is 0.75, so a star is already 195 of its 260 units
        // out.
        float ease = 1 - (1 - k) * (1 - k);
        for (int i = 0; i < stars.Count; i++)
        {
            float angle = MathF.Tau * i / stars.Count;
            var star = stars[i];
            star.Widget.AnchoredPosition =
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach * ease;
            star.Colour = star.Colour.WithAlpha(1 - k);
            star.Transform.LocalEulerAngles = new Vector3(0, 0, 200 * k + i * 30);
        }
        if (k < 1)
            return;
        t = -1;
        foreach (var s in stars)
            s.Owner.SetActive(false);
    }
}
