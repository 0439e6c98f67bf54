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

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Shows the whole seconds left; each new number ticks with its sound, 1 with the go sound. The 0 of a lobby whose
    /// time is out shows and ticks too: it stands only until the display hides.
    /// </summary>
    public void RefreshCountdownText()
    {
        if (countdownText is null || PhotonGameController.instance is not { } match)
            return;
        int s = match.GetDisplayTime();
        var text = s.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (countdownText.Text == text || !countdownText.Owner.ActiveInHierarchy)
            return;
        countdownText.Text = text;
        countdownAnimation?.SetTrigger("CountdownTick");
        Audio.Play(s == 1 ? "UI_Countdown_Go" : "UI_Countdown_Ready");
    }
}
