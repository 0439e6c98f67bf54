using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Content.Presentation;

/// <summary>The run-long music and sound-snapshot managers, made by the start-up scene from this template.</summary>
static class PersistentAudio
{
    public const string Template = "MusicManager";

    public static void Register() =>
        Templates.Register(
            Template,
            () =>
            {
                var root = new SceneObject(Template);
                root.AddComponent<MusicManager>();
                root.AddComponent<AudioSnapshotManager>();
                root.KeepAcrossLoads();
                return root;
            }
        );
}
