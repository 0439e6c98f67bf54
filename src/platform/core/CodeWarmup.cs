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
            PrepareConstructed(type);
    }

    /// <summary>Keeps a generic type closed over a struct, as named in a field or a local.</summary>
    static void Note(Type t, HashSet<Type> constructed)
    {
        if (
            t.IsConstructedGenericType
            && !t.ContainsGenericParameters
            && Array.Exists(t.GetGenericArguments(), a => a.IsValueType)
        )
            constructed.Add(t);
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
                foreach (var local in body.LocalVariables)
                    Note(local.LocalType, constructed);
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
