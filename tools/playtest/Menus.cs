using System.Reflection;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Finds the menu's real buttons by what they are: the play button by its controller, a mode button by the
/// mode its controller carries. Only buttons a press can reach count.
/// </summary>
public static class Menus
{
    const int AncestorDepth = 3;

    /// <summary>A reachable pressable whose object or a near parent carries a component of this type name.</summary>
    public static Pilot.Target? ByComponent(string typeName)
    {
        foreach (var t in Pilot.Pressables())
            if (Carrier(t.Control.Owner, c => c.GetType().Name == typeName) is not null)
                return t;
        return null;
    }

    public static Pilot.Target? PlayButton() => ByComponent("PlayButtonCtrl");

    /// <summary>A reachable pressable, not the play button, whose controller holds this game mode in a field.</summary>
    public static Pilot.Target? ModeButton(GameMode mode)
    {
        foreach (var t in Pilot.Pressables())
        {
            var owner = t.Control.Owner;
            if (Carrier(owner, c => c.GetType().Name == "PlayButtonCtrl") is not null)
                continue;
            if (Carrier(owner, c => HoldsMode(c, mode)) is not null)
                return t;
            if (
                owner
                    .Name.Replace("_", "")
                    .Contains(mode.ToString().Replace("_", ""), StringComparison.OrdinalIgnoreCase)
            )
                return t;
        }
        return null;
    }

    static Component? Carrier(SceneObject o, Func<Component, bool> test)
    {
        var at = o;
        var list = new List<Component>();
        for (int depth = 0; at is not null && depth <= AncestorDepth; depth++, at = at.Parent)
        {
            list.Clear();
            at.GetComponents(list);
            foreach (var c in list)
                if (test(c))
                    return c;
        }
        return null;
    }

    static bool HoldsMode(Component c, GameMode mode)
    {
        if (c.GetType().Namespace?.StartsWith("Vantor.Game", StringComparison.Ordinal) != true)
            return false;
        foreach (
            var f in c.GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
            if (f.FieldType == typeof(GameMode) && (GameMode)f.GetValue(c)! == mode)
                return true;
        return false;
    }

    /// <summary>Reads a public number field or property of a game object by its name, when the type has it.</summary>
    public static int? ReadInt(object o, string member) =>
        (
            o.GetType().GetField(member, BindingFlags.Instance | BindingFlags.Public)?.GetValue(o)
            ?? o.GetType()
                .GetProperty(member, BindingFlags.Instance | BindingFlags.Public)
                ?.GetValue(o)
        ) switch
        {
            int i => i,
            short s => s,
            byte b => b,
            float f => (int)f,
            _ => null,
        };
}
