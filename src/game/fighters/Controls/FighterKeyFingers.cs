using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Game.Fighters;

/// <summary>
/// The keyboard and mouse as fingers on the on-screen controls: WASD or arrows on the movement stick, Space or a
/// click on the arena on the attack button, Q and E on the abilities and F on the pickup (held to aim at the
/// cursor), left Shift on the block button. A right click over an aim lifts on the cancel zone.
/// </summary>
public static class FighterKeyFingers
{
    static readonly Vector2 Up = new(0, 1),
        Down = new(0, -1),
        Left = new(-1, 0),
        Right = new(1, 0);

    /// <summary>Binds every control that exists in the HUD now; call again when the HUD is rebuilt.</summary>
    public static void Bind()
    {
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Move",
                Kind = FingerKind.Stick,
                Directions =
                [
                    (Key.W, Up),
                    (Key.Up, Up),
                    (Key.S, Down),
                    (Key.Down, Down),
                    (Key.A, Left),
                    (Key.Left, Left),
                    (Key.D, Right),
                    (Key.Right, Right),
                ],
                Target = () => Stick(VirtualStick.controlInstance),
            }
        );
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Attack",
                Keys = [Key.Space],
                ClickOnNothing = true,
                Relay = true,
                Target = () => Button(AttackButton.instance),
            }
        );
        KeyFingers.Bind(Aim("Ability1", Key.Q, () => Ability(1)));
        KeyFingers.Bind(Aim("Ability2", Key.E, () => Ability(2)));
        KeyFingers.Bind(Aim("Pickup", Key.F, () => PickupButton.instance));
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Block",
                Keys = [Key.LeftShift],
                Target = () => BlockButton.instance?.Centre is { } c ? new FingerSpot(c) : null,
            }
        );
        KeyFingers.CancelZone = () =>
            CancelStickAimButton.instance is { } zone && zone.Owner.ActiveInHierarchy
                ? new FingerSpot(zone.Transform.Position)
                : null;
    }

    static FingerBinding Aim(string name, Key key, Func<VirtualStickRelay?> button) =>
        new()
        {
            Name = name,
            Kind = FingerKind.Aim,
            Keys = [key],
            Relay = true,
            Target = () => Button(button()),
            AimStick = () => Stick(VirtualStick.abilityOrPickupAimInstance),
            AimFrom = () =>
                PlayerController.localInstance?.controlledPlayer.OrNone()?.Transform.Position,
        };

    static AbilityButton? Ability(int slot)
    {
        foreach (var b in AbilityButton.instances)
            if (!b.IsNone() && b.abilityNum == slot)
                return b;
        return null;
    }

    static FingerSpot? Button(VirtualStickRelay? button) =>
        button.OrNone()?.Centre is { } c ? new FingerSpot(c) : null;

    static FingerSpot? Stick(VirtualStick? stick) =>
        stick.OrNone()?.Spot is { } s ? new FingerSpot(s.rest, s.radius) : null;
}
