/*
 * Registers the wardrobe's builders as templates and holds the tools they share. Register hands
 * over the hats, faces, backs, weapons and later pieces by id, then adds the recolours and
 * colours. Builders use Root or WeaponRoot for the top object, P for each part, and Mat, Glow or
 * the static materials for the look. Those materials are shared between pieces, so code that wants
 * another colour must clone one first, as Turned does.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>
/// The wardrobe's art under the settings asset's item ids: each hat, face item, back item and weapon a shape of its
/// own, sized to sit on the fighter's locators (hat on the crown of the head, face on the front, back items behind).
/// </summary>
static partial class Wardrobe
{
    public static void Register()
    {
        foreach (var (id, build) in Hats)
            Templates.Register(id, build);
        foreach (var (id, build) in Faces)
            Templates.Register(id, build);
        foreach (var (id, build) in Backs)
            Templates.Register(id, build);
        foreach (var (id, build) in Weapons)
            Templates.Register(id, build);
        foreach (var (id, build) in LaterFaces.Concat(LaterBacks).Concat(LaterWeapons))
            Templates.Register(id, build);
        RegisterVariants();
        RegisterColours();
    }

    static Material Mat(string hex, float highlight = 0.6f, float rim = 0.35f) =>
        new(Colour.Hex(hex)) { Highlight = highlight, Rim = rim };

    /// <summary>
    /// The emission's alpha is above 0, which is what makes Turned recolour the glow along with the
    /// body.
    /// </summary>
    static Material Glow(string hex) =>
        new(Colour.Hex(hex))
        {
            Highlight = 0.9f,
            Rim = 0.6f,
            Emission = Colour.Hex(hex).WithAlpha(0.35f),
        };

    /// <summary>
    /// Created once with the class. An initialiser that reads a static field from another part of
    /// this partial class would depend on an order C# leaves undefined.
    /// </summary>
    static readonly Material Gold = Mat("#FFC83D", 0.95f, 0.45f);
    static readonly Material Steel = Mat("#C9D3E3", 0.95f, 0.45f);
    static readonly Material DarkSteel = Mat("#7D879E", 0.8f, 0.4f);
    static readonly Material Wood = Mat("#A8703E", 0.3f, 0.1f);
    static readonly Material Ink = Mat("#2E2742", 0.5f, 0.2f);
    static readonly Material White = Mat("#F6F3FF", 0.5f, 0.3f);
    static readonly Material Red = Mat("#E8434F");
    static readonly Material Leather = Mat("#7A4A2A", 0.3f, 0.15f);

    static SceneObject Root(string name) => new(name);

    /// <summary>
    /// Names the part after its mesh and returns it, so that it can be the parent of further parts.
    /// Position, angles in degrees and scale are relative to the parent.
    /// </summary>
    static SceneObject P(
        SceneObject parent,
        Mesh mesh,
        Material m,
        Vector3 at,
        Vector3 euler = default,
        Vector3? scale = null
    ) => Fighters.FighterParts.Part(parent, mesh.Name, mesh, m, at, euler, scale);

    /// <summary>
    /// Samples a quarter ellipse from the rim (radius, 0) to the top at ten points; at i = 3 the
    /// angle is 30 degrees and the point (0.87 * radius, 0.5 * height).
    /// </summary>
    static Mesh Dome(string name, float radius, float height, int segments = 28)
    {
        var profile = new Vector2[10];
        for (int i = 0; i < profile.Length; i++)
        {
            float t = i / (profile.Length - 1f);
            float a = t * MathF.PI / 2;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * height);
        }
        // Cosine of a float quarter turn is not exactly 0, so the top is set by hand to close on
        // the axis.
        profile[^1] = new Vector2(0, height);
        return S.Lathe(name, [new Vector2(0, 0), .. profile], segments);
    }

    static Vector2[] StarOutline(int points, float outer, float inner)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            // Starts straight up and steps half a point's spacing: for five points, index 0 is an
            // outer tip at 90 degrees and index 1 an inner notch at 126.
            float a = MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>A weapon's root: its art and a trail at its tip that swings draw.</summary>
    static SceneObject WeaponRoot(string name, float tipHeight, Colour trail)
    {
        var root = new SceneObject(name);
        var art = root.AddComponent<WeaponArt>();
        var tip = new SceneObject("Tip", root);
        tip.Transform.LocalPosition = new Vector3(0, tipHeight, 0);
        var t = tip.AddComponent<Trail>();
        t.Time = 0.16f;
        t.Width = 0.5f;
        t.Additive = true;
        // Off from the start, so an idle weapon leaves no streak; art.trail is the handle for
        // switching it on.
        t.Emitting = false;
        t.Colour = ColourGradient.Fade(trail.WithAlpha(0.8f));
        art.trail = t;
        return root;
    }
}
