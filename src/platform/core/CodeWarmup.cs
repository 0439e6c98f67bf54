using System.Reflection;
using System.Reflection.Emit;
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

    /// <summary>
    /// Compiles these types' methods, those of the struct collections they use, and the code over structs that
    /// either calls (a list's clear, a span over its items, a sort's helpers), on this thread.
    /// </summary>
    internal static void Warm(IEnumerable<Type> types)
    {
        var constructed = new HashSet<Type>();
        var callees = new HashSet<MethodBase>();
        foreach (var type in types)
        {
            try
            {
                Prepare(type, constructed, callees);
            }
            catch (Exception)
            {
                // A type that cannot be looked into (a reference missing) is left to compile as it is met.
            }
        }
        // Collections of the game's own structs have code of their own, made on first use unless made here.
        foreach (var type in constructed)
            PrepareConstructed(type, callees);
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

    static void PrepareConstructed(Type type, HashSet<MethodBase> callees)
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
            PrepareOne(m, instantiation, null, callees);
        // The static constructor too: compiling one does not run it.
        foreach (var c in type.GetConstructors(Declared))
            PrepareOne(c, instantiation, null, callees);
    }

    static void Prepare(Type type, HashSet<Type> constructed, HashSet<MethodBase> callees)
    {
        // Open generics have no code of their own until given their arguments.
        if (type.ContainsGenericParameters)
            return;
        foreach (var f in type.GetFields(Declared))
            Note(f.FieldType, constructed);
        foreach (var m in type.GetMethods(Declared))
            PrepareOne(m, null, constructed, callees);
        foreach (var c in type.GetConstructors(Declared))
            PrepareOne(c, null, constructed, callees);
    }

    static void PrepareOne(
        MethodBase m,
        RuntimeTypeHandle[]? instantiation,
        HashSet<Type>? constructed,
        HashSet<MethodBase> callees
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
            PrepareCallees(m, body, callees, CalleeDepth);
        }
        catch (Exception)
        {
            // A method the runtime will not compile ahead (a missing reference) is simply compiled on first call.
        }
    }

    /// <summary>How far calls are followed into the framework's code over structs (a list's add, its growth, its copy).</summary>
    const int CalleeDepth = 4;

    /// <summary>
    /// Compiles what the method calls that is closed over a struct: the framework's code for a collection of the
    /// game's structs is compiled only where it is first called otherwise, and precompiled game code never holds it.
    /// </summary>
    static void PrepareCallees(
        MethodBase m,
        MethodBody body,
        HashSet<MethodBase> callees,
        int depth
    )
    {
        if (body.GetILAsByteArray() is not { } il)
            return;
        var typeArgs = m.DeclaringType is { IsGenericType: true } t
            ? t.GetGenericArguments()
            : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        for (int i = 0; i < il.Length; )
        {
            var op = il[i] == 0xFE && i + 1 < il.Length ? twoByte[il[i + 1]] : oneByte[il[i]];
            // A byte that is no opcode means the walk lost its place: stop rather than guess.
            if (op.Size == 0)
                return;
            i += op.Size;
            if (op.OperandType == OperandType.InlineMethod && i + 4 <= il.Length)
            {
                MethodBase? callee = null;
                try
                {
                    callee = m.Module.ResolveMethod(
                        BitConverter.ToInt32(il, i),
                        typeArgs,
                        methodArgs
                    );
                }
                catch (Exception)
                {
                    // A token that does not resolve in this context is left to the first call.
                }
                if (callee is not null && ClosedOverStruct(callee) && callees.Add(callee))
                    PrepareCallee(callee, callees, depth);
            }
            i += OperandSize(op.OperandType, il, i);
        }
    }

    static void PrepareCallee(MethodBase callee, HashSet<MethodBase> callees, int depth)
    {
        try
        {
            if (callee.IsAbstract || callee.GetMethodBody() is not { } body)
                return;
            var type = callee.DeclaringType is { IsGenericType: true } t
                ? t.GetGenericArguments()
                : [];
            var method = callee.IsGenericMethod ? callee.GetGenericArguments() : [];
            RuntimeHelpers.PrepareMethod(
                callee.MethodHandle,
                Array.ConvertAll([.. type, .. method], a => a.TypeHandle)
            );
            if (depth > 0)
                PrepareCallees(callee, body, callees, depth - 1);
        }
        catch (Exception)
        {
            // As for the game's own methods: what will not compile ahead compiles on first call.
        }
    }

    static bool ClosedOverStruct(MethodBase m) =>
        !m.ContainsGenericParameters
        && (
            m.DeclaringType is { IsConstructedGenericType: true } t
                && Array.Exists(t.GetGenericArguments(), a => a.IsValueType)
            || m.IsGenericMethod && Array.Exists(m.GetGenericArguments(), a => a.IsValueType)
        );

    static readonly OpCode[] oneByte = new OpCode[256];
    static readonly OpCode[] twoByte = new OpCode[256];

    static CodeWarmup()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is not OpCode op)
                continue;
            ushort v = (ushort)op.Value;
            if (op.Size == 1)
                oneByte[v] = op;
            else
                twoByte[v & 0xFF] = op;
        }
    }

    static int OperandSize(OperandType type, byte[] il, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget
            or OperandType.ShortInlineI
            or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= il.Length
                ? 4 + 4 * BitConverter.ToInt32(il, at)
                : 4,
            _ => 4,
        };
}
