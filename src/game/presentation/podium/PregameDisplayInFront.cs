using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The lobby's countdown to the start, in front of the podiums.</summary>
public sealed class PregameDisplayInFront : Component
{
    static PregameDisplayInFront? current;

    public static PregameDisplayInFront? instance => current.OrNone();

    public Label? countdownText;
    public Animator? countdownAnimation;

    protected override void OnWake() => current = this;

    /// <summary>
    /// Shows the whole seconds left; each new number ticks with its sound, the last with the go sound. Once the
    /// lobby's time is out (or before the clock arrives) there is nothing to count, so the number clears rather than
    /// standing as a lone "0" until the display hides.
    /// </summary>
    public void RefreshCountdownText()
    {
        if (countdownText is null || PhotonGameController.instance is not { } match)
            return;
        int s = match.GetDisplayTime();
        var text = s > 0 ? s.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        if (countdownText.Text == text || !countdownText.Owner.ActiveInHierarchy)
            return;
        countdownText.Text = text;
        if (s <= 0)
            return;
        countdownAnimation?.SetTrigger("CountdownTick");
        Audio.Play(s == 1 ? "UI_Countdown_Go" : "UI_Countdown_Ready");
    }
}
