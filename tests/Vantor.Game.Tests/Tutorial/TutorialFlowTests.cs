/*
 * Walks the real tutorial content through its steps with fake fighters and a fake HUD, and checks
 * what moves a step on and what must not. A test builds a rig, which leaves the first step
 * showing, then changes the fakes or calls the static reports on TutorialManager and lets frames
 * pass. The step on show is read back by its object's name. Steps the normal path leaves out are
 * put into the list by ShowNext. The manager's current step and the fire-touch flag are static, so
 * they are reached without going through the rig's own manager.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Hud = Vantor.Game.Presentation.Tutorial.TutorialStep.HUDElementsToEnable;

namespace Vantor.Game.Tests.Tutorial;

public sealed class TutorialFlowTests
{
    [Fact]
    public void Each_trigger_moves_the_real_step_list_on_to_the_free_for_all_reload()
    {
        var r = new TutorialRig();
        Assert.Equal("TapScreen", r.Step);
        // The first step needs no input: it moves on once its delay is over, and the extra 0.1 s
        // covers rounding to whole frames.
        r.Run(TutorialManager.AutoStartSecondStepDelay + 0.1f);
        Assert.Equal("MoveToPoint", r.Step);

        r.StandAt(r.PointOf("MoveToPoint"));
        Assert.Equal("CollectNpcPip", r.Step);
        // The pip step watches the fighter's level, so going from 1 to 2 is enough and no blob has
        // to be eaten.
        r.fighters.level = 2;
        r.Run(0.05f);
        Assert.Equal("MoveToPoint2", r.Step);

        r.StandAt(r.PointOf("MoveToPoint2"));
        Assert.Equal("KillBotWithAttack", r.Step);
        Assert.False(r.hud.shown[TutorialHudPart.Controls]);
        r.Run(0.05f);
        var dummy = Assert.Single(r.fighters.bots);
        Assert.Equal(
            (TutorialStep_KillBotWithAttack.BotStand, true),
            (dummy.position, dummy.locked)
        );
        // The kill moves the step on after a pause: it still shows 0.5 s later and is gone after
        // about 1.1 s in total.
        TutorialManager.OnKilledBot();
        r.Run(0.5f);
        Assert.Equal("KillBotWithAttack", r.Step);
        r.Run(0.6f);
        Assert.Equal("KillEnemy", r.Step);

        r.StandAt(r.PointOf("KillEnemy"));
        Assert.Equal("BotWithFireball", r.Step);
        r.Run(1.2f);
        // Index 0 is the melee dummy from the earlier step, so the thrower is the second bot
        // spawned.
        var thrower = r.fighters.bots[1];
        Assert.Equal((TutorialStep_BotWithFireball.BotStand, 1), (thrower.position, thrower.casts));
        Assert.Same(thrower, TutorialManager.FireballBot);
        // Setting this static flag plays a fireball touching the fighter; the step picks it up on
        // a later frame.
        TutorialManager.touchTutorialFire = true;
        r.Run(0.05f);
        Assert.Equal("HiddenBotWithDash", r.Step);
        // Moving on takes the thrower out of fireball mode, which in the fake also stops its casts
        // from adding balls.
        Assert.False(thrower.fireball);
        Assert.False(r.hud.attackEnabled);

        r.StandAt(new Vector3(3, 0, 6));
        Assert.Equal("PlayerUseFireBall", r.Step);
        // Reaching the dash point clears the touch flag and the balls in flight, so neither
        // carries over into the fighter's own fireball step.
        Assert.False(TutorialManager.touchTutorialFire);
        Assert.Equal(1, r.fighters.destroyFireballCalls);
        TutorialManager.OnKilledBot();
        r.Run(1.1f);
        Assert.Equal("FinishTutorial", r.Step);
        Assert.True(r.hud.attackEnabled);
        Assert.All(
            [
                TutorialHudPart.Controls,
                TutorialHudPart.Attack,
                TutorialHudPart.Ability1,
                TutorialHudPart.Ability2,
            ],
            p => Assert.True(r.hud.shown[p])
        );
        Assert.False(r.hud.shown[TutorialHudPart.Pickup]);

        r.StandAt(r.PointOf("FinishTutorial"));
        Assert.Equal("Gameplay", r.Step);
        // The save flags and the wipe change as soon as the last point is reached, while the fight
        // scene loads only after a further wait.
        Assert.Equal(
            (false, true, TutorialManager.EndWipeHold),
            (SaveGameManager.showTutorial, SaveGameManager.TutorialFinish, r.hud.wipeHold)
        );
        Assert.True(TutorialManager.NoviceGuide5thState);
        r.Run(TutorialManager.EndLoadWait + 0.2f);
        // The count is exact, so a second load within the wait would fail here too.
        Assert.Equal(1, r.fightSceneLoads);
    }

    [Fact]
    public void A_missed_throw_a_death_and_a_wrong_way_never_leave_a_step_waiting()
    {
        var r = new TutorialRig();
        // AdvanceStep raises the index before it shows a step, so 5 leads to the fireball step at
        // index 6.
        r.manager.stepIdx = 5;
        r.manager.AdvanceStep();
        Assert.Equal("BotWithFireball", r.Step);
        r.Run(1.2f);
        var thrower = r.fighters.bots.Single();
        r.fighters.fireballs = 0; // the throw went past
        r.Run(2.6f);
        // With no ball left and no touch reported, the bot throws again within 2.6 s, or the step
        // could never end.
        Assert.Equal(2, thrower.casts);

        TutorialManager.touchTutorialFire = true;
        r.Run(0.05f);
        Assert.Equal("HiddenBotWithDash", r.Step);
        r.fighters.body = null; // dead: the step waits, even with the old position inside
        r.fighters.position = new Vector3(3, 0, 6);
        r.Run(0.1f);
        Assert.Equal("HiddenBotWithDash", r.Step);
        // The position has been inside the point all along, so the return of a body is the one
        // thing that lets the step end.
        r.fighters.body = new object();
        r.Run(0.05f);
        Assert.Equal("PlayerUseFireBall", r.Step);

        r.fighters.body = new object(); // back from a death at the start point
        r.fighters.position = new Vector3(0, 0, -14);
        r.Run(0.05f);
        // The step carries the new body back to where the dash ended, so a death does not force
        // the walk again.
        Assert.Equal(new Vector3(3, 0, 6), r.fighters.position);
        Assert.Equal(TutorialStep_BotWithFireball.BotStand, TutorialGuide.target);
    }

    [Fact]
    public void The_guide_arrow_points_the_way_back_from_afar_and_hides_near_the_ring()
    {
        var r = new TutorialRig();
        r.manager.AdvanceStep();
        var guide = r.manager.Owner.GetComponentInChildren<TutorialGuide>(true)!;
        var ring = r.PointOf("MoveToPoint");
        r.StandAt(new Vector3(20, 0, -20));
        Assert.True(guide.arrow!.ActiveSelf);
        // The dot product of two unit vectors is above 0.99 only within about 8 degrees. The
        // arrow's height is dropped first, because it would tilt its direction off the ground
        // plane.
        var toRing = Vector3.Normalize(ring - r.fighters.position);
        var arrowAt = guide.arrow.Transform.Position - r.fighters.position;
        Assert.True(Vector3.Dot(Vector3.Normalize(arrowAt with { Y = 0 }), toRing) > 0.99f);
        // At 2 units the fighter is outside the 1.6 radius, so the step is still on and the arrow
        // hides because of nearness, not because the step ended.
        r.StandAt(ring + new Vector3(2, 0, 0));
        Assert.False(guide.arrow.ActiveSelf);
    }

    [Fact]
    public void The_guide_arrow_pointing_up_the_screen_stands_clear_of_the_fighters_labels()
    {
        var r = new TutorialRig();
        r.manager.AdvanceStep();
        var guide = r.manager.Owner.GetComponentInChildren<TutorialGuide>(true)!;
        var ring = r.PointOf("MoveToPoint");
        // Stands the fighter at an offset from the ring and returns how far the arrow is from it,
        // measured over the ground.
        float ArrowDistanceFrom(Vector3 offset)
        {
            r.StandAt(ring + offset);
            return (guide.arrow!.Transform.Position - r.fighters.position).Flat().Length();
        }
        // From z -10 the ring lies towards +z, up the screen, and the arrow must add the label
        // gap. From z +10 it points down and may exceed its base distance by no more than the
        // nudge.
        float below = ArrowDistanceFrom(new Vector3(0, 0, -10));
        float above = ArrowDistanceFrom(new Vector3(0, 0, 10));
        Assert.True(below >= guide.distanceFromFighter + guide.clearOfLabels - 0.01f);
        Assert.True(above < guide.distanceFromFighter + guide.nudge + 0.01f);
    }

    /// <summary>
    /// The radius of this point is 1.6: standing at exactly 1.6 keeps the step, and 1.59 ends it.
    /// </summary>
    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(1.59f, true)]
    public void A_point_counts_only_strictly_inside_its_radius(float distance, bool advances)
    {
        var r = new TutorialRig();
        r.manager.AdvanceStep();
        var point = r.PointOf("MoveToPoint");
        r.StandAt(point + new Vector3(distance, 0, 0));
        Assert.Equal(advances ? "CollectNpcPip" : "MoveToPoint", r.Step);
    }

    [Fact]
    public void A_skip_shows_the_last_step_and_the_auto_start_and_the_end_change_nothing_more()
    {
        var r = new TutorialRig();
        // Moving on by hand leaves the first step before its delay is over. When that time then
        // passes, the step must stay where it is instead of jumping one further.
        r.manager.AdvanceStep();
        r.Run(TutorialManager.AutoStartSecondStepDelay + 0.1f);
        Assert.Equal("MoveToPoint", r.Step);
        r.manager.SkipTutorial();
        // The fake HUD only stored the callback, so the skip takes effect here.
        r.hud.confirmSkip!();
        Assert.Equal(("Gameplay", false), (r.Step, SaveGameManager.showTutorial));
        Assert.True(TutorialManager.NoviceGuide1stState && TutorialManager.NoviceGuide5thState);
        int end = r.manager.stepIdx;
        r.manager.AdvanceStep();
        // Past the end the index still goes up by one, but the last step stays on show.
        Assert.Equal(("Gameplay", end + 1), (r.Step, r.manager.stepIdx));
    }

    [Fact]
    public void On_a_shared_canvas_the_hint_box_and_skip_button_move_under_it_and_still_work()
    {
        var r = new TutorialRig();
        // The rig's manager is destroyed and a tick passes before a second one is made, so the two
        // do not compete for the static state.
        r.manager.Owner.Destroy();
        Vantor.Platform.Engine.Tick(TutorialRig.Frame);
        var canvas = Vantor.Content.Kit.Canvas("Canvas_Main");
        var manager = Vantor
            .Content.Tutorial.TutorialContent.Create(canvas.Owner)
            .GetComponent<TutorialManager>()!;
        r.Run(0.05f);
        Assert.Same(canvas.Owner, manager.tips!.Owner.Parent);
        Assert.Same(canvas.Owner, manager.SkipButton!.Parent);
        // Step reads the static current step, so it reports the new manager although the rig still
        // holds the old one.
        Assert.Equal("TapScreen", r.Step);
        Assert.True(manager.tips.Owner.ActiveSelf);
    }

    [Fact]
    public void Outside_the_tutorial_no_step_shows_and_the_hint_box_hides()
    {
        var r = new TutorialRig(tutorial: false);
        r.Run(0.1f);
        Assert.Null(TutorialManager.step);
        Assert.False(r.manager.tips!.Owner.ActiveSelf);
        Assert.False(TutorialManager.BotIsChargeDamageableOnly());
        // With no current step the report must be harmless, and the index stays at -1, its value
        // before any step is shown.
        TutorialManager.OnKilledBot();
        Assert.Equal(-1, r.manager.stepIdx);
    }

    [Fact]
    public void The_content_has_the_order_the_match_relies_on()
    {
        var r = new TutorialRig();
        // Tests that set stepIdx directly count on these positions, for example the fireball step
        // at index 6.
        Assert.Equal(
            [
                Hud.None,
                Hud.NoChange,
                Hud.CollectPip,
                Hud.NoChange,
                Hud.AttackButton,
                Hud.KillEnemy,
                Hud.BotWithFireball,
                Hud.HiddenBotWithDash,
                Hud.PlayerUseFireBall,
                Hud.FinishTutorial,
                Hud.Gameplay,
            ],
            r.manager.steps.Select(s => s.hudElementToEnable)
        );
        var dash = (TutorialPointStep)TutorialManager.GetStep(Hud.HiddenBotWithDash)!;
        // This is the spot other tests use to finish the dash, so it has to lie inside the point's
        // radius.
        Assert.True(Vector3.Distance(dash.pointPosition, new Vector3(3, 0, 6)) < dash.pointRadius);
        var dummyPoint = r.PointOf("MoveToPoint2");
        var stand = r
            .manager.steps.OfType<TutorialStep_MoveToPoint>()
            .Single(s => s.Owner.Name == "MoveToPoint2");
        // Distance to the ring's centre plus the ring's radius bounds how far from the dummy a
        // fighter can be on arrival, wherever in the ring it stands.
        Assert.True(
            Vector3.Distance(dummyPoint, TutorialStep_KillBotWithAttack.BotStand)
                + stand.pointRadius
                <= 3.16f
        );
        Assert.IsType<TutorialStep_BotWithFireball>(TutorialManager.GetStep(Hud.BotWithFireball));
    }

    /// <summary>Puts a step of a kind the garden path leaves out right after the current one and shows it.</summary>
    static T ShowNext<T>(TutorialRig r, T step)
        where T : TutorialStep
    {
        var o = new SceneObject(typeof(T).Name, r.manager.Owner);
        // The object is switched off before the step is added, so the step is first shown by
        // AdvanceStep and not by being attached.
        o.SetActive(false);
        step.hudElementToEnable = Hud.NoChange;
        o.AddComponent(step);
        var list = r.manager.steps.ToList();
        // The steps are copied to a list, extended and written back. At index 0 the new step lands
        // at 1, which is where AdvanceStep goes next.
        list.Insert(r.manager.stepIdx + 1, step);
        r.manager.steps = [.. list];
        r.manager.AdvanceStep();
        Assert.Same(step, TutorialManager.step);
        return step;
    }

    [Theory]
    [InlineData("charge")]
    [InlineData("stun")]
    public void A_charge_or_stun_dummy_stands_locked_at_the_origin_under_its_own_name(string kind)
    {
        var r = new TutorialRig();
        TutorialBotStep step =
            kind == "charge"
                ? new TutorialStep_KillBotWithCharge { botName = "Rocky" }
                : new TutorialStep_StunBot { botName = "Rocky" };
        ShowNext(r, step);
        var bot = Assert.Single(r.fighters.bots);
        // The bot exists as soon as the step shows, but its name is still empty and arrives within
        // the next frames.
        Assert.Equal((Vector3.Zero, true, ""), (bot.position, bot.locked, bot.name));
        r.Run(0.05f);
        // Untranslated: the step's own name stands as it is.
        Assert.Equal("Rocky", bot.name);
        Assert.Equal(kind == "charge", TutorialManager.BotIsChargeDamageableOnly());
    }

    [Fact]
    public void The_charge_kill_overrides_the_xp_and_moves_on_at_once_and_a_stun_waits_for_the_stun()
    {
        var r = new TutorialRig();
        var charge = ShowNext(r, new TutorialStep_KillBotWithCharge());
        TutorialManager.OnStunnedBot();
        Assert.Same(charge, TutorialManager.step);
        TutorialManager.OnKilledBot();
        Assert.Equal(1, r.fighters.xpOverrides);
        // No time passes between the kill and this check, unlike the melee dummy, whose kill is
        // followed by a pause.
        Assert.NotSame(charge, TutorialManager.step);

        // A killed stun dummy comes back; only the end of a stun moves on.
        var stun = ShowNext(r, new TutorialStep_StunBot());
        TutorialManager.OnKilledBot();
        // 1.5 s is longer than the pause after a melee kill, so a delayed move would have shown up
        // by now.
        r.Run(1.5f);
        Assert.Same(stun, TutorialManager.step);
        TutorialManager.OnStunnedBot();
        Assert.NotSame(stun, TutorialManager.step);
    }

    [Fact]
    public void Each_block_starts_its_own_delayed_bot_attack_and_the_stun_moves_on()
    {
        var r = new TutorialRig();
        var block = ShowNext(r, new TutorialStep_BlockBot());
        Assert.Equal(0.5f, block.delayBeforeBotAttacks);
        // Blocks at about 0 and 0.2 s give attacks at about 0.5 and 0.7 s. The checks fall near
        // 0.4, 0.55 and 0.75 s and expect 0, 1 and 2. If the second block restarted a shared
        // timer, the count near 0.55 s would still be 0.
        TutorialManager.OnBlock();
        r.Run(0.2f);
        TutorialManager.OnBlock();
        r.Run(0.2f);
        Assert.Equal(0, r.fighters.botAttacks);
        r.Run(0.15f);
        Assert.Equal(1, r.fighters.botAttacks);
        r.Run(0.2f);
        Assert.Equal(2, r.fighters.botAttacks);
        TutorialManager.OnKilledBot();
        Assert.Same(block, TutorialManager.step);
        TutorialManager.OnStunnedBot();
        Assert.NotSame(block, TutorialManager.step);
    }

    [Fact]
    public void Pips_move_on_only_at_the_last_blob_and_a_skill_choice_moves_its_step_on()
    {
        var r = new TutorialRig();
        // The blob list is static, so it is put back in the finally block even when a check fails.
        var saved = Vantor.Game.Match.NPC.instances;
        try
        {
            var pips = ShowNext(r, new TutorialStep_CollectPips());
            // With two blobs counted the report leaves one uneaten and the step stays; with one
            // counted, that one is the blob just eaten and the step ends.
            Vantor.Game.Match.NPC.instances = [new(), new()];
            TutorialManager.OnNPCCollected();
            Assert.Same(pips, TutorialManager.step);
            // The report comes while the eaten blob is still counted.
            Vantor.Game.Match.NPC.instances.RemoveAt(0);
            TutorialManager.OnNPCCollected();
            Assert.NotSame(pips, TutorialManager.step);
        }
        finally
        {
            Vantor.Game.Match.NPC.instances = saved;
        }

        var skill = ShowNext(r, new TutorialStep_SelectSkill());
        TutorialManager.OnKilledBot();
        // The wait outlasts the pause after a melee kill, so a kill cannot end this step late
        // either.
        r.Run(1.2f);
        Assert.Same(skill, TutorialManager.step);
        TutorialManager.OnSkillSelected();
        Assert.NotSame(skill, TutorialManager.step);
    }

    [Fact]
    public void A_fireball_touch_in_the_first_second_moves_on_before_the_throw_which_then_never_comes()
    {
        var r = new TutorialRig();
        r.manager.stepIdx = 5;
        r.manager.AdvanceStep();
        Assert.Equal("BotWithFireball", r.Step);
        // At 0.4 s the thrower is already in fireball mode but has not cast.
        r.Run(0.4f);
        var thrower = r.fighters.bots.Single();
        Assert.True(thrower.fireball);
        TutorialManager.touchTutorialFire = true;
        r.Run(0.05f);
        Assert.Equal("HiddenBotWithDash", r.Step);
        // 3 s would cover both the first throw and a repeat after a miss, so a throw left pending
        // would be counted.
        r.Run(3);
        Assert.Equal((0, false), (thrower.casts, thrower.fireball));
    }

    [Fact]
    public void Knocked_out_the_hint_box_waits_unseen_behind_the_death_screen_until_the_respawn()
    {
        // The welcome comes before the first spawn.
        var r = new TutorialRig(fighterFromStart: false);
        r.Run(0.05f);
        var tips = r.manager.tips!;
        // The body is null here as well as after the knock-out, yet the box hides only the second
        // time. Losing a body is what hides it, not the lack of one.
        Assert.True(tips.Seen);
        r.fighters.body = new object();
        r.Run(0.05f);
        r.fighters.body = null;
        r.Run(0.05f);
        Assert.False(tips.Seen);
        r.fighters.body = new object();
        r.Run(0.05f);
        Assert.True(tips.Seen);
    }
}
