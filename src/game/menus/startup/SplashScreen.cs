using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The splash screen: the logo and a bar that eases towards the data loader's progress.</summary>
public sealed class SplashScreen : Component
{
    public const string SceneName = "Splash";

    static SplashScreen? current;

    public Slider? loadingBar;

    /// <summary>The share of the gap between bar and progress still left after a second.</summary>
    public float inverseLerpSpeed = 0.08f;
    public PopupWindowUI? popupUI;
    public Image? logoImg;
    public SceneObject? logoBg;

    public static SplashScreen? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnStart()
    {
        PlayfabManager.instance?.Initialise();
        MusicManager.instance?.MusicMainMenu();
        bool chinese = Localisation.Language == "zh";
        logoBg?.SetActive(chinese);
        if (logoImg is not null)
            logoImg.Sprite = chinese ? "MM_Logo_China" : "MM_Logo_Gorvinta";
    }

    protected override void OnUpdate()
    {
        if (loadingBar is null || PlayfabManager.instance is not { } loader)
            return;
        float t = 1 - MathF.Pow(inverseLerpSpeed, Clock.UnscaledDeltaTime);
        loadingBar.Value += (loader.loadPercent - loadingBar.Value) * t;
    }

    public static void ReturnToSplashScreen(bool logout)
    {
        LetGoOfRunManagers();
        if (logout)
        {
            SaveGameManager.DeleteSaveGame();
            SaveGameManager.Save();
        }
        Scenes.Load(SceneName);
    }

    /// <summary>
    /// Ends the managers that outlive scenes, so the splash builds them anew and loads the save again as at launch.
    /// </summary>
    public static void LetGoOfRunManagers()
    {
        PhotonNetworkManager.instance?.Owner.Destroy();
        MusicManager.instance?.Owner.Destroy();
        AudioSnapshotManager.instance?.Owner.Destroy();
        Audio.StopEverything(0);
        Global.instance?.Owner.Destroy();
        PlayfabManager.instance?.Owner.Destroy();
        current = null;
    }
}
