/*
 * Moves the body by input, knockback or lunge, and applies the death wall's damage.
 * MovementManager.Move works out each next position; the code here stores it and adds to
 * timeCollidingWithWall while the body makes no progress. AddKnockback and AddAttack3Move only
 * record a time window, and the matching move methods take one step per call.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    public void Move(Vector3 direction)
    {
        if (!inputAllowed || controller is null)
            return;
        var c = controller;
        var speed =
            currentStats.moveSpeed
            * c.usingAbilitySpeedMult
            * c.pickupSpeedMult
            * c.moveSpeedRuneMult;
        // The saved bonus is in hundredths of a percent: 1000 raises a speed of 4 to 4.4.
        if ((MatchState.inFreeForAll || MatchState.inTEAM_5V5) && IsLocal)
            speed += speed * SaveGameManager.SpeedBonus * 0.01f * 0.01f;
        // Standing still is not being blocked, so a zero direction clears the wall timer.
        if (direction != Vector3.Zero)
            ApplyMove(MovementManager.Move(this, direction, speed, false));
        else
            timeCollidingWithWall = 0;
    }

    void ApplyMove(Vector3 next)
    {
        var before = Transform.Position;
        Transform.Position = next;
        if (before.Approx(next))
            timeCollidingWithWall += Clock.DeltaTime;
        else
            timeCollidingWithWall = 0;
    }

    public void KnockbackMove()
    {
        var now = Clock.Time;
        var next = MovementManager.Move(
            this,
            knockBackDirection ?? Vector3.Zero,
            knockBackSpeed,
            false
        );
        // Progress through the knockback: start 10, end 10.5 and now 10.25 give 0.5. A zero span
        // reads the end of the curve instead of dividing by zero.
        var span = knockBackEndTime - knockBackStartTime;
        next.Y = knockbackAirMove.Evaluate(span > 0 ? (now - knockBackStartTime) / span : 1);
        var before = Transform.Position;
        Transform.Position = next;
        // Height is left out because the curve can change it while a wall stops the body.
        if (before.Flat().Approx(next.Flat()))
            timeCollidingWithWall += Clock.DeltaTime;
        else
            timeCollidingWithWall = 0;
    }

    /// <summary>The third swing's lunge: always at speed 3, whatever speed marked it.</summary>
    public void Attack3Move()
    {
        const float LungeSpeed = 3f;
        ApplyMove(MovementManager.Move(this, Transform.Forward, LungeSpeed, false));
    }

    public void AddKnockback(Vector3 direction, float speed, float duration)
    {
        // Normalised so that speed alone sets the pace. A new knockback replaces one still
        // running.
        knockBackDirection = direction.Normalized();
        knockBackSpeed = speed;
        knockBackStartTime = Clock.Time;
        knockBackEndTime = Clock.Time + duration;
    }

    public void AddAttack3Move(float speed, float duration)
    {
        attack3MoveSpeed = speed;
        attack3StartTime = Clock.Time;
        attack3EndTime = Clock.Time + duration;
    }

    public void DeathWallUpdate()
    {
        var inside =
            CircleDeathWall.instance?.IsObjectInDeathWall(Transform.Position, scaledRadius)
            ?? false;
        // Acts only on a change since the last call, so the vignette switches once per crossing.
        if (IsLocal && inside != collidingWithDeathWallLastFrame)
        {
            if (inside)
                VignetteColourChange.OnEnterDeathWall();
            else
                VignetteColourChange.OnExitDeathWall();
        }
        var now = Clock.Time;
        if (
            inside
            && now - lastDeathWallTakeDamageTime
                >= DefaultVariables.Instance.GetFloat("DeathWallTickTime")
        )
        {
            var size = CircleDeathWall.instance.OrNone()?.deathWallNormalizedSize ?? 1;
            // Damage grows as the wall shrinks: with limits 10 and 50, size 1 gives 10 and size
            // 0.25 gives 40.
            var damage = VMath.Lerp(
                DefaultVariables.Instance.GetFloat("DeathWallDamageMin"),
                DefaultVariables.Instance.GetFloat("DeathWallDamageMax"),
                1 - size
            );
            TakeDamage(damage, null, DamageTypes.DeathWall, Vector3.Zero, 0);
            lastDeathWallTakeDamageTime = now;
            (controller as BotController)?.OnTakeDeathWallDamage();
        }
        // Must come after the comparison above, or no crossing would be noticed.
        collidingWithDeathWallLastFrame = inside;
    }
}
