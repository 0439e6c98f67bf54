/*
 * Registers eight still scenes, one per kind of hint, built from the same points, markers, hint
 * box and corner offsets that the playable tutorial uses. Register passes each picture's data to
 * Add, which stores a closure, so nothing is created until that scene's builder runs. Build then
 * sets up the camera and level, the fighter, an optional dummy and ring, the guide arrow through
 * Arrow, and last the hint box. No state is kept between scenes.
 */
using System.Numerics;
using Vantor.Content.LookTest;
using Vantor.Content.Shapes;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Tutorial;

/// <summary>
/// Still pictures of the tutorial on the garden path, one per kind of hint ("TutorialPreview_" and the hint):
/// the fighter, the ring or dummy it is led to, the guide arrow and the hint box in its corner.
/// </summary>
internal static class TutorialPreviewScenes
{
    public const string Prefix = "TutorialPreview_";
    const float Tilt = 48;
    /// <summary>
    /// How far the camera backs off along its view line. With an orthographic size this doesn't
    /// change how large things look, but the focus has to stay between the near and far planes (1
    /// and 140).
    /// </summary>
    const float Distance = 40;
    const float Size = 9;

    static readonly Vector3 Spawn = new(0, 0, -14);

    /// <summary>
    /// After the name, the arguments are where the fighter stands, the target it is led to, the
    /// marker template, where a dummy stands, the text term and the box's corner. Null leaves that
    /// element out.
    /// </summary>
    public static void Register()
    {
        Add(
            "Welcome",
            Spawn,
            null,
            null,
            null,
            "NoviceTutrialTips_Welcome",
            TutorialTips.Edge.BottomRight
        );
        Add(
            "Move",
            Spawn,
            TutorialSteps.FirstPoint,
            TutorialContent.PointMarker,
            null,
            "NoviceTutrialTips_Move",
            TutorialTips.Edge.BottomRight
        );
        Add(
            "Eat",
            new Vector3(-3, 0, -6),
            null,
            null,
            null,
            "NoviceTutrialTips_Collecte",
            TutorialTips.Edge.TopLeft
        );
        Add(
            "Attack",
            TutorialSteps.DummyPoint,
            null,
            null,
            TutorialStep_KillBotWithAttack.BotStand,
            "NoviceTutrialTips_Attack",
            TutorialTips.Edge.TopLeft
        );
        Add(
            "WalkOn",
            TutorialSteps.DummyPoint,
            TutorialSteps.FireballPoint,
            TutorialContent.PointMarker,
            null,
            "NoviceTutrialTips_KillEnemy",
            TutorialTips.Edge.TopLeft
        );
        Add(
            "Dash",
            TutorialSteps.FireballPoint,
            TutorialSteps.DashPoint,
            TutorialContent.DashMarker,
            TutorialStep_BotWithFireball.BotStand,
            "NoviceTutrialTips_HiddenFire",
            TutorialTips.Edge.BottomLeft
        );
        // The target is the dummy's own stand and there is no marker, so the arrow points at the
        // dummy, no ring is drawn and the camera stays centred on the fighter.
        Add(
            "Fireball",
            TutorialSteps.DashPoint,
            TutorialStep_BotWithFireball.BotStand,
            null,
            TutorialStep_BotWithFireball.BotStand,
            "NoviceTutrialTips_PlayerUseFireBall",
            TutorialTips.Edge.BottomLeft
        );
        Add(
            "Finish",
            new Vector3(0, 0, 14),
            TutorialSteps.GatePoint,
            TutorialContent.PointMarker,
            null,
            "NoviceTutrialTips_Finish",
            TutorialTips.Edge.TopLeft
        );
    }

    static void Add(
        string name,
        Vector3 fighter,
        Vector3? target,
        string? marker,
        Vector3? dummy,
        string term,
        TutorialTips.Edge edge
    ) => Scenes.Register(Prefix + name, () => Build(fighter, target, marker, dummy, term, edge));

    static void Build(
        Vector3 fighter,
        Vector3? target,
        string? marker,
        Vector3? dummy,
        string term,
        TutorialTips.Edge edge
    )
    {
        // Centres on the midpoint of fighter and ring when a ring is shown, otherwise on the
        // fighter alone.
        var focus = target is { } t && marker is not null ? (fighter + t) * 0.5f : fighter;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalRotation = VMath.Euler(Tilt, 0, 0);
        // Forward comes from the rotation set just above, so the rotation must be set first;
        // backing off along it keeps the focus in the middle of the view.
        camera.Transform.LocalPosition = focus - camera.Transform.Forward * Distance;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = Size;
        cam.Near = 1;
        cam.Far = 140;
        cam.ClearColour = Colour.Hex("#6FB84A");
        Templates.Create(nameof(GameModeManager.LevelMap.Level_Map_Tutorial));

        // The target wins over the dummy, so in "Dash" the fighter looks at the ring. With
        // neither, it looks along +z: from (0, 0, -14) towards (0, 0, -13) gives Atan2(0, 1), a
        // yaw of 0.
        var facing = target ?? dummy ?? fighter + Vector3.UnitZ;
        float yaw = MathF.Atan2(facing.X - fighter.X, facing.Z - fighter.Z) * VMath.Rad2Deg;
        ToyFighter.Build(
            "Fighter",
            fighter,
            yaw,
            Palette.FighterBlue,
            ToyHat.Crown,
            ToyWeapon.Sword
        );
        if (dummy is { } d)
        {
            // The same yaw formula with the ends swapped, so the dummy looks back at the fighter.
            float back = MathF.Atan2(fighter.X - d.X, fighter.Z - d.Z) * VMath.Rad2Deg;
            ToyFighter.Build(
                "Dummy",
                d,
                back,
                Palette.FighterOrange,
                ToyHat.HornedHelmet,
                ToyWeapon.Hammer
            );
        }
        if (marker is not null && target is { } at)
        {
            var ring = Templates.Create(marker, at, Quaternion.Identity, null);
            float r = marker == TutorialContent.DashMarker ? 1.8f : 1.6f;
            // Only the ground axes are scaled; the template's own height scale is kept.
            ring.Transform.LocalScale = new Vector3(r, ring.Transform.LocalScale.Y, r);
        }
        if (target is { } goal)
            Arrow(fighter, goal);

        // The same order as TutorialContent's private CanvasOrder, so the two need changing
        // together.
        var canvas = Kit.Canvas("Canvas_Tutorial", 30);
        var (box, text) = TutorialContent.HintBox(canvas);
        text.Text = TutorialManager.TipText(term);
        var corner = edge switch
        {
            TutorialTips.Edge.TopLeft => (Anchors.TopLeft, HintPlaces.TopLeft),
            TutorialTips.Edge.BottomLeft => (Anchors.BottomLeft, HintPlaces.BottomLeft),
            _ => (Anchors.BottomRight, HintPlaces.BottomRight),
        };
        // Anchors and pivot share one corner, so the offset runs from the screen's corner to the
        // box's matching corner.
        box.AnchorMin = corner.Item1;
        box.AnchorMax = corner.Item1;
        box.Pivot = corner.Item1;
        box.AnchoredPosition = corner.Item2;
    }

    /// <summary>The guide arrow as the guide would place it for a fighter standing still.</summary>
    static void Arrow(Vector3 fighter, Vector3 goal)
    {
        // Builds the whole tutorial template to borrow its arrow and the guide's distances, so the
        // picture follows the guide's settings.
        var holder = Templates.Create(TutorialContent.TemplateName);
        var guide = holder.GetComponentInChildren<TutorialGuide>(true)!;
        var arrow = guide.arrow!;
        // Height is dropped so that the distance is measured along the ground and the arrow lies
        // level.
        var flat = new Vector3(goal.X - fighter.X, 0, goal.Z - fighter.Z);
        if (flat.Length() < guide.hideWithin)
            return;
        var direction = Vector3.Normalize(flat);
        // The arrow must leave the holder before the holder is destroyed, or it would go with it.
        arrow.Transform.SetParent(null, keepWorld: false);
        arrow.Transform.Position =
            fighter + direction * guide.distanceFromFighter + new Vector3(0, 0.06f, 0);
        arrow.Transform.Rotation = VMath.LookRotation(direction);
        // The template leaves the arrow switched off.
        arrow.SetActive(true);
        holder.Destroy();
    }
}
