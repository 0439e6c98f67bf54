/*
 * Assembles a chest from shared meshes and freshly made materials, and gives the ChestArt
 * component every object and material it animates. The root carries the components; below it,
 * Motion takes the whole chest's sway and squash, and LidPivot inside Motion takes the lid's
 * swing. ChestArt overwrites the transforms of those two on each update, so a lasting offset
 * belongs on the parts below them or on the root. The front of the chest faces negative z.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Economy;

/// <summary>Builds the chunky toy chest: box, bands, lid on a hinge, lock and key, kind decorations, glow and beam.</summary>
internal static class ChestModel
{
    public const string TemplateName = "Economy_LootBox";

    public static SceneObject Build()
    {
        var root = new SceneObject("LootBox");
        var art = new ChestArt();
        var motion = new SceneObject("Motion", root);
        art.Motion = motion;
        // Each call makes a new material and lists it in the art component, so SwapMaterials can
        // recolour this chest without touching another. White is only a start: the colour is
        // overwritten at the end of Build, while highlight and rim stay as set here.
        Material Box() =>
            Track(art.BoxMaterials, new Material(Colour.White) { Highlight = 0.7f, Rim = 0.45f });
        Material Band() =>
            Track(art.BandMaterials, new Material(Colour.White) { Highlight = 1f, Rim = 0.5f });
        Material Key() =>
            Track(art.KeyMaterials, new Material(Colour.White) { Highlight = 1f, Rim = 0.6f });
        // Kept out of the tracked lists, so the keyhole stays dark whatever the chest kind.
        var dark = new Material(Palette.Ink)
        {
            Outline = 0,
            Rim = 0,
            Highlight = 0.2f,
        };

        var body = Part(motion, "Body", ChestMeshes.Body, Box(), new(0, 0.52f, 0));
        body.GetComponent<MeshRenderer>()!.ContactShadow = true;
        body.GetComponent<MeshRenderer>()!.ContactShadowSize = 1.9f;
        Part(motion, "Rim", ChestMeshes.Rim, Band(), new(0, 0.09f, 0));
        // The bottom rim's mesh again, flattened to 0.6 of its height (0.18 to 0.108), to cover
        // the seam between body and lid.
        Part(
            motion,
            "TopRim",
            ChestMeshes.Rim,
            Band(),
            new(0, 0.96f, 0),
            scale: new(0.98f, 0.6f, 0.98f)
        );
        // Runs for -1 and 1 only, mirroring a band at x -0.52 and 0.52, each with studs at heights
        // 0.3 and 0.72.
        for (int side = -1; side <= 1; side += 2)
        {
            Part(motion, "BodyBand", ChestMeshes.BodyBand, Band(), new(side * 0.52f, 0.52f, 0));
            for (int up = 0; up < 2; up++)
                Part(
                    motion,
                    "Stud",
                    ChestMeshes.Stud,
                    Key(),
                    new(side * 0.52f, 0.3f + up * 0.42f, -0.6f)
                );
        }
        Part(motion, "Lock", ChestMeshes.LockPlate, Key(), new(0, 0.86f, -0.6f));
        // The lock plate's front face is at z -0.67 (-0.6 less half of 0.14), so the keyhole's
        // centre sits just outside it and stays visible.
        Part(motion, "Keyhole", ChestMeshes.Keyhole, dark, new(0, 0.82f, -0.68f));
        Part(motion, "KeyStud", ChestMeshes.Stud, dark, new(0, 0.92f, -0.68f), scale: new(0.9f));

        var lidPivot = new SceneObject("LidPivot", motion);
        // The hinge is at the top of the back edge, so turning this object swings the lid instead
        // of spinning it about its middle. Parts below it subtract the 0.56 again: the lid at z
        // -0.56 ends up at 0, centred over the body. Moving the hinge means moving those offsets
        // too.
        lidPivot.Transform.LocalPosition = new Vector3(0, 0.98f, 0.56f);
        art.LidPivot = lidPivot;
        Part(lidPivot, "Lid", ChestMeshes.Lid, Box(), new(0, 0.2f, -0.56f));
        for (int side = -1; side <= 1; side += 2)
            Part(lidPivot, "LidBand", ChestMeshes.LidBand, Band(), new(side * 0.52f, 0.2f, -0.56f));
        Part(
            lidPivot,
            "Clasp",
            ChestMeshes.LockPlate,
            Key(),
            new(0, 0.05f, -1.16f),
            scale: new(0.8f, 0.6f, 0.9f)
        );

        // Both decoration groups hang from the hinge, so they ride with the lid when it opens.
        // Their materials are not tracked and keep their colours when the kind changes;
        // ChestArt.ShowDecorations decides which group is seen.
        var epic = new SceneObject("Epic", lidPivot);
        var gold = new Material(Palette.Crown) { Highlight = 1f, Rim = 0.5f };
        var purpleGem = new Material(Colour.Hex("#C77DFF"))
        {
            Highlight = 1f,
            Rim = 0.7f,
            Emission = Colour.Hex("#5A1FA0"),
        };
        // The angle takes the opposite sign of the side, so both horns lean outward.
        for (int side = -1; side <= 1; side += 2)
            Part(
                epic,
                "Horn",
                ChestMeshes.Spike,
                gold,
                new(side * 0.7f, 0.36f, -0.56f),
                new(0, 0, -side * 28),
                new(1.1f, 1.3f, 1.1f)
            );
        Part(
            epic,
            "Gem",
            ChestMeshes.Gem,
            purpleGem,
            new(0, 0.47f, -0.56f),
            new(0, 0, 0),
            new(1.3f)
        );
        art.EpicDecoration = epic;

        var legendary = new SceneObject("Legendary", lidPivot);
        var redGem = new Material(Colour.Hex("#FF4D5E"))
        {
            Highlight = 1f,
            Rim = 0.7f,
            Emission = Colour.Hex("#7A0A1A"),
        };
        // Five spikes, tallest in the middle: the height factors run 1, 1.35, 1.7, 1.35, 1, and
        // each step from the centre adds 9 degrees of outward lean.
        for (int i = -2; i <= 2; i++)
            Part(
                legendary,
                "CrownSpike",
                ChestMeshes.Spike,
                gold,
                new(i * 0.28f, 0.4f, -0.56f),
                new(0, 0, -i * 9),
                new(0.9f, 1f + (2 - Math.Abs(i)) * 0.35f, 0.9f)
            );
        // The quarter turn lays the gem's axis along z, so that it faces the front; the ring below
        // is turned likewise to frame it.
        Part(
            legendary,
            "Gem",
            ChestMeshes.Gem,
            redGem,
            new(0, 0.06f, -1.2f),
            new(-90, 0, 0),
            new(1.4f)
        );
        Part(
            legendary,
            "Ring",
            ChestMeshes.Ring,
            gold,
            new(0, 0.06f, -1.17f),
            new(90, 0, 0),
            new(0.8f)
        );
        art.LegendaryDecoration = legendary;
        epic.SetActive(false);
        legendary.SetActive(false);

        art.GlowMaterial = new Material(Colour.White)
        {
            Unlit = true,
            Outline = 0,
            Emission = Colour.White,
        };
        art.GlowPlate = Part(motion, "Glow", ChestMeshes.Glow, art.GlowMaterial, new(0, 0.97f, 0));
        // ChestArt animates the beam through this colour's alpha, which needs the material to be
        // transparent.
        art.BeamMaterial = new Material(Colour.White.WithAlpha(0))
        {
            Unlit = true,
            Transparent = true,
            Outline = 0,
        };
        art.Beam = Part(motion, "Beam", ChestMeshes.Beam, art.BeamMaterial, new(0, 0.98f, 0));
        art.GlowPlate.SetActive(false);
        art.Beam.SetActive(false);

        // A child of the root, not of Motion, so the chest's squash and settling do not drag or
        // distort the burst.
        var burst = new SceneObject("Burst", root);
        burst.Transform.LocalPosition = new Vector3(0, 1.1f, -0.2f);
        art.BurstAnchor = burst;

        // The art component finds the relay with GetComponent, so both must sit on this same
        // object; without the relay the end of the opening would go unreported, with no error.
        root.AddComponent(art);
        root.AddComponent<LootBox>();
        // Its clip events go to the screen that shows it, which links the relay when it makes the chest.
        root.AddComponent<AnimationEventRelay>();
        // Must come after the parts and the glow and beam materials are made: it colours only what
        // is already listed and would fail on a missing material. Rare matches the look ChestArt
        // starts with.
        art.SwapMaterials(ChestTypes.Rare, false);
        return root;
    }

    static Material Track(List<Material> list, Material m)
    {
        list.Add(m);
        return m;
    }

    internal static SceneObject Part(
        SceneObject parent,
        string name,
        Mesh mesh,
        Material material,
        Vector3 position,
        Vector3 euler = default,
        Vector3? scale = null
    ) => Fighters.FighterParts.Part(parent, name, mesh, material, position, euler, scale);
}
