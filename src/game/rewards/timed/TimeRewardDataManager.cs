/*
 * Derives the accrued gems from one stored moment, the time at which the bank will be full, so
 * time spent away counts too. Init splits the time left into the current step and the rest,
 * InvokeTime counts that down each second, and ReloadRewardCount stores the total and notifies the
 * button through the delegates. Claim pays out, clears the stored values and calls Init to begin a
 * new cycle. Init and Claim do nothing lasting to the bank until Global.IsAlreadyGetTime is true.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The time reward's bank: gems accrue a step at a time on the network clock until the bank is full.</summary>
public sealed class TimeRewardDataManager : Component
{
    public const string StartTimeRewardTimeKey = "StartTimeRewardTime";
    public const string ReceiveRewardCountKey = "ReceiveRewardCount";
    public const string AlreadyReceiveCoundKey = "AlreadyReceiveCound";
    public const string FirstReceiveRewardKey = "FirstReceiveReward";
    public const float TickSeconds = 1;

    static TimeRewardDataManager? s_instance;

    public static TimeRewardDataManager? Instance => s_instance.OrNone();

    /// <summary>
    /// Seconds left in the current step; surplusTime holds the seconds that follow it until the
    /// bank is full.
    /// </summary>
    public int surplusCurrentTime;
    public int surplusTime;
    /// <summary>
    /// Steps completed in this cycle, not the number of claims made.
    /// </summary>
    public int alreadyReceiveTimes;
    public Action<int>? resetTimeDelegate;
    public Action<bool>? resetIcnDelegate;

    static int MaxTime => QuenloOnlineManager.TimeRewardMaxTime;
    /// <summary>
    /// Held at 1 or more because it is used as a divisor.
    /// </summary>
    static int Interval => Math.Max(1, QuenloOnlineManager.TimeRewardReceiveIntervalTime);
    static int StepGems => QuenloOnlineManager.TimeRewardSingleRewardCount;

    /// <summary>
    /// Whole steps only: a MaxTime of 7200 with an Interval of 1800 gives 4, and at 5 gems a step
    /// MaxRewardCount is 20.
    /// </summary>
    public static int Steps => MaxTime / Interval;
    public static int MaxRewardCount => Steps * StepGems;

    /// <summary>The gems that can be claimed now.</summary>
    public static int ReceiveRewardCount
    {
        // The getter subtracts the gems already taken, while the setter stores the total as given,
        // so writing back a value that was read is not neutral.
        get => PlayfabPrefs.GetInt(ReceiveRewardCountKey, 0) - AlreadyReceiveCound;
        set => PlayfabPrefs.SetInt(ReceiveRewardCountKey, value, true);
    }

    public static int AlreadyReceiveCound
    {
        get => PlayfabPrefs.GetInt(AlreadyReceiveCoundKey, 0);
        set => PlayfabPrefs.SetInt(AlreadyReceiveCoundKey, value, true);
    }

    /// <summary>
    /// Holds the ticks of the moment the bank becomes full, not of the moment the cycle began.
    /// Empty means that Init must begin a new cycle.
    /// </summary>
    public static string StartTimeRewardTime
    {
        get => PlayfabPrefs.GetString(StartTimeRewardTimeKey, "");
        set => PlayfabPrefs.SetString(StartTimeRewardTimeKey, value, true);
    }

    public static int FirstReceiveReward
    {
        get => PlayfabPrefs.GetInt(FirstReceiveRewardKey, 0);
        set => PlayfabPrefs.SetInt(FirstReceiveRewardKey, value, true);
    }

    /// <summary>
    /// Adding the taken gems back cancels the getter's subtraction, so the stored total is what
    /// gets compared.
    /// </summary>
    public static bool CheckRewardIsFull =>
        ReceiveRewardCount + AlreadyReceiveCound >= MaxRewardCount;

    protected override void OnWake()
    {
        if (Instance is null)
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnFocus(bool focused)
    {
        // Regaining focus recomputes everything from the stored time; the null callbacks leave the
        // registered ones in place.
        if (focused)
            Init(null, null, true);
        else
            CancelInvoke(InvokeTime);
    }

    /// <summary>Recomputes the bank from the stored full time; nothing until the clock is known (year 1 overflows).</summary>
    public void Init(Action<int>? callback, Action<bool>? icnCallback, bool refreshButton)
    {
        if (callback is not null)
            resetTimeDelegate = callback;
        if (icnCallback is not null)
            resetIcnDelegate = icnCallback;
        if (!Global.IsAlreadyGetTime)
            return;
        // Before the first claim the bank is simply full: all steps are credited and no countdown
        // runs.
        if (FirstReceiveReward == 0)
        {
            surplusTime = 0;
            surplusCurrentTime = 0;
            AlreadyReceiveCound = 0;
            alreadyReceiveTimes = Steps;
        }
        else
        {
            DateTime full;
            // An empty or unreadable value starts a new cycle that fills MaxTime seconds from now.
            // The range checks matter because new DateTime(ticks) throws outside those limits.
            if (
                StartTimeRewardTime.Length == 0
                || !long.TryParse(
                    StartTimeRewardTime,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out long ticks
                )
                || ticks < DateTime.MinValue.Ticks
                || ticks > DateTime.MaxValue.Ticks
            )
            {
                full = Global.LoginTime.AddSeconds(MaxTime);
                StartTimeRewardTime = full.Ticks.ToString(CultureInfo.InvariantCulture);
                PlayfabPrefs.SetInt(ReceiveRewardCountKey, 0, true);
            }
            else
                full = new DateTime(ticks);
            double left = (full - Global.LoginTime).TotalSeconds;
            int remaining = (int)Math.Clamp(Math.Truncate(left), 0, int.MaxValue);
            surplusTime = remaining;
            // Past the full time, remaining is 0 and all of MaxTime counts as elapsed. A remaining
            // time longer than MaxTime clamps to 0 elapsed instead of giving negative steps.
            int elapsed = Math.Clamp(MaxTime - remaining, 0, MaxTime);
            alreadyReceiveTimes = elapsed / Interval;
            if (remaining > Interval)
            {
                // An exact multiple means a whole step lies ahead, not 0 seconds. With an Interval
                // of 1800, 4000 seconds left split into 400 now and 3600 after, while 3600 split
                // into 1800 and 1800.
                surplusCurrentTime = remaining % Interval == 0 ? Interval : remaining % Interval;
                surplusTime = remaining - surplusCurrentTime;
            }
            else
            {
                surplusCurrentTime = remaining;
                surplusTime = 0;
            }
        }
        // Init runs repeatedly, and a second ticker beside the old one would count down at double
        // speed.
        CancelInvoke(InvokeTime);
        ReloadRewardCount(refreshButton);
        resetIcnDelegate?.Invoke(false);
        resetTimeDelegate?.Invoke(surplusCurrentTime);
        if (surplusCurrentTime >= 1)
            InvokeRepeating(InvokeTime, TickSeconds, TickSeconds);
    }

    public void InvokeTime()
    {
        surplusCurrentTime -= 1;
        // The step is credited on the tick that reaches 0; the next tick goes below 0 and loads
        // the following step, or stops the ticker when no time is left.
        if (surplusCurrentTime == 0)
        {
            alreadyReceiveTimes += 1;
            ReloadRewardCount(true);
        }
        if (surplusCurrentTime < 0)
        {
            if (surplusTime <= 0)
            {
                surplusTime = 0;
                surplusCurrentTime = 0;
                ReloadRewardCount(true);
                CancelInvoke(InvokeTime);
            }
            else if (surplusTime > Interval)
            {
                surplusCurrentTime = Interval;
                surplusTime -= Interval;
            }
            else
            {
                surplusCurrentTime = surplusTime;
                surplusTime = 0;
            }
        }
        resetTimeDelegate?.Invoke(surplusCurrentTime);
    }

    public void ReloadRewardCount(bool refreshButton)
    {
        PlayfabPrefs.SetInt(ReceiveRewardCountKey, alreadyReceiveTimes * StepGems, true);
        resetIcnDelegate?.Invoke(refreshButton);
    }

    public static void ResetData()
    {
        AlreadyReceiveCound = 0;
        PlayfabPrefs.SetInt(ReceiveRewardCountKey, 0, true);
        StartTimeRewardTime = "";
    }

    public static int GetReceiveRewardCount() => ReceiveRewardCount;

    /// <summary>
    /// Takes the bank (times the factor): the gems, then the taken mark, a new cycle and one more save, so a crash
    /// after the gems can never let the same bank be taken again.
    /// </summary>
    public void Claim(int factor)
    {
        if (!Global.IsAlreadyGetTime)
            return;
        // Read once up front, since raising AlreadyReceiveCound below lowers what the getter
        // returns.
        int c = ReceiveRewardCount;
        SaveGameBase<Economy.SaveGameInventory>.Instance.AddCurrency(
            Economy.CurrencyTypes.Gems,
            factor * c,
            false
        );
        AlreadyReceiveCound += c;
        // Must be above 0 before Init runs, or Init would take the branch that fills the bank at
        // once. The new cycle starts from a full MaxTime, so progress towards the next step is not
        // carried over.
        FirstReceiveReward += 1;
        ResetData();
        Init(null, null, false);
        SaveGameManager.Save();
    }
}
