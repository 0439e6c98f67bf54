using System.Numerics;
using Vantor.Content.Arenas;
using Vantor.Content.Shapes;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Tutorial;

/// <summary>
/// The tutorial's content: the manager with its eleven steps, the hint box and skip button, the ground markers
/// and the guide arrow, and preview scenes that show them on the garden path.
/// </summary>
public static class TutorialContent
{
    /// <summary>The whole tutorial, for the fight scene to create once in every mode.</summary>
    public const string TemplateName = "Tutorial";

    /// <summary>A green ring to walk into.</summary>
    public const string PointMarker = "TutorialPointMarker";

    /// <summary>A blue ring to dash onto.</summary>
    public const string DashMarker = "TutorialPointMarkerBlue";

    /// <summary>Draws above the HUD so the hint is never covered, below popups.</summary>
    const int CanvasOrder = 30;

    public static readonly Colour WalkGreen = Colour.Hex("#5FE06A");
    public static readonly Colour DashBlue = Colour.Hex("#3FB6FF");

    public static void Register()
    {
        Templates.Register(TemplateName, Build);
        Templates.Register(PointMarker, () => Marker(PointMarker, WalkGreen));
        Templates.Register(DashMarker, () => Marker(DashMarker, DashBlue));
        TutorialPreviewScenes.Register();
    }

    /// <summary>
    /// The tutorial for a scene whose interface lives on one canvas: the hint box and the skip button go under
    /// <paramref name="interfaceRoot"/> (place it before the popups so they stay on top), the rest stays in the world.
    /// </summary>
    public static SceneObject Create(SceneObject interfaceRoot)
    {
        var tutorial = Templates.Create(TemplateName);
        var manager = tutorial.GetComponent<TutorialManager>()!;
        var own = manager.tips!.Owner.Parent!;
        manager.tips.Owner.Transform.SetParent(interfaceRoot.Transform, keepWorld: false);
        manager.SkipButton!.Transform.SetParent(interfaceRoot.Transform, keepWorld: false);
        own.Destroy();
        return tutorial;
    }

    static SceneObject Build()
    {
        var root = new SceneObject("TutorialManager");
        var manager = root.AddComponent<TutorialManager>();
        TutorialSteps.Add(root.Transform);

        var canvas = Kit.Canvas("Canvas_Tutorial", CanvasOrder);
        canvas.Transform.SetParent(root.Transform, keepWorld: false);
        var (box, text) = HintBox(canvas);
        var tips = box.Owner.AddComponent(
            new TutorialTips
            {
                des = text,
                topLeft = HintPlaces.TopLeft,
                bottomLeft = HintPlaces.BottomLeft,
                bottomRight = HintPlaces.BottomRight,
            }
        );
        manager.tips = tips;

        var skip = Kit.SecondaryButton(
                "TUTORIAL_SKIP",
                manager.SkipTutorial,
                width: 220,
                height: 84
            )
            .Under(canvas)
            .At(Anchors.TopRight, -Kit.Unit * 4, -Kit.Unit * 4);
        manager.SkipButton = skip.Owner;
        skip.Owner.SetActive(false);

        GuideArrow(root.Transform);
        return root;
    }

    /// <summary>The hint box: a dark plate with a green "Training" tag and a wrapped text that may colour keys.</summary>
    internal static (Widget box, Label text) HintBox(Canvas canvas)
    {
        var plate = Kit.Panel("TutorialTips", Palette.Panel.WithAlpha(0.95f), 26);
        plate.RaycastTarget = false;
        var box = plate.Widget.Under(canvas).Sized(HintPlaces.Width, HintPlaces.Height);

        var tag = Kit.Solid("Tag", WalkGreen, 18);
        tag.RaycastTarget = false;
        tag.Widget.Under(plate)
            .Free()
            .Place(Anchors.TopLeft, Anchors.Center, new Vector2(120, 0), new Vector2(200, 48));
        var tagText = Kit.Line("TUTORIAL_TITLE", Kit.SmallTextSize + 4, name: "TagText");
        tagText.OutlineWidth = 3;
        tagText.Under(tag).Stretched(Kit.Unit, 0, Kit.Unit, 0);

        var text = Kit.Label(null, 34, name: "Description");
        text.RichText = true;
        text.Wrap = true;
        text.ShrinkToFit = true;
        text.OutlineWidth = 4;
        text.LineSpacing = 1.1f;
        text.Under(plate).Free().Stretched(Kit.Unit * 4, Kit.Unit * 3, Kit.Unit * 4, Kit.Unit * 4);
        return (box, text);
    }

    /// <summary>A ring on the ground (radius 1 before the step scales it), a soft inner glow and a bobbing pointer.</summary>
    static SceneObject Marker(string name, Colour colour)
    {
        var root = new SceneObject(name);
        var t = root.Transform;
        var glowMaterial = new Material(colour.WithAlpha(0.32f))
        {
            Unlit = true,
            Transparent = true,
            Outline = 0,
        };
        var glow = ArenaKit.Prop(
            "Glow",
            t,
            ArenaMeshes.Disc(40),
            glowMaterial,
            new Vector3(0, 0.02f, 0),
            new Vector3(1.9f, 0.5f, 1.9f),
            0,
            false
        );
        var ringMaterial = ArenaKit.Toon(colour, 0.02f);
        ringMaterial.Emission = colour.WithAlpha(0.45f);
        ArenaKit.Prop(
            "Ring",
            t,
            ArenaMeshes.Torus(0.07f),
            ringMaterial,
            new Vector3(0, 0.05f, 0),
            new Vector3(1, 0.6f, 1),
            0,
            false
        );
        var inner = ArenaKit.Toon(Colour.White, 0);
        inner.Emission = Colour.White.WithAlpha(0.3f);
        ArenaKit.Prop(
            "InnerRing",
            t,
            ArenaMeshes.Torus(0.035f),
            inner,
            new Vector3(0, 0.04f, 0),
            new Vector3(0.72f, 0.5f, 0.72f),
            0,
            false
        );

        var pointer = ArenaKit.Node("Pointer", t, new Vector3(0, 2.1f, 0));
        var head = ArenaKit.Prop(
            "Head",
            pointer.Transform,
            Shapes.Shapes.Cone("TutorialPointer", 0.5f, 0.9f, 0.2f),
            ArenaKit.Toon(colour, 0.05f),
            Vector3.Zero,
            new Vector3(0.9f, 0.9f, 0.9f),
            0,
            false
        );
        head.Transform.LocalRotation = VMath.Euler(180, 0, 0);
        var pulse = root.AddComponent<TutorialMarkerPulse>();
        pulse.glow = glow.Transform;
        pulse.pointer = pointer.Transform;
        return root;
    }

    /// <summary>A flat green arrow on the ground, pointing along +z; the guide turns and places it.</summary>
    static void GuideArrow(Transform parent)
    {
        var guide = new SceneObject("TutorialGuide", parent.Owner);
        var component = guide.AddComponent<TutorialGuide>();
        var arrow = new SceneObject("Arrow", guide);
        var material = ArenaKit.Toon(WalkGreen, 0.04f);
        material.Emission = WalkGreen.WithAlpha(0.35f);
        var head = ArenaKit.Prop(
            "Head",
            arrow.Transform,
            Shapes.Shapes.Cone("TutorialGuideHead", 0.5f, 1, 0.1f),
            material,
            new Vector3(0, 0.05f, 0.12f),
            new Vector3(1.3f, 0.9f, 0.24f),
            0,
            false
        );
        head.Transform.LocalRotation = VMath.Euler(90, 0, 0);
        ArenaKit.Prop(
            "Shaft",
            arrow.Transform,
            Shapes.Shapes.RoundedBox("TutorialGuideShaft", new Vector3(0.42f, 0.14f, 0.8f), 0.06f),
            material,
            new Vector3(0, 0.06f, -0.22f),
            Vector3.One,
            0,
            false
        );
        arrow.SetActive(false);
        component.arrow = arrow;
    }
}
