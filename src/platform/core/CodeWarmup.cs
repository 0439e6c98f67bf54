using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Platform;

/// <summary>
/// Compiles the methods of the given assemblies on a background thread while the game shows its first screens,
/// so that a match does not stall on the first call of each piece of code it meets (an ability's first use, a
/// bot's first turn, a clip's first event).
/// </summary>
public static class CodeWarmup
{
    static Thread? thread;

    /// <summary>Milliseconds the background compile took, once it has finished; -1 until then.</summary>
    public static double FinishedAfterMs { get; private set; } = -1;

    /// <summary>Starts the background compile once per process; later calls do nothing.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (thread is not null)
            return;
        thread = new Thread(() => Run(assemblies))
        {
            IsBackground = true,
            Name = "code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    static void Run(Assembly[] assemblies)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            Warm(types);
        }
        FinishedAfterMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Compiles these types' methods, and those of the struct collections they use, on this thread.</summary>
    internal static void Warm(IEnumerable<Type> types)
    {
        var constructed = new HashSet<Type>();
        foreach (var type in types)
        {
            try
            {
                Prepare(type, constructed);
            }
            catch (Exception)
            {
                // A type that cannot be looked into (a reference missing) is left to compile as it is met.
            }
        }
        // Collections of the game's own structs have code of their own, made on first use unless made here.
        foreach (var type in constructed)
        {
            PrepareConstructed(type);
            if (type.GetGenericTypeDefinition() == typeof(Span<>))
                PrepareSpanHelpers(type.GetGenericArguments()[0]);
        }
    }

    // Generic methods a list or an array of structs reaches its storage through: code of their own per element
    // type, which a warmed list's first sort or copy would otherwise compile.
    static readonly MethodInfo[] SpanHelpers =
    [
        .. typeof(System.Runtime.InteropServices.MemoryMarshal)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m =>
                m.IsGenericMethodDefinition
                && m.GetGenericArguments().Length == 1
                && m.Name is "GetArrayDataReference" or "GetReference"
            ),
        .. typeof(System.Runtime.InteropServices.CollectionsMarshal)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m =>
                m.IsGenericMethodDefinition
                && m.GetGenericArguments().Length == 1
                && m.Name == "AsSpan"
            ),
    ];

    static void PrepareSpanHelpers(Type element)
    {
        foreach (var m in SpanHelpers)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(
                    m.MakeGenericMethod(element).MethodHandle,
                    [element.TypeHandle]
                );
            }
            catch (Exception)
            {
                // An element the helper does not take (its constraints) needs no code from it.
            }
        }
    }

    /// <summary>
    /// Keeps a generic type closed over a struct, as named in a field, a local or a signature, with what its
    /// code calls in turn: its enumerators and key and value views, the sorter and comparers of its elements,
    /// and any such type among its arguments (a list of pairs needs the pair's code too).
    /// </summary>
    static void Note(Type t, HashSet<Type> constructed)
    {
        if (t.IsByRef || t.IsPointer)
            t = t.GetElementType()!;
        if (t.IsArray)
        {
            var element = t.GetElementType()!;
            if (element.IsValueType)
                NoteElement(element, constructed);
            Note(element, constructed);
            return;
        }
        if (
            !t.IsConstructedGenericType
            || t.ContainsGenericParameters
            || !Array.Exists(t.GetGenericArguments(), a => a.IsValueType)
            || !constructed.Add(t)
        )
            return;
        var args = t.GetGenericArguments();
        foreach (var a in args)
            Note(a, constructed);
        if (args.Length == 1 && args[0].IsValueType)
            NoteElement(args[0], constructed);
        var definition = t.GetGenericTypeDefinition();
        foreach (var nested in definition.GetNestedTypes(Declared))
            if (
                nested.IsGenericTypeDefinition
                && nested.GetGenericArguments().Length == args.Length
            )
                TryNote(nested, args, constructed);
    }

    /// <summary>What sorting, comparing and hashing a struct element runs: helpers made on first use otherwise.</summary>
    static void NoteElement(Type element, HashSet<Type> constructed)
    {
        TryNote(typeof(Span<>), [element], constructed);
        TryNote(typeof(ReadOnlySpan<>), [element], constructed);
        TryNote(typeof(EqualityComparer<>), [element], constructed);
        TryNote(typeof(Comparer<>), [element], constructed);
        TryNote(Helper("ArraySortHelper`1"), [element], constructed);
        if (typeof(IComparable<>).MakeGenericType(element).IsAssignableFrom(element))
            TryNote(Helper("GenericArraySortHelper`1"), [element], constructed);
        if (element.IsEnum)
            TryNote(Helper("EnumEqualityComparer`1"), [element], constructed);
        else if (typeof(IEquatable<>).MakeGenericType(element).IsAssignableFrom(element))
            TryNote(Helper("GenericEqualityComparer`1"), [element], constructed);
    }

    static Type? Helper(string name) =>
        typeof(List<>).Assembly.GetType("System.Collections.Generic." + name);

    static void TryNote(Type? definition, Type[] args, HashSet<Type> constructed)
    {
        if (definition is null)
            return;
        try
        {
            var made = definition.MakeGenericType(args);
            if (constructed.Add(made))
                foreach (var a in args)
                    Note(a, constructed);
        }
        catch (ArgumentException)
        {
            // The arguments break the type's constraints: no such type is ever made.
        }
    }

    static void PrepareConstructed(Type type)
    {
        RuntimeTypeHandle[] instantiation;
        try
        {
            instantiation = Array.ConvertAll(type.GetGenericArguments(), a => a.TypeHandle);
        }
        catch (Exception)
        {
            return;
        }
        foreach (var m in type.GetMethods(Declared))
            PrepareOne(m, instantiation, null);
        // The static constructor too: compiling one does not run it.
        foreach (var c in type.GetConstructors(Declared))
            PrepareOne(c, instantiation, null);
    }

    static void Prepare(Type type, HashSet<Type> constructed)
    {
        // Open generics have no code of their own until given their arguments.
        if (type.ContainsGenericParameters)
            return;
        foreach (var f in type.GetFields(Declared))
            Note(f.FieldType, constructed);
        foreach (var m in type.GetMethods(Declared))
            PrepareOne(m, null, constructed);
        foreach (var c in type.GetConstructors(Declared))
            PrepareOne(c, null, constructed);
    }

    static void PrepareOne(
        MethodBase m,
        RuntimeTypeHandle[]? instantiation,
        HashSet<Type>? constructed
    )
    {
        if (m.IsAbstract || m.ContainsGenericParameters)
            return;
        try
        {
            if (m.GetMethodBody() is not { } body)
                return;
            if (constructed is not null)
            {
                foreach (var local in body.LocalVariables)
                    Note(local.LocalType, constructed);
                foreach (var p in m.GetParameters())
                    Note(p.ParameterType, constructed);
                if (m is MethodInfo info)
                    Note(info.ReturnType, constructed);
            }
            // Compiling runs no code of the method, so the game sees no difference but the time.
            if (instantiation is null)
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(m.MethodHandle, instantiation);
        }
        catch (Exception)
        {
            // A method the runtime will not compile ahead (a missing reference) is simply compiled on first call.
        }
    }
}
