/*
 * Shows one victim's name at a time and hides its own object once the display time has passed.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>A one-victim kill popup that hides itself after a while.</summary>
public sealed class SingleKillPopup : Component
{
    public float popupDuration = 2;
    public Label? victimNameText;
    public float startTime;
    public PanelFade? anim;

    public bool displayed { get; private set; }

    protected override void OnWake() => Hide();

    public void DisplaySingleKillPopup(string a_name)
    {
        Owner.SetActive(true);
        anim?.Play(PanelFade.On);
        // A further kill while shown replaces the name and restarts the wait: shown at 10 and
        // again at 11 with a duration of 2, it hides after 13.
        startTime = Clock.Time;
        displayed = true;
        if (victimNameText is not null)
            victimNameText.Text = a_name;
    }

    protected override void OnUpdate()
    {
        if (displayed && Clock.Time > startTime + popupDuration)
            Hide();
    }

    public void Hide()
    {
        displayed = false;
        Owner.SetActive(false);
    }
}
