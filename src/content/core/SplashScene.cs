using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Content.Core;

/// <summary>
/// The scene "Splash": the persistent objects of the whole run and the loader the splash bar follows.
/// </summary>
/// <remarks>
/// The splash look is the template "SplashPanel", and each manager that another area provides is a template of its
/// own name, made by the scene's manager creator.
/// </remarks>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string PanelTemplate = "SplashPanel";

    /// <summary>Managers that live for the run, each a template of that name provided by its area.</summary>
    public static readonly string[] Managers =
    [
        "GameModeManager",
        "PhotonNetworkManager",
        "RewardTaskManager",
        "ForgeManager",
        "MusicManager",
    ];

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        new SceneObject(nameof(Global)).AddComponent<Global>();
        new SceneObject(nameof(PlayfabManager)).AddComponent<PlayfabManager>();
        new SceneObject(nameof(QuenloSdkManager)).AddComponent<QuenloSdkManager>();
        var routines = new SceneObject(nameof(CoroutineManager));
        routines.AddComponent<CoroutineManager>();
        routines.KeepAcrossLoads();
        var creator = new SceneObject(nameof(ManagerCreator)).AddComponent<ManagerCreator>();
        creator.managers = [.. Managers];
        var loader = new SceneObject(nameof(SplashLoader)).AddComponent<SplashLoader>();
        if (Templates.Exists(PanelTemplate))
            Templates.Create(PanelTemplate, loader.Transform);
    }
}
