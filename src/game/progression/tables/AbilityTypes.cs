using System.Globalization;

namespace Vantor.Game.Progression;

/// <summary>
/// The ability kinds as one-byte values (NONE 0, Dash 1 ... JumpAttack 6) and their enumerator names; the ability
/// index of slots and screens is the type minus one.
/// </summary>
public static class AbilityTypes
{
    public const byte NONE = 0;
    public const byte Dash = 1;
    public const byte Fireball = 2;
    public const byte Hook = 3;
    public const byte Slam = 4;
    public const byte SpinAttack = 5;
    public const byte JumpAttack = 6;

    /// <summary>The number of real abilities (NONE excluded).</summary>
    public const int Count = 6;

    static readonly string[] names =
    [
        "NONE",
        "Dash",
        "Fireball",
        "Hook",
        "Slam",
        "SpinAttack",
        "JumpAttack",
    ];

    public static string Name(byte type) =>
        type < names.Length ? names[type] : type.ToString(CultureInfo.InvariantCulture);

    /// <summary>The type of an enumerator name, case ignored; an unknown name raises.</summary>
    public static byte Parse(string? name)
    {
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name?.Trim(), StringComparison.OrdinalIgnoreCase))
                return (byte)i;
        throw new FormatException($"'{name}' is no ability type");
    }
}
