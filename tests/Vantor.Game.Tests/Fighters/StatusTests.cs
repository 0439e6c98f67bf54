/*
 * Checks stuns, blocking, the video buff and the shield bubble by driving fighters through game
 * time and reading their state back. xUnit builds a fresh instance for each test, so the
 * constructor boots the rig before it and Dispose cleans up after it, even when an assertion
 * fails. A test places fighters through the rig, calls a game method or releases the block button,
 * then advances time with Tick or Seconds. The length of each wait decides which side of a timer
 * the next assertion sees.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

public sealed class StatusTests : IDisposable
{
    public StatusTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    static Player Target(out PlayerController me)
    {
        me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.StillBot(new Vector3(0, 0, 20));
        return FighterRig.Body(bot);
    }

    [Fact]
    public void A_second_stun_restarts_the_timer_rather_than_adding_to_it()
    {
        var victim = Target(out var me);
        var source = FighterRig.Body(me);
        victim.Stun(source, 1);
        FighterRig.Seconds(0.6f);
        // Restarted here at 0.6 seconds, the stun should end at 1.6. The check at 1.3 is past the
        // first stun's own end at 1.0, and the one at 1.7 comes before 2.0, where two added stuns
        // would end.
        victim.Stun(source, 1);
        FighterRig.Seconds(0.7f);
        Assert.False(victim.inputAllowed);
        FighterRig.Seconds(0.4f);
        Assert.True(victim.inputAllowed);
        Assert.False(victim.stunPFXPlaying);
        Assert.True(victim.controller!.abilityComponent!.bCanAttack);
    }

    [Theory]
    [InlineData("blocking")]
    [InlineData("super armour")]
    [InlineData("spawn protection")]
    public void Some_states_refuse_a_stun(string state)
    {
        var victim = Target(out var me);
        switch (state)
        {
            case "blocking":
                victim.SetBlockState(Player.BlockState.Blocking, false);
                break;
            case "super armour":
                victim.SetSuperArmor();
                break;
            // Covers the spawn protection row: a timeAlive of zero makes the victim count as just
            // spawned.
            default:
                victim.controller!.timeAlive = 0;
                break;
        }
        victim.Stun(FighterRig.Body(me), 1);
        Assert.True(victim.inputAllowed);
        Assert.False(victim.stunPFXPlaying);
    }

    [Fact]
    public void A_stun_that_runs_out_during_the_death_animation_gives_nothing_back()
    {
        var victim = Target(out var me);
        victim.Stun(FighterRig.Body(me), 0.2f);
        victim.TakeDamage(1000, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1);
        // Runs 0.1 seconds past the stun's length, so its end falls on a dead fighter: the effect
        // must be off, yet input must not come back.
        FighterRig.Seconds(0.3f);
        Assert.False(victim.inputAllowed);
        Assert.False(victim.stunPFXPlaying);
    }

    [Fact]
    public void The_block_button_blocks_for_its_limit_then_cools_down_for_ten_seconds()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var button = Engine
            .Build(() => new SceneObject("Block").WithComponent<BlockButton>(_ => { }))
            .GetComponent<BlockButton>()!;
        FighterRig.Tick();
        var body = FighterRig.Body(me);
        button.OnPointerUp(null);
        Assert.Equal(Player.BlockState.Blocking, body.blockState);
        FighterRig.Seconds(DefaultVariables.Instance.GetFloat("BlockMaxTime") + 0.1f);
        Assert.Equal(Player.BlockState.NotBlocking, body.blockState);
        // Released during the cooldown, the button must leave the fighter unblocked.
        button.OnPointerUp(null);
        Assert.Equal(Player.BlockState.NotBlocking, body.blockState);
        // The two waits add up to 10.3 seconds from the first press whatever BlockMaxTime is, so
        // the ten seconds are measured from that press and not from the end of the block.
        FighterRig.Seconds(10.2f - DefaultVariables.Instance.GetFloat("BlockMaxTime"));
        Assert.True(button.canUse);
        button.OnPointerUp(null);
        Assert.Equal(Player.BlockState.Blocking, body.blockState);
    }

    [Fact]
    public void Checking_the_video_buff_in_free_for_all_ends_a_block_and_offers_nothing_without_a_video()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var body = FighterRig.Body(me);
        me.StartBlocking();
        Assert.Equal(Player.BlockState.Blocking, body.blockState);
        me.CheckBuffVideoIsShow();
        Assert.Equal(Player.BlockState.NotBlocking, body.blockState);
        Assert.Null(Vantor.Game.Rewards.VideoBuffButton.instance);

        // A buff watched earlier in the scene comes back at its own level, with or without a video now.
        var button = new SceneObject("Buff").AddComponent<Vantor.Game.Rewards.VideoBuffButton>();
        Vantor.Game.Rewards.VideoBuffButton.isWatchedVideoBuffInFreeForAll = true;
        me.CheckBuffVideoIsShow();
        Assert.Equal(SaveGameManager.BuffVideo, me.level);
        button.Owner.Destroy();
    }

    [Fact]
    public void A_shield_bubble_shows_only_while_its_fighter_is_shielded_and_on_that_fighter()
    {
        // A bot waiting to join is built under a hidden parent and keeps its effects where they were made.
        var room = Engine.Build(() => new SceneObject("WaitingBots"));
        // Under an inactive parent an effect can be active in the hierarchy only after moving out
        // of it, so the loop below catches a bubble that has left its waiting bot.
        room.SetActive(false);
        var waiting = Engine
            .Build(() => Templates.Create("BotController", room.Transform))
            .GetComponent<BotController>()!;
        for (var i = 0; i < 40; i++)
        {
            FighterRig.Tick();
            Assert.False(waiting.shieldPFX!.ActiveInHierarchy);
        }

        // Must be loaded before the Shield row is looked up below; null cells become empty strings
        // on the way in.
        PickupStats.GetConfigData([
            .. FighterRig.Sheet("PickupStats")!.Select(r => r.Select(c => c ?? "").ToArray()),
        ]);
        var duration = PickupStats.allPickupStats[Pickup.Types.Shield].amount;
        var bot = FighterRig.Bot(new Vector3(4, 0, 6));
        var body = FighterRig.Body(bot);
        var bubble = bot.shieldPFX!;
        Assert.False(bubble.ActiveInHierarchy);
        body.RpcShieldAbilityActivate();
        FighterRig.Tick();
        Assert.True(bubble.ActiveInHierarchy);
        // The bot stands away from the origin, so a bubble left there would fail this check.
        Assert.True(Vector3.Distance(bubble.Transform.Position, body.Transform.Position) < 0.01f);
        FighterRig.Seconds(duration + 0.1f);
        Assert.False(bubble.ActiveInHierarchy);
    }
}
