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
/// attach points for weapon, hat, face and tail, and the three swing trails. Its face looks along +z.
/// </summary>
internal static class FighterModel
{
    public const string TemplateName = "FighterArt";

    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        var art = root.AddComponent<ArtContainer>();
        var model = Node(root, "Model");
        var animator = model.AddComponent<Animator>();
        animator.Controller = FighterClips.Controller;
        var torso = Node(model, FighterClips.Torso);
        var skin = FighterPalette.BodyMaterial(0);
        var body = Part(torso, "Body", M.Body, skin, new(0, 0.86f, 0), shadow: true);
        body.GetComponent<MeshRenderer>()!.ContactShadowSize = 1.15f;

        var eyes = new List<Transform>();
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = Part(
                torso,
                side < 0 ? "EyeL" : "EyeR",
                M.Eye,
                Mat.EyeWhite,
                new(side * 0.3f, 1.02f, 0.76f),
                new(8, side * 18, 0)
            );
            Part(eye, "Pupil", M.Pupil, Mat.Dark, new(-side * 0.035f, -0.04f, 0.09f));
            Part(eye, "Glint", M.Glint, Mat.Glint, new(side * 0.02f, 0.04f, 0.15f));
            eyes.Add(eye.Transform);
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
        var weapon = Node(handR, "Weapon", new(0, 0.05f, 0), new(0, 0, -10));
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
        art.hatLocator = hat.AddComponent<ArtLocator>();
        art.faceLocator = face.AddComponent<ArtLocator>();
        art.tailLocator = tail.AddComponent<ArtLocator>();
        art.weaponLocator = weapon.AddComponent<WeaponLocator>();
        art.leftHandLocator = handL.AddComponent<ArtLocator>();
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
        root.AddComponent<MenuFidget>().animator = animator;
        root.AddComponent<SecondaryMotionUpdateRate>();
        return root;
    }
}
