using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// What a built mesh is made of, as its name, its dimensions and a 64-bit digest of its parts' exact bits:
/// equal keys stand for the same mesh, so a build asked for again can be handed the first one.
/// </summary>
internal struct ContentKey(string name, float a, float b, float c) : IEquatable<ContentKey>
{
    readonly string name = name;
    readonly float a = a,
        b = b,
        c = c;
    int parts;
    ulong digest = 0x9E3779B97F4A7C15UL;

    public void Add(Colour colour)
    {
        parts++;
        Mix(colour.R);
        Mix(colour.G);
        Mix(colour.B);
        Mix(colour.A);
    }

    public void Add(Mesh mesh, Matrix4x4 transform, Colour tint)
    {
        Add(tint);
        // A mesh's id stands for its contents: meshes are not changed once made, except a version bump.
        Mix(mesh.Id);
        Mix(mesh.Version);
        Mix(transform.M11);
        Mix(transform.M12);
        Mix(transform.M13);
        Mix(transform.M14);
        Mix(transform.M21);
        Mix(transform.M22);
        Mix(transform.M23);
        Mix(transform.M24);
        Mix(transform.M31);
        Mix(transform.M32);
        Mix(transform.M33);
        Mix(transform.M34);
        Mix(transform.M41);
        Mix(transform.M42);
        Mix(transform.M43);
        Mix(transform.M44);
    }

    void Mix(float v) => Mix(BitConverter.SingleToInt32Bits(v));

    void Mix(int v)
    {
        // A multiply-and-fold step of good spread: near-equal floats land far apart.
        digest = (digest ^ (uint)v) * 0xBF58476D1CE4E5B9UL;
        digest ^= digest >> 31;
    }

    public readonly bool Equals(ContentKey other) =>
        digest == other.digest
        && parts == other.parts
        && a.Equals(other.a)
        && b.Equals(other.b)
        && c.Equals(other.c)
        && name == other.name;

    public override readonly bool Equals(object? obj) => obj is ContentKey k && Equals(k);

    public override readonly int GetHashCode() => (int)digest ^ (int)(digest >> 32);
}
