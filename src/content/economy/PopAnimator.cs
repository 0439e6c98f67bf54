/*
 * Turns state names into a short scale and fade, advanced each update on unscaled time. Play only
 * records the target and restarts the timer; OnUpdate then computes the look afresh from elapsed
 * time.
 */
using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>A button or count that pops in on "On" and sinks away on "Off"; while running it breathes to invite a press.</summary>
internal sealed class PopAnimator : Component, IStateAnimator
{
    const float PopTime = 0.28f;
    public CanvasGroup? Group;
    public float Breath = 0.035f;
    bool shown = true;
    /// <summary>
    /// Starting at the full time means a new object stands at rest, without a pop, until Play is
    /// called.
    /// </summary>
    float t = PopTime;

    public bool Running { get; set; } = true;

    public void Play(string state)
    {
        // Any state but "Off" counts as shown.
        shown = state != "Off";
        t = 0;
    }

    public void SetTrigger(string trigger) { }

    public void SetBool(string name, bool value) { }

    protected override void OnUpdate()
    {
        t += Clock.UnscaledDeltaTime;
        float k = MathF.Min(1, t / PopTime);
        float s;
        float a;
        if (shown)
        {
            // Starts at 0.7 and ends at 1, with the sine lifting the middle: halfway, 0.7 + 0.15 +
            // 0.12 = 0.97.
            s = 0.7f + 0.3f * k + MathF.Sin(k * MathF.PI) * 0.12f;
            a = k;
            if (k >= 1 && Running)
                s *= 1 + MathF.Sin(Clock.UnscaledTime * 4.2f) * Breath;
        }
        else
        {
            s = 1 - 0.25f * k;
            a = 1 - k;
        }
        Transform.LocalScale = new Vector3(s, s, 1);
        if (Group is not null)
        {
            Group.Alpha = a;
            Group.BlocksRaycasts = shown;
        }
    }
}
