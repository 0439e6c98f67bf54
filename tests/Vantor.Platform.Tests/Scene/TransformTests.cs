/*
 * Checks that a transform's cached world data follows changes made to its ancestors. Two of the
 * tests build the same three-level chain with Chain, change something in it and read the result
 * back at the leaf: its position, rotation and inverse mapping in one, its Version stamp in the
 * other. The last test takes parentless transforms with seeded random values and compares their
 * matrix with the System.Numerics product. Reads before a change matter as much as those after it,
 * because they fill the caches that the change has to make stale.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Scene;

/// <summary>World matrices and change stamps stay true below whatever moves, however deep and however often.</summary>
public sealed class TransformTests
{
    /// <summary>
    /// With root at the origin, mid at (1, 0, 0) and leaf at (0, 0, 2) below it, the leaf starts at
    /// world (1, 0, 2). The wanted values in Moves are worked out from there.
    /// </summary>
    static (Transform root, Transform mid, Transform leaf) Chain()
    {
        Engine.Boot();
        var root = new SceneObject("Root").Transform;
        var mid = new SceneObject("Mid", root.Owner).Transform;
        var leaf = new SceneObject("Leaf", mid.Owner).Transform;
        mid.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalPosition = new Vector3(0, 0, 2);
        return (root, mid, leaf);
    }

    /// <summary>
    /// The names are the keys of the switch in the test, so a renamed row falls through it and
    /// changes nothing. Quarter turn: the leaf's offset (0, 0, 2) turns about y to (2, 0, 0), plus
    /// mid's 1 gives x = 3. Root grown to 2 with mid at 2: the leaf is at (2 * 2, 0, 2 * 2).
    /// </summary>
    public static TheoryData<string, Vector3> Moves =>
        new()
        {
            { "root moves", new Vector3(11, 0, 2) },
            { "root moves twice, the leaf read in between", new Vector3(21, 0, 2) },
            { "mid turns a quarter", new Vector3(3, 0, 0) },
            { "root grows, then mid moves", new Vector3(4, 0, 4) },
            { "leaf moves to a new parent, keeping its place", new Vector3(1, 0, 2) },
            {
                "mid moves to a new parent, keeping its place, then the new parent moves",
                new Vector3(6, 0, 2)
            },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_leaf_follows_every_change_above_it(string move, Vector3 want)
    {
        var (root, mid, leaf) = Chain();
        // Read everything the transform keeps, so a stale copy would show after the change.
        _ = leaf.Position;
        _ = leaf.Rotation;
        _ = leaf.InverseTransformPoint(Vector3.Zero);
        var other = new SceneObject("Other").Transform;
        // A scale other than one makes keeping its place a real conversion: under this parent,
        // mid's world x of 1 has to become a local 0.5.
        other.LocalScale = new Vector3(2);
        switch (move)
        {
            case "root moves":
                root.LocalPosition = new Vector3(10, 0, 0);
                break;
            case "root moves twice, the leaf read in between":
                root.LocalPosition = new Vector3(10, 0, 0);
                // Reading between the two moves refreshes the leaf, so the second move has to mark
                // it stale again.
                _ = leaf.Position;
                root.LocalPosition = new Vector3(20, 0, 0);
                break;
            case "mid turns a quarter":
                mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                break;
            case "root grows, then mid moves":
                root.LocalScale = new Vector3(2);
                _ = mid.Position;
                mid.LocalPosition = new Vector3(2, 0, 0);
                break;
            case "leaf moves to a new parent, keeping its place":
                leaf.SetParent(other);
                break;
            case "mid moves to a new parent, keeping its place, then the new parent moves":
                mid.SetParent(other);
                // The leaf is read after the reparenting, so the last move must reach it through
                // its new ancestor.
                _ = leaf.Position;
                other.LocalPosition = new Vector3(5, 0, 0);
                break;
        }
        var at = leaf.Position;
        Assert.True(Vector3.Distance(want, at) < 1e-4f, $"{move}: the leaf is at {at}, not {want}");
        // Works out the world rotation afresh by walking up to the root. Each parent multiplies
        // from the left, since the right-hand quaternion is applied first.
        var turn = Quaternion.Identity;
        for (var t = leaf; t is not null; t = t.Parent)
            turn = t.LocalRotation * turn;
        // The dot product of two unit quaternions is 1 when they are equal, so the bound allows
        // for rounding alone.
        Assert.True(
            Quaternion.Dot(Quaternion.Normalize(turn), leaf.Rotation) > 1 - 1e-5f,
            $"{move}: the leaf faces {leaf.Rotation}, not {turn}"
        );
        // A transform's own position is the origin of its local space, so a stale inverse matrix
        // shows here as a non-zero vector.
        var back = leaf.InverseTransformPoint(at);
        Assert.True(back.Length() < 1e-4f, $"{move}: its own position maps back to {back}");
    }

    [Fact]
    public void A_change_anywhere_above_gives_a_version_never_seen_before()
    {
        var (root, mid, leaf) = Chain();
        // Holds the stamps met so far. Add returns false on a repeat, so a stamp must differ from
        // all earlier ones and not just from the last.
        var seen = new HashSet<long> { leaf.Version };
        Assert.Equal(leaf.Version, leaf.Version);
        foreach (var t in new[] { root, mid, leaf, root, leaf, mid })
        {
            t.LocalPosition += Vector3.UnitX;
            Assert.True(
                seen.Add(leaf.Version),
                $"{t.Owner.Name} moved; the leaf's version came back"
            );
        }
        // A sibling's move leaves the leaf as it was.
        long before = leaf.Version;
        new SceneObject("Sibling", mid.Owner).Transform.LocalPosition = Vector3.One;
        Assert.Equal(before, leaf.Version);
        // Writing what is already there is no change; a zero of the other sign is one.
        mid.LocalPosition = mid.LocalPosition;
        mid.LocalRotation = mid.LocalRotation;
        mid.LocalScale = mid.LocalScale;
        Assert.Equal(before, leaf.Version);
        // Vector3 equality calls 0 and -0 the same, so a setter that compared by value would skip
        // this write.
        mid.LocalPosition = mid.LocalPosition with { Y = -0f };
        Assert.True(seen.Add(leaf.Version), "a negative zero was taken for the same place");
    }

    [Fact]
    public void A_local_matrix_matches_the_product_of_scale_rotation_and_translation_to_the_bit()
    {
        Engine.Boot();
        var random = new Random(5);
        // Half the draws give 0, -0 or 1, where signs of zero and exact products matter; the rest
        // lie between -10 and 10. Scales can therefore be zero or negative.
        float Pick() =>
            random.Next(6) switch
            {
                0 => 0f,
                1 => -0f,
                2 => 1f,
                _ => (float)(random.NextDouble() * 20 - 10),
            };
        for (int i = 0; i < 500; i++)
        {
            var t = new SceneObject("T").Transform;
            t.LocalPosition = new Vector3(Pick(), Pick(), Pick());
            t.LocalScale = new Vector3(Pick(), Pick(), Pick());
            // Every third transform keeps its starting rotation, so that case is compared as well.
            if (i % 3 != 0)
                t.LocalRotation = Quaternion.CreateFromYawPitchRoll(Pick(), Pick(), Pick());
            var want =
                Matrix4x4.CreateScale(t.LocalScale)
                * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                * Matrix4x4.CreateTranslation(t.LocalPosition);
            // With no parent above it, the world matrix is the local one.
            var got = t.LocalToWorld;
            // Bits, not values: a zero's sign or a last digit would change where things end up over a match.
            var a = System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4x4, int>([want]);
            var b = System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4x4, int>([got]);
            Assert.True(a.SequenceEqual(b), $"case {i}: {got} is not {want}");
        }
    }
}
