using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Shapes;

/// <summary>Collects vertices and triangles for the shape kit; triangles face the way their vertices' normals point.</summary>
internal sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = [];
    public readonly List<Vector3> Normals = [];
    public readonly List<Vector4> Colours = [];
    public readonly List<int> Indices = [];
    public bool HasColours;

    public int Count => Positions.Count;

    /// <summary>Adds a vertex; a colour given here marks the mesh as vertex-coloured.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector4? colour = null)
    {
        Positions.Add(position);
        Normals.Add(normal.Normalized());
        Colours.Add(colour ?? Vector4.One);
        if (colour is not null)
            HasColours = true;
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned so that its front faces along its vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var face = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        var normal = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, normal) < 0)
            (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins a grid of rows of equal length, each row a ring or strip of vertex indices.</summary>
    public void Grid(int first, int rows, int columns)
    {
        for (int r = 0; r < rows - 1; r++)
        for (int c = 0; c < columns - 1; c++)
        {
            int i = first + r * columns + c;
            Quad(i, i + 1, i + columns + 1, i + columns);
        }
    }

    public void Append(Mesh mesh, Matrix4x4 transform, Vector4 colour)
    {
        int offset = Positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            Normals.Add(Vector3.TransformNormal(mesh.Normals[i], normalMatrix).Normalized());
            Colours.Add(mesh.Colours is { } mc ? mc[i] * colour : colour);
        }
        // A mirroring transform turns triangles inside out; keep them facing out.
        bool flip = transform.GetDeterminant() < 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Indices.Add(offset + mesh.Indices[i]);
            Indices.Add(offset + mesh.Indices[flip ? i + 2 : i + 1]);
            Indices.Add(offset + mesh.Indices[flip ? i + 1 : i + 2]);
        }
        if (colour != Vector4.One || mesh.Colours is not null)
            HasColours = true;
    }

    public Mesh Build(string name) =>
        new(name, [.. Positions], [.. Normals], [.. Indices], HasColours ? [.. Colours] : null);
}
