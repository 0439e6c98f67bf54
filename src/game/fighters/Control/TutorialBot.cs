/*
 * Lets the tutorial steer one BotController without knowing its type: settings go straight to the
 * controller, while placing, turning and locating the fighter go through Body. Body is looked up
 * afresh on each call, so those calls do nothing, or report no position, while the bot has no
 * fighter.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>A dummy bot of a tutorial step, seen through the tutorial's own interface.</summary>
public sealed class TutorialBot(BotController bot) : ITutorialBot
{
    public object Controller => bot;

    Player? Body => bot.IsDestroyed ? null : bot.controlledPlayer.OrNone();

    public bool HasBody => Body is not null;

    public void SetMovementLocked(bool locked) => bot.movementLocked = locked;

    public void SetLook(TutorialBotLook look)
    {
        bot.forcedColour = look.Colour;
        bot.forcedWeapon = look.Weapon;
        bot.forcedHat = look.Hat;
        bot.forcedFace = look.Face;
        bot.forcedTail = look.Tail;
    }

    public void SetFireballOnly(bool fireball) =>
        bot.SetAbilities(fireball ? (byte)EAbilityType.Fireball : (byte)EAbilityType.NONE, 0);

    public void SetName(string name) => bot.statsBar.OrNone()?.SetName(name);

    public void PlaceObject(Vector3 position) => bot.Transform.Position = position;

    public void PlaceBody(Vector3 position)
    {
        if (Body is { } body)
        {
            body.Transform.Position = position;
            // Moves the last-frame position too, so the jump leaves no gap between the two.
            body.positionLastFrame = position;
        }
    }

    public void LookAtLocalBody()
    {
        if (
            Body is { } body
            && PlayerController.localInstance?.controlledPlayer.OrNone() is { } local
        )
        {
            var d = (local.Transform.Position - body.Transform.Position).Flat();
            // Two fighters on one spot give a near-zero offset with no direction to normalise, so
            // the rotation stays as it is; epsilon is squared to match the squared length.
            if (d.LengthSquared() > VMath.Epsilon * VMath.Epsilon)
                body.Transform.Rotation = VMath.LookRotation(d.Normalized());
        }
    }

    public void CastFireball()
    {
        // Raised before the cast, so that an earlier false value no longer stands when the ability
        // is asked for.
        if (bot.abilityComponent is { } abilities)
            abilities.bCanAttack = true;
        bot.UseAbilityIfOwned(EAbilityType.Fireball);
    }

    public bool TryGetBodyPosition(out Vector3 position)
    {
        var body = Body;
        position = body?.Transform.Position ?? Vector3.Zero;
        return body is not null;
    }
}
