using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Counts a label's number up to a new value over a short time (rewards, scores), in real time.</summary>
public sealed class CountUp : Component
{
    /// <summary>Seconds a count takes.</summary>
    public float Duration = 0.6f;

    /// <summary>How the number is written ("N0" gives 2,150).</summary>
    public string Format = "N0";

    Label? label;
    long from;
    long to;
    float elapsed;
    long shown = long.MinValue;

    /// <summary>Starts counting from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void Run(long start, long end)
    {
        from = start;
        to = end;
        elapsed = 0;
        Show(start);
    }

    /// <summary>Shows a value at once.</summary>
    public void Set(long value)
    {
        from = to = value;
        elapsed = Duration;
        Show(value);
    }

    protected override void OnUpdate()
    {
        if (elapsed >= Duration)
            return;
        elapsed = MathF.Min(Duration, elapsed + Clock.UnscaledDeltaTime);
        float t = elapsed / Duration;
        float eased = 1 - (1 - t) * (1 - t) * (1 - t);
        Show(from + (long)MathF.Round((to - from) * eased));
    }

    void Show(long value)
    {
        if (value == shown)
            return;
        shown = value;
        label ??= GetComponent<Label>();
        if (label is not null)
            label.Text = value.ToString(Format, CultureInfo.InvariantCulture);
    }
}
