/*
 * Runs the forge's countdown from a saved end time. RefreshData saves a new end time and
 * RefreshCountDown turns the saved one into t_countDown, which CountDownInvoke then lowers once a
 * second. Listeners hear of changes through MainNotificationDelegate (the badge) and
 * CountDownDelegate (the time left). Matches and videos move the saved end time earlier, and
 * RefreshCountDown must follow for the running countdown to change. While the network clock is
 * unknown, WaitForClock holds the step back.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

public sealed partial class ForgeManager
{
    /// <summary>
    /// Starts the next countdown. It reads Global.LoginTime without a check, so call it only once
    /// the network clock is known, as Init does.
    /// </summary>
    public void RefreshData()
    {
        if (IsAllFinish())
        {
            MainNotificationDelegate?.Invoke(ForgeNotificationState.Null);
            return;
        }
        ForgeSaveGameData.ForgeCompleteTimeStamp = ForgeSaveGameData.Write(
            Global.LoginTime.AddMinutes(QuenloOnlineManager.ForgeTotalTime)
        );
        IsComplete = false;
        RefreshCountDown();
    }

    /// <summary>
    /// Can be called at any time: it rebuilds the running state from the saved end time and ends in
    /// one of wait, no badge, ready or counting.
    /// </summary>
    public void RefreshCountDown()
    {
        // Stops the earlier repeat first; two running at once would take off two seconds per
        // second.
        CancelInvoke(CountDownInvoke);
        if (IsAllFinish())
        {
            MainNotificationDelegate?.Invoke(ForgeNotificationState.Null);
            return;
        }
        string stamp = ForgeSaveGameData.ForgeCompleteTimeStamp;
        // With a stored time and no clock yet, wait too: the time must never be compared with an unset clock.
        if (!Global.IsAlreadyGetTime)
        {
            WaitForClock(RefreshCountDown);
            return;
        }
        if (stamp.Length == 0 || !ForgeSaveGameData.TryRead(stamp, out var end))
        {
            MainNotificationDelegate?.Invoke(ForgeNotificationState.Null);
            return;
        }
        t_countDown = end - Global.LoginTime;
        if (t_countDown <= TimeSpan.Zero)
        {
            MainNotificationDelegate?.Invoke(ForgeNotificationState.Receive);
            // Set before CountDownDelegate fires, because ForgePanel reads IsComplete in its
            // handler to choose the button.
            IsComplete = true;
            t_countDown = TimeSpan.Zero;
            CountDownDelegate?.Invoke(TimeSpan.Zero);
            return;
        }
        IsComplete = false;
        InvokeRepeating(CountDownInvoke, 0, 1);
        MainNotificationDelegate?.Invoke(
            ShowVideoButton() ? ForgeNotificationState.Video : ForgeNotificationState.Null
        );
    }

    void CountDownInvoke()
    {
        // Between refreshes the time left is counted here and not read from the clock again.
        t_countDown -= t_subTime;
        if (t_countDown <= TimeSpan.Zero)
        {
            IsComplete = true;
            CancelInvoke(CountDownInvoke);
            MainNotificationDelegate?.Invoke(ForgeNotificationState.Receive);
        }
        CountDownDelegate?.Invoke(t_countDown);
    }

    public void GameEndSubtractTime()
    {
        if (IsComplete)
            return;
        // The division is on whole numbers: with a setting of 15, INFINITI takes off 7 minutes.
        // Other modes take off nothing.
        int minutes = CoreLinks.CurrentGameMode() switch
        {
            GameMode.TEAM_5V5 or GameMode.FREE_FOR_ALL =>
                QuenloOnlineManager.FinishEloModeSubtractTime,
            GameMode.INFINITI => QuenloOnlineManager.FinishEloModeSubtractTime / 2,
            _ => 0,
        };
        if (minutes > 0)
        {
            if (ForgeSaveGameData.ForgeCompleteTimeStamp.Length > 0)
                SubtractForgeCountDown(0, minutes, 0);
            else if (!Global.IsAlreadyGetTime)
                WaitForClock(() => SubtractForgeCountDown(0, minutes, 0), replace: false);
        }
        RefreshCountDown();
    }

    public void VideoSubtractTime()
    {
        SubtractForgeCountDown(QuenloOnlineManager.ForgeVideoSubtractTime, 0, 0);
        RefreshCountDown();
    }

    /// <summary>
    /// Changes only the saved end time, and does nothing when none can be read. t_countDown keeps
    /// its old value until RefreshCountDown runs.
    /// </summary>
    public void SubtractForgeCountDown(int hours, int minutes, int seconds)
    {
        if (!ForgeSaveGameData.TryRead(ForgeSaveGameData.ForgeCompleteTimeStamp, out var end))
            return;
        ForgeSaveGameData.ForgeCompleteTimeStamp = ForgeSaveGameData.Write(
            end - new TimeSpan(hours, minutes, seconds)
        );
    }

    /// <summary>Runs the step once when the network clock arrives; handlers run in the order they were added.</summary>
    void WaitForClock(Action step, bool replace = true)
    {
        if (replace)
            ClearWaiting();
        // Declared before it is assigned so that the lambda can name itself and unsubscribe on its
        // first run.
        Action? handler = null;
        handler = () =>
        {
            Global.getNetTimeComplete -= handler;
            // Cleared before the step runs, so that a step which waits again is not wiped out
            // afterwards.
            if (waiting == handler)
                waiting = null;
            step();
        };
        if (replace)
            waiting = handler;
        Global.getNetTimeComplete += handler;
    }

    void ClearWaiting()
    {
        if (waiting is not null)
            Global.getNetTimeComplete -= waiting;
        waiting = null;
    }
}
