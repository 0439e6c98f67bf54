using System.Globalization;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// Tells what the last drawn frame was made of: calls and triangles of each pass (meshes with their outline
/// hulls, shadows, particles and trails), the interface and the post effects, and the meshes each pass drew
/// most, so the cause of a frame over the budget is named.
/// </summary>
static class FrameMakeup
{
    const int MeshesListed = 6;

    public static string Describe()
    {
        var parts = new List<string>();
        var list = DrawList.Current;
        for (int p = 0; p < RenderStats.PassCount; p++)
        {
            var pass = RenderStats.Passes[p];
            string where = pass.Target is { } target ? $"preview {target}" : $"world {pass.Camera}";
            string joined = pass.JoinedParts > 0 ? $", {pass.JoinedParts} parts joined" : "";
            parts.Add(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{where}: {pass.Calls} calls {pass.Triangles} tris (meshes {pass.MeshCalls}/{pass.MeshTriangles}, outlines {pass.OutlineTriangles} tris{joined}, shadows {pass.ShadowCalls}/{pass.ShadowTriangles}, particles+trails {pass.EffectCalls}/{pass.EffectTriangles}) [{MostDrawn(list, pass)}]"
                )
            );
        }
        if (RenderStats.WorldCovered)
            parts.Add("world: hidden under an opaque page, not drawn");
        parts.Add($"interface: {RenderStats.InterfaceDrawCalls} calls");
        parts.Add($"post effects: {RenderStats.EffectDrawCalls} calls");
        return string.Join("; ", parts);
    }

    /// <summary>The pass's meshes by name, with how many distinct meshes (each a call) and instances each has.</summary>
    static string MostDrawn(DrawList list, PassMakeup made)
    {
        CameraPass? pass = null;
        for (int p = 0; p < list.PassCount; p++)
            if (
                list.Passes[p].Target?.Name == made.Target
                && list.Passes[p].Camera?.Owner.Name == made.Camera
            )
                pass = list.Passes[p];
        if (pass is null)
            return "";
        var byName = new Dictionary<string, (HashSet<Mesh> distinct, int instances)>();
        foreach (var m in pass.Meshes)
        {
            if (!byName.TryGetValue(m.Mesh.Name, out var entry))
                byName[m.Mesh.Name] = entry = ([], 0);
            entry.distinct.Add(m.Mesh);
            byName[m.Mesh.Name] = (entry.distinct, entry.instances + 1);
        }
        return $"{byName.Values.Sum(e => e.distinct.Count)} distinct meshes: "
            + string.Join(
                ", ",
                byName
                    .OrderByDescending(kv => kv.Value.distinct.Count)
                    .ThenByDescending(kv => kv.Value.instances)
                    .ThenBy(kv => kv.Key, StringComparer.Ordinal)
                    .Take(MeshesListed)
                    .Select(kv => $"{kv.Key} {kv.Value.distinct.Count}/x{kv.Value.instances}")
            );
    }
}
