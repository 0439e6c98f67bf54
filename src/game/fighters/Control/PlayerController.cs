/*
 * Extends the shared fighter controller with the local player's side of a match: saved loadout and
 * look, HUD counters, camera and sound on spawn, medals, and kill activities. OnWake publishes the
 * instance through a static field and sets abilities, level and Elo; OnStart then applies the
 * name, equipment and the mode's starting level, and OnDestroy withdraws the instance. In between,
 * the overrides wrap the base behaviour with the player's own feedback. The static delegates
 * supply profile data, so a replacement must be set before the step that calls it.
 */
using System.Collections;
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

/// <summary>The local player's fighter controller, driven by the on-screen controls.</summary>
public sealed partial class PlayerController : Controller
{
    const int useBombCount = 5;
    const int LonelyDogTerms = 14;

    static PlayerController? local;

    public static PlayerController? localInstance => local.OrNone();

    public static int bombCount;
    /// <summary>
    /// Being static, the count carries over from one controller to the next; in this class only
    /// reaching LonelyDogBombTrigger sets it back to 0.
    /// </summary>
    public static int killedCount;

    /// <summary>
    /// X and Y are the lower and upper bounds of one random yaw, drawn in SpawnPlayer; this is not
    /// a position.
    /// </summary>
    public Vector2 rotationYOffset = new(150, 210);
    public int profileXPGained { get; set; }
    public float totalTimeAlive;
    public int coinsGained { get; set; }
    public Vector2 tauntOffSet = new(100, 300);
    /// <summary>
    /// The pause between two bombs of a barrage; the same instance is yielded each time.
    /// </summary>
    readonly Wait wfsTime = Wait.Seconds(0.5f);
    public string resBomb = "Bomb";

    /// <summary>The loadout and profile of the player, as the profile side supplies them.</summary>
    public static Func<(EAbilityType a1, EAbilityType a2)> loadout = () =>
        (
            (EAbilityType)SelectionMenuAbility.GetCurrentAbility(1),
            (EAbilityType)SelectionMenuAbility.GetCurrentAbility(2)
        );
    public static Func<Equipment> savedLook = () =>
        SaveGameManager.showTutorial ? Equipment.TutorialPlayer() : Equipment.MakeFromPreferences();
    /// <summary>
    /// The length pattern rejects null as well as an empty name, so both end in the localised
    /// default.
    /// </summary>
    public static Func<string> displayName = () =>
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName is { Length: > 0 } name
            ? name
            : Vantor.Platform.Localisation.Localisation.Get(DefaultNameTerm);

    /// <summary>The name term shown over the local fighter until the player chooses a name.</summary>
    const string DefaultNameTerm = "DEFAULT_PLAYERNAME";
    /// <summary>
    /// OnWake reads this once, so setting it later leaves a controller that is already awake
    /// unchanged.
    /// </summary>
    public static Func<(float damage, float health, float move, float attack, float magnet)> runes =
        () => (1, 1, 1, 1, 1);

    protected override void OnWake()
    {
        base.OnWake();
        // Assigned before the calls below, so anything they reach can already look this controller
        // up through localInstance.
        local = this;
        // The tutorial fixes the pair to Dash and Fireball and does not consult loadout at all.
        var (a1, a2) = SaveGameManager.showTutorial
            ? (EAbilityType.Dash, EAbilityType.Fireball)
            : loadout();
        var r = runes();
        SetAbilitiesAndSkillsAndRunes(a1, a2, 0, 0, r.damage, r.health, r.move, r.attack, r.magnet);
        profileLevel = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 1);
        SetPlayerEloRating();
        totalTimeAlive = 0;
    }

    static bool Ranked => GameModeManager.instance?.ranked ?? false;

    /// <summary>The Elo the bots' difficulty is chosen by, for the current mode.</summary>
    public void SetPlayerEloRating()
    {
        eloRating = PlayerProfile.GetElo(Ranked);
        // Outside ranked modes rankedGamesPlayed is left as it was, not cleared.
        if (Ranked)
            rankedGamesPlayed = PlayerProfile.GetStatInt(
                PlayerProfileStats.GamesRankedCompleted,
                0
            );
    }

    /// <summary>
    /// Offers the pre-match video buff of this mode on the menu, or gives a watched one again after a restart in the
    /// same scene.
    /// </summary>
    public void CheckBuffVideoIsShow()
    {
        // A mode without a case here neither creates a button nor touches blocking, but an
        // existing button is still hidden by the second half of the method.
        switch (MatchState.gameMode)
        {
            case GameMode.FREE_FOR_ALL:
                // A watched buff holds for the scene whatever the offer's state now (no video ready, say).
                if (VideoBuffButton.instance is null)
                {
                    // The button's existence tells the two situations apart: with none yet, the
                    // offer decides whether to make one; with one already there, a non-null
                    // ReappliedLevel grants the level again.
                    if (VideoBuffButton.FreeForAllOffered)
                        CreateVideoBuffButton();
                }
                else if (VideoBuffButton.ReappliedLevel is { } level)
                    SetLevel(level, true, true);
                StopBlocking();
                break;
            case GameMode.INFINITI:
                // Here the offer gates both branches: without it, no button is made and blocking
                // is not started.
                if (VideoBuffButton.InfinitiOffered)
                {
                    if (VideoBuffButton.instance is null)
                        CreateVideoBuffButton();
                    else if (VideoBuffButton.isWatchedVideoBuffInInfiniti)
                        StartBlocking();
                }
                break;
            case GameMode.TEAM_5V5:
                StopBlocking();
                break;
        }
        // Read again because the switch may just have made the button, while CreateVideoBuffButton
        // makes nothing when the menu or the template is absent.
        if (VideoBuffButton.instance is not { } button)
            return;
        var shown = MatchState.gameMode switch
        {
            GameMode.FREE_FOR_ALL => !VideoBuffButton.isWatchedVideoBuffInFreeForAll,
            GameMode.INFINITI => !VideoBuffButton.isWatchedVideoBuffInInfiniti,
            _ => false,
        };
        if (shown)
            button.ChangeFont();
        VideoBuffButton.Toggle(shown);
    }

    static readonly Vector3 VideoBuffButtonPlace = new(0, 180, 0);

    static void CreateVideoBuffButton()
    {
        if (Menu.instance is not { } menu || !Templates.Exists(VideoBuffButton.TemplateName))
            return;
        var made = Templates.Create(VideoBuffButton.TemplateName, menu.Transform);
        // Scale and position are relative to the menu, so they are set once the button is parented
        // to it.
        made.Transform.LocalScale = Vector3.One;
        made.Transform.LocalPosition = VideoBuffButtonPlace;
    }

    protected override void OnStart()
    {
        base.OnStart();
        playerNameString = displayName();
        statsBar.OrNone()?.SetName(playerNameString);
        UniqueIdHasBeenSet();
        SetEquip(savedLook(), 1);
        // An Infiniti match starts at the lockLevel of the Player row, or at level 1 if that row
        // is not found.
        if (MatchState.inInfiniti)
            SetLevel(
                InfinitiModeStats.GetDataForKey(InfinitiModeStats.Row.Player)?.lockLevel ?? 1,
                true,
                true
            );
        CheckBuffVideoIsShow();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If a newer controller woke before this one was destroyed, the field already points to
        // the newer one and must keep it.
        if (local == this)
            local = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Only living time during Gameplay counts; countdown, pre-game and time spent dead add
        // nothing.
        if (!isDead && MatchState.isGamePlaying)
            totalTimeAlive += Clock.DeltaTime;
        // The arrow is updated each frame in which both fighters have a body. When a condition
        // fails the call is just skipped, so no signal to hide the arrow comes from here.
        if (
            MatchState.inFreeForAll
            && MatchState.isGamePlaying
            && !isDead
            && HUDScoreboard.leaderController?.controlledPlayer.OrNone() is { } leader
            && controlledPlayer.OrNone() is { } own
        )
            FighterHud.ChampionArrow(leader.positionLastFrame, own.positionLastFrame);
    }

    public void Attack(bool isBuffAttack)
    {
        if (controlledPlayer.OrNone() is { isDead: false } body)
            body.Attack(isBuffAttack);
    }

    /// <summary>This controller took over the match: every bot re-arms itself, then the blob spawner restarts.</summary>
    public static void ChangedToMasterClient()
    {
        // The loop walks a copy, because a bot that adds or removes a controller while re-arming
        // would otherwise invalidate the enumeration.
        foreach (var c in instances.ToArray())
            if (c is BotController bot && !bot.IsDestroyed)
                bot.OnMasterClientChanged();
        NPCSpawner.instance?.SetUpSpawning();
    }

    public void ReleasedAttack()
    {
        // Letting go needs inputAllowed as well as a living body; otherwise the hold state stays
        // as it is.
        if (controlledPlayer.OrNone() is { isDead: false, inputAllowed: true } body)
            body.holdButtonState = Player.HoldAttackButtonState.NotHoldingAttack;
    }

    public override Player? SpawnPlayer(Vector3 position)
    {
        var body = base.SpawnPlayer(position);
        // With the default bounds a draw of 170 becomes a yaw of -170. The turn applies only in
        // the ReadyForFight phase; other spawns keep the rotation the base gave.
        if (body is not null && MatchState.isReadyForFight)
            body.Transform.LocalRotation = VMath.Euler(
                0,
                -GameRandom.Shared.Range(rotationYOffset.X, rotationYOffset.Y),
                0
            );
        if (controlledPlayer.OrNone() is not null)
        {
            // The override target is dropped before the snap, so that the camera does not jump to
            // a target left from before the spawn.
            CameraLerp.instance?.ResetOverrideLerpTarget();
            CameraLerp.instance?.SnapToPosition();
            CameraShake.instance?.Reset();
            FighterSound.Play("Player_Spawn");
        }
        // A body spawned during the countdown is held still, except in team modes and the
        // tutorial. This method only sets the lock; releasing it is up to other code.
        if (MatchState.isInGameStartCountdown && !MatchState.teamsEnabled && !MatchState.inTutorial)
            SetMovementLocked(true);
        return body;
    }

    public override void ResetState()
    {
        base.ResetState();
        // Lets go of the stick, so a finger held down before the reset does not keep steering
        // afterwards.
        VirtualStick.controlInstance.OrNone()?.FingerReleased();
        myKiller = null;
    }

    public override void ResetFromPregameFinishedAll()
    {
        base.ResetFromPregameFinishedAll();
        // These two fields are the match totals that GetLocalRewards hands out, so clearing them
        // keeps pre-game earnings out of the match.
        profileXPGained = 0;
        coinsGained = 0;
        myKiller = null;
        KillCountUI.instance?.UpdateKillCount(0);
        DeathCountUI.instance?.UpdateDeathCount(0);
    }

    public override void OnDeath()
    {
        // The test comes before the base call, so an invincible fighter skips the shared death
        // handling as well as the counter and the death screen.
        if (IsInvincible())
            return;
        base.OnDeath();
        DeathCountUI.instance?.UpdateDeathCount(deaths);
        FighterHud.ShowDeathScreen(myKiller);
    }

    public override void OnKill(
        Controller victim,
        Player.DamageTypes damageType,
        int levelAtTimeOfKill
    )
    {
        // The base call goes first; kills and killsThisLife are read only after it has handled
        // this kill.
        base.OnKill(victim, damageType, levelAtTimeOfKill);
        if (MatchState.inTutorial)
            TutorialManager.OnKilledBot();
        else
        {
            KillCountUI.instance?.UpdateKillCount(kills);
            HUDManager.instance?.killStreakPopup?.DisplayKillStreakPopup(
                victim.playerNameString,
                killsThisLife
            );
            // The stored value is a record that only rises: with 3 saved, a fourth kill in one
            // life writes 4, and a later life with 2 kills leaves it.
            if (killsThisLife > PlayerProfile.GetStatInt(PlayerProfileStats.MultiKills, 0))
                PlayerProfile.SetStat(PlayerProfileStats.MultiKills, killsThisLife);
        }
        // Medals and activities are told of tutorial kills too, since both calls stand outside the
        // branch.
        MedalsManager.instance?.OnOwnPlayerKill(
            (int)damageType,
            victim.MedalFacts(),
            levelAtTimeOfKill
        );
        CountActivityKill(victim);
    }

    /// <summary>The running "lonely dog" activity of this mode counts the kill and may taunt or drop bombs.</summary>
    void CountActivityKill(Controller victim)
    {
        var activity = ActivityTaskManager.CompleteIfNotCLAIMEDActivityTaskData();
        var state = ActivityTaskManager.GetAchievementState(
            activity.type,
            AchievementManager.AchievementState.NOT_COMPLETE
        );
        // A kill counts only if the activity belongs to the current mode, is unclaimed and is in
        // progress.
        if (
            activity.activityTaskDesciption.mode != MatchState.gameMode
            || state == AchievementManager.AchievementState.CLAIMED
            || !activity.onProgressing
        )
            return;
        // LonelyDog_2 taunts over the player and counts kills towards a bomb barrage, completing
        // at the trigger. LonelyDog_1 has no counter: it completes on the first kill for which
        // TauntPop, aimed at the victim, returns true.
        if (activity.type == ActivityTaskManager.AcitivityType.LonelyDog_2)
        {
            if (controlledPlayer.OrNone() is not null)
                TauntPop(this, "AngryDog_");
            killedCount++;
            if (killedCount == QuenloOnlineManager.LonelyDogBombTrigger)
            {
                HUDManager.instance?.teamFeed?.ShowActivitySingleDogMessage();
                StartRoutine(AngryDogBuff());
                ActivityTaskManager.OnComplete(activity.type);
                killedCount = 0;
            }
        }
        else if (
            activity.type == ActivityTaskManager.AcitivityType.LonelyDog_1
            && TauntPop(victim, "LonelyDog_")
        )
            ActivityTaskManager.OnComplete(activity.type);
    }

    /// <summary>A taunt bubble over a fighter, one kill in (probability - 1); returns whether it showed.</summary>
    public bool TauntPop(Controller victim, string termPrefix)
    {
        // A value below 1 turns taunts off. A value of 1 skips the draw, as the range from 1 to 1
        // would be empty; 2 can only draw 1, so it also taunts on every kill.
        var p = QuenloOnlineManager.TauntProbability;
        if (p < 1)
            return false;
        // One of 1 .. probability - 1, so the default 4 shows a bubble on one kill in three.
        var draw = p == 1 ? 1 : GameRandom.Shared.Range(1, p);
        if (draw != 1)
            return false;
        // The upper bound is exclusive, so the added 1 lets term 14 be drawn; a draw of 7 gives
        // for example "LonelyDog_7".
        var n = GameRandom.Shared.Fork().Range(1, LonelyDogTerms + 1);
        var container = FighterHud.SpawnContainer;
        var template = Global.settings.TauntPop;
        // The draw alone decides the result: without a container, template or body no bubble is
        // made, yet the caller still gets true.
        if (
            container is null
            || !Templates.Exists(template)
            || victim.controlledPlayer.OrNone() is not { } body
        )
            return true;
        var bubble = Templates.Create(template, container.Transform);
        // The world position is turned into canvas space first, so tauntOffSet is an offset on the
        // canvas and not in the arena.
        var at = Helpers.WorldToCanvas(body.Transform.Position) + tauntOffSet;
        bubble
            .GetComponentInChildren<TauntPop>(true)
            ?.Init(new Vector3(at.X, at.Y, 0), termPrefix + n, true);
        return true;
    }

    IEnumerator AngryDogBuff()
    {
        // Each barrage counts its own bombs and stops when there is no body to drop them from.
        bombCount = 0;
        while (bombCount < useBombCount)
        {
            // Checked on each pass, because the body can go away during a wait. A full barrage is
            // five bombs, about two seconds from first to last.
            if (controlledPlayer.OrNone() is null)
                break;
            bombCount++;
            UseBomb();
            yield return wfsTime;
        }
        bombCount = 0;
    }

    public void UseBomb()
    {
        var body = controlledPlayer.OrNone();
        if (body is null || !Templates.Exists(resBomb))
            return;
        var dir = new Vector3(
            GameRandom.Shared.Range(-1f, 1f),
            0,
            GameRandom.Shared.Range(-1f, 1f)
        );
        // Both draws can come out as 0, and a zero vector has no direction to normalise, so that
        // case takes the identity rotation.
        var rot = dir == Vector3.Zero ? Quaternion.Identity : VMath.LookRotation(dir.Normalized());
        var bomb = Templates.Create(resBomb, body.Transform.Position, rot, null);
        bomb.GetComponentInChildren<Bomb>(true)?.InitWithOwnerIDAndDamage(PlayerId, 100);
    }

    public void SetPlayerSkillEffect()
    {
        // Effects count as enabled until a value other than 1 is saved. When disabled, the method
        // returns without removing effects already set.
        if (PlayfabPrefs.GetInt("FxEnabled", 1) != 1)
            return;
        var (pack, weapon, colour) = skillChoices();
        SetSkillEffect(ability1, pack, weapon, colour);
        SetSkillEffect(ability2, pack, weapon, colour);
    }

    /// <summary>The saved loadout choices whose skill effects the abilities take.</summary>
    public static Func<(string pack, string weapon, string colour)> skillChoices = () =>
        (
            PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.packChoice, ""),
            PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.weaponChoice, ""),
            PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.colourChoice, "")
        );

    /// <summary>
    /// The position arrives through the callback, which looks the body up at that moment and does
    /// nothing if there is none.
    /// </summary>
    public void RandomPlayerPosition() => ArenaLinks.GetSpawnPosition(this, PlayerPositionSet);

    public void PlayerPositionSet(byte zone, Vector3 position)
    {
        if (controlledPlayer.OrNone() is { } body)
            body.Transform.Position = position;
    }

    public void ResetEquip(Equipment look)
    {
        // Stored before the body check, so the look is kept even when there is no art to dress
        // yet.
        equip = look;
        if (controlledPlayer.OrNone()?.artContainer.OrNone() is not { } art)
            return;
        var s = Global.settings;
        // An index outside the list, such as -1 for an empty slot, gives null instead of throwing.
        // Both hands use the same weapon index, with the left taking leftHandTemplate.
        string? Pick<T>(List<T> l, int i, Func<T, string?> f) =>
            i >= 0 && i < l.Count ? f(l[i]) : null;
        art.EquipItems(
            Pick(s.weaponsSingleHanded, look.weapon, w => w.template),
            Pick(s.hats, look.hat, h => h.template),
            Pick(s.faces, look.face, f => f.template),
            Pick(s.tails, look.tail, t => t.template),
            Pick(s.weaponsSingleHanded, look.weapon, w => w.leftHandTemplate)
        );
        // A listed colour uses its own materials, with the palette standing in for a null inner
        // one. An index outside the list takes the palette's body material and no outer material.
        if (look.colour >= 0 && look.colour < s.colours.Count)
            art.SwapMaterial(
                s.colours[look.colour].innerMaterial ?? FighterPalette.BodyMaterial(look.colour),
                s.colours[look.colour].outerMaterial
            );
        else
            art.SwapMaterial(FighterPalette.BodyMaterial(look.colour), null);
    }
}
