/*
 * Holds the geometry of the chest and of the rewards as static meshes, built once and then used by
 * every model that names them. A change to one of these meshes therefore shows on all its users;
 * what differs between parts, such as colour, size and angle, belongs to the material and
 * transform given when the part is placed. The sizes of the chest pieces depend on each other and
 * on the positions in ChestModel, so change them together.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using ShapeKit = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Economy;

/// <summary>The chest and reward meshes, made once from the shape kit and shared.</summary>
internal static class ChestMeshes
{
    /// <summary>
    /// ChestModel centres this at height 0.52, so the box reaches from about 0.045 to 0.995, just
    /// past the hinge height of 0.98.
    /// </summary>
    public static readonly Mesh Body = ShapeKit.RoundedBox(
        "Chest.Body",
        new Vector3(1.6f, 0.95f, 1.1f),
        0.16f,
        5
    );
    public static readonly Mesh Rim = ShapeKit.RoundedBox(
        "Chest.Rim",
        new Vector3(1.72f, 0.18f, 1.22f),
        0.08f,
        4
    );
    /// <summary>
    /// Slightly taller and deeper than the body, by 0.04 and 0.06, so it stands proud of the
    /// surface; with equal sizes the faces would coincide and flicker.
    /// </summary>
    public static readonly Mesh BodyBand = ShapeKit.RoundedBox(
        "Chest.BodyBand",
        new Vector3(0.2f, 0.99f, 1.16f),
        0.07f,
        4
    );
    public static readonly Mesh Lid = ShapeKit.RoundedBox(
        "Chest.Lid",
        new Vector3(1.66f, 0.52f, 1.16f),
        0.24f,
        6
    );
    /// <summary>
    /// Exceeds the lid by 0.06 in height and depth, for the same reason as the body band.
    /// </summary>
    public static readonly Mesh LidBand = ShapeKit.RoundedBox(
        "Chest.LidBand",
        new Vector3(0.22f, 0.58f, 1.22f),
        0.1f,
        4
    );
    public static readonly Mesh LockPlate = ShapeKit.RoundedBox(
        "Chest.Lock",
        new Vector3(0.42f, 0.46f, 0.14f),
        0.09f,
        4
    );
    public static readonly Mesh Keyhole = ShapeKit.Capsule("Chest.Keyhole", 0.055f, 0.2f, 12);
    public static readonly Mesh Stud = ShapeKit.Sphere("Chest.Stud", 0.075f, 12);
    public static readonly Mesh Spike = ShapeKit.Cone("Chest.Spike", 0.13f, 0.36f, 0.3f, 14);
    /// <summary>
    /// Each point is a radius and a height, listed from the bottom up. Starting and ending at
    /// radius 0 closes the shape, and only six steps around leave it faceted.
    /// </summary>
    public static readonly Mesh Gem = ShapeKit.Lathe(
        "Chest.Gem",
        [new(0, -0.16f), new(0.16f, 0), new(0.12f, 0.08f), new(0, 0.1f)],
        6
    );
    public static readonly Mesh Ring = ShapeKit.Torus("Chest.Ring", 0.28f, 0.06f, 28, 10);
    public static readonly Mesh Glow = ShapeKit.RoundedBox(
        "Chest.Glow",
        new Vector3(1.4f, 0.06f, 0.9f),
        0.03f,
        2
    );
    /// <summary>
    /// Widens from radius 0.55 to 1.05 as it rises, then closes almost to a point at the top. The
    /// bottom stays open, as its first radius is not zero.
    /// </summary>
    public static readonly Mesh Beam = ShapeKit.Lathe(
        "Chest.Beam",
        [new(0.55f, 0), new(0.75f, 0.8f), new(1.05f, 2.2f), new(0.001f, 2.25f)],
        28
    );

    public static readonly Mesh Coin = ShapeKit.Lathe(
        "Reward.Coin",
        [
            new(0, -0.08f),
            new(0.46f, -0.08f),
            new(0.5f, -0.04f),
            new(0.5f, 0.04f),
            new(0.46f, 0.08f),
            new(0, 0.08f),
        ],
        32
    );
    public static readonly Mesh CoinRing = ShapeKit.Torus("Reward.CoinRing", 0.34f, 0.035f, 32, 8);
    public static readonly Mesh CoinMark = ShapeKit.RoundedBox(
        "Reward.CoinMark",
        new Vector3(0.16f, 0.5f, 0.05f),
        0.05f,
        3
    );
    public static readonly Mesh BigGem = ShapeKit.Lathe(
        "Reward.Gem",
        [new(0, -0.55f), new(0.5f, 0.05f), new(0.36f, 0.3f), new(0, 0.32f)],
        8
    );
    /// <summary>
    /// Its base lies at height 0, whereas the coin and the big gem straddle their origin, so the
    /// same position puts the drop higher.
    /// </summary>
    public static readonly Mesh Drop = ShapeKit.Lathe(
        "Reward.Drop",
        [
            new(0, 0),
            new(0.28f, 0.04f),
            new(0.42f, 0.22f),
            new(0.4f, 0.44f),
            new(0.26f, 0.7f),
            new(0.1f, 0.92f),
            new(0, 1.02f),
        ],
        28
    );
    public static readonly Mesh Tablet = ShapeKit.RoundedBox(
        "Reward.Tablet",
        new Vector3(0.9f, 1.1f, 0.26f),
        0.2f,
        5
    );
    public static readonly Mesh Glyph = ShapeKit.Torus("Reward.Glyph", 0.24f, 0.06f, 24, 8);
}
