using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using static Vantor.Content.Fighters.FighterParts;
using M = Vantor.Content.Fighters.FighterMeshes;
using Mat = Vantor.Content.Fighters.FighterMaterials;

namespace Vantor.Content.Fighters;

/// <summary>
/// The fighter model "FighterArt": a round blob with big blinking eyes and angry brows, floating hands and feet,
/// attach points for weapon, left hand, hat, face and tail, and the three swing trails.
/// </summary>
/// <remarks>
/// Its face looks along +z.
/// </remarks>
internal static class FighterModel
{
    public const string TemplateName = "FighterArt";

    /// <summary>
    /// How far from its root the bare model's parts reach, swings and squashes included; what it wears widens it.
    /// </summary>
    internal const float GroupRadius = 5;

    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        root.Transform.GroupRadius = GroupRadius;
        var art = root.AddComponent<ArtContainer>();
        var model = Node(root, "Model");
        var animator = model.AddComponent<Animator>();
        animator.Controller = FighterClips.Controller;
        var torso = Node(model, FighterClips.Torso);
        var skin = FighterPalette.BodyMaterial(0);
        var body = Part(torso, "Body", M.Body, skin, new(0, 0.86f, 0), shadow: true);
        body.GetComponent<MeshRenderer>()!.ContactShadowSize = 1.15f;

        var eyes = new List<Transform>();
        var eyeCells = new List<EyeExpressionCells?>();
        var eyeControllers = new List<Transform>();
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = Node(
                torso,
                side < 0 ? "EyeL" : "EyeR",
                new(side * 0.3f, 1.02f, 0.76f),
                new(8, side * 18, 0)
            );
            eyeCells.Add(EyeExpressions(eye, side));
            eyes.Add(eye.Transform);
            eyeControllers.Add(
                Node(
                    model,
                    side < 0 ? FighterClips.EyeControllerL : FighterClips.EyeControllerR
                ).Transform
            );
            Part(
                torso,
                side < 0 ? "BrowL" : "BrowR",
                M.Brow,
                Mat.Dark,
                new(side * 0.3f, 1.35f, 0.78f),
                new(10, side * 18, side * 16)
            );
        }
        Part(torso, "Mouth", M.Mouth, Mat.Mouth, new(0, 0.66f, 0.82f), new(14, 0, 0));

        var hat = Node(torso, "HatLocator", new(0, 1.3f, 0));
        var face = Node(torso, "FaceLocator", new(0, 0.86f, 0.8f));
        var tail = Node(torso, "TailLocator", new(0, 0.55f, -0.8f));

        var handL = Part(
            model,
            FighterClips.HandL,
            M.Hand,
            skin,
            new(FighterClips.HandLRest.x, FighterClips.HandLRest.y, FighterClips.HandLRest.z),
            shadow: true
        );
        var handR = Part(
            model,
            FighterClips.HandR,
            M.Hand,
            skin,
            new(FighterClips.HandRRest.x, FighterClips.HandRRest.y, FighterClips.HandRRest.z),
            shadow: true
        );
        var weapon = Node(handR, "WeaponLocator", new(0, 0.05f, 0), new(0, 0, -10));
        var footL = Part(
            model,
            FighterClips.FootL,
            M.Foot,
            skin,
            new(-0.42f, FighterClips.FootY, FighterClips.FootZ),
            new(0, -12, 0)
        );
        var footR = Part(
            model,
            FighterClips.FootR,
            M.Foot,
            skin,
            new(0.42f, FighterClips.FootY, FighterClips.FootZ),
            new(0, 12, 0)
        );

        // Three trails, one per swing: right-to-left, left-to-right and an overhead chop.
        Part(model, FighterClips.Swoosh1, M.Swoosh, Mat.Swoosh, new(0, 0.8f, 0.1f), new(0, 0, 0))
            .SetActive(false);
        Part(
                model,
                FighterClips.Swoosh2,
                M.Swoosh,
                Mat.Swoosh,
                new(0, 0.75f, 0.1f),
                new(0, 180, 10)
            )
            .SetActive(false);
        Part(
                model,
                FighterClips.Swoosh3,
                M.Swoosh,
                Mat.Swoosh,
                new(0.2f, 0.9f, 0.2f),
                new(0, 0, 90)
            )
            .SetActive(false);

        art.artObject = model;
        art.animator = animator;
        art.blobInnerRenderer = body.GetComponent<MeshRenderer>();
        art.unitArt = model.AddComponent(
            new UnitArtObject
            {
                playerAnimator = animator,
                renderer = art.blobInnerRenderer,
                weaponLocator = weapon.Transform,
                leftHandLocator = Node(handL, "LeftHandLocator", new(0, 0, 0.1f)).Transform,
                hatLocator = hat.Transform,
                faceLocator = face.Transform,
                tailLocator = tail.Transform,
            }
        );
        // Hands and feet wear the body's colour too.
        foreach (var part in new[] { handL, handR, footL, footR })
            part.AddComponent<SkinFollower>().source = art.blobInnerRenderer;
        foreach (
            var swoosh in new[] { FighterClips.Swoosh1, FighterClips.Swoosh2, FighterClips.Swoosh3 }
        )
            art.renderersToNotFlashOnHit.Add(
                model.FindChild(swoosh)!.GetComponent<MeshRenderer>()!
            );
        root.AddComponent<EyeBlink>().eyes = [.. eyes];
        art.eyeCells = [.. eyeCells];
        art.eyesAnimController = [.. eyeControllers];
        model.AddComponent(new AnimateAtImportedFramerate { artContainer = art });
        root.AddComponent<MenuFidget>().animator = animator;
        root.AddComponent<SecondaryMotionUpdateRate>();
        return root;
    }

    /// <summary>
    /// One eye's expressions, in the grid the clips pick from: open, fierce and squeezed shut on the first row,
    /// knocked out and happy on the second. The open eye shows until a clip asks for another.
    /// </summary>
    static EyeExpressionCells EyeExpressions(SceneObject eye, int side)
    {
        SceneObject Cell(string name) => Node(eye, name);

        SceneObject OpenEye(string name)
        {
            var cell = Cell(name);
            Part(cell, "White", M.Eye, Mat.EyeWhite, Vector3.Zero);
            Part(cell, "Pupil", M.Pupil, Mat.Dark, new(-side * 0.035f, -0.04f, 0.09f));
            Part(cell, "Glint", M.Glint, Mat.Glint, new(side * 0.02f, 0.04f, 0.15f));
            return cell;
        }

        void Stroke(
            SceneObject cell,
            string name,
            Vector3 at,
            float degrees,
            float length = 0.8f
        ) => Part(cell, name, M.Brow, Mat.Dark, at, new(0, 0, degrees), new(length, 0.9f, 1));

        var open = OpenEye("Open");

        // Fierce: the upper lid drops at a slant towards the nose.
        var fierce = OpenEye("Fierce");
        Part(
            fierce,
            "Lid",
            M.Brow,
            Mat.Dark,
            new(0, 0.17f, 0.1f),
            new(0, 0, side * 18),
            new(1.5f, 2.2f, 1)
        );

        // Squeezed shut: a chevron pointing at the nose, > on the left eye and < on the right.
        var shut = Cell("Shut");
        Stroke(shut, "Upper", new(side * -0.02f, 0.06f, 0.1f), side * 28);
        Stroke(shut, "Lower", new(side * -0.02f, -0.06f, 0.1f), side * -28);

        // Knocked out: a cross.
        var dead = Cell("Dead");
        Stroke(dead, "Down", new(0, 0, 0.1f), 45, 0.95f);
        Stroke(dead, "Up", new(0, 0, 0.1f), -45, 0.95f);

        // Happy: a little arch.
        var happy = Cell("Happy");
        Stroke(happy, "Left", new(-0.08f, 0.02f, 0.1f), 38, 0.55f);
        Stroke(happy, "Right", new(0.08f, 0.02f, 0.1f), -38, 0.55f);

        foreach (var hidden in new[] { fierce, shut, dead, happy })
            hidden.SetActive(false);
        return eye.AddComponent(
            new EyeExpressionCells
            {
                cells = [open, fierce, shut, dead, happy],
                columns = 3,
                shown = 0,
            }
        );
    }
}
