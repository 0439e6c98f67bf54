using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>The world's plain small meshes and a preview's plain parts, drawn joined in a few calls.</summary>
internal sealed unsafe partial class WorldPipeline
{
    /// <summary>
    /// Draws the plain (untextured) opaque instances of small meshes joined, a group per call: a preview's all in
    /// one, the world's in a few groups by mesh, so that a group changes seldom and is cheap to build again
    /// when it does. Big meshes stay instanced. Leaves the instances still to draw at the front of the order,
    /// sorted as before, and returns their count.
    /// </summary>
    int JoinParts(ReadOnlySpan<MeshInstance> list, int count, CameraPass pass)
    {
        bool preview = pass.Target is not null;
        int groups = preview ? 1 : WorldGroups;
        // A pass made without a camera keys its groups by itself.
        object owner = (object?)pass.Target ?? (object?)pass.Camera ?? pass;
        if (joinedAt.Length < count)
            joinedAt = new bool[Math.Max(count, joinedAt.Length * 2)];
        Array.Clear(joinedAt, 0, count);
        for (int g = 0; g < groups; g++)
            DrawGroup(list, count, preview, owner, g, groups);
        int kept = 0;
        for (int k = 0; k < count; k++)
            if (!joinedAt[k])
                order[kept++] = order[k];
        return kept;
    }

    bool Joinable(in MeshInstance m, bool preview) =>
        m.Material.Texture is null && (preview || m.Mesh.Indices.Length / 3 <= JoinedTrianglesMax);

    void DrawGroup(
        ReadOnlySpan<MeshInstance> list,
        int count,
        bool preview,
        object owner,
        int group,
        int groups
    )
    {
        int parts = 0;
        for (int k = 0; k < count; k++)
        {
            var m = list[order[k]];
            if (Joinable(m, preview) && (uint)m.Mesh.Id % (uint)groups == group)
                parts++;
        }
        // A lone part gains nothing by joining.
        if (parts < 2)
            return;
        if (mergedMeshes.Length < parts)
            mergedMeshes = new Mesh[Math.Max(parts, mergedMeshes.Length * 2)];
        int needed = parts * MeshCache.InstanceFloats;
        if (instances.Length < needed)
            instances = new float[Math.Max(needed, instances.Length * 2)];
        int written = 0,
            bodyTriangles = 0,
            outlineTriangles = 0;
        bool anyMirrored = false;
        for (int k = 0; k < count; k++)
        {
            var inst = list[order[k]];
            if (!Joinable(inst, preview) || (uint)inst.Mesh.Id % (uint)groups != group)
                continue;
            joinedAt[k] = true;
            mergedMeshes[written] = inst.Mesh;
            anyMirrored |= Mirrored(inst);
            Write(ref written, inst, outline: false);
            int triangles = inst.Mesh.Indices.Length / 3;
            bodyTriangles += triangles;
            if (inst.Material.Outline > 0)
                outlineTriangles += triangles;
        }
        gl.Uniform1(meshShader.Location("uTextured"), 0);
        gl.Uniform1(meshShader.Location("uMerged"), 1);
        merged.Bind(
            owner,
            group,
            mergedMeshes.AsSpan(0, parts),
            instances.AsSpan(0, written * MeshCache.InstanceFloats),
            PartsTextureUnit
        );
        if (anyMirrored)
        {
            // Mirrored parts among the rest turn their faces the other way: the shader sorts the faces out.
            merged.DrawBound(outlineTriangles > 0 ? 2u : 1u);
            CountJoinedCall();
        }
        else
        {
            // Bodies and hulls apart, each with the faces it drops culled, as the instanced meshes are.
            gl.Enable(EnableCap.CullFace);
            gl.CullFace(CullBodies);
            merged.DrawBound(1);
            CountJoinedCall();
            if (outlineTriangles > 0)
            {
                gl.CullFace(CullHulls);
                gl.Uniform1(meshShader.Location("uHull"), 1);
                merged.DrawBound(1);
                gl.Uniform1(meshShader.Location("uHull"), 0);
                CountJoinedCall();
            }
            gl.Disable(EnableCap.CullFace);
        }
        gl.Uniform1(meshShader.Location("uMerged"), 0);
        Array.Clear(mergedMeshes, 0, parts);
        Triangles += bodyTriangles + outlineTriangles;
        makeup.MeshTriangles += bodyTriangles + outlineTriangles;
        makeup.OutlineTriangles += outlineTriangles;
        makeup.JoinedParts += parts;
    }

    void CountJoinedCall()
    {
        DrawCalls++;
        makeup.MeshCalls++;
    }
}
