using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The floating texts over fighters and points of the arena: damage, score gains, level-up, block, promote.</summary>
public sealed partial class EventTextManager : Component
{
    const float CarrierExtraSeconds = 0.1f;

    static EventTextManager? current;

    public string damageText = "DamageText";
    public float damageDisplayDuration = 0.8f;
    public string damageAbilityText = "DamageAbilityText";
    public float damageAbilityDisplayDuration = 0.9f;
    public string levelUpText = "LevelUpText";
    public float levelUpDisplayDuration = 1.2f;
    public string scoreLossText = "ScoreText";
    public string blockText = "BlockText";
    public float blockDisplayDuration = 0.8f;
    public string promoteText = "PromoteText";
    public string promoteMultipleText = "PromoteMultipleText";
    public string promoteMultipleText_x5 = "PromoteMultipleText5";
    public string promoteMultipleText_x10 = "PromoteMultipleText10";
    public float promoteDisplayDuration = 1.2f;
    public string directionalTextFollowTemplate = "DirectionalTextCarrier";
    public readonly List<EventText> text = new(32);

    public static EventTextManager? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    static bool IsPromote(EventTextType t) => t >= EventTextType.PROMOTE;

    static bool IsDamage(EventTextType t) =>
        t is EventTextType.DAMAGE or EventTextType.DAMAGE_ABILITY;

    (string template, float seconds) Style(EventTextType t) =>
        t switch
        {
            EventTextType.DAMAGE => (damageText, damageDisplayDuration),
            EventTextType.DAMAGE_ABILITY => (damageAbilityText, damageAbilityDisplayDuration),
            EventTextType.LEVEL_UP => (levelUpText, levelUpDisplayDuration),
            EventTextType.SCORE_GAIN => (scoreLossText, 0),
            EventTextType.BLOCK => (blockText, blockDisplayDuration),
            EventTextType.PROMOTE => (promoteText, promoteDisplayDuration),
            EventTextType.PROMOTE_MULTIPLE => (promoteMultipleText, promoteDisplayDuration),
            EventTextType.PROMOTE_MULTIPLE_x5 => (promoteMultipleText_x5, promoteDisplayDuration),
            _ => (promoteMultipleText_x10, promoteDisplayDuration),
        };

    public void SpawnText(
        EventTextType a_type,
        int a_value,
        Transform a_followTransform,
        bool a_updateExisting
    ) => Spawn(a_type, a_value, a_followTransform, a_updateExisting, null, 0, Vector3.Zero);

    void Spawn(
        EventTextType a_type,
        int a_value,
        Transform a_followTransform,
        bool a_updateExisting,
        Transform? hit,
        float hitRadius,
        Vector3 away
    )
    {
        if (a_updateExisting && TryAbsorb(a_value, a_followTransform))
            return;
        var (template, seconds) = Style(a_type);
        var parent = IsPromote(a_type)
            ? a_followTransform
            : HUDManager.instance?.Transform ?? Transform;
        var made = IsDamage(a_type)
            ? TakeNumber(template, parent)
            : Templates.Create(template, parent);
        var label = made.GetComponentInChildren<Label>(true);
        if (label is not null)
        {
            switch (a_type)
            {
                case EventTextType.DAMAGE or EventTextType.DAMAGE_ABILITY:
                    label.Text = a_value.ToString();
                    break;
                case EventTextType.SCORE_GAIN:
                    label.Text = "+ " + a_value;
                    break;
                case EventTextType.BLOCK:
                    label.Text = Localisation.Get("TIPS_BLOCKED");
                    break;
                case EventTextType.PROMOTE when a_value != 0:
                    label.Text = "x 1";
                    break;
                case EventTextType.PROMOTE_MULTIPLE
                or EventTextType.PROMOTE_MULTIPLE_x5
                or EventTextType.PROMOTE_MULTIPLE_x10:
                    label.Text = "x " + a_value;
                    break;
            }
        }
        var entry = new EventText(
            made,
            label,
            a_followTransform,
            seconds,
            a_value,
            a_updateExisting,
            IsPromote(a_type)
        );
        entry.motion = made.GetComponent<FloatingRise>();
        // The motion runs over the whole display time, so the text has faded out when it is removed.
        if (entry.motion is not null && seconds > 0)
            entry.motion.seconds = seconds;
        if (hit is not null && IsDamage(a_type) && label is not null)
            StandBeside(entry, label, hit, hitRadius, away);
        if (a_type == EventTextType.LEVEL_UP)
            entry.heightOverNode = Vantor.Game.Fighters.Player.BarHeightOverBody;
        text.Add(entry);
        Place(entry, text.Count - 1);
    }

    /// <summary>A gain joins the newest score text over the same node while that text can still hold it.</summary>
    bool TryAbsorb(int value, Transform target)
    {
        if (ScoreText.instance is not { } newest)
            return false;
        foreach (var t in text)
        {
            if (!t.updateable || t.followTransform != target || t.spawnedText.IsNone())
                continue;
            if (t.spawnedText != newest.Owner || !newest.Freeze())
                continue;
            t.value += value;
            if (t.spawnedTextText is not null)
                t.spawnedTextText.Text = "+ " + t.value;
            return true;
        }
        return false;
    }

    public void SpawnDirectionMoveText(
        EventTextType a_type,
        int a_value,
        Vector3 a_startPos,
        Vector3 a_direction
    ) => SpawnDirectionMoveText(a_type, a_value, a_startPos, a_direction, null, 0);

    /// <summary>
    /// The same, for a number dealt to a fighter (its node and its radius in world units): it stands beside the
    /// fighter rather than over its body.
    /// </summary>
    public void SpawnDirectionMoveText(
        EventTextType a_type,
        int a_value,
        Vector3 a_startPos,
        Vector3 a_direction,
        Transform? a_target,
        float a_targetRadius
    )
    {
        var carrier = Templates.Create(
            directionalTextFollowTemplate,
            a_startPos,
            System.Numerics.Quaternion.Identity,
            null
        );
        if (carrier.GetComponent<MoveInDirection>() is { } move)
            move.direction = a_direction;
        var (_, seconds) = Style(a_type);
        carrier.Destroy(
            a_type == EventTextType.SCORE_GAIN ? CarrierExtraSeconds : seconds + CarrierExtraSeconds
        );
        Spawn(a_type, a_value, carrier.Transform, false, a_target, a_targetRadius, a_direction);
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < text.Count; )
        {
            var t = text[i];
            if (t.spawnedText.IsNone())
            {
                text.RemoveAt(i);
                continue;
            }
            t.timeLeftToDisplay -= Clock.DeltaTime;
            if (!t.updateable && t.timeLeftToDisplay <= 0)
            {
                if (t.spawnedText.Name == damageText || t.spawnedText.Name == damageAbilityText)
                    ParkNumber(t.spawnedText);
                else
                    t.spawnedText.Destroy();
                text.RemoveAt(i);
                continue;
            }
            Place(t, i);
            i++;
        }
    }

    // Damage numbers come with every hit: a spent one is hidden and kept for the next, not built again.
    readonly Dictionary<string, Stack<SceneObject>> spentNumbers = [];

    SceneObject TakeNumber(string template, Transform parent)
    {
        if (spentNumbers.TryGetValue(template, out var spent))
            while (spent.Count > 0)
            {
                var again = spent.Pop();
                if (again.IsNone())
                    continue;
                again.Transform.SetParent(parent, keepWorld: false);
                // Last under its parent, as a fresh one would be: the newest hit's number draws on top.
                again.Transform.SetAsLastSibling();
                again.SetActive(true);
                return again;
            }
        var made = Templates.Create(template, parent);
        made.Name = template;
        return made;
    }

    void ParkNumber(SceneObject number)
    {
        number.SetActive(false);
        if (!spentNumbers.TryGetValue(number.Name, out var spent))
            spentNumbers[number.Name] = spent = new Stack<SceneObject>();
        spent.Push(number);
    }

    void Place(EventText t, int index = -1)
    {
        bool followed = !t.followTransform.Owner.IsNone();
        if (t.loclPos)
        {
            if (followed)
                UiPlacement.SetAnchored(
                    t.spawnedText.Transform,
                    UiPlacement.GetAnchored(t.followTransform)
                );
            return;
        }
        if (followed)
            t.lastFollowObjectWorldTransform =
                t.followTransform.Position
                + new Vector3(0, t.heightOverNode * t.followTransform.LossyScale.Y, 0);
        if (t.IsNumber)
        {
            PlaceNumber(t, index);
            return;
        }
        var at = HudSpace.WorldToCanvas(t.lastFollowObjectWorldTransform) + t.offset;
        // A fight at the top edge of the view keeps its numbers under the timer and the counters. Without the
        // timer (the training) the band is narrower, so numbers stay over their own fighter, not the one below.
        bool timerShown = GameTimer.instance is { } timer && timer.Owner.ActiveInHierarchy;
        at.Y = MathF.Min(
            at.Y,
            HudSpace.ScreenToCanvas(new(0, Engine.Host.ScreenHeight)).Y
                - (timerShown ? TopBand : TopBandWithoutTimer)
        );
        UiPlacement.SetAnchored(t.spawnedText.Transform, at);
    }

    /// <summary>
    /// Canvas units under the top of the view where no text starts: the timer and the counters keep about 120, and
    /// a text rises up to 90 over where it starts and stands 40 tall.
    /// </summary>
    const float TopBand = 250;

    /// <summary>Canvas units under the top of the view kept clear when no timer shows: the counters' row.</summary>
    const float TopBandWithoutTimer = 150;
}
