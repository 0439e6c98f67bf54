namespace Vantor.Game.Presentation;

/// <summary>
/// The counting of the results screen's second panel: the XP dial level by level, the medals one at a time from the
/// last, and the XP and coin counters.
/// </summary>
/// <remarks>
/// It only counts what the profile has granted already.
/// </remarks>
public sealed class RewardCountUp
{
    /// <summary>What a step of the count asks the screen to show.</summary>
    public enum Beat
    {
        None,
        LevelUp,
        MedalShown,
        Finished,
    }

    /// <summary>XP a level needs, by level.</summary>
    readonly Func<int, int> xpToLevel;
    readonly int maxLevel;
    readonly int[] medalXp;

    public float delay;
    public float xpSpeed;
    public float coinSpeed;
    public float medalDelay;
    public float medalXpSeconds;

    public float lerpXP;
    public int lerpLevel;
    public int lerpMaxXP;
    public int finalXP;
    public int finalLevel;
    public float lerpXPLeftToAdd;
    public float lerpCoinsLeftToAdd;
    public int xpGained;
    public int coinsGained;
    public int lastShownMedalIndex;
    public bool paused;
    public bool finished;
    public bool isLerpingXP;

    public RewardCountUp(Func<int, int> xpToLevel, int maxLevel, int[] medalXp)
    {
        this.xpToLevel = xpToLevel;
        this.maxLevel = maxLevel;
        this.medalXp = medalXp;
        lastShownMedalIndex = medalXp.Length;
    }

    /// <summary>Starts at the level before the match and counts to the level after it, medals not included.</summary>
    public void Begin(int levelBefore, int xpBefore, int levelTarget, int xpTarget)
    {
        lerpLevel = levelBefore;
        lerpXP = xpBefore;
        lerpMaxXP = xpToLevel(lerpLevel);
        finalLevel = levelTarget;
        finalXP = xpTarget;
    }

    public bool DialMoving => lerpXP != finalXP || lerpLevel < finalLevel;

    /// <summary>One frame of counting; while paused (a chest panel is open) nothing moves.</summary>
    public Beat Step(float dt)
    {
        if (paused)
            return Beat.None;
        delay -= dt;
        if (delay > 0)
            return Beat.None;
        var beat = Beat.None;
        if (DialMoving)
            beat = StepDial(dt);
        else if (lastShownMedalIndex > 0)
        {
            ShowNextMedal();
            beat = Beat.MedalShown;
        }
        else if (!finished)
        {
            finished = true;
            isLerpingXP = false;
            beat = Beat.Finished;
        }
        if (lerpXPLeftToAdd < xpGained)
            lerpXPLeftToAdd = MathF.Min(lerpXPLeftToAdd + xpSpeed * dt, xpGained);
        if (lerpCoinsLeftToAdd < coinsGained)
            lerpCoinsLeftToAdd = MathF.Min(lerpCoinsLeftToAdd + coinSpeed * dt, coinsGained);
        return beat;
    }

    Beat StepDial(float dt)
    {
        isLerpingXP = true;
        bool wasBelow = lerpXP < finalXP;
        float next = lerpXP + xpSpeed * dt;
        // Landing on the target ends the count too, not only passing it.
        if (wasBelow && next >= finalXP && lerpLevel == finalLevel)
            next = finalXP;
        if (next > lerpMaxXP)
        {
            lerpXP = 0;
            if (lerpLevel < maxLevel)
                lerpLevel++;
            lerpMaxXP = xpToLevel(lerpLevel);
            paused = true;
            return Beat.LevelUp;
        }
        lerpXP = next;
        return Beat.None;
    }

    void ShowNextMedal()
    {
        lastShownMedalIndex--;
        int gain = medalXp[lastShownMedalIndex];
        AddWithCarry(gain);
        xpSpeed = medalXpSeconds <= 0 ? float.MaxValue : gain / medalXpSeconds;
        delay = medalDelay;
    }

    void AddWithCarry(int gain)
    {
        finalXP += gain;
        while (finalXP >= xpToLevel(finalLevel) && xpToLevel(finalLevel) > 0)
        {
            finalXP -= xpToLevel(finalLevel);
            if (finalLevel < maxLevel)
                finalLevel++;
            else
                break;
        }
    }

    /// <summary>The skip: every medal left is added at once and the rest counts at 10000 XP a second.</summary>
    public void Skip()
    {
        const float skipSpeed = 10000;
        lerpXP = finalXP;
        while (lastShownMedalIndex > 0)
        {
            lastShownMedalIndex--;
            AddWithCarry(medalXp[lastShownMedalIndex]);
            xpSpeed = skipSpeed;
        }
        lerpXP = finalXP;
    }

    /// <summary>A level-up chest was claimed: counting goes on.</summary>
    public void Resume()
    {
        paused = false;
        isLerpingXP = true;
    }
}
