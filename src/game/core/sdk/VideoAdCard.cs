using System.Globalization;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// The rewarded-video stand-in: a card that counts three seconds down in real time (it works at time scale 0) and can
/// be closed early.
/// </summary>
/// <remarks>
/// Watched to the end it reports Finish; closed early, Close. The content builds the card (template "VideoAdCard", a
/// full-screen panel that blocks input), binds <see cref="setCountdownText"/> to its countdown label and calls <see
/// cref="Close"/> from its close button.
/// </remarks>
public sealed class VideoAdCard : Component
{
    public const float DurationSeconds = 3;

    /// <summary>Shows the seconds left ("3", "2", "1", then "0"); set by the content.</summary>
    public Action<string>? setCountdownText;

    /// <summary>Shows or hides the close button; set by the content.</summary>
    public Action<bool>? setCloseVisible;

    Action<AdEventCode>? report;
    double endsAt;
    int shownSeconds = -1;
    bool finished;

    public float SecondsLeft => (float)Math.Max(0, endsAt - Clock.Realtime);

    public bool IsShowing => report is not null;

    public void Show(Action<AdEventCode> onEvent)
    {
        report = onEvent;
        finished = false;
        endsAt = Clock.Realtime + DurationSeconds;
        shownSeconds = -1;
        Owner.SetActive(true);
        setCloseVisible?.Invoke(true);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (report is null || finished)
            return;
        Refresh();
        if (SecondsLeft <= 0)
        {
            finished = true;
            var r = report;
            report = null;
            // Watched to the end: Finish alone, so no late close reaches a callback already spent.
            r(AdEventCode.AdEventFinish);
            Owner.Destroy();
        }
    }

    void Refresh()
    {
        int whole = (int)MathF.Ceiling(SecondsLeft);
        if (whole == shownSeconds)
            return;
        shownSeconds = whole;
        setCountdownText?.Invoke(whole.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The close button: before the end the video counts as not watched.</summary>
    public void Close()
    {
        if (report is null)
            return;
        var r = report;
        report = null;
        r(AdEventCode.AdEventClose);
        Owner.Destroy();
    }
}
