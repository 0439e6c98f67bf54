using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// A reward card's flight out of the chest: small and spinning at the lid, swinging out to its side, then big with a
/// bounce where it lands.
/// </summary>
/// <remarks>
/// A screen that only ever shows one card gives no side offset: every flight lands in the middle.
/// </remarks>
internal sealed class CardFlyOut : Component, IStateAnimator
{
    const float FlyTime = 0.6f;
    public Vector2 From;
    public Vector2 Middle;
    public float SideOffset = 460;

    /// <summary>How far a side card swings out to its side on the way, in canvas units.</summary>
    const float SideSwing = 220;
    Vector2 target;
    float side;

    /// <summary>A disc behind the card that flashes out as the card lands.</summary>
    public SolidRect? Pulse;

    const float PulseTime = 0.55f;
    float pulse = -1;
    float t = -1;

    public bool Running { get; set; } = true;

    public void Play(string state)
    {
        target = state switch
        {
            "FlyOutLeft" => Middle - new Vector2(SideOffset, 0),
            "FlyOutRight" => Middle + new Vector2(SideOffset, 0),
            _ => Middle,
        };
        side = state switch
        {
            "FlyOutLeft" => -1,
            "FlyOutRight" => 1,
            _ => 0,
        };
        t = 0;
        pulse = -1;
        if (Pulse is not null)
            Pulse.Colour = Colour.Clear;
        Apply(0);
    }

    public void SetTrigger(string trigger) { }

    public void SetBool(string name, bool value) { }

    protected override void OnUpdate()
    {
        if (pulse >= 0 && Pulse is not null)
        {
            pulse += Clock.UnscaledDeltaTime;
            float p = MathF.Min(1, pulse / PulseTime);
            float grow = 0.9f + 0.9f * (1 - (1 - p) * (1 - p));
            Pulse.Transform.LocalScale = new Vector3(grow, grow, 1);
            Pulse.Colour = Colour.White.WithAlpha(0.55f * (1 - p) * (1 - p));
            if (p >= 1)
                pulse = -1;
        }
        if (t < 0)
        {
            // Settled: a slow float keeps the card alive while it is read.
            var w = GetComponent<Widget>()!;
            w.AnchoredPosition = target + new Vector2(0, MathF.Sin(Clock.UnscaledTime * 2) * 6);
            return;
        }
        t += Clock.UnscaledDeltaTime;
        float k = MathF.Min(1, t / FlyTime);
        Apply(k);
        if (k >= 1)
        {
            t = -1;
            pulse = 0;
        }
    }

    void Apply(float k)
    {
        var w = GetComponent<Widget>()!;
        float move = 1 - MathF.Pow(1 - k, 3);
        // An arc upward on the way.
        float arc = MathF.Sin(k * MathF.PI);
        var p = Vector2.Lerp(From, target, move) + new Vector2(side * SideSwing * arc, arc * 120);
        w.AnchoredPosition = p;
        float s = k < 0.75f ? 0.1f + 1.05f * (k / 0.75f) : 1.15f - 0.15f * ((k - 0.75f) / 0.25f);
        Transform.LocalScale = new Vector3(s, s, 1);
        Transform.LocalEulerAngles = new Vector3(0, 0, (1 - move) * 540);
    }
}
