/*
 * Extends the health bar with a fighter's name, level, XP, charges, stat pips and status effects.
 * Init binds the fighter, which SetLevel needs for the team cap, and ResetBar returns most
 * displays to a starting state. Callers then push changes through the Set, Lerp and OnStatusEffect
 * methods, while OnUpdate advances the XP lerp, effect timers and bomb bar. OnLateUpdate compares
 * this plate with the others in the static shown list, which enabling and disabling maintain, to
 * settle fading and draw order.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>A fighter's overhead bar: health, name, level and XP, charge, status effects and stat pips.</summary>
public sealed class StatsBar : HealthBar
{
    public enum StatusEffectTypes
    {
        Immune = 0,
        Counter = 1,
        Stun = 2,
    }

    /// <summary>One running status effect and how much of it is left.</summary>
    public sealed class StatusEffectAndDuration(float totalDuration, StatusEffectTypes effect)
    {
        public float totalDuration = totalDuration;
        /// <summary>
        /// Counted down by UpdateStatusEffectBar. Running out does not remove the entry;
        /// OnStatusEffectEnd does.
        /// </summary>
        public float remainingTime = totalDuration;
        public StatusEffectTypes effect = effect;
    }

    /// <summary>A display object shown from a count on.</summary>
    public sealed record SceneObjectWithIndex(int index, SceneObject obj);

    public SceneObject? progressCircleHierarchy;
    public SceneObject? maxAmountHierarchy;
    public Label? maxText;
    public SceneObject? battleRoyaleHierarchy;
    public SceneObject? notBattleRoyaleHierarchy;
    public Image? xpBar;
    public Label? amountLabel;
    public Label? playerName;
    public PanelPulse? levelAnimation;
    public PanelPulse? maxLevelAnimation;
    public CanvasGroup? canvasGroup;
    public Label? statPipsCollectedText;
    /// <summary>
    /// Keep in ascending index order, because SetStatPipsCollected picks the last entry whose index
    /// the count has reached.
    /// </summary>
    public List<SceneObjectWithIndex> statPipAmountDisplays = [];
    public SceneObject? onStatPipCollectedPFX;
    public List<Image> chargeBars = [];
    public List<SceneObject> chargeFilledPFX = [];
    public SceneObject? stunnedStatus;
    public SceneObject? counteringStatus;
    public SceneObject? immuneStatus;
    public SceneObject? statusDurationBarRoot;
    public Image? statusDurationBar;
    public Image? progresBomb;
    public SceneObject? BombBar;
    /// <summary>
    /// Earlier in the list wins the display. A type left out gets rank -1 from IndexOf and so comes
    /// before the listed ones.
    /// </summary>
    public List<StatusEffectTypes> statusEffectDisplayPriority =
    [
        StatusEffectTypes.Stun,
        StatusEffectTypes.Counter,
        StatusEffectTypes.Immune,
    ];
    public float lerpDurationXP = 0.2f;

    public Controller? player;
    public readonly List<StatusEffectAndDuration> statusEffects = [];
    public float lerpFromAmountXP;
    /// <summary>
    /// As with health, a target of 0 means no XP lerp is running.
    /// </summary>
    public float lerpToAmountXP;
    public float lerpMaxAmountXP = 1;
    public float lerpSpeedXP;
    public int maxAmount;
    public int lastChargeAmount;
    public int lastStatPipsCollected;

    protected override void OnWake()
    {
        base.OnWake();
        lerpSpeedXP = 1 / lerpDurationXP;
        if (statPipsCollectedText is not null)
            statPipsCollectedText.Text = "0";
        // Only the first display starts on, to match a count of zero.
        for (int i = 0; i < statPipAmountDisplays.Count; i++)
            statPipAmountDisplays[i].obj.SetActive(i == 0);
        onStatPipCollectedPFX?.SetActive(false);
    }

    /// <summary>The plates now shown, which floating numbers keep clear of.</summary>
    public static readonly List<StatsBar> shown = new(16);

    protected override void OnDisable() => shown.Remove(this);

    protected override void OnEnable()
    {
        // A plate listed twice would be compared twice by the others, and OnDisable removes only
        // one entry.
        if (!shown.Contains(this))
            shown.Add(this);
        // Picks up a display name chosen while the plate was disabled. Before Init there is no
        // player, so the label is left as it is.
        if (player.OrNone() is { isBot: false } local && playerName is not null)
            playerName.Text = LocalName(local);
    }

    /// <summary>The chosen name, or the fighter's own (the default name) while none is chosen.</summary>
    static string LocalName(Controller local) =>
        SaveGameAccountInfo.Instance.DisplayName is { Length: > 0 } chosen
            ? chosen
            : local.playerNameString;

    public override void Init(Controller? owner, bool? allied, int maximum)
    {
        // The base calls the virtual SetTeam, so the override here colours the name as well as the
        // health fill.
        base.Init(owner, allied, maximum);
        if (playerName is not null && owner is not null)
            playerName.Text = owner.isBot ? owner.playerNameString : LocalName(owner);
        // Holds only until SetLevel, which replaces it with the cap of the current mode.
        maxAmount = maximum;
        player = owner;
        battleRoyaleHierarchy?.SetActive(Modes.InBattleRoyale);
        notBattleRoyaleHierarchy?.SetActive(!Modes.InBattleRoyale);
    }

    public override void SetTeam(bool? allied)
    {
        base.SetTeam(allied);
        var s = Global.settings;
        if (playerName is not null)
            playerName.Colour = allied switch
            {
                null => s.myNameColour,
                true => s.allyNameColour,
                false => s.enemyNameColour,
            };
    }

    public override void ResetBar(float health, int level, float xp, float maxXp)
    {
        base.ResetBar(health, level, xp, maxXp);
        // False keeps the level-up animation from playing on a reset.
        SetLevel(level, false);
        SetXPFraction(xp, maxXp);
        lastChargeAmount = 0;
        statusEffects.Clear();
        stunnedStatus?.SetActive(false);
        counteringStatus?.SetActive(false);
        immuneStatus?.SetActive(false);
        SetFill(statusDurationBar, 0);
        statusDurationBarRoot?.SetActive(false);
        // A status effect hides the name, so clearing the effects has to bring it back.
        playerName?.Owner.SetActive(true);
        foreach (var bar in chargeBars)
            bar.FillAmount = 0;
    }

    public void SetName(string name)
    {
        if (playerName is not null)
            playerName.Text = name;
    }

    public void SetLevel(int level, bool playLevelUp)
    {
        if (amountLabel is not null)
            amountLabel.Text = TimerText.Number(level);
        if (Modes.InTeam5v5 && player is not null)
        {
            int cap = player.team5v5MaxLevel;
            maxAmount = cap;
            // With a cap of 10, level 9 shows the progress circle, level 10 the max plate, and
            // level 11 the max plate with its other text and the bomb bar.
            bool beyond = level > cap;
            progressCircleHierarchy?.SetActive(!beyond && level < cap);
            maxAmountHierarchy?.SetActive(beyond || level == cap);
            if (maxText is not null)
                maxText.Text = Localisation.Get(beyond ? "StatsBarMgaicBomb" : "StatsBarMax");
            BombBar?.SetActive(beyond);
        }
        else
        {
            int cap = PlayerStats.GetMaxPlayerLevel();
            maxAmount = cap;
            progressCircleHierarchy?.SetActive(level < cap);
            maxAmountHierarchy?.SetActive(level == cap);
            if (maxText is not null)
                maxText.Text = Localisation.Get("StatsBarMax");
        }
        if (!playLevelUp)
            return;
        // maxAmount was set to the cap just above, so only landing exactly on the cap plays the
        // max animation; a level beyond it plays the ordinary one.
        if (level == maxAmount)
            maxLevelAnimation?.Play();
        else
            levelAnimation?.Play();
    }

    /// <summary>
    /// A maximum of zero or less gives an empty bar and avoids the division.
    /// </summary>
    public void SetXPFraction(float amount, float max) =>
        SetFill(xpBar, max <= 0 ? 0 : amount / max);

    public void LerpXPTo(float from, float to, float max)
    {
        lerpFromAmountXP = from;
        lerpToAmountXP = to;
        lerpMaxAmountXP = max;
        // The speed follows the gap, so each lerp takes lerpDurationXP: 20 to 50 in 0.2 s runs at
        // 150 XP per second. A drop gives a negative speed, which UpdateLerp handles.
        lerpSpeedXP = (to - from) / lerpDurationXP;
    }

    public void CancelXPLerp() => lerpToAmountXP = 0;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (lerpToAmountXP != 0)
        {
            UpdateLerp(ref lerpFromAmountXP, ref lerpToAmountXP, lerpSpeedXP);
            SetFill(xpBar, lerpMaxAmountXP <= 0 ? 0 : lerpFromAmountXP / lerpMaxAmountXP);
        }
        if (statusEffects.Count > 0)
            UpdateStatusEffectBar();
        // Runs only while SetLevel has the bomb bar showing, that is, for a level beyond the team
        // cap.
        if (BombBar is { ActiveSelf: true } && player is not null)
        {
            float hold = DefaultVariables.Instance.GetFloat("MagicBombHoldTime");
            SetFill(progresBomb, hold <= 0 ? 0 : player.MagicBombHoldTime / hold);
        }
    }

    protected override void FinishLerpingHealth()
    {
        // A finished heal of the local side's fighter may earn the heal medal.
        if (player.OrNone() is { isBot: false })
            MedalsManager.instance?.OnHeal(
                healthGainStartPercent,
                healthBarMain?.FillAmount ?? healthGainStartPercent
            );
        // Must come last, because the base clears the start fraction that the medal call reads.
        base.FinishLerpingHealth();
    }

    public void UpdateChargeAmount(float amount, int charge)
    {
        // charge counts the full bars and amount fills the next one: with three bars, charge 1 and
        // amount 0.4 give 1, 0.4 and 0.
        for (int i = 0; i < chargeBars.Count; i++)
            chargeBars[i].FillAmount =
                i < charge ? 1
                : i == charge ? amount
                : 0;
        // Plays only when the count rises, and only for the newest charge: going from 0 to 2 plays
        // the second effect alone. A missing effect is skipped.
        if (charge > lastChargeAmount && charge - 1 < chargeFilledPFX.Count)
        {
            var fx = chargeFilledPFX[charge - 1];
            // Switching off first lets an effect still active from an earlier charge start again.
            fx.SetActive(false);
            fx.SetActive(true);
        }
        lastChargeAmount = charge;
    }

    public void SetInGrass(bool inGrass)
    {
        // While this is set, OnLateUpdate leaves the alpha alone, and other plates ignore this one
        // when they look for overlaps.
        hiddenInGrass = inGrass;
        // Coming out of the grass restores the fade reached before, so a covered plate does not
        // flash to full.
        if (canvasGroup is not null)
            canvasGroup.Alpha = inGrass ? 0 : overlapAlpha;
        if (inGrass)
            foreach (var d in statPipAmountDisplays)
                d.obj.SetActive(false);
        else
            SetStatPipsCollected(lastStatPipsCollected, false);
    }

    public void SetStatPipsCollected(int count, bool playEffect)
    {
        // A repeated count is dropped only when an effect is asked for; without one the displays
        // are applied again, which SetInGrass relies on.
        if (statPipsCollectedText is null || (count == lastStatPipsCollected && playEffect))
            return;
        lastStatPipsCollected = count;
        statPipsCollectedText.Text = TimerText.Number(count);
        // This local hides the static list of plates. With indexes 0, 5 and 10, a count of 7
        // selects the second display; if no index is reached, the first stays on.
        int shown = 0;
        for (int i = 0; i < statPipAmountDisplays.Count; i++)
            if (statPipAmountDisplays[i].index <= count)
                shown = i;
        for (int i = 0; i < statPipAmountDisplays.Count; i++)
            statPipAmountDisplays[i].obj.SetActive(i == shown);
        if (playEffect && onStatPipCollectedPFX is not null)
        {
            onStatPipCollectedPFX.SetActive(false);
            onStatPipCollectedPFX.SetActive(true);
        }
    }

    /// <summary>Canvas span within which two plates cover each other's name and health.</summary>
    const float OverlapWidth = 210;
    const float OverlapHeight = 84;

    /// <summary>How far a plate fades while a nearer one covers it, and how fast it fades in and out (per second).</summary>
    const float BehindAlpha = 0.3f;
    const float OverlapFadeSpeed = 6;

    bool hiddenInGrass;
    /// <summary>
    /// Kept apart from the canvas alpha so that the fade survives a spell in the grass.
    /// </summary>
    float overlapAlpha = 1;

    /// <summary>
    /// Of two plates that cover each other, the one farther up the arena fades and the nearer draws on top, so a
    /// crowd's names stay readable; the local fighter's own plate never fades.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (canvasGroup is null || hiddenInGrass)
            return;
        bool own = player.OrNone() is { isBot: false };
        bool behind = false;
        var here = Transform.Position;
        foreach (var other in shown)
        {
            if (other == this || other.hiddenInGrass)
                continue;
            // Converted to canvas units because the overlap limits are given in them.
            var d = (other.Transform.Position - here) * Canvas.UnitsPerWorldUnit;
            if (MathF.Abs(d.X) >= OverlapWidth || MathF.Abs(d.Y) >= OverlapHeight)
                continue;
            bool otherOwn = other.player.OrNone() is { isBot: false };
            // A negative Y means the other plate is lower on the canvas, hence nearer. At an
            // offset of (100, -50) both limits are met and this plate fades; at equal height
            // neither does, unless one is the local fighter's.
            bool otherNearer = !own && (otherOwn || d.Y < 0);
            if (otherNearer)
                behind = true;
            else if (
                Transform.Parent is not null
                && Transform.Parent == other.Transform.Parent
                && Transform.SiblingIndex < other.Transform.SiblingIndex
            )
                // Just after the plate it covers, not to the end: the HUD's numbers stay over the plates.
                Transform.SiblingIndex = other.Transform.SiblingIndex;
        }
        float target = behind ? BehindAlpha : 1;
        // Once the fade has arrived, the canvas alpha is not written again.
        if (overlapAlpha == target)
            return;
        // At 6 per second, the way from 1 to 0.3 takes about 0.12 s.
        overlapAlpha = VMath.MoveTowards(overlapAlpha, target, OverlapFadeSpeed * Clock.DeltaTime);
        canvasGroup.Alpha = overlapAlpha;
    }

    int Rank(StatusEffectTypes t) => statusEffectDisplayPriority.IndexOf(t);

    SceneObject? Icon(StatusEffectTypes t) =>
        t switch
        {
            StatusEffectTypes.Stun => stunnedStatus,
            StatusEffectTypes.Counter => counteringStatus,
            _ => immuneStatus,
        };

    /// <summary>
    /// Returns the running effect with the lowest rank, or null when none runs. On equal ranks the
    /// earlier entry stays.
    /// </summary>
    StatusEffectAndDuration? Best()
    {
        StatusEffectAndDuration? best = null;
        foreach (var e in statusEffects)
            if (best is null || Rank(e.effect) < Rank(best.effect))
                best = e;
        return best;
    }

    public void OnStatusEffectStart(StatusEffectTypes type, float duration)
    {
        // Each type has one entry at most, so starting a running effect again replaces its timer
        // instead of stacking.
        int same = statusEffects.FindIndex(e => e.effect == type);
        if (same >= 0)
            statusEffects.RemoveAt(same);
        // Taken before the new entry is added, so that the newcomer is compared only with the
        // other effects.
        var best = Best();
        statusEffects.Add(new StatusEffectAndDuration(duration, type));
        // An immunity that starts during a stun is only recorded: icon and bar stay with the stun,
        // and OnStatusEffectEnd brings the immunity up later if it still runs.
        if (best is not null && Rank(type) >= Rank(best.effect))
            return;
        stunnedStatus?.SetActive(false);
        counteringStatus?.SetActive(false);
        immuneStatus?.SetActive(false);
        Icon(type)?.SetActive(true);
        SetFill(statusDurationBar, 1);
        statusDurationBarRoot?.SetActive(true);
        playerName?.Owner.SetActive(false);
    }

    public void OnStatusEffectEnd(StatusEffectTypes type)
    {
        int same = statusEffects.FindIndex(e => e.effect == type);
        if (same >= 0)
            statusEffects.RemoveAt(same);
        Icon(type)?.SetActive(false);
        // The name returns only when no effect is left. Otherwise the next in rank gets its icon,
        // and the bar takes that effect's share on the next update.
        if (Best() is not { } best)
        {
            statusDurationBarRoot?.SetActive(false);
            playerName?.Owner.SetActive(true);
            return;
        }
        Icon(best.effect)?.SetActive(true);
    }

    void UpdateStatusEffectBar()
    {
        // Hidden effects count down too: an immunity of 4 s covered by a stun for 1 s comes back
        // at 3 / 4, a fill of 0.75.
        foreach (var e in statusEffects)
            e.remainingTime -= Clock.DeltaTime;
        // The check on the total avoids dividing by zero; such an effect leaves the fill as it
        // was.
        if (Best() is { } best && best.totalDuration > 0)
            SetFill(statusDurationBar, best.remainingTime / best.totalDuration);
    }

    /// <summary>
    /// Gives the transform of the level label, not of the whole bar, and null when there is no
    /// label.
    /// </summary>
    public Transform? GetMainRectTransform() => amountLabel?.Transform;

    /// <summary>Keeps the bar over a point of the arena (the body calls it each frame).</summary>
    public void FollowWorld(System.Numerics.Vector3 world) =>
        UiPlacement.SetAnchored(Transform, HudSpace.WorldToCanvas(world));
}
