using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Points a model spawner at the stage of the model view beside it, so the model it makes shows in the panel.</summary>
public sealed class ModelStageSpawn : Component
{
    public ModelView? view;
    public SpawnObjectOnCreate? spawner;

    protected override void OnWake()
    {
        if (view is not null && spawner is not null)
            spawner.parent = view.Stage.Transform;
    }
}
