using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vantor.Content;
using Vantor.Content.Arenas;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// A static slot that still points at a component or object of a scene torn down keeps that whole scene (its
/// menus, panels, widgets) reachable until the slot is filled again, which an on-demand panel may never be.
/// Every static of the game's assemblies is swept, so a slot added later is held to the same rule.
/// </summary>
[Collection("Engine")]
public sealed class StaticSlotTests : IDisposable
{
    const string EmptyScene = "Statics Empty";

    readonly string dataDir = ContentBoot.NewDataDir("statics");

    public void Dispose() => ContentBoot.DeleteDataDir(dataDir);

    static readonly Assembly[] GameAssemblies =
    [
        typeof(Engine).Assembly,
        typeof(Game.Menus.PanelManager).Assembly,
        typeof(ContentRegistry).Assembly,
    ];

    /// <summary>Wakes what a player could: every object of the scene, hidden panels and popups included.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void WakeEverything()
    {
        // Each pass may build more (a woken panel fills its list); a few passes reach what those add.
        for (int pass = 0; pass < 3; pass++)
        {
            foreach (var root in Engine.AllRoots().ToArray())
            foreach (var o in Descendants(root).ToArray())
                if (!o.IsDestroyed && !o.ActiveSelf)
                    o.SetActive(true);
            ContentBoot.Run(5);
        }
    }

    static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToArray())
        foreach (var o in Descendants(child.Owner))
            yield return o;
    }

    const int MaxDepth = 4;

    /// <summary>
    /// What a held value names that was destroyed: itself, its items, a delegate's target, or what a plain object
    /// keeps in its fields (a holder, a lazy cache, a table's entry). An object met again is read again only
    /// when nearer its static, where more of what it holds is in reach.
    /// </summary>
    static IEnumerable<(string What, object Gone)> Destroyed(
        object? value,
        Dictionary<object, int> seen,
        int depth = 0
    )
    {
        switch (value)
        {
            case null:
                yield break;
            case Component c when c.IsDestroyed:
                yield return ($"{c.GetType().Name} on '{c.Owner.Name}'", c);
                yield break;
            case SceneObject o when o.IsDestroyed:
                yield return ($"object '{o.Name}'", o);
                yield break;
            case Transform t when t.Owner.IsDestroyed:
                yield return ($"the transform of '{t.Owner.Name}'", t.Owner);
                yield break;
            // What is alive stands for itself; what holds weakly holds nothing.
            case Component or SceneObject or Transform or string or Type or MemberInfo or Assembly:
            case WeakReference:
                yield break;
        }
        var type = value.GetType();
        if (
            (type.IsValueType && !HoldsReferences(type))
            || (type.IsArray && !HoldsReferences(type.GetElementType()!))
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(WeakReference<>))
            || depth >= MaxDepth
            || (!type.IsValueType && !FirstNearest(seen, value, depth))
        )
            yield break;
        switch (value)
        {
            case Delegate d:
                foreach (var single in d.GetInvocationList())
                foreach (var hit in Destroyed(single.Target, seen, depth + 1))
                    yield return ($"{single.Method.Name} of {hit.What}", hit.Gone);
                yield break;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    foreach (var hit in Destroyed(entry.Key, seen, depth + 1))
                        yield return ("key " + hit.What, hit.Gone);
                    foreach (var hit in Destroyed(entry.Value, seen, depth + 1))
                        yield return ("value " + hit.What, hit.Gone);
                }
                yield break;
            case IEnumerable items:
                foreach (var item in items)
                foreach (var hit in Destroyed(item, seen, depth + 1))
                    yield return ("item " + hit.What, hit.Gone);
                yield break;
        }
        // A struct, a closure or a plain object keeps its parts in its fields, its bases' private ones included.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (
                var part in t.GetFields(
                    BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.Instance
                        | BindingFlags.DeclaredOnly
                )
            )
            foreach (var hit in Destroyed(part.GetValue(value), seen, depth + 1))
                yield return ($"{part.Name}: {hit.What}", hit.Gone);
    }

    static readonly Dictionary<Type, bool> holdsReferences = [];

    /// <summary>Whether a value of the type can hold anything at all: a struct of numbers cannot.</summary>
    static bool HoldsReferences(Type type)
    {
        if (type.IsPointer)
            return false;
        if (!holdsReferences.TryGetValue(type, out var holds))
            holdsReferences[type] = holds = (bool)
                typeof(RuntimeHelpers)
                    .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!
                    .MakeGenericMethod(type)
                    .Invoke(null, null)!;
        return holds;
    }

    static bool FirstNearest(Dictionary<object, int> seen, object value, int depth)
    {
        if (seen.TryGetValue(value, out var before) && before <= depth)
            return false;
        seen[value] = depth;
        return true;
    }

    /// <summary>The game's closed types, with the generic bases they close (whose statics are theirs alone).</summary>
    static IEnumerable<Type> TypesWithStatics() =>
        GameAssemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t =>
            {
                var chain = new List<Type>();
                for (var x = t; x is not null; x = x.BaseType)
                    if (x == t || (x.IsGenericType && GameAssemblies.Contains(x.Assembly)))
                        chain.Add(x);
                return chain;
            })
            .Distinct();

    /// <summary>What the statics hold that was destroyed, apart from what was already gone before.</summary>
    static List<(string What, object Gone)> Offenders(HashSet<object>? goneBefore = null)
    {
        var found = new List<(string, object)>();
        var seen = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        foreach (var type in TypesWithStatics())
        {
            foreach (
                var field in type.GetFields(
                    BindingFlags.Static
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
            {
                if (field.IsLiteral)
                    continue;
                object? value;
                try
                {
                    value = field.GetValue(null);
                }
                catch (TargetInvocationException)
                {
                    continue;
                }
                foreach (var hit in Destroyed(value, seen).Distinct())
                    if (goneBefore is null || !goneBefore.Contains(hit.Gone))
                        found.Add(($"{type.FullName}.{field.Name} holds {hit.What}", hit.Gone));
            }
        }
        return found;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LoadAndWake(string scene)
    {
        Scenes.LoadNow(scene);
        ContentBoot.Run(5);
        WakeEverything();
    }

    /// <summary>The fight scene with a copy of every template in it: what the game makes on demand.</summary>
    const string WithTemplates = "every template in the fight scene";

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LoadWithEveryTemplate()
    {
        LoadAndWake(MatchContent.FightScene);
        foreach (var name in Templates.Names.Order(StringComparer.Ordinal).ToArray())
            Templates.Create(name);
        ContentBoot.Run(3);
        WakeEverything();
    }

    [Fact]
    public void No_static_holds_anything_of_a_scene_torn_down_after_every_object_in_it_woke()
    {
        ContentBoot.Start(dataDir, ContentBoot.Morning);
        Engine.StrictExceptions = false;
        // What was destroyed before the first scene here (a persistent object gone with an earlier world) is no
        // scene's of this sweep.
        var goneBefore = Offenders()
            .Select(o => o.Gone)
            .ToHashSet(ReferenceEqualityComparer.Instance);
        var found = new Dictionary<string, List<string>>();
        // As the next scene is built, the load's tidy has just run: what a static holds of the old one then kept
        // it alive through the tidy, even if the next frame lets go of it.
        string sweeping = "";
        Scenes.Register(
            EmptyScene,
            () =>
            {
                foreach (var (offender, _) in Offenders(goneBefore))
                {
                    var key = "as the next scene is built, " + offender;
                    (found.TryGetValue(key, out var after) ? after : found[key] = []).Add(sweeping);
                }
            }
        );
        string[] scenes = [.. Scenes.Names.Where(n => n != EmptyScene), WithTemplates];
        foreach (var scene in scenes)
        {
            if (scene == WithTemplates)
                LoadWithEveryTemplate();
            else
                LoadAndWake(scene);
            // As a match's end does: the next scene replaces this one, at the top of a frame.
            sweeping = scene;
            Scenes.Load(EmptyScene);
            ContentBoot.Run(3);
            Assert.Equal(EmptyScene, Scenes.Active.Name);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            foreach (var (offender, _) in Offenders(goneBefore))
                (found.TryGetValue(offender, out var after) ? after : found[offender] = []).Add(
                    scene
                );
        }
        Scenes.Register(EmptyScene, () => { });
        Assert.True(
            found.Count == 0,
            string.Join(
                "\n",
                found.Select(f => $"{f.Key} (first after '{f.Value[0]}', {f.Value.Count} scenes)")
            )
        );
    }
}
