/*
 * Adds one fight frame's figures to the bench's running samples and describes the frames that set
 * a new peak. Record takes the update figures from the session and, for a drawn frame, the drawing
 * figures from RenderStats. Both that and the draw list hold current state, so it must run before
 * another frame replaces them.
 */
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

// Per-frame recording of the fight's figures, and what filled the fullest frame.
public sealed partial class Bench
{
    void Record(Session s, bool drawn)
    {
        updateMs.Add(s.LastUpdateMs);
        updateCpuMs.Add(s.LastUpdateCpuMs);
        allocated.Add(s.LastAllocatedBytes);
        if (drawn)
        {
            // Compared before the sample is added; afterwards Max would already include it and no
            // frame could exceed it. The count check covers the first sample, and a tie keeps the
            // earlier description.
            if (drawCalls.Count == 0 || RenderStats.DrawCalls > drawCalls.Max)
                drawCallsAtMax = FrameMakeup.Describe();
            drawCalls.Add(RenderStats.DrawCalls);
            if (triangles.Count == 0 || RenderStats.Triangles > triangles.Max)
            {
                var b = RenderStats.Budgeted;
                trianglesAtMax =
                    $"{FrameMakeup.Describe()}; as budgeted: meshes {b.Meshes}, shadows {b.Shadows}, particles {b.Particles}, trails {b.Trails}, interface {b.Interface}; {RenderStats.DetailedLeft} meshes still in full detail; most: {CostliestMeshes()}";
            }
            triangles.Add(RenderStats.Triangles);
            drawMs.Add(RenderStats.DrawMilliseconds);
        }
    }

    /// <summary>Meshes that cost the frame the most triangles, summed by name, for seeing what fills a full frame.</summary>
    static string CostliestMeshes()
    {
        const int Listed = 8;
        var byName = new Dictionary<string, (int count, int triangles)>();
        var list = DrawList.Current;
        // A mesh is counted once for each pass that draws it: 500 triangles in two passes read as
        // "x2 1000".
        for (int p = 0; p < list.PassCount; p++)
            foreach (var m in list.Passes[p].Meshes)
            {
                // For a name not seen yet, t is left at zero for both numbers, so the sum below
                // needs no special case.
                byName.TryGetValue(m.Mesh.Name, out var t);
                byName[m.Mesh.Name] = (t.count + 1, t.triangles + m.Mesh.TriangleCount);
            }
        return string.Join(
            ", ",
            byName
                .OrderByDescending(kv => kv.Value.triangles)
                .Take(Listed)
                .Select(kv => $"{kv.Key} x{kv.Value.count} {kv.Value.triangles}")
        );
    }
}
