using System.Collections;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The 5v5 countdown to the next magic bomb, in whole seconds.</summary>
public sealed class RefreshMagicBombCountdown : Component
{
    static RefreshMagicBombCountdown? current;

    public SceneObject? countdownHierarchy;
    public Label? countdownText;
    public int secondsLeft;
    public bool isstart = true;
    public bool firshTimeCountDownFinish;
    Routine? running;

    public static RefreshMagicBombCountdown? Instance => current.OrNone();

    protected override void OnWake()
    {
        secondsLeft = DefaultVariables.Instance.GetInt("FlagSpawnTime");
        if (countdownText is not null)
            countdownText.Text = secondsLeft.ToString();
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnUpdate()
    {
        if (!isstart || !Modes.InTeam5v5)
            return;
        isstart = false;
        // A new interval replaces a countdown still running; two would take two seconds off each second.
        StopRoutine(running);
        running = StartRoutine(Countdown());
    }

    IEnumerator Countdown()
    {
        var second = Wait.Seconds(1);
        while (secondsLeft > 0)
        {
            if (countdownText is not null)
                countdownText.Text = Localisation.Format("StatsBarMgaicBombCountDown", secondsLeft);
            yield return second;
            if (secondsLeft == 1)
                countdownHierarchy?.SetActive(false);
            secondsLeft--;
        }
        firshTimeCountDownFinish = true;
    }

    public void RefreshMagicBomb()
    {
        countdownHierarchy?.SetActive(true);
        secondsLeft = (int)DefaultVariables.Instance.GetFloat("MagicBombIntervalDuration");
        // Shown at once with the new interval: the last one's "1" would flash until the routine starts.
        if (countdownText is not null)
            countdownText.Text = Localisation.Format("StatsBarMgaicBombCountDown", secondsLeft);
        isstart = true;
    }

    public bool isFirshTimeCountDown() => secondsLeft > 0 && !firshTimeCountDownFinish;
}
