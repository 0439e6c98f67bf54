/*
 * Packs a pass's shadows, particles and trails into the scratch array, uploads them and draws
 * them. Each method fills scratch from the start and uploads it before returning, so they can
 * share it as long as they run one after another. Shadows and particles are instanced four-corner
 * strips, while trails are widened into triangles here on the CPU. Particles and trails draw only
 * those matching the additive flag, so a pass with both sorts needs a call for each value.
 * Blending and depth state are not set here and must be in place beforehand.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vantor.Platform.Rendering;

namespace Vantor.Desktop.Rendering;

/// <summary>Contact shadows, particles and trails, each kind in one call.</summary>
internal sealed unsafe partial class WorldPipeline
{
    void DrawShadows(CameraPass pass, Matrix4x4 viewProjection)
    {
        var list = CollectionsMarshal.AsSpan(pass.Shadows);
        if (list.Length == 0)
            return;
        // Room comes before the writes: five floats per shadow, being position, radius and
        // opacity.
        EnsureFloats(list.Length * 5);
        for (int i = 0; i < list.Length; i++)
        {
            var s = list[i];
            int o = i * 5;
            scratch[o] = s.Position.X;
            scratch[o + 1] = s.Position.Y;
            scratch[o + 2] = s.Position.Z;
            scratch[o + 3] = s.Radius;
            scratch[o + 4] = s.Opacity;
        }
        blobShader.Use();
        SetMatrix(blobShader, viewProjection);
        gl.Uniform3(
            blobShader.Location("uShadowColour"),
            ContactShadowColour.X,
            ContactShadowColour.Y,
            ContactShadowColour.Z
        );
        gl.BindVertexArray(blobVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, blobBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            scratch.AsSpan(0, list.Length * 5),
            BufferUsageARB.StreamDraw
        );
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)list.Length);
        DrawCalls++;
        // A strip of four corners makes two triangles per shadow.
        Triangles += list.Length * 2;
        makeup.ShadowCalls++;
        makeup.ShadowTriangles += list.Length * 2;
    }

    void DrawParticles(
        CameraPass pass,
        Matrix4x4 viewProjection,
        Vector3 right,
        Vector3 up,
        bool additive
    )
    {
        var list = CollectionsMarshal.AsSpan(pass.Particles);
        int n = 0;
        // Sized for the whole list, as the number that match the flag isn't known yet.
        EnsureFloats(list.Length * ParticleFloats);
        foreach (ref readonly var p in list)
        {
            if (p.Additive != additive)
                continue;
            // Placed by n and not by list position, so matches lie without gaps: if the first and
            // third particles match, they fill places 0 and 1 and two instances are drawn.
            var d = scratch.AsSpan(n * ParticleFloats, ParticleFloats);
            d[0] = p.Position.X;
            d[1] = p.Position.Y;
            d[2] = p.Position.Z;
            d[3] = p.Size;
            d[4] = p.Colour.R;
            d[5] = p.Colour.G;
            d[6] = p.Colour.B;
            d[7] = p.Colour.A;
            d[8] = p.Velocity.X;
            d[9] = p.Velocity.Y;
            d[10] = p.Velocity.Z;
            // Degrees become radians here, once per particle.
            d[11] = p.Stretch;
            d[12] = p.Rotation * MathF.PI / 180;
            d[13] = (float)p.Shape;
            n++;
        }
        if (n == 0)
            return;
        particleShader.Use();
        SetMatrix(particleShader, viewProjection);
        gl.Uniform3(particleShader.Location("uRight"), right.X, right.Y, right.Z);
        gl.Uniform3(particleShader.Location("uUp"), up.X, up.Y, up.Z);
        gl.Uniform1(particleShader.Location("uAdditive"), additive ? 1 : 0);
        gl.BindVertexArray(particleVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, particleBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            scratch.AsSpan(0, n * ParticleFloats),
            BufferUsageARB.StreamDraw
        );
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)n);
        DrawCalls++;
        Triangles += n * 2;
        makeup.EffectCalls++;
        makeup.EffectTriangles += n * 2;
    }

    void DrawTrails(CameraPass pass, Matrix4x4 viewProjection, bool additive)
    {
        var list = CollectionsMarshal.AsSpan(pass.Trails);
        int vertices = 0;
        // Counts first so that scratch can be sized. The test must agree with the one in the loop
        // below, or the count and the vertices written would differ. A strip of 5 points has 4
        // segments, so 24 vertices and 8 triangles.
        foreach (ref readonly var t in list)
            if (t.Additive == additive && t.Count >= 2)
                vertices += (t.Count - 1) * 6;
        if (vertices == 0)
            return;
        EnsureFloats(vertices * TrailFloats);
        int o = 0;
        foreach (ref readonly var t in list)
        {
            if (t.Additive != additive || t.Count < 2)
                continue;
            for (int i = 0; i < t.Count - 1; i++)
            {
                // A segment's end is worked out just as the next one's start, so neighbours share
                // their edge and no gap opens at a bend.
                Side(t, i, pass, out var a0, out var a1);
                Side(t, i + 1, pass, out var b0, out var b1);
                var ca = t.Colours[i];
                var cb = t.Colours[i + 1];
                // Two triangles, a0 a1 b1 and a0 b1 b0. The last value is -1 on the left edge and
                // 1 on the right, telling the shader how far across the strip it is.
                Vertex(ref o, a0, ca, -1);
                Vertex(ref o, a1, ca, 1);
                Vertex(ref o, b1, cb, 1);
                Vertex(ref o, a0, ca, -1);
                Vertex(ref o, b1, cb, 1);
                Vertex(ref o, b0, cb, -1);
            }
        }
        trailShader.Use();
        SetMatrix(trailShader, viewProjection);
        gl.Uniform1(trailShader.Location("uAdditive"), additive ? 1 : 0);
        gl.BindVertexArray(trailVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, trailBuffer);
        gl.BufferData<float>(
            BufferTargetARB.ArrayBuffer,
            scratch.AsSpan(0, vertices * TrailFloats),
            BufferUsageARB.StreamDraw
        );
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertices);
        DrawCalls++;
        Triangles += vertices / 3;
        makeup.EffectCalls++;
        makeup.EffectTriangles += vertices / 3;
    }

    static void Side(in TrailStrip t, int i, CameraPass pass, out Vector3 left, out Vector3 right)
    {
        var p = t.Points[i];
        // The direction at a point runs from its neighbour before to its neighbour after. Clamping
        // makes the ends use their one segment: with 3 points, the middle takes point 2 minus
        // point 0 and the first takes point 1 minus point 0.
        var tangent = t.Points[Math.Min(t.Count - 1, i + 1)] - t.Points[Math.Max(0, i - 1)];
        var side = Vector3.Cross(tangent, pass.CameraForward);
        float len = side.Length();
        // The cross product vanishes where points coincide or the strip runs along the view;
        // dividing by that length would give NaN, so the X axis stands in.
        side = len > 1e-6f ? side / len : Vector3.UnitX;
        var half = side * (t.Widths[i] * 0.5f);
        left = p - half;
        right = p + half;
    }

    /// <summary>
    /// Writes one vertex and moves o on by TrailFloats, so the order of calls is the order of
    /// vertices in the buffer. Scratch must already have room.
    /// </summary>
    void Vertex(ref int o, Vector3 p, Colour c, float across)
    {
        scratch[o] = p.X;
        scratch[o + 1] = p.Y;
        scratch[o + 2] = p.Z;
        scratch[o + 3] = c.R;
        scratch[o + 4] = c.G;
        scratch[o + 5] = c.B;
        scratch[o + 6] = c.A;
        scratch[o + 7] = across;
        o += TrailFloats;
    }
}
