/*
 * Drives three clock displays from one source, the match's display time. SetDisplayType chooses
 * which parts are visible, and OnUpdate passes the clamped seconds to RefreshText every frame,
 * which writes the chosen display. The countdowns remember the last second shown, so their sound
 * and pulse play once per second, not once per frame.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The match clock on the HUD: the main timer, the start countdown and the last seconds' countdown.</summary>
public sealed class GameTimer : Component
{
    public enum DisplayTypes
    {
        MainTimer = 0,
        Countdown = 1,
        EORCountdown = 2,
    }

    /// <summary>
    /// Time between flips of flashVisible, so a full blink takes about half a second.
    /// </summary>
    const float FlashSeconds = 0.25f;

    static GameTimer? current;

    public SceneObject? timerHierarchy;
    public Label? timerText;
    public SceneObject? countdownHierarchy;
    public Label? countdownText;
    public PanelPulse? countdownAnimation;
    public SceneObject? countdownEORHierarchy;
    public Label? countdownEORText;
    public PanelPulse? countdownEORAnimation;
    public float lastSecondsToFlash = 10;
    public double nextFlashTime;
    public bool flashVisible = true;
    /// <summary>
    /// Null means that no display has been chosen yet; OnStart falls back to the main timer only
    /// then, so an earlier choice survives.
    /// </summary>
    public DisplayTypes? displayType;
    public int highestCountdownValue;
    /// <summary>
    /// The -1 can never match, because OnUpdate clamps the seconds to 0 or more; the first value is
    /// therefore always treated as new.
    /// </summary>
    int shownCountdown = -1;
    int shownEorCountdown = -1;

    public static GameTimer? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnStart()
    {
        highestCountdownValue = DefaultVariables.Instance.GetInt("HighestCountdownNumberToShow");
        if (displayType is null)
            SetDisplayType(DisplayTypes.MainTimer);
        if (Modes.Current == GameMode.TUTORIAL)
            Owner.SetActive(false);
    }

    public void SetDisplayType(DisplayTypes type)
    {
        displayType = type;
        // The main timer stays visible during the end countdown, which is why RefreshText writes
        // both texts in that case.
        timerHierarchy?.SetActive(type != DisplayTypes.Countdown);
        countdownHierarchy?.SetActive(type == DisplayTypes.Countdown);
        countdownEORHierarchy?.SetActive(type == DisplayTypes.EORCountdown);
    }

    public void Disable()
    {
        timerHierarchy?.SetActive(false);
        countdownHierarchy?.SetActive(false);
        countdownEORHierarchy?.SetActive(false);
    }

    public void OnPregameEnded()
    {
        // The blink may have stopped on its hidden half; resetting it keeps the main timer from
        // coming back blank.
        flashVisible = true;
        SetDisplayType(DisplayTypes.Countdown);
    }

    public void OnCountdownEnded()
    {
        if (Modes.Current == GameMode.BATTLE_ROYALE)
            Owner.SetActive(false);
        Audio.ResetVariant("UI_Countdown_Ready");
    }

    protected override void OnUpdate()
    {
        if (PhotonGameController.instance is not { } match)
            return;
        int d = match.GetDisplayTime();
        // The display time can fall below zero, and the clamp keeps negative numbers off the
        // clock.
        int s = Math.Max(d, 0);
        RefreshText(s);
        if (d > 0)
        {
            // The comparison is strict: with the limit at 10 the blinking starts at 9. A flip made
            // here shows on the next frame, as the text is already written.
            if (s < lastSecondsToFlash && Clock.Realtime > nextFlashTime)
            {
                flashVisible = !flashVisible;
                nextFlashTime = Clock.Realtime + FlashSeconds;
            }
        }
        else
            flashVisible = true;
    }

    public void RefreshText(int secondsLeft)
    {
        switch (displayType)
        {
            case DisplayTypes.MainTimer:
                WriteMain(secondsLeft);
                break;
            case DisplayTypes.Countdown:
                // Nothing is shown while the time is above the highest number allowed: with a
                // limit of 3, the seconds 5 and 4 pass silently and 3 is the first tick.
                if (secondsLeft > highestCountdownValue || shownCountdown == secondsLeft)
                    break;
                shownCountdown = secondsLeft;
                Tick(countdownText, countdownAnimation, secondsLeft);
                break;
            case DisplayTypes.EORCountdown:
                WriteMain(secondsLeft);
                if (shownEorCountdown == secondsLeft)
                    break;
                shownEorCountdown = secondsLeft;
                Tick(countdownEORText, countdownEORAnimation, secondsLeft);
                break;
        }
    }

    void WriteMain(int s)
    {
        // An empty text is the hidden half of the blink; the label itself stays active.
        if (timerText is not null)
            timerText.Text = flashVisible ? TimerText.MinutesSeconds(s) : "";
    }

    static void Tick(Label? label, PanelPulse? pulse, int s)
    {
        pulse?.Play();
        Audio.Play(s == 1 ? "UI_Countdown_Go" : "UI_Countdown_Ready");
        if (label is not null)
            label.Text = TimerText.Number(s);
    }
}
