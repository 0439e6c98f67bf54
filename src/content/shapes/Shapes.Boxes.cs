using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Shapes;

public static partial class Shapes
{
    /// <summary>A box of the size given, centred on the origin, with edges and corners rounded by <paramref name="radius"/>.</summary>
    public static Mesh RoundedBox(
        string name,
        Vector3 size,
        float radius = 0.15f,
        int segments = 5,
        bool lowDetail = true
    )
    {
        var mesh = BuildRoundedBox(name, size, radius, segments);
        // Drawn under 80 pixels across, one bevel step a rounding is enough: its smooth normals still shade round.
        if (lowDetail)
            mesh.LowDetail = BuildRoundedBox(
                name + ".low",
                size,
                radius,
                Math.Max(1, segments / 2)
            );
        return mesh;
    }

    static Mesh BuildRoundedBox(string name, Vector3 size, float radius, int segments)
    {
        var half = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.999f);
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int axis = 0; axis < 3; axis++)
        for (int sign = -1; sign <= 1; sign += 2)
        {
            var n = axes[axis] * sign;
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            var cu = Coordinates(Component(half, (axis + 1) % 3), radius, segments);
            var cv = Coordinates(Component(half, (axis + 2) % 3), radius, segments);
            int first = b.Count;
            foreach (float y in cv)
            foreach (float x in cu)
            {
                var onCube = n * Component(half, axis) + u * x + v * y;
                var core = Vector3.Clamp(onCube, -inner, inner);
                var dir = (onCube - core).Normalized();
                b.Vertex(core + dir * radius, dir);
            }
            b.Grid(first, cv.Length, cu.Length);
        }
        return b.Build(name);
    }

    static float Component(Vector3 v, int axis) =>
        axis == 0 ? v.X
        : axis == 1 ? v.Y
        : v.Z;

    /// <summary>Grid coordinates along one face: dense over the rounded edges, one step over the flat middle.</summary>
    static float[] Coordinates(float half, float radius, int segments)
    {
        // Projected onto the rounded edge, a step of tan(angle) gives even steps of angle (up to 45 degrees;
        // the neighbouring face covers the rest).
        var list = new List<float>();
        for (int k = segments; k >= 0; k--)
            list.Add(-half + radius - radius * MathF.Tan(k / (float)segments * MathF.PI / 4));
        for (int k = list.Count - 1; k >= 0; k--)
            list.Add(-list[k]);
        return [.. list];
    }
}
