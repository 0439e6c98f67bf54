/*
 * Runs the slam in two stages. Activation changes the owner's speed, works out when the warm-up
 * ends and has the body show it. OnUpdate waits for that moment, then Slam creates the shockwave
 * at the body's place, binds it to the owner and ends the ability. AbilityEnded sets the speed
 * multiplier back to 1.
 */
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Ability;

/// <summary>Warms up slowed, with growing rings, then sets off a shockwave that stuns enemies around.</summary>
public sealed class SlamAbility : Ability
{
    public string slamRadiusTemplate = "Slam";
    public float m_slamTime;
    bool slammed;

    public override EAbilityType abilityType => EAbilityType.Slam;

    public override void AbilityActivated(bool a_abilityIsAimed)
    {
        base.AbilityActivated(a_abilityIsAimed);
        var c = playerController;
        var body = Body;
        if (c is null)
            return;
        var lvl = c.abilityLevel;
        c.SetUsingAbilitySpeedMult(body, SlamAbilityStats.GetMoveSpeedMult(lvl));
        var warmup = SlamAbilityStats.GetWarmupTime(lvl);
        // A point in time, not a countdown: a 0.5 s warm-up begun at 10 slams on the first update
        // that sees a fixed time above 10.5.
        m_slamTime = Clock.FixedTime + warmup;
        var radius = SlamAbilityStats.GetRadius(lvl, c);
        body?.RpcPlaySlamPFX(warmup, radius * SlamAbilityStats.GetArtRadiusMultiplier(lvl));
        if (!c.isBot)
            FighterSound.Play("Player_Slam");
    }

    protected override void OnUpdate()
    {
        if (!slammed && playerController is not null && Clock.FixedTime > m_slamTime)
            Slam();
    }

    public void Slam()
    {
        // Raised before anything else, so later updates cannot set off a second shockwave.
        slammed = true;
        if (Body is { } body && playerController is { } c && Templates.Exists(slamRadiusTemplate))
        {
            var o = Templates.Create(
                slamRadiusTemplate,
                body.Transform.Position,
                body.Transform.Rotation,
                null
            );
            o.GetComponentInChildren<Slam>(true)?.InitWithOwnerID(c.PlayerId);
        }
        EndAbility(true);
    }

    public override void AbilityEnded()
    {
        base.AbilityEnded();
        playerController?.SetUsingAbilitySpeedMult(Body, 1);
    }
}
