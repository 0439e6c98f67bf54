/*
 * Measures a running match once per frame and boils the samples down to a text report and a few
 * summary figures. Sample advances the frame counter, drains the frame's sounds and then runs
 * Steering, Hits and Bots, which compare the present state with what they stored the frame before.
 * Steering and Hits open small watch records that later samples fill in and close, so a
 * measurement usually spans several calls. Ages and durations are differences of that counter, so
 * Sample has to run exactly once per game frame for them to be true. Finish comes last and turns
 * the gathered lists into the report.
 */
using System.Numerics;
using System.Text;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Playtest;

/// <summary>
/// Watches a match frame by frame without touching it and measures how it feels: how soon the local fighter
/// answers its keys, what a landed hit sets off and for how long, what each bot is doing and how often it changes
/// its mind, and how the local fighter grows. Writes a log of events and returns the summary figures.
/// </summary>
public sealed class FeelLog
{
    /// <summary>A fighter moving less than this many metres in a frame counts as standing.</summary>
    const float StillStep = 0.005f;

    /// <summary>Degrees within which a heading counts as reached.</summary>
    const float HeadingTolerance = 15;

    /// <summary>Key headings further apart than this many degrees count as a turn.</summary>
    const float TurnDegrees = 45;

    /// <summary>Frames a turn or a start is watched for before it counts as never answered.</summary>
    const int AnswerWindow = 30;

    /// <summary>Frames after a hit over which its effects are watched.</summary>
    const int HitWindow = 60;

    /// <summary>Frames between two looks at the local fighter's growth.</summary>
    const int GrowthEvery = 300;

    /// <summary>
    /// Letters and arrows give the same directions and are summed, so W with Up gives (0, 2) and W
    /// with S cancels to zero. Headings are compared by angle, where the length does not matter,
    /// but a plain comparison of key vectors does see (0, 1) and (0, 2) as different.
    /// </summary>
    static readonly (Key key, Vector2 dir)[] MoveKeys =
    [
        (Key.W, new(0, 1)),
        (Key.Up, new(0, 1)),
        (Key.S, new(0, -1)),
        (Key.Down, new(0, -1)),
        (Key.A, new(-1, 0)),
        (Key.Left, new(-1, 0)),
        (Key.D, new(1, 0)),
        (Key.Right, new(1, 0)),
    ];

    /// <summary>
    /// A pending question about the local fighter: when the keys changed and what they became. The
    /// moved and faced ages are filled for turns, slid for stops; null means not answered yet,
    /// since 0 is a real answer.
    /// </summary>
    sealed class Watch(long frame, Vector2 keys)
    {
        public long frame = frame;
        public Vector2 keys = keys;
        public int? moved;
        public int? faced;
        public float slid;
    }

    /// <summary>
    /// One health loss and the effects seen in the frames after it. The same object sits in both
    /// hits and open, so closing the watch drops it from open while its totals stay for the report.
    /// </summary>
    sealed class HitWatch(long frame, Player victim, float damage, bool localVictim)
    {
        public readonly long frame = frame;
        public readonly Player victim = victim;
        public readonly float damage = damage;
        public readonly bool localVictim = localVictim;
        public Vector3 from = victim.Transform.Position;
        public int flashFrames;
        public int knockFrames;
        /// <summary>
        /// Straight-line distance on the ground from the spot of the hit, overwritten in each
        /// knocked frame. It ends as the displacement at the last such frame, not the length of the
        /// path.
        /// </summary>
        public float knockMetres;
        public int shakeFrames;
        public float shakeMax;
        public int slowFrames;
        public int textsSpawned;
        public readonly List<string> sounds = [];
        public bool soundVoiced;
        public ArtContainer.FlashState flashAtHit;
        public bool noFlashList;
    }

    readonly StringBuilder log = new();
    /// <summary>
    /// Health as of the sample before. A body seen for the first time only gets its entry here, so
    /// it cannot register a hit until the next sample.
    /// </summary>
    readonly Dictionary<Player, float> lastHealth = [];
    /// <summary>
    /// The state a bot is in and the frame it entered it; written only on a change, so the
    /// difference to the current frame is the time spent there.
    /// </summary>
    readonly Dictionary<BotController, (string state, long since)> botState = [];

    // A bot decides twice a second; its state is read again only when its choices change, not as distances drift.
    readonly Dictionary<
        BotController,
        (object? attack, object? flee, object? pickup, bool dead)
    > botChoices = [];
    /// <summary>
    /// The frames member is the frame at which the flight began, unlike in hunts, where it is a
    /// duration.
    /// </summary>
    readonly List<(string bot, float share, long frames)> flees = [];
    /// <summary>
    /// Finished hunts with their length in frames; an entry is made when the bot leaves the state,
    /// so a hunt still running at the end is not in the list.
    /// </summary>
    readonly List<(string bot, long frames)> hunts = [];
    readonly Dictionary<BotController, Dictionary<string, int>> botFrames = [];
    readonly Dictionary<BotController, int> botSwitches = [];
    readonly List<HitWatch> hits = [];
    readonly List<HitWatch> open = [];
    readonly List<int> startFrames = [];
    readonly List<int> turnMoveFrames = [];
    readonly List<int> turnFaceFrames = [];
    readonly List<int> stopFrames = [];
    readonly List<float> stopSlide = [];
    readonly List<string> growth = [];

    /// <summary>Frames after a key press at which the fighter's speed is read, with the speeds seen there.</summary>
    static readonly int[] RampFrames = [3, 6, 15, 30, 60];
    /// <summary>
    /// One list per entry of RampFrames, matched by index. Adding a frame there needs another list
    /// here, or Steering indexes past the end.
    /// </summary>
    readonly List<float>[] ramp =
    [
        [],
        [],
        [],
        [],
        [],
    ];
    /// <summary>
    /// Starts as the same object as start but lives on after the first movement, until the last
    /// ramp frame or a change of keys.
    /// </summary>
    Watch? rampWatch;
    int missedStarts,
        missedTurns,
        missedStops;
    /// <summary>
    /// One pending watch of each kind; a newer turn replaces an unanswered one, which then counts
    /// neither as answered nor as missed.
    /// </summary>
    Watch? start,
        turn,
        stop;
    Vector2 lastKeys;
    Vector3? lastPos;
    /// <summary>
    /// Counts calls of Sample, not the session's own frames.
    /// </summary>
    long frame;
    int lastTexts;

    /// <summary>Looks at the frame just run; hang it on the session's after-frame hook during the fight.</summary>
    public void Sample()
    {
        frame++;
        var sounds = FighterSound.played.ToArray();
        // Nothing in the game reads the history; emptying it makes each frame's sounds plain to see.
        FighterSound.played.Clear();
        var texts = EventTextManager.instance?.text.Count ?? 0;
        // The list also shrinks as texts go, and a drop must not count as negative spawns.
        var newTexts = Math.Max(0, texts - lastTexts);
        lastTexts = texts;
        var me = PlayerController.localInstance?.controlledPlayer.OrNone();
        Steering(me);
        Hits(me, sounds, newTexts);
        Bots();
        if (frame % GrowthEvery == 0 && me is not null)
            growth.Add(
                $"{frame / 60}s lvl{me.level} scale{me.Transform.LocalScale.X:0.00} radius{me.scaledRadius:0.00} reach{me.scaledAttackRange(1):0.00} view{Zoom():0.0}"
            );
    }

    static float Zoom() =>
        CameraLerp.instance?.childCameras.FirstOrDefault().OrNone()?.OrthographicSize ?? 0;

    static Vector2 Keys()
    {
        var k = Vector2.Zero;
        foreach (var (key, dir) in MoveKeys)
            if (Input.IsDown(key))
                k += dir;
        return k;
    }

    /// <summary>
    /// A zero vector has no heading and would normalize to NaN, so it gets 180, the farthest
    /// possible: a fighter at rest never passes as heading the right way. The clamp keeps rounding
    /// from pushing the dot product past 1, where Acos gives NaN.
    /// </summary>
    static float AngleBetween(Vector2 a, Vector2 b) =>
        a == Vector2.Zero || b == Vector2.Zero
            ? 180
            : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1))
                * 180
                / MathF.PI;

    void Steering(Player? me)
    {
        var keys = Keys();
        // Movement in these frames is not an answer to the keys: the fighter is missing, dead,
        // barred from input or was knocked back less than a second ago.
        if (me is null || me.isDead || !me.inputAllowed || me.knockBackStartTime > Clock.Time - 1)
        {
            start = turn = stop = null;
            // Keys and position are still carried along, so a key held throughout does not look
            // like a fresh press afterwards, and the first step measured again covers one frame
            // instead of the whole gap.
            lastKeys = keys;
            lastPos = me?.Transform.Position;
            return;
        }
        var p = me.Transform.Position;
        // Ground plane only: the vector's Y holds world Z, matching the key directions. Without an
        // earlier position the step is zero, which reads as standing.
        var step = lastPos is { } lp ? new Vector2(p.X - lp.X, p.Z - lp.Z) : Vector2.Zero;
        lastPos = p;
        var facing = new Vector2(me.Transform.Forward.X, me.Transform.Forward.Z);
        if (keys != Vector2.Zero && lastKeys == Vector2.Zero)
            start = rampWatch = new Watch(frame, keys);
        // The ramp comes first in this chain, so a turn or stop watch is opened only in a frame
        // that begins without a ramp.
        if (rampWatch is { } rw)
        {
            // Only a press held unchanged from standing shows the climb to full speed.
            var age = (int)(frame - rw.frame);
            if (keys != rw.keys)
                rampWatch = null;
            else if (Array.IndexOf(RampFrames, age) is var at and >= 0)
            {
                // Metres per frame times 60, as a share of the fighter's own move speed. With a
                // move speed of 6, a step of 0.05 m is 3 m/s and gives 0.5.
                ramp[at].Add(step.Length() * 60 / me.currentStats.moveSpeed);
                if (at == RampFrames.Length - 1)
                    rampWatch = null;
            }
        }
        else if (keys != Vector2.Zero && AngleBetween(keys, lastKeys) > TurnDegrees)
            turn = new Watch(frame, keys);
        else if (keys == Vector2.Zero && lastKeys != Vector2.Zero)
            stop = new Watch(frame, keys);
        // Letting go withdraws the question, so a pending start or turn is dropped uncounted. The
        // stop watch is left alone, as it may have been opened just above.
        if (keys != lastKeys && keys == Vector2.Zero)
            start = turn = null;
        // Must follow the comparisons above, which need the keys of the frame before.
        lastKeys = keys;
        var moving = step.Length() > StillStep;
        if (start is { } s)
        {
            var age = (int)(frame - s.frame);
            // Movement is tested before the time limit, so an answer at age 31 still counts; a
            // fighter standing at that age is a miss. Age 0 means it moved in the very frame the
            // press was seen.
            if (moving)
            {
                startFrames.Add(age);
                start = null;
            }
            else if (age > AnswerWindow)
            {
                missedStarts++;
                start = null;
            }
        }
        if (turn is { } t)
        {
            var age = (int)(frame - t.frame);
            // The key heading is the stick's; the world heading it maps to is the one the fighter settles on.
            var worldKeys = new Vector2(t.keys.X, t.keys.Y);
            if (t.moved is null && moving && AngleBetween(step, worldKeys) < HeadingTolerance)
                t.moved = age;
            if (t.faced is null && AngleBetween(facing, worldKeys) < HeadingTolerance)
                t.faced = age;
            // Both answers are needed before either is recorded, which keeps the two lists the
            // same length. A fighter that turns its body but not its path ends as a miss, and its
            // facing time is discarded.
            if (t.moved is not null && t.faced is not null)
            {
                turnMoveFrames.Add(t.moved.Value);
                turnFaceFrames.Add(t.faced.Value);
                turn = null;
            }
            else if (age > AnswerWindow)
            {
                missedTurns++;
                turn = null;
            }
        }
        if (stop is { } st)
        {
            var age = (int)(frame - st.frame);
            // Steps add up until one is at most StillStep. Steps of 0.05, 0.03 and 0.004 m from
            // the release on give a stop at age 2 with a slide of 0.08 m; the last step is not
            // added.
            if (!moving)
            {
                stopFrames.Add(age);
                stopSlide.Add(st.slid);
                stop = null;
            }
            else
            {
                st.slid += step.Length();
                if (age > AnswerWindow)
                {
                    missedStops++;
                    stop = null;
                }
            }
        }
    }

    void Hits(Player? me, string[] sounds, int newTexts)
    {
        // What the camera itself was moved by, not only what the shake asked for.
        var shake = CameraShake.instance?.cameraTransform?.LocalPosition.Length() ?? 0;
        // Runs before new hits are added, so a hit is not counted twice in its first frame, and
        // backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = open.Count - 1; i >= 0; i--)
        {
            var h = open[i];
            var age = frame - h.frame;
            // Ages 1 to 60 are counted. A destroyed victim closes its watch early, before its
            // position is read below.
            if (age > HitWindow || h.victim.IsDestroyed)
            {
                open.RemoveAt(i);
                continue;
            }
            if (h.victim.artContainer?.flashing is ArtContainer.FlashState.Hit)
                h.flashFrames++;
            if (Clock.Time < h.victim.knockBackEndTime)
            {
                h.knockFrames++;
                h.knockMetres = Vector2.Distance(
                    new(h.from.X, h.from.Z),
                    new(h.victim.Transform.Position.X, h.victim.Transform.Position.Z)
                );
            }
            // Camera offset and time scale belong to the whole scene, so overlapping hits are each
            // credited with the same shake and slowdown.
            if (shake > 0)
            {
                h.shakeFrames++;
                h.shakeMax = MathF.Max(h.shakeMax, shake);
            }
            if (Clock.TimeScale < 1)
                h.slowFrames++;
            // Asked once, in the frame after the hit: whether at least one of its sounds is really
            // playing, not merely requested.
            if (age == 1)
                foreach (var id in h.sounds)
                    h.soundVoiced |= Vantor.Platform.Audio.Audio.IsPlaying(id);
        }
        foreach (var body in Player.instances)
        {
            if (body.IsDestroyed || body.controller is null)
                continue;
            var hp = body.health;
            // A hit is inferred from health falling by more than 0.01 between samples, so several
            // blows in one frame read as one. A body whose controller is already dead is passed
            // over, which leaves out a blow that has killed by the time of the sample.
            if (
                lastHealth.TryGetValue(body, out var was)
                && hp < was - 0.01f
                && !body.controller.isDead
            )
            {
                // The frame's texts and sounds go to the first hit of the frame, which is nearly always the only one.
                var h = new HitWatch(frame, body, was - hp, body == me)
                {
                    textsSpawned = newTexts,
                    from = body.Transform.Position,
                };
                h.sounds.AddRange(sounds);
                // Kept because the flash may change later; the report groups hits that never
                // showed the hit flash by what was showing here.
                h.flashAtHit = body.artContainer?.flashing ?? ArtContainer.FlashState.NotFlashing;
                h.noFlashList = body.artContainer is { hasFlashList: false };
                newTexts = 0;
                sounds = [];
                // The loop over open watches has already run, so frame 0 of flash and shake is
                // counted here.
                if (body.artContainer?.flashing is ArtContainer.FlashState.Hit)
                    h.flashFrames++;
                if (shake > 0)
                {
                    h.shakeFrames++;
                    h.shakeMax = shake;
                }
                hits.Add(h);
                open.Add(h);
            }
            // Stored on every pass, not only on a hit, so healing raises the level the next loss
            // is measured from.
            lastHealth[body] = hp;
        }
    }

    /// <summary>
    /// The order of the tests is the priority, since several targets can be set at once. Fleeing
    /// wins only with no attack target or a strictly nearer threat: a threat at 3 m against a
    /// target at 5 m compares 9 with 25 and gives flee; the other way round the attack tests
    /// decide.
    /// </summary>
    static string StateOf(BotController bot)
    {
        var body = bot.controlledPlayer.OrNone();
        if (body is null || bot.isDead)
            return "dead";
        var p = body.Transform.Position;
        float Dist(Vector3 q) => Vector3.DistanceSquared(p, q);
        if (
            bot.fleeTarget.OrNone() is { } f
            && (
                bot.attackTarget.OrNone() is not { } a
                || Dist(f.Transform.Position) < Dist(a.Transform.Position)
            )
        )
            return "flee";
        if (bot.attackTarget.OrNone() is Player)
            return "hunt";
        if (bot.attackItem is not null)
            return "eat";
        if (bot.pickupTarget.OrNone() is not null)
            return "pickup";
        return "wander";
    }

    void Bots()
    {
        foreach (var c in Controller.instances)
        {
            if (c is not BotController bot || c.IsDestroyed)
                continue;
            // The casts to object make the tuple comparison below go by reference, so a different
            // target counts as a change and a moving one does not.
            var choices = (
                (object?)bot.attackItem,
                (object?)bot.fleeTarget,
                (object?)bot.pickupTarget,
                bot.isDead
            );
            var changed = !botChoices.TryGetValue(bot, out var had) || had != choices;
            botChoices[bot] = choices;
            // With unchanged choices the stored state is reused, so a bot does not flicker between
            // flee and hunt as the two distances cross.
            var s = changed || !botState.TryGetValue(bot, out var kept) ? StateOf(bot) : kept.state;
            if (!botFrames.TryGetValue(bot, out var counts))
                botFrames[bot] = counts = [];
            counts[s] = counts.GetValueOrDefault(s) + 1;
            if (botState.TryGetValue(bot, out var was) && was.state == s)
                continue;
            // The first sight of a bot only records its state; there is no earlier one to switch
            // from.
            if (botState.ContainsKey(bot))
            {
                botSwitches[bot] = botSwitches.GetValueOrDefault(bot) + 1;
                var body = bot.controlledPlayer.OrNone();
                if (was.state == "hunt")
                    hunts.Add((bot.Owner.Name, frame - was.since));
                if (s == "flee" && body is not null)
                    flees.Add((bot.Owner.Name, body.health / body.maxHealth, frame));
                log.AppendLine(
                    $"f{frame} bot {bot.Owner.Name}: {was.state} -> {s} after {frame - was.since} f, hp {body?.health:0}/{body?.maxHealth:0} lvl{bot.level}"
                );
            }
            botState[bot] = (s, frame);
        }
    }

    /// <summary>
    /// Min, Max and Average throw on an empty list, hence the word instead. The values 2, 4 and 6
    /// give "n3 min2 mean4.0 max6".
    /// </summary>
    static string Spread(List<int> v) =>
        v.Count == 0 ? "none" : $"n{v.Count} min{v.Min()} mean{v.Average():0.0} max{v.Max()}";

    /// <summary>Writes the log to the file and returns the closing figures.</summary>
    public (string, object?)[] Finish(string file)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# steering (frames at 60 per second)");
        sb.AppendLine($"start: key down to moving: {Spread(startFrames)}, never {missedStarts}");
        for (var i = 0; i < RampFrames.Length; i++)
            sb.AppendLine(
                $"speed share of the row's move speed {RampFrames[i]} f after a press: n{ramp[i].Count} mean {ramp[i].DefaultIfEmpty().Average():0.00}"
            );
        sb.AppendLine(
            $"turn: key to moving the new way: {Spread(turnMoveFrames)}, never {missedTurns}"
        );
        sb.AppendLine($"turn: key to facing the new way: {Spread(turnFaceFrames)}");
        sb.AppendLine(
            $"stop: key up to standing: {Spread(stopFrames)}, not within {AnswerWindow} f {missedStops}, slide metres max {(stopSlide.Count == 0 ? 0 : stopSlide.Max()):0.00}"
        );
        sb.AppendLine("# hits");
        // The first match wins, so the order matters when one frame holds several impact sounds.
        // Contains looks for a whole list entry here, not part of a name. A hit without sounds,
        // such as the second in a frame, falls to the last two groups.
        foreach (
            var g in hits.GroupBy(h =>
                // The melee impact sound names who struck whom.
                h.sounds.Contains("Player_Impact_NPC")
                    ? "player's swing on a bot"
                : h.sounds.Contains("Player_Impact") ? "bot's swing on the player"
                : h.sounds.Contains("NPC_Impact") ? "bot's swing on a bot"
                : h.localVictim ? "other damage to the player"
                : "other damage to a bot"
            )
        )
        {
            var l = g.ToList();
            // The flash mean runs over the whole group, zeros included, while the knock and shake
            // means take only hits that had the effect. DefaultIfEmpty turns a group without any
            // into 0 instead of an exception. Displacements up to 0.05 m do not count as knocked.
            sb.AppendLine(
                $"{g.Key}: n{l.Count} flashed {l.Count(h => h.flashFrames > 0)} (mean {l.Average(h => h.flashFrames):0.0} f), "
                    + $"knocked {l.Count(h => h.knockMetres > 0.05f)} (mean {l.Where(h => h.knockMetres > 0.05f).Select(h => h.knockMetres).DefaultIfEmpty().Average():0.00} m over {l.Where(h => h.knockFrames > 0).Select(h => (float)h.knockFrames).DefaultIfEmpty().Average():0.0} f), "
                    + $"shook {l.Count(h => h.shakeFrames > 0)} (max offset {l.Select(h => h.shakeMax).DefaultIfEmpty().Max():0.000} m, mean {l.Where(h => h.shakeFrames > 0).Select(h => (float)h.shakeFrames).DefaultIfEmpty().Average():0.0} f), "
                    + $"slowed {l.Count(h => h.slowFrames > 0)}, sounded {l.Count(h => h.sounds.Count > 0)} (voiced {l.Count(h => h.soundVoiced)}), numbers {l.Count(h => h.textsSpawned > 0)}"
            );
            // A flash already running in another colour (a charge, a block) takes the hit's time instead.
            var unflashed = l.Where(h => h.flashFrames == 0).GroupBy(h => h.flashAtHit);
            sb.AppendLine(
                "  unflashed, by the flash showing: "
                    + string.Join(" ", unflashed.Select(u => $"{u.Key}{u.Count()}"))
                    + $", of them with no flash list yet {l.Count(h => h.flashFrames == 0 && h.noFlashList)}"
            );
            foreach (
                var id in l.SelectMany(h => h.sounds)
                    .GroupBy(x => x)
                    .OrderByDescending(x => x.Count())
                    .Take(6)
            )
                sb.AppendLine($"  sound {id.Key} x{id.Count()}");
        }
        sb.AppendLine("# bots (frames per state, switches)");
        foreach (var (bot, counts) in botFrames)
            sb.AppendLine(
                $"{bot.Owner.Name}: switches {botSwitches.GetValueOrDefault(bot)} "
                    + string.Join(" ", counts.OrderBy(k => k.Key).Select(k => $"{k.Key}{k.Value}"))
            );
        if (flees.Count > 0)
            sb.AppendLine(
                $"flights {flees.Count}: health share on entering mean {flees.Average(f => f.share):0.00} max {flees.Max(f => f.share):0.00}"
            );
        // Skipped when empty, as Average would throw. The longest is divided by 60f because its
        // frame count is a whole number and would lose its fraction.
        if (hunts.Count > 0)
        {
            var longest = hunts.MaxBy(h => h.frames);
            sb.AppendLine(
                $"hunts {hunts.Count}: mean {hunts.Average(h => h.frames) / 60:0.0} s, longest {longest.frames / 60f:0.0} s by {longest.bot}"
            );
        }
        sb.AppendLine("# growth of the player");
        foreach (var g in growth)
            sb.AppendLine(g);
        sb.AppendLine("# bot switches");
        sb.Append(log);
        File.WriteAllText(file, sb.ToString());
        // An average of 0 frames would be a real and perfect answer, so -1 stands for no samples.
        // The last two figures count bots that were in the state for at least one frame, not how
        // often they entered it.
        return
        [
            ("feelStartFrames", startFrames.Count == 0 ? -1 : startFrames.Average()),
            ("feelStopFrames", stopFrames.Count == 0 ? -1 : stopFrames.Average()),
            ("feelHits", hits.Count),
            ("feelBotSwitches", botSwitches.Values.Sum()),
            ("feelFleeingBots", botFrames.Count(b => b.Value.ContainsKey("flee"))),
            ("feelHuntingBots", botFrames.Count(b => b.Value.ContainsKey("hunt"))),
        ];
    }
}
