using System.Numerics;
using Vantor.Content.Economy;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>A 3D stage inside a panel that shows a display fighter made by a spawner.</summary>
static class ModelStage
{
    /// <summary>The template of the fighter model the results and death screens dress in a fighter's look.</summary>
    public const string DisplayFighter = "DisplayFighter";

    /// <summary>
    /// Puts a model view on the widget with a pose that stands a fighter on its floor, facing the player and seen a
    /// little from above; returns the spawner that makes the display fighter there.
    /// </summary>
    public static SpawnObjectOnCreate Add(Widget stage, Colour background)
    {
        var view = stage.Owner.AddComponent(new ModelView { Background = background });
        var turntable = Pose(view);
        // The parent is set before the spawner wakes, in a batch or not, so the copy lands on the stage.
        return stage.Owner.AddComponent(
            new SpawnObjectOnCreate
            {
                templateObject = DisplayFighter,
                parent = turntable,
                useParentLayer = true,
            }
        );
    }

    /// <summary>
    /// A node at the feet of the fighter a spawner of <see cref="Add"/> makes, for a podium of the given height;
    /// a podium's origin is its top, so the fighter's soles rest on it, and the pose makes room for its body below.
    /// </summary>
    public static Transform Floor(SpawnObjectOnCreate spawner, float height)
    {
        var face = spawner.parent!.Parent!;
        var pose = face.Parent!;
        pose.Owner.GetComponent<StagePose>()!.lift = height;
        var floor = new SceneObject("Floor", face.Owner) { Layer = pose.Owner.Layer };
        floor.Transform.LocalPosition = new Vector3(0, -Podiums.SoleDepth, 0);
        return floor.Transform;
    }

    /// <summary>The pose of a fighter in a view: fitted to the widget, turned to face the viewer, swaying slowly.</summary>
    public static Transform Pose(ModelView view, bool sway = true)
    {
        var pose = new SceneObject("Pose");
        view.Show(pose);
        pose.AddComponent(new StagePose { view = view });
        var face = new SceneObject("Face", pose);
        // Models face +z, the way the view's camera looks: half a turn shows their front.
        face.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var turn = new SceneObject("Turntable", face);
        if (sway)
            turn.AddComponent(new SpinSlowly { Sway = true });
        pose.WithLayer(view.Layer);
        return turn.Transform;
    }
}
