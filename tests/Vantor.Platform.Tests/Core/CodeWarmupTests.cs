/*
 * Checks that CodeWarmup.Warm leaves nothing to compile when a warmed class first runs. Two
 * classes do the same work over different collection types; one is warmed, and FirstCall counts
 * the methods compiled during the first Run of each.
 */
using System.Numerics;
using System.Runtime;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Core;

public class CodeWarmupTests
{
    struct Hit
    {
        public Vector3 Point;
        public float Distance;
    }

    // Two twins of the same code: one warmed, one left for its first call to compile.
    sealed class Warmed
    {
        readonly Dictionary<int, Hit> byId = [];

        public float Run()
        {
            var hits = new List<Hit>();
            for (int i = 0; i < 4; i++)
                hits.Add(new Hit { Point = new Vector3(i), Distance = i });
            byId[1] = hits[2];
            // Framework code over the struct that only a call reaches: a generic method and its helpers.
            var copy = hits.ToArray();
            Array.Reverse(copy);
            return copy[0].Distance + (byId.TryGetValue(1, out var h) ? h.Distance : 0);
        }
    }

    /// <summary>
    /// Uses a long key and a list of tuples because generics over value types get machine code per
    /// type: sharing Warmed's collections would leave little here to compile.
    /// </summary>
    sealed class Cold
    {
        readonly Dictionary<long, Hit> byId = [];

        public float Run()
        {
            var hits = new List<(Hit, int)>();
            for (int i = 0; i < 4; i++)
                hits.Add((new Hit { Point = new Vector3(i), Distance = i }, i));
            byId[1] = hits[2].Item1;
            var copy = hits.ToArray();
            Array.Reverse(copy);
            return copy[0].Item1.Distance + (byId.TryGetValue(1, out var h) ? h.Distance : 0);
        }
    }

    static (float result, long compiled) FirstCall(Func<float> run)
    {
        // Counts this thread only, so compilation on other threads does not disturb the
        // difference.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        float result = run();
        return (result, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
    }

    [Fact]
    public void Warmed_code_and_its_struct_collections_compile_nothing_on_first_call()
    {
        CodeWarmup.Warm([typeof(Warmed)]);
        // Both are built before measuring, which keeps their constructors out of the counts.
        var warmed = new Warmed();
        var cold = new Cold();
        // Measured once before, so the measuring itself is compiled already.
        FirstCall(static () => 0);
        var (warmResult, warmCompiled) = FirstCall(warmed.Run);
        var (coldResult, coldCompiled) = FirstCall(cold.Run);
        // Distances 0 to 3 reversed put 3 first, and the stored hit adds 2.
        Assert.Equal(5, warmResult);
        Assert.Equal(5, coldResult);
        Assert.Equal(0, warmCompiled);
        Assert.True(coldCompiled > 0, "the unwarmed twin shows what is saved");
    }
}
