/*
 * Gathers mesh data in parallel lists, where one index means the same vertex in positions, normals
 * and colours. Vertex returns the index that Triangle, Quad and Grid take, so vertices must be
 * added before the faces that use them. Append copies a whole mesh in behind what is already
 * there, and Build turns the lists into a Mesh.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>Collects vertices and triangles for the arena shapes; each triangle faces along its vertices' normals.</summary>
internal sealed class ArenaMeshBuilder
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector4> Colours = [];
    public readonly List<int> Indices = [];
    /// <summary>
    /// Once set it stays set, and Build then passes colours for the whole mesh.
    /// </summary>
    public bool HasColours;

    public int Count => Positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector4? colour = null)
    {
        Positions.Add(position);
        Normals.Add(normal.Normalized());
        // White fills in for a missing colour, which keeps this list as long as Positions.
        Colours.Add(colour ?? Vector4.One);
        if (colour is not null)
            HasColours = true;
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var face = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        // Drops triangles with no area, such as those where a grid row shrinks to one point; they
        // have no direction to face.
        if (face.LengthSquared() < 1e-14f)
            return;
        // Swaps two corners when the face points against its vertices' normals, so callers may
        // give corners in either turning order.
        if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) < 0)
            (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>
    /// Corners must run round the edge, as the split is along a to c.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Expects rows * columns vertices from first, stored row by row. With first 0 and 3 columns,
    /// the first cell is 0, 1, 4, 3. Fewer than two rows or columns add nothing.
    /// </summary>
    public void Grid(int first, int rows, int columns)
    {
        for (var r = 0; r < rows - 1; r++)
        for (var c = 0; c < columns - 1; c++)
        {
            var i = first + r * columns + c;
            Quad(i, i + 1, i + columns + 1, i + columns);
        }
    }

    /// <summary>Adds a copy of a mesh, moved by a transform and tinted.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Colour tint)
    {
        var offset = Positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        // The inverse transpose keeps normals square to the surface under uneven scale, so the
        // transform must be invertible: no axis may be scaled to zero.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var colour = tint.ToVector4();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            Positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            Normals.Add(Vector3.TransformNormal(mesh.Normals[i], normalMatrix).Normalized());
            Colours.Add(mesh.Colours is { } own ? own[i] * colour : colour);
        }
        // A mirroring transform turns triangles inside out, so 0, 1, 2 is stored as 0, 2, 1.
        // Indices are copied directly here, without Triangle's check against the normals.
        var flip = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            Indices.Add(offset + mesh.Indices[i]);
            Indices.Add(offset + mesh.Indices[flip ? i + 2 : i + 1]);
            Indices.Add(offset + mesh.Indices[flip ? i + 1 : i + 2]);
        }
        HasColours = true;
    }

    public Mesh Build(string name) =>
        new(name, [.. Positions], [.. Normals], [.. Indices], HasColours ? [.. Colours] : null);
}
