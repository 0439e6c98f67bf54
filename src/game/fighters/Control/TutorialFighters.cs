/*
 * Gives the tutorial its access to the match through shared statics:
 * PlayerController.localInstance for the local fighter, and the instance lists of fireballs,
 * controllers and players for the rest. Install places one object in TutorialLinks.Fighters. The
 * local controller and its body are looked up on every call, so without them the local calls do
 * nothing or return a fallback.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The fighters' side of the tutorial: the local fighter, the dummy bots and the live fireballs.</summary>
public sealed class TutorialFighters : ITutorialFighters
{
    /// <summary>The level whose row the charge step's XP override counts from.</summary>
    const int ChargeBaseLevel = 3;

    /// <summary>Fills the tutorial's link unless something (a test) already has.</summary>
    public static void Install() => TutorialLinks.Fighters ??= new TutorialFighters();

    static PlayerController? Local => PlayerController.localInstance;

    static Player? LocalPlayer => Local?.controlledPlayer.OrNone();

    public object? LocalBody => LocalPlayer;

    public bool TryGetLocalBodyPosition(out Vector3 position)
    {
        var body = LocalPlayer;
        position = body?.Transform.Position ?? Vector3.Zero;
        return body is not null;
    }

    public int LocalLevel => Local?.level ?? 1;

    public void StopLocalMovement()
    {
        if (LocalPlayer is { } body)
            body.moveDirection = Vector3.Zero;
    }

    public void ClearLocalAttackAsSoonAsAble()
    {
        if (LocalPlayer is { } body)
            body.shouldAttackAsSoonAsAble = false;
    }

    public void PlaceLocalBody(Vector3 position)
    {
        if (LocalPlayer is { } body)
        {
            body.Transform.Position = position;
            // Kept equal to the new position, so the move does not show as distance covered since
            // the last frame.
            body.positionLastFrame = position;
        }
    }

    public ITutorialBot SpawnBot(Vector3 position)
    {
        var template = BotManager.instance?.botController ?? "BotController";
        var made = PhotonWrapper.Instantiate(template, position, Quaternion.Identity, false);
        var bot =
            made.GetComponent<BotController>()
            ?? throw new InvalidOperationException($"template '{template}' has no BotController");
        return new TutorialBot(bot);
    }

    public void DestroyAllFireballs()
    {
        // Loops over a copy, because destoryFire may take entries out of the live list, which
        // would break a direct foreach.
        foreach (var fireball in Fireball.instances.ToArray())
            if (!fireball.IsDestroyed)
                fireball.destoryFire();
    }

    public int FireballCount
    {
        get
        {
            var count = 0;
            foreach (var fireball in Fireball.instances)
                if (!fireball.IsDestroyed)
                    count++;
            return count;
        }
    }

    public void FirstBotAttack()
    {
        foreach (var controller in Controller.instances)
            if (controller.isBot && controller.controlledPlayer.OrNone() is { } body)
            {
                body.Attack(false);
                return;
            }
    }

    public void FaceLocalBodyTowards(Vector3 point)
    {
        if (LocalPlayer is not { } body)
            return;
        var d = (point - body.Transform.Position).Flat();
        if (d.LengthSquared() > VMath.Epsilon * VMath.Epsilon)
            body.Transform.Rotation = VMath.LookRotation(d.Normalized());
    }

    public void ApplyChargeXpOverride()
    {
        if (Local is not { } local)
            return;
        var rowXp = local.currentStats.xp;
        // The override is the XP the local fighter still needs, divided by the XP of the bot's
        // row. At level 3 with a row of 100 and 40 held, need is 60, and a bot row of 240 gives
        // 0.25. At another level the row of level 3 is added first: with 80 there, need is 140.
        var need =
            local.level == ChargeBaseLevel
                ? rowXp - local.xp
                : PlayerStats.GetPlayerStats(ChargeBaseLevel).xp + rowXp - local.xp;
        // Rows with zero XP are skipped, as they would be the divisor; the cast keeps the
        // fraction.
        foreach (var body in Player.instances)
            if (body.controller is { isBot: true } && body.currentStats.xp > 0)
                body.xpPercentToGiveOnDeathOverride = (float)need / body.currentStats.xp;
    }
}
