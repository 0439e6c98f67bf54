using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Rewrites the save from the records in memory and reloads a scene (bound to a debug control).</summary>
public sealed class ResetSaveData : Component
{
    public string sceneToReload = "Splash";

    public void ResetData()
    {
        SaveGameManager.DeleteSaveGame();
        SaveGameManager.Save();
        // As on log-out: the splash waits for managers of its own, and a second music manager refuses to wake.
        CoreLinks.LetGoOfRunManagers();
        Scenes.Load(sceneToReload);
    }
}
