/*
 * Shows a made-up ping and lights the one of three quality objects that matches it. OnUpdate waits
 * for its next due time, draws a number, writes the label and sorts the number into a speed class.
 * One instance at a time is registered statically, from OnWake until OnDestroy.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>A ping label; the game plays offline, so the number is drawn at random every two seconds.</summary>
public sealed class NetworkPingIndicator : Component
{
    public const string FORMAT = "{0} ms";

    public enum Speeds
    {
        Invalid = -1,
        Low = 0,
        Average = 1,
        Good = 2,
    }

    static NetworkPingIndicator? current;

    public Label? pingTextLabel;
    public SceneObject? LowSpeedHierarchy;
    public SceneObject? AverageSpeedHierarchy;
    public SceneObject? goodSpeedHierarchy;
    public float refreshFrequency = 2;
    public int goodSpeedMax = 50;
    public int averageSpeedMax = 100;
    public Speeds speed = Speeds.Invalid;
    public float nextTimeToRefresh;

    public static NetworkPingIndicator? instance => current.OrNone();

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Invalid matches no computed quality, so the first reading always differs and sets all three
    /// objects to a known state.
    /// </summary>
    protected override void OnStart() => speed = Speeds.Invalid;

    protected override void OnUpdate()
    {
        if (Clock.Time <= nextTimeToRefresh)
            return;
        // Counted from now and not from the missed due time, so a long frame causes one refresh,
        // not a burst.
        nextTimeToRefresh = Clock.Time + refreshFrequency;
        int p = GameRandom.Cosmetic.Range(20, 80);
        if (pingTextLabel is not null)
            pingTextLabel.Text = string.Format(FORMAT, p);
        // The limits are exclusive and tested from the best down: with the defaults 49 is Good,
        // while 50 is already Average.
        var quality =
            p < goodSpeedMax ? Speeds.Good
            : p < averageSpeedMax ? Speeds.Average
            : Speeds.Low;
        if (quality == speed)
            return;
        speed = quality;
        LowSpeedHierarchy?.SetActive(quality == Speeds.Low);
        AverageSpeedHierarchy?.SetActive(quality == Speeds.Average);
        goodSpeedHierarchy?.SetActive(quality == Speeds.Good);
    }
}
