using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class StadiumArena
{
    /// <summary>
    /// The fans of one side as one mesh, with a cheaper version of coarser heads that a crowded frame draws
    /// (the crowd is a quarter of a full frame's triangles).
    /// </summary>
    static Mesh CrowdMesh(string name, List<(Mesh, Matrix4x4, Colour)> fans, Mesh cheapHead)
    {
        var mesh = ArenaMeshes.Merge(name, fans);
        mesh.LowDetail = ArenaMeshes.Merge(
            name + ".low",
            fans.Select(f => (cheapHead, f.Item2, f.Item3))
        );
        return mesh;
    }

    /// <summary>
    /// The seats and the crowd are the same every time (a fixed seed), so they are merged once per process, off
    /// the game's thread, from when the arenas are registered: choosing this arena's mode in the menu then only
    /// places them, where merging some eight hundred fans would stall that frame.
    /// </summary>
    static Task<(Mesh[] seats, Mesh[] crowd)>? standMeshes;

    /// <summary>Starts merging the stands in the background; later calls do nothing.</summary>
    public static void PrepareStands()
    {
        if (standMeshes is not null)
            return;
        // The shared shape cache is the game thread's: its pieces are fetched here, the merge alone runs apart.
        var seat = ArenaMeshes.RoundedBox(new Vector3(1), 0.1f);
        var head = ArenaMeshes.Sphere(4);
        var cheapHead = ArenaMeshes.Sphere(CheapHeadSegments);
        standMeshes = Task.Run(() => StandMeshes(seat, head, cheapHead));
    }

    const int CheapHeadSegments = 3;

    /// <summary>
    /// The longest stretch of crowd merged into one mesh. The camera sees a corner of the pitch at most, so
    /// the stretches out of view are culled; one mesh for all four sides was drawn whole in every frame, and a
    /// crowded corner went over the frame's triangle budget.
    /// </summary>
    const float CrowdStretch = 32;

    static (Mesh[] seats, Mesh[] crowd) StandMeshes(Mesh seat, Mesh head, Mesh cheapHead)
    {
        var random = new GameRandom(5);
        Colour[] crowd =
        [
            Colour.Hex("#3FAEFF"),
            Colour.Hex("#FFA630"),
            Colour.Hex("#FF5864"),
            Colour.Hex("#A68CFF"),
            Colour.Hex("#5FE06A"),
            Colour.Hex("#FFD23F"),
            Colour.Hex("#FF7AB8"),
        ];
        var seatMeshes = new List<Mesh>();
        var crowdMeshes = new List<Mesh>();
        for (var side = 0; side < 4; side++)
        {
            var alongX = side < 2;
            var sign = side % 2 == 0 ? 1 : -1;
            var length = alongX ? HalfX * 2 + 8 : HalfZ * 2;
            var edge = alongX ? HalfZ + 3 : HalfX + 3;
            var stretches = (int)MathF.Ceiling(length / CrowdStretch);
            var seats = new List<(Mesh, Matrix4x4, Colour)>();
            var fans = new List<(Mesh, Matrix4x4, Colour)>[stretches];
            for (var i = 0; i < stretches; i++)
                fans[i] = [];
            for (var row = 0; row < 5; row++)
            {
                var depth = edge + row * 2.2f;
                var height = row * 1.2f;
                Vector3 At(float along) =>
                    alongX
                        ? new Vector3(along, 0, depth * sign)
                        : new Vector3(depth * sign, 0, along);
                var centre = At(0) + new Vector3(0, height, 0);
                var size = alongX
                    ? new Vector3(length, 1.2f, 2.2f)
                    : new Vector3(2.2f, 1.2f, length);
                seats.Add(
                    (
                        seat,
                        ArenaMeshes.Place(centre + new Vector3(0, 0.6f, 0), size),
                        row % 2 == 0 ? Colour.Hex("#6F5CE0") : Colour.Hex("#8F7BFF")
                    )
                );
                for (var along = -length / 2 + 1; along < length / 2; along += 1.6f)
                {
                    if (!random.Chance(0.8f))
                        continue;
                    var s = random.Range(0.9f, 1.2f);
                    var p =
                        At(along + random.Range(-0.3f, 0.3f))
                        + new Vector3(0, height + 1.2f + s * 0.45f, 0);
                    var stretch = Math.Clamp(
                        (int)((along + length / 2) / length * stretches),
                        0,
                        stretches - 1
                    );
                    fans[stretch]
                        .Add(
                            (
                                head,
                                ArenaMeshes.Place(p, new Vector3(s, s * 0.9f, s)),
                                crowd[random.Range(0, crowd.Length)]
                            )
                        );
                }
            }
            seatMeshes.Add(ArenaMeshes.Merge($"Stands.{side}", seats));
            for (var i = 0; i < stretches; i++)
                crowdMeshes.Add(CrowdMesh($"Crowd.{side}.{i}", fans[i], cheapHead));
        }
        return ([.. seatMeshes], [.. crowdMeshes]);
    }

    /// <summary>Tiered stands on all four sides, their seats one mesh a side and their crowd of blobs a mesh a stretch.</summary>
    static void Stands(Transform t)
    {
        PrepareStands();
        var (standMeshes, crowdMeshes) = StadiumArena.standMeshes!.Result;
        // One object each for the seats and the crowd, as the arena has always stood; each stretch is a renderer
        // of its own on it, so the cull drops the stretches out of view.
        Stretches(
            ArenaKit.Prop(
                "Stand",
                t,
                standMeshes[0],
                ArenaKit.VertexToon(),
                Vector3.Zero,
                Vector3.One,
                0,
                false
            ),
            standMeshes
        );
        Stretches(
            ArenaKit.Prop(
                "Crowd",
                t,
                crowdMeshes[0],
                ArenaKit.VertexToon(0.025f),
                Vector3.Zero,
                Vector3.One,
                0,
                false
            ),
            crowdMeshes
        );
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var at = new Vector3(x * (HalfX + 12), 0, z * (HalfZ + 12));
            ArenaKit.Prop(
                "Mast",
                t,
                ArenaMeshes.Cylinder(10),
                ArenaKit.Toon("#C9D3E3"),
                at,
                new Vector3(0.8f, 14, 0.8f)
            );
            ArenaKit.Prop(
                "Lamp",
                t,
                ArenaMeshes.RoundedBox(new Vector3(4, 2.2f, 1), 0.3f),
                ArenaKit.Glow(Colour.Hex("#FFF6C8"), 1.4f),
                at + new Vector3(0, 14.5f, 0),
                Vector3.One,
                x * z * 45,
                false
            );
        }
    }

    static void Stretches(SceneObject prop, Mesh[] meshes)
    {
        var first = prop.GetComponent<MeshRenderer>()!;
        for (var i = 1; i < meshes.Length; i++)
            prop.AddComponent(
                new MeshRenderer
                {
                    Mesh = meshes[i],
                    Material = first.Material,
                    ContactShadow = false,
                }
            );
    }
}
