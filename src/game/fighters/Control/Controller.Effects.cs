/*
 * Keeps a fighter's effects as reusable objects that can pass from one body to the next.
 * BuildEffectPool places them hidden, ReparentPFX hangs them on a body or takes them off again,
 * and Restart replays one by switching it off and on. SetSkillEffect picks special looks from the
 * worn items, and ApplySkillPath stores them as switches, paths or loaded objects that
 * PlayAttackPFX and other code can read. Skill objects load only while a body exists, so the body
 * has to come first. Emotes, the spawn immunity icon and fighter sounds are handled here too.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public partial class Controller
{
    /// <summary>
    /// Distance in front of the fighter at which both versions of the third swing are placed.
    /// </summary>
    const float Attack3EffectForwardOffset = 0.5f;

    public SceneObject? levelUpPFX,
        stunPFX,
        healPFX,
        healPickupPFX,
        shieldPFX,
        spinHitPFX;
    public SlamWarmupDisplay? slamWarmupPFX;
    public SceneObject? flagHeldPFX,
        preChargePFX;
    public SceneObject[] chargePFX = [];
    public SceneObject? counterPFX,
        reachAttackImpactPFX,
        spikeImpactPFX,
        attackImpactPfx,
        counterImpactPfx;
    public SceneObject? failedAttackImpactPfx,
        blockedAttackImpactPfx,
        startFireballPFX,
        startHookPFX,
        spawnPFX;
    public AbilityDirectionIndicator? abilityIndicator;
    public SceneObject? attack1Pfx,
        attack2Pfx,
        attack3Pfx,
        attack4Pfx,
        counterAttackPfx;
    public SceneObject? blockStartPFX,
        blockPFX,
        successfulBlockPFX,
        blockBrokenPFX,
        novaPFX;
    public SceneObject? JumpAttackSkillPFX,
        Attack2EffectPFX,
        Attack3EffectPFX,
        HookLaunchSkillPFX;
    /// <summary>
    /// A switch says that the special look is wanted, not that its object loaded, so PlayAttackPFX
    /// checks the object as well.
    /// </summary>
    public bool JumpAttackSkillEffectSwitch,
        Attack2EffectSwitch,
        HookLaunchSkillEffectSwitch;
    /// <summary>
    /// Fireball has no switch: this path itself goes back to "Fireball" when no item supplies a
    /// look.
    /// </summary>
    public string FireballEffectPathName = "Fireball";
    /// <summary>
    /// Dash, slam and spin keep their last path when switched off, so the switch beside each path
    /// decides whether it counts.
    /// </summary>
    public string DashEffectPathName = "";
    public bool DashSkillEffectSwitch;
    public string SlamEffectPathName = "";
    public bool SlamSkillEffectSwitch;
    public string SpinAttackEffectPathName = "";
    public bool SpinAttackSkillEffectSwitch;
    public PFXPauseResume? shieldPFXPauseScript;
    public List<Platform.Rendering.MeshRenderer> blockPFXRenderer = [];
    public Platform.Animation.Animator? blockPFXAnimator;
    public Transform? successfulBlockRadiusScale,
        novaRadiusScale;

    static readonly Wait emotePostRemoveDeleteWait = Wait.Seconds(0.3f);

    /// <summary>
    /// The effects placed at the body's own position. The fields are read afresh on each pass, so
    /// skill objects loaded later are included. Entries may be null or destroyed, and callers have
    /// to check. The third swing and the spawn effect are left out because they are placed
    /// differently.
    /// </summary>
    IEnumerable<SceneObject?> BodyEffects()
    {
        yield return levelUpPFX;
        yield return healPFX;
        yield return healPickupPFX;
        yield return shieldPFX;
        yield return counterPFX;
        yield return startFireballPFX;
        yield return startHookPFX;
        yield return slamWarmupPFX.OrNone()?.Owner;
        yield return flagHeldPFX;
        yield return preChargePFX;
        yield return stunPFX;
        yield return attack1Pfx;
        yield return attack2Pfx;
        yield return attack4Pfx;
        yield return counterAttackPfx;
        yield return blockPFX;
        yield return blockStartPFX;
        yield return successfulBlockPFX;
        yield return blockBrokenPFX;
        yield return novaPFX;
        yield return JumpAttackSkillPFX;
        yield return Attack2EffectPFX;
        yield return HookLaunchSkillPFX;
        yield return abilityIndicator.OrNone()?.Owner;
        foreach (var c in chargePFX)
            yield return c;
    }

    /// <summary>
    /// The effects that hang at the body's aboveHeadPFXParent, or on the body itself when it has
    /// none.
    /// </summary>
    IEnumerable<SceneObject?> ImpactEffects()
    {
        yield return spinHitPFX;
        yield return attackImpactPfx;
        yield return counterImpactPfx;
        yield return reachAttackImpactPFX;
        yield return failedAttackImpactPfx;
        yield return blockedAttackImpactPfx;
        yield return spikeImpactPFX;
    }

    /// <summary>Places the controller's own effect objects in the world, hidden, ready to be replayed.</summary>
    void BuildEffectPool()
    {
        var here = Transform.Position;
        foreach (var o in BodyEffects())
            Pool(o, here);
        // Impact effects get no position yet; ReparentPFX places them once a body is there.
        foreach (var o in ImpactEffects())
            Pool(o, null);
        Pool(attack3Pfx, here + Transform.Forward * Attack3EffectForwardOffset);
        Pool(spawnPFX, here);
        shieldPFXPauseScript = shieldPFX?.GetComponentInChildren<PFXPauseResume>(true);
        if (blockPFX is not null)
        {
            blockPFXRenderer = blockPFX.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(
                true
            );
            blockPFXAnimator = blockPFX.GetComponentInChildren<Platform.Animation.Animator>(true);
        }
        // The part named "Radius" is the one to scale; without it the whole effect's transform is
        // used.
        if (successfulBlockPFX is not null)
            successfulBlockRadiusScale =
                successfulBlockPFX.FindDeep("Radius")?.Transform ?? successfulBlockPFX.Transform;
        if (novaPFX is not null)
            novaRadiusScale = novaPFX.FindDeep("Radius")?.Transform ?? novaPFX.Transform;
        if (flagHeldPFX is not null)
        {
            // A held-flag effect without a Flag component stops the setup with an exception,
            // before anything is bound to it.
            if (flagHeldPFX.GetComponentInChildren<Match.Flag>(true) is null)
                throw new InvalidOperationException(
                    $"Could not find Flag component attached to '{flagHeldPFX.Name}'"
                );
            ArenaLinks.BindFlagEffect(flagHeldPFX, this);
        }
        // The indicator stays shown; its parts hide themselves until an aim starts.
        abilityIndicator.OrNone()?.Owner.SetActive(true);
    }

    /// <summary>
    /// A null position leaves the object where it is, while rotation and visibility are reset in
    /// either case.
    /// </summary>
    static void Pool(SceneObject? o, Vector3? at)
    {
        if (o is null)
            return;
        if (at is { } p)
            o.Transform.Position = p;
        o.Transform.Rotation = Quaternion.Identity;
        o.SetActive(false);
    }

    /// <summary>
    /// Detached effects have no parent whose removal would take them along, so each is destroyed
    /// here. The three that neither list yields are named separately.
    /// </summary>
    void DestroyEffectPool()
    {
        foreach (var o in BodyEffects())
            o.OrNone()?.Destroy();
        foreach (var o in ImpactEffects())
            o.OrNone()?.Destroy();
        attack3Pfx.OrNone()?.Destroy();
        Attack3EffectPFX.OrNone()?.Destroy();
        spawnPFX.OrNone()?.Destroy();
    }

    /// <summary>Switching an effect off and on replays it.</summary>
    public static void Restart(SceneObject? effect)
    {
        if (effect.IsNone())
            return;
        effect!.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>
    /// With true, the effects move to the current body; with false, they are detached and hidden.
    /// Detach before the body is destroyed, or its child effects go with it. A call with true and
    /// no body does nothing.
    /// </summary>
    public void ReparentPFX(bool toBody)
    {
        var body = controlledPlayer.OrNone();
        if (toBody && body is null)
            return;
        if (toBody)
        {
            // Positions are set before the parents because ReparentSinglePFX keeps the world
            // position when it attaches.
            var p = body!.Transform.Position;
            var q = body.aboveHeadPFXParent?.Position ?? p;
            foreach (var o in BodyEffects())
                if (o.OrNone() is { } e)
                    e.Transform.Position = p;
            var ahead = p + Transform.Forward * Attack3EffectForwardOffset;
            if (attack3Pfx.OrNone() is { } a3)
                a3.Transform.Position = ahead;
            if (Attack3EffectPFX.OrNone() is { } s3)
                s3.Transform.Position = ahead;
            foreach (var o in ImpactEffects())
                if (o.OrNone() is { } e)
                    e.Transform.Position = q;
            // The spawn effect is moved and replayed but never parented here, so it stays where
            // the fighter appeared.
            if (spawnPFX.OrNone() is { } spawn)
            {
                spawn.Transform.Position = p;
                Restart(spawn);
            }
        }
        var bodyT = toBody ? body!.Transform : null;
        foreach (var o in BodyEffects())
            ReparentSinglePFX(o, bodyT);
        ReparentSinglePFX(attack3Pfx, bodyT);
        ReparentSinglePFX(Attack3EffectPFX, bodyT);
        var headT = toBody ? body!.aboveHeadPFXParent ?? body.Transform : null;
        foreach (var o in ImpactEffects())
            ReparentSinglePFX(o, headT);
    }

    /// <summary>
    /// Moves one effect under a parent without changing its local scale. A null parent detaches it,
    /// and it is hidden first so that it does not stay visible in the scene.
    /// </summary>
    public static void ReparentSinglePFX(SceneObject? o, Transform? parent)
    {
        if (o.IsNone())
            return;
        if (parent is null)
            o!.SetActive(false);
        // Keeping the world transform can rewrite the local scale: under a parent scaled 2, a
        // scale of 1 would become 0.5. Putting the saved value back lets the effect grow with its
        // parent and stops changes from adding up over many lives.
        var scale = o!.Transform.LocalScale;
        o.Transform.SetParent(parent, true);
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = Quaternion.Identity;
        if (parent is not null)
            o.WithLayer(0);
    }

    /// <summary>
    /// Puts a chosen group of body effects back on layer 0; the other effects keep the layer they
    /// have.
    /// </summary>
    public void ResetPFXLayersForBush()
    {
        foreach (
            var o in new[]
            {
                healPFX,
                shieldPFX,
                counterPFX,
                startFireballPFX,
                startHookPFX,
                slamWarmupPFX.OrNone()?.Owner,
                flagHeldPFX,
                HookLaunchSkillPFX,
            }
        )
            o.OrNone()?.WithLayer(0);
    }

    /// <summary>Replays the swing effect of an attack animation (the only source of swing effects).</summary>
    public void PlayAttackPFX(int attackNumber)
    {
        // A special look needs both its switch and its loaded object, otherwise the plain swing
        // plays. Swings 2 and 3 share Attack2EffectSwitch because LoadAttack2EffectPFX builds both
        // from one path. Any other number gives null, which Restart ignores.
        var o = attackNumber switch
        {
            1 => attack1Pfx,
            2 => Attack2EffectSwitch && Attack2EffectPFX is not null
                ? Attack2EffectPFX
                : attack2Pfx,
            3 => Attack2EffectSwitch && Attack3EffectPFX is not null
                ? Attack3EffectPFX
                : attack3Pfx,
            4 => JumpAttackSkillEffectSwitch && JumpAttackSkillPFX is not null
                ? JumpAttackSkillPFX
                : attack4Pfx,
            _ => null,
        };
        Restart(o);
    }

    /// <summary>
    /// Returns a hidden copy of the template attached to the body, or null when there is no body,
    /// no path or no such template.
    /// </summary>
    SceneObject? LoadSkillObject(string path)
    {
        var body = controlledPlayer.OrNone();
        if (body is null || string.IsNullOrEmpty(path) || !Templates.Exists(path))
            return null;
        var o = Templates.Create(path);
        o.Transform.Position = body.Transform.Position;
        o.SetActive(false);
        ReparentSinglePFX(o, body.Transform);
        return o;
    }

    /// <summary>
    /// A failed load leaves the field null, so a later call can try again. Once the field is set,
    /// no second object is built.
    /// </summary>
    public void LoadJumpAttackSkillPFX(string path) => JumpAttackSkillPFX ??= LoadSkillObject(path);

    public void LoadHookLaunchSkillPFX(string path)
    {
        HookLaunchSkillPFX ??= LoadSkillObject(path);
        // Runs on each call, so an object loaded earlier is put on layer 0 as well.
        HookLaunchSkillPFX?.WithLayer(0);
    }

    public void LoadAttack2EffectPFX(string path)
    {
        Attack2EffectPFX ??= LoadSkillObject(path);
        // The third swing gets its own copy of the same template, since it sits ahead of the body
        // while the second is centred on it.
        if (
            Attack3EffectPFX is null
            && controlledPlayer.OrNone() is { } body
            && LoadSkillObject(path) is { } a3
        )
        {
            // Set after LoadSkillObject has attached the copy at the body's centre, which moves it
            // 0.5 forward of that point.
            a3.Transform.Position =
                body.Transform.Position + body.Transform.Forward * Attack3EffectForwardOffset;
            Attack3EffectPFX = a3;
        }
    }

    /// <summary>Chooses the skill-effect look of an ability from the pack, weapon and colour items, in that order.</summary>
    public void SetSkillEffect(
        Ability.EAbilityType type,
        string packId,
        string weaponId,
        string colourId
    )
    {
        // With effects turned off, the switches and paths stay as they were.
        if (PlayfabPrefs.GetInt("FxEnabled", 1) != 1)
            return;
        int lp,
            lw,
            lc;
        // The upper bound is exclusive, so a bot rolls 1 or 2, and one roll serves all three
        // items.
        if (isBot)
            lp = lw = lc = GameRandom.Shared.Range(1, 3);
        else
        {
            lp = SkillEffectLookup.ObtainedCount(packId);
            lw = SkillEffectLookup.ObtainedCount(weaponId);
            lc = SkillEffectLookup.ObtainedCount(colourId);
        }
        var sp = SkillEffectLookup.Skill(type, packId, lp);
        var sw = SkillEffectLookup.Skill(type, weaponId, lw);
        var sc = SkillEffectLookup.Skill(type, colourId, lc);
        // If the pack has no effect but the weapon (count 3) and the colour (count 1) do, the
        // weapon's path is used and the level shown is 3.
        var e = FirstNonEmpty(sp, sw, sc);
        // The shown levels live in static data behind the player's buttons, so bots must not write
        // them.
        if (!isBot)
            SetShownEffectLevel(type, LevelOfFirst(sp, lp, sw, lw, sc, lc));
        ApplySkillPath(type, e, switchOff: true);
        // The attack look is chosen apart from the ability's look, so the two can come from
        // different items.
        var ap = SkillEffectLookup.Attack(packId, lp);
        var aw = SkillEffectLookup.Attack(weaponId, lw);
        var ac = SkillEffectLookup.Attack(colourId, lc);
        var a = FirstNonEmpty(ap, aw, ac);
        if (!isBot)
            AttackButton.attackEffectLevel = LevelOfFirst(ap, lp, aw, lw, ac, lc);
        if (a.Length > 0)
        {
            LoadAttack2EffectPFX(a);
            Attack2EffectSwitch = true;
        }
        else
            Attack2EffectSwitch = false;
    }

    /// <summary>The level of the item whose effect is used: pack before weapon before colour, 0 when none has one.</summary>
    static int LevelOfFirst(string a, int la, string b, int lb, string c, int lc) =>
        a.Length > 0 ? la
        : b.Length > 0 ? lb
        : c.Length > 0 ? lc
        : 0;

    /// <summary>The effect level an ability's button shows its icon at.</summary>
    internal static void SetShownEffectLevel(Ability.EAbilityType type, int level)
    {
        // An ability without an entry in the table is passed over silently.
        if (Progression.MetaAbilitiesStats.sortedStats.TryGetValue((byte)type, out var entry))
            entry.effectLevel = level;
    }

    static string FirstNonEmpty(params string[] s) =>
        s.FirstOrDefault(x => !string.IsNullOrEmpty(x)) ?? "";

    /// <summary>
    /// Turns a chosen path into the state of one ability. An empty path switches the look off when
    /// switchOff is true; otherwise the present look stays, except for Fireball, which returns to
    /// its default. Dash, slam and spin only store the path, while hook and jump attack load their
    /// object at once and so need a body. Other abilities are ignored.
    /// </summary>
    void ApplySkillPath(Ability.EAbilityType type, string e, bool switchOff)
    {
        var on = e.Length > 0;
        if (!on && !switchOff && type != Ability.EAbilityType.Fireball)
            return;
        switch (type)
        {
            case Ability.EAbilityType.Dash:
                DashSkillEffectSwitch = on;
                if (on)
                    DashEffectPathName = e;
                break;
            case Ability.EAbilityType.Slam:
                SlamSkillEffectSwitch = on;
                if (on)
                    SlamEffectPathName = e;
                break;
            case Ability.EAbilityType.SpinAttack:
                SpinAttackSkillEffectSwitch = on;
                if (on)
                    SpinAttackEffectPathName = e;
                break;
            case Ability.EAbilityType.Hook:
                HookLaunchSkillEffectSwitch = on;
                if (on)
                    LoadHookLaunchSkillPFX(e);
                break;
            case Ability.EAbilityType.JumpAttack:
                JumpAttackSkillEffectSwitch = on;
                if (on)
                    LoadJumpAttackSkillPFX(e);
                break;
            case Ability.EAbilityType.Fireball:
                FireballEffectPathName = on ? e : "Fireball";
                break;
        }
    }

    /// <summary>
    /// SetSkillEffect touches one ability at a time, so looks set for others stay on until this
    /// clears them. Loaded objects and stored paths are kept; only the switches and the fireball
    /// path change.
    /// </summary>
    public void ResetSkillEffect()
    {
        JumpAttackSkillEffectSwitch = Attack2EffectSwitch = HookLaunchSkillEffectSwitch = false;
        DashSkillEffectSwitch = SlamSkillEffectSwitch = SpinAttackSkillEffectSwitch = false;
        FireballEffectPathName = "Fireball";
    }

    public virtual void RpcAddEmote(byte index)
    {
        // One emote at a time: a request made while a bubble is up is dropped, not queued.
        if (isPlayingEmote || controlledPlayer.IsNone())
            return;
        var emotes = Global.settings.emotes;
        var container = FighterHud.SpawnContainer;
        // The index is a byte and cannot be negative, so only the upper end needs a check. These
        // tests come before isPlayingEmote is set, so a refused emote does not block the next one.
        if (index >= emotes.Count || container is null || !Templates.Exists(emotes[index]))
            return;
        isPlayingEmote = true;
        var bubble = Templates.Create(emotes[index], container.Transform);
        // The bubble hangs over the fighter and follows it until it is removed.
        var emote = bubble.GetComponentInChildren<Presentation.Emote>(true);
        if (controlledPlayer.OrNone() is { } body)
            emote?.Initialise(body, emotesOffset);
        StartRoutine(DelayedRemoveEmote(bubble, emote?.displayTime ?? DefaultEmoteSeconds));
    }

    /// <summary>
    /// Used when the bubble has no Emote component to give its own display time.
    /// </summary>
    const float DefaultEmoteSeconds = 2f;

    /// <summary>
    /// Plays "On", waits, plays "Off" and allows 0.3 seconds before removal. With the default time,
    /// the next emote can start after about 2.3 seconds. The animator is optional and the timing is
    /// the same without it.
    /// </summary>
    IEnumerator DelayedRemoveEmote(SceneObject bubble, float displaySeconds)
    {
        bubble.GetComponentInChildren<Platform.Animation.Animator>(true)?.Play("On");
        yield return Wait.Seconds(displaySeconds);
        bubble.GetComponentInChildren<Platform.Animation.Animator>(true)?.Play("Off");
        yield return emotePostRemoveDeleteWait;
        bubble.Destroy();
        isPlayingEmote = false;
    }

    /// <summary>
    /// Shows only the icon; it does not grant the immunity itself.
    /// </summary>
    IEnumerator HandleSpawnInvincibilityStatsBarIcon()
    {
        // Waits one step before looking for the stats bar, and gives up if there is none by then.
        yield return null;
        if (statsBar.IsNone())
            yield break;
        statsBar!.OnStatusEffectStart(
            StatsBar.StatusEffectTypes.Immune,
            currentStats.spawnInvincibilityTime
        );
        yield return Wait.Seconds(currentStats.spawnInvincibilityTime);
        // The bar may have been destroyed during the wait, so it is checked again.
        statsBar.OrNone()?.OnStatusEffectEnd(StatsBar.StatusEffectTypes.Immune);
    }

    /// <summary>A fighter sound: the local fighter hears its own id flat, a bot's id plays where the bot is.</summary>
    public void PlayAudio(string ownId, string botId, string unused, Transform at)
    {
        // Only the bot branch uses the position, and the third argument is not read.
        if (isBot)
            FighterSound.PlayAt(botId, at.Position);
        else
            FighterSound.Play(ownId);
    }
}
