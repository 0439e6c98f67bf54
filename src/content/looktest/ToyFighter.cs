/*
 * Assembles a toy fighter as a tree of scene objects for the look-test scenes. Build makes a root
 * that carries position, yaw and scale, then hangs the body, face, hands, feet and hat on it
 * through Part, which passes the work to FighterParts. The weapon comes last because it hangs from
 * the right hand, which must already exist. Meshes come from ToyMeshes and the fixed materials are
 * static, so fighters share them; only the skin material is made anew for each fighter.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.LookTest;

/// <summary>The hats a look-test fighter can wear.</summary>
public enum ToyHat
{
    HornedHelmet,
    Crown,
    WizardHat,
}

/// <summary>The weapons a look-test fighter can hold.</summary>
public enum ToyWeapon
{
    Hammer,
    Sword,
}

/// <summary>Puts a fighter-like blob together from the shared toy meshes: body, big eyes, floating hands, a hat, a weapon.</summary>
internal static class ToyFighter
{
    /// <summary>
    /// Shared by both eyes of each fighter, so altering a property at run time would alter them
    /// all. The same holds for the other static materials here.
    /// </summary>
    static readonly Material EyeWhite = new(Colour.White)
    {
        Outline = 0.025f,
        Rim = 0,
        Highlight = 0,
    };
    static readonly Material Dark = new(Palette.Pupil)
    {
        Outline = 0,
        Rim = 0,
        Highlight = 0.2f,
    };
    /// <summary>
    /// Unlit, so the glint stays plain white instead of being shaded with the eye around it.
    /// </summary>
    static readonly Material GlintWhite = new(Colour.White) { Unlit = true, Outline = 0 };
    static readonly Material MouthDark = new(Palette.Mouth) { Outline = 0.02f, Rim = 0 };
    static readonly Material Steel = new(Palette.Steel) { Highlight = 0.9f, Rim = 0.45f };
    static readonly Material HornMaterial = new(Palette.Horn) { Rim = 0.3f };
    static readonly Material Wood = new(Palette.Wood) { Rim = 0.1f };
    static readonly Material Gold = new(Palette.Crown) { Highlight = 0.9f, Rim = 0.4f };
    static readonly Material Wizard = new(Colour.Hex("#7B4FE0")) { Highlight = 0.6f };

    /// <summary>
    /// The face looks down negative z at yaw 0, since the eyes, brows and mouth all have a negative
    /// z. The root is returned to the caller and is not kept here.
    /// </summary>
    public static SceneObject Build(
        string name,
        Vector3 position,
        float yaw,
        Colour skin,
        ToyHat hat,
        ToyWeapon weapon,
        float scale = 1
    )
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // Offsets below are written for scale 1 and grow with the root: at scale 2 the body's
        // centre, 0.86 up, ends 1.72 above the given position.
        root.Transform.LocalScale = new Vector3(scale);
        // One material serves the body, hands and feet, so a change to it recolours the whole skin
        // of this fighter and of no other.
        var skinMaterial = new Material(skin) { Highlight = 0.85f, Rim = 0.5f };

        var body = Part(root, "Body", ToyMeshes.Body, skinMaterial, new(0, 0.86f, 0));
        body.GetComponent<MeshRenderer>()!.ContactShadow = true;
        body.GetComponent<MeshRenderer>()!.ContactShadowSize = 1.1f;

        // Runs twice, with side -1 for the left and +1 for the right. Multiplying x offsets and
        // the yaw and roll angles by side mirrors a part, so one set of numbers serves both
        // halves.
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = Part(
                root,
                side < 0 ? "EyeL" : "EyeR",
                ToyMeshes.Eye,
                EyeWhite,
                new(side * 0.28f, 1.18f, -0.72f),
                new(25, side * -20, 0),
                new(1.2f, 1.2f, 1)
            );
            // Placed in the eye's own space, so it follows the eye's tilt and 1.2 scale. The minus
            // sign draws both pupils towards the nose: the left one, with side -1, moves by
            // +0.035.
            Part(eye, "Pupil", ToyMeshes.Pupil, Dark, new(-side * 0.035f, -0.04f, -0.09f));
            // Not multiplied by side, so both eyes catch the light on the same side. Its z of
            // -0.18 puts it in front of the pupil at -0.09, which would otherwise cover it.
            Part(eye, "Glint", ToyMeshes.Glint, GlintWhite, new(0.03f, 0.04f, -0.18f));
            Part(
                root,
                "Brow",
                ToyMeshes.Brow,
                Dark,
                new(side * 0.27f, 1.5f, -0.6f),
                new(40, side * -20, side * 16)
            );
            // The names matter here: the weapon code below finds its holder by the name "HandR".
            Part(
                    root,
                    side < 0 ? "HandL" : "HandR",
                    ToyMeshes.Hand,
                    skinMaterial,
                    new(side * 1.12f, 0.62f, -0.22f)
                )
                .GetComponent<MeshRenderer>()!
                .ContactShadow = true;
            Part(
                root,
                "Foot",
                ToyMeshes.Foot,
                skinMaterial,
                new(side * 0.42f, 0.1f, -0.42f),
                new(0, side * 12, 0)
            );
        }
        Part(root, "Mouth", ToyMeshes.Mouth, MouthDark, new(0, 0.84f, -0.86f), new(8, 0, 0));

        // A value without a case leaves the head bare, so a new ToyHat needs its own branch here.
        switch (hat)
        {
            case ToyHat.HornedHelmet:
                Part(
                    root,
                    "Helmet",
                    ToyMeshes.Helmet,
                    Steel,
                    new(0, 1.4f, 0.16f),
                    new(12, 0, 0),
                    new(0.92f, 0.9f, 0.92f)
                );
                // The x scale of -1 mirrors the one horn mesh for the left side, and the roll
                // changes sign to match: 38 here against -38 on the right.
                Part(
                    root,
                    "HornL",
                    ToyMeshes.Horn,
                    HornMaterial,
                    new(-0.55f, 1.56f, 0.18f),
                    new(0, 0, 38),
                    new(-1, 1, 1)
                );
                Part(
                    root,
                    "HornR",
                    ToyMeshes.Horn,
                    HornMaterial,
                    new(0.55f, 1.56f, 0.18f),
                    new(0, 0, -38)
                );
                break;
            case ToyHat.Crown:
                Part(root, "Band", ToyMeshes.CrownBand, Gold, new(0, 1.56f, 0.05f), new(-8, 0, 0));
                for (int i = 0; i < 5; i++)
                {
                    // Spreads five spikes evenly round the circle, starting 0.3 radians in.
                    // Dividing by 5f keeps the fraction; whole-number division would give 0 for
                    // every spike and stack them in one place.
                    float a = i / 5f * MathF.Tau + 0.3f;
                    // The first spike, at 0.3 radians, lands at about x 0.43, z 0.18. The extra
                    // 0.05 in z is the band's own offset, so ring and band share a centre. Sine
                    // and cosine split the 12 degree tilt between x and z, so that each spike
                    // leans along its own radius.
                    Part(
                        root,
                        "Spike",
                        ToyMeshes.CrownSpike,
                        Gold,
                        new(MathF.Cos(a) * 0.45f, 1.6f, MathF.Sin(a) * 0.45f + 0.05f),
                        new(MathF.Sin(a) * -12, 0, MathF.Cos(a) * 12)
                    );
                }
                break;
            case ToyHat.WizardHat:
                Part(
                    root,
                    "Hat",
                    ToyMeshes.WizardHat,
                    Wizard,
                    new(0, 1.5f, 0.15f),
                    new(24, 0, 14),
                    new(0.85f, 1.1f, 0.85f)
                );
                break;
        }

        // Must follow the loop that makes the hands. As a child of the hand, the weapon moves with
        // it and its offsets count from the hand, not from the feet.
        var hand = root.FindChild("HandR")!;
        switch (weapon)
        {
            case ToyWeapon.Hammer:
                // An empty node holds the tilt, so handle and head are placed along one straight
                // axis and turn together.
                var hammer = new SceneObject("Hammer", hand);
                hammer.Transform.LocalEulerAngles = new Vector3(-20, 0, -35);
                Part(hammer, "Handle", ToyMeshes.Handle, Wood, new(0, -0.2f, 0));
                Part(hammer, "Head", ToyMeshes.HammerHead, Steel, new(0, 0.78f, 0));
                break;
            case ToyWeapon.Sword:
                var sword = new SceneObject("Sword", hand);
                sword.Transform.LocalEulerAngles = new Vector3(-30, 0, -60);
                // Reuses the hammer's handle mesh, cut to 0.4 of its length along y; the default
                // argument leaves the rotation at zero so that the scale can follow.
                Part(
                    sword,
                    "Grip",
                    ToyMeshes.Handle,
                    Wood,
                    new(0, -0.25f, 0),
                    default,
                    new(1, 0.4f, 1)
                );
                Part(sword, "Guard", ToyMeshes.Guard, Gold, new(0, 0.12f, 0));
                Part(sword, "Blade", ToyMeshes.Blade, Steel, new(0, 0.14f, 0));
                break;
        }
        return root;
    }

    static SceneObject Part(
        SceneObject parent,
        string name,
        Mesh mesh,
        Material material,
        Vector3 position,
        Vector3 euler = default,
        Vector3? scale = null
    ) => Fighters.FighterParts.Part(parent, name, mesh, material, position, euler, scale);
}
