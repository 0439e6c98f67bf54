using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Presentation;

/// <summary>
/// The podiums the results stage puts under the fighter: a round stepped plinth with a trim ring, one colour per
/// rank.
/// </summary>
static class Podiums
{
    const float Radius = 1.25f;
    public const float Height = 0.42f;

    /// <summary>
    /// How far a fighter's soles reach below its origin (its feet's centre height less their radius): a fighter
    /// stands this much above a podium's top, so its feet rest on it.
    /// </summary>
    public const float SoleDepth = 0.07f;

    static readonly Mesh Plinth = Shapes.Shapes.Lathe(
        "Podium.Plinth",
        [
            new(0, 0),
            new(Radius, 0),
            new(Radius, Height * 0.55f),
            new(Radius * 0.9f, Height * 0.62f),
            new(Radius * 0.86f, Height),
            new(0, Height),
        ],
        40
    );
    static readonly Mesh Trim = Shapes.Shapes.Torus("Podium.Trim", Radius * 0.93f, 0.05f, 40, 8);

    /// <summary>A flat round of unit radius, for the shadow a standing fighter throws on the podium's top.</summary>
    static readonly Mesh SeatDisc = Shapes.Shapes.Lathe(
        "Podium.Seat",
        [new(0, 0), new(1, 0), new(1, 0.002f), new(0, 0.002f)],
        40
    );

    /// <summary>
    /// The fighter's own soft shadow falls on the ground under the plinth, hidden by it, so the top carries one:
    /// rounds of falling radius darken towards the middle, set off a little the way the light throws shadows.
    /// </summary>
    static readonly (float radius, float alpha)[] SeatShadow =
    [
        (0.86f, 0.12f),
        (0.7f, 0.12f),
        (0.5f, 0.14f),
    ];

    static readonly Vector3 SeatShadowDrift = new(-0.1f, 0, 0.08f);

    static readonly Material[] SeatMaterials =
    [
        .. SeatShadow.Select(s => new Material(Colour.Hex("#3D2B6B").WithAlpha(s.alpha))
        {
            Unlit = true,
            Transparent = true,
            Outline = 0,
        }),
    ];

    /// <summary>Rank name and its stone and trim colours.</summary>
    static readonly (string rank, string stone, string trim)[] Looks =
    [
        ("Basic", "#B9A6F0", "#FFFFFF"),
        ("Stone", "#A7ADBA", "#D9DEE6"),
        ("Bronze", "#C98A55", "#F2C79B"),
        ("Silver", "#C4CCD8", "#FFFFFF"),
        ("Gold", "#F2C23A", "#FFF1B0"),
        ("Diamond", "#68D7F5", "#E4FAFF"),
        ("Champion", "#E8505C", "#FFD54A"),
        ("Brave", "#5BB85E", "#FFE07A"),
        ("Knight", "#5C8DE8", "#E0E9FF"),
        ("General", "#9B5CE8", "#FFD54A"),
        ("Marquis", "#E85CB8", "#FFE0F4"),
        ("King", "#F2C23A", "#E8505C"),
    ];

    /// <summary>Registers "PODIUM_" plus each rank name, the templates the settings' podium lists name.</summary>
    public static void Register()
    {
        foreach (var (rank, stone, trim) in Looks)
        {
            var name = "PODIUM_" + rank;
            Templates.Register(name, () => Build(name, stone, trim));
        }
        Templates.Register(EmptyTemplate, BuildEmpty);
    }

    /// <summary>The podium of a lobby place nobody stands on yet, the one the settings name for an empty place.</summary>
    public const string EmptyTemplate = "PODIUM_Empty";

    static readonly Material EmptyStone = new(Colour.Hex("#8F7BFF").WithAlpha(0.45f))
    {
        Transparent = true,
        Outline = 0,
        Rim = 0.5f,
        Highlight = 0.3f,
    };

    /// <summary>A see-through plinth, waiting for its fighter: no trim and no seat shadow.</summary>
    static SceneObject BuildEmpty()
    {
        var root = new SceneObject(EmptyTemplate);
        var plinth = new SceneObject("Plinth", root);
        plinth.Transform.LocalPosition = new Vector3(0, -Height, 0);
        plinth.AddComponent(new MeshRenderer { Mesh = Plinth, Material = EmptyStone });
        return root;
    }

    static SceneObject Build(string name, string stone, string trim)
    {
        var root = new SceneObject(name);
        var plinth = new SceneObject("Plinth", root);
        plinth.Transform.LocalPosition = new Vector3(0, -Height, 0);
        var r = plinth.AddComponent<MeshRenderer>();
        r.Mesh = Plinth;
        r.Material = new Material(Colour.Hex(stone)) { Highlight = 0.5f, Rim = 0.3f };
        r.ContactShadow = true;
        var ring = new SceneObject("Trim", root);
        ring.Transform.LocalPosition = new Vector3(0, -Height * 0.42f, 0);
        var t = ring.AddComponent<MeshRenderer>();
        t.Mesh = Trim;
        t.Material = new Material(Colour.Hex(trim)) { Highlight = 0.9f, Rim = 0.4f };
        for (int i = 0; i < SeatShadow.Length; i++)
        {
            float radius = SeatShadow[i].radius;
            var seat = new SceneObject("SeatShadow", root);
            // Each round a hair above the last, so the see-through rounds never fight for the same depth.
            seat.Transform.LocalPosition = SeatShadowDrift + new Vector3(0, 0.004f + i * 0.002f, 0);
            seat.Transform.LocalScale = new Vector3(radius, 1, radius);
            seat.AddComponent(new MeshRenderer { Mesh = SeatDisc, Material = SeatMaterials[i] });
        }
        return root;
    }
}
