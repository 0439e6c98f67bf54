using Vantor.Game.Core;
using Vantor.Game.Presentation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>A 3D stage inside a panel that shows a display fighter made by a spawner.</summary>
static class ModelStage
{
    /// <summary>The template of the fighter model the results and death screens dress in a fighter's look.</summary>
    public const string DisplayFighter = "DisplayFighter";

    public static SpawnObjectOnCreate Add(Widget stage, Colour background)
    {
        var view = stage.Owner.AddComponent(new ModelView { Background = background });
        var binder = stage.Owner.AddComponent(new ModelStageSpawn { view = view });
        var spawner = stage.Owner.AddComponent(
            new SpawnObjectOnCreate { templateObject = DisplayFighter, useParentLayer = true }
        );
        binder.spawner = spawner;
        return spawner;
    }
}
