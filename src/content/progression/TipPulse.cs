namespace Vantor.Content.Progression;

/// <summary>How the hint callouts breathe so the eye finds them: a gentle swing of scale.</summary>
static class TipPulse
{
    /// <summary>Radians of the swing per second.</summary>
    public const float Speed = 3.2f;

    /// <summary>The largest scale of the swing; the smallest mirrors it below 1.</summary>
    public const float Scale = 1.05f;
}
