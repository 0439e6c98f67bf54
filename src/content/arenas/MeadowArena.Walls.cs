using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The meadow's walls: dry-stone walls capped with moss round the middle, stacks of hay bales further out. Each
/// block of a plain wall draws its own stretch of the dressing, so a stretch off screen is skipped and casts its
/// shadow where the block stands, and the walls keep their blocks and colliders just as they were.
/// </summary>
internal static partial class MeadowArena
{
    const float WallLength = ArenaKit.BlockSize * 3;
    const float WallHeight = ArenaKit.BlockSize * 0.9f;
    const float WallDepth = ArenaKit.BlockSize;

    static readonly Colour[] StoneShades =
    [
        Colour.Hex("#CFC8EE"),
        Colour.Hex("#BDB4E2"),
        Colour.Hex("#DCD6F4"),
        Colour.Hex("#C6C2DE"),
    ];
    static readonly Colour Moss = Colour.Hex("#5DB24F");
    static readonly Colour MossDark = Colour.Hex("#479A43");
    static readonly Colour Straw = Colour.Hex("#F2CD5A");
    static readonly Colour StrawDark = Colour.Hex("#E0B746");
    static readonly Colour Twine = Colour.Hex("#B97A3A");

    static void Walls(Transform t)
    {
        var plain = ArenaKit.Toon("#CFC8EE", 0.04f);
        Mesh[][] stone = [StoneWallStretches(false), StoneWallStretches(true)];
        Mesh[][] hay = [HayStretches(false), HayStretches(true)];
        var stones = Dressed(0.03f, StoneShades[1]);
        var straw = Dressed(0.03f, StrawDark);
        Dress(ArenaKit.Wall(t, new Vector3(0, 0, 18), 3, true, plain), stone[0], stones);
        Dress(ArenaKit.Wall(t, new Vector3(0, 0, -18), 3, true, plain), stone[0], stones);
        Dress(ArenaKit.Wall(t, new Vector3(-18, 0, 0), 3, false, plain), stone[1], stones);
        Dress(ArenaKit.Wall(t, new Vector3(18, 0, 0), 3, false, plain), stone[1], stones);
        Dress(ArenaKit.Wall(t, new Vector3(-24, 0, 27), 3, true, plain), hay[0], straw);
        Dress(ArenaKit.Wall(t, new Vector3(24, 0, -27), 3, true, plain), hay[0], straw);
        Dress(ArenaKit.Wall(t, new Vector3(27, 0, 22), 3, false, plain), hay[1], straw);
        Dress(ArenaKit.Wall(t, new Vector3(-27, 0, -22), 3, false, plain), hay[1], straw);
    }

    /// <summary>
    /// Hands each block of the wall its stretch of the dressing in place of the plain block it drew; the
    /// blocks themselves, their colliders and places, stay as they are.
    /// </summary>
    static void Dress(SceneObject wall, Mesh[] stretches, Material material)
    {
        var i = 0;
        foreach (var block in wall.Transform.Children)
            if (block.Owner.GetComponent<MeshRenderer>() is { } r)
            {
                r.Mesh = stretches[i++ % stretches.Length];
                r.Material = material;
            }
    }

    /// <summary>
    /// Places a part of a wall's stretch about its block's middle; a wall along z has its stretches laid
    /// along z, since its blocks stand unturned.
    /// </summary>
    static Matrix4x4 OnBlock(Matrix4x4 part, bool alongZ) =>
        part
        * Matrix4x4.CreateTranslation(0, -WallHeight / 2, 0)
        * (alongZ ? Matrix4x4.CreateRotationY(-MathF.PI / 2) : Matrix4x4.Identity);

    /// <summary>
    /// A dry-stone wall laid in three courses of stones of mixed length, cut into one mesh for each block's
    /// stretch (a stone goes with the block its middle stands over), with moss along its top.
    /// </summary>
    static Mesh[] StoneWallStretches(bool alongZ)
    {
        var stone = ArenaMeshes.RoundedBox(Vector3.One, 0.26f, 1);
        var tuft = ArenaMeshes.Sphere(5);
        var random = new GameRandom(33);
        var stretches = new List<(Mesh, Matrix4x4, Colour)>[3];
        for (var i = 0; i < 3; i++)
            stretches[i] = [];
        void Add(Mesh mesh, Vector3 at, Vector3 size, float yaw, Colour tone)
        {
            var block = Math.Clamp(
                (int)MathF.Floor((at.X + WallLength / 2) / ArenaKit.BlockSize),
                0,
                2
            );
            var centre = (block - 1) * ArenaKit.BlockSize;
            stretches[block]
                .Add(
                    (
                        mesh,
                        OnBlock(
                            ArenaMeshes.Place(at - new Vector3(centre, 0, 0), size, yaw),
                            alongZ
                        ),
                        tone
                    )
                );
        }
        float[] courses = [0.86f, 0.8f, 0.68f];
        var y = 0f;
        foreach (var height in courses)
        {
            var x = -WallLength / 2 + random.Range(0, 0.4f) - 0.2f;
            while (x < WallLength / 2 - 0.1f)
            {
                var length = random.Range(1.5f, 2.6f);
                if (WallLength / 2 - (x + length) < 0.9f)
                    length = WallLength / 2 - x;
                var from = MathF.Max(x, -WallLength / 2);
                var mid = (from + x + length) / 2;
                Add(
                    stone,
                    new Vector3(mid, y + height / 2, random.Range(-0.06f, 0.06f)),
                    new Vector3(
                        x + length - from - 0.07f,
                        height - 0.04f,
                        WallDepth - random.Range(0, 0.16f)
                    ),
                    random.Range(-2.5f, 2.5f),
                    StoneShades[random.Range(0, StoneShades.Length)]
                );
                x += length;
            }
            y += height;
        }
        for (
            var x = -WallLength / 2 + 0.6f;
            x < WallLength / 2 - 0.4f;
            x += random.Range(1.3f, 2.2f)
        )
            Add(
                tuft,
                new Vector3(x, y - 0.03f, random.Chance(0.5f) ? -0.75f : 0.75f),
                new Vector3(
                    random.Range(0.6f, 1.0f),
                    random.Range(0.22f, 0.3f),
                    random.Range(0.55f, 0.8f)
                ),
                random.Range(0, 180f),
                Colour.Lerp(MossDark, Moss, random.Value)
            );
        return
        [
            .. stretches.Select(
                (parts, i) =>
                    ArenaMeshes.MergeWithLowDetail(
                        $"MeadowStoneWall{(alongZ ? "Z" : "X")}{i}",
                        parts
                    )
            ),
        ];
    }

    /// <summary>
    /// One block's stretch of a hay stack: a bale on the ground and one on top of it, set a little askew, each
    /// tied with two twine bands. Neighbouring blocks take it turned, so a stack is never three alike.
    /// </summary>
    static Mesh[] HayStretches(bool alongZ)
    {
        var bale = ArenaMeshes.RoundedBox(Vector3.One, 0.18f, 2);
        var band = ArenaMeshes.RoundedBox(Vector3.One, 0.1f, 1);
        const float baleHeight = WallHeight / 2;
        var meshes = new Mesh[2];
        for (var variant = 0; variant < meshes.Length; variant++)
        {
            var random = new GameRandom(50 + (ulong)variant);
            var parts = new List<(Mesh, Matrix4x4, Colour)>();
            for (var course = 0; course < 2; course++)
            {
                var yaw = course == 0 ? random.Range(-1.5f, 1.5f) : random.Range(-6f, 6f);
                var at = new Vector3(
                    course == 0 ? 0 : random.Range(-0.12f, 0.12f),
                    baleHeight * (course + 0.5f),
                    course == 0 ? 0 : random.Range(-0.14f, 0.14f)
                );
                var turn =
                    Matrix4x4.CreateFromQuaternion(VMath.Euler(0, yaw, 0))
                    * Matrix4x4.CreateTranslation(at);
                var size = new Vector3(
                    ArenaKit.BlockSize - 0.08f,
                    baleHeight - 0.03f,
                    WallDepth - 0.1f
                );
                parts.Add(
                    (
                        bale,
                        OnBlock(Matrix4x4.CreateScale(size) * turn, alongZ),
                        Colour.Lerp(StrawDark, Straw, random.Value)
                    )
                );
                foreach (var side in new[] { -0.62f, 0.62f })
                    parts.Add(
                        (
                            band,
                            OnBlock(
                                Matrix4x4.CreateScale(0.2f, size.Y + 0.08f, size.Z + 0.08f)
                                    * Matrix4x4.CreateTranslation(side, 0, 0)
                                    * turn,
                                alongZ
                            ),
                            Twine
                        )
                    );
            }
            meshes[variant] = ArenaMeshes.MergeWithLowDetail(
                $"MeadowHay{(alongZ ? "Z" : "X")}{variant}",
                parts
            );
        }
        return meshes;
    }
}
