/*
 * Starts the game through GameBoot with the real splash scene, then quits it, to show that the
 * shipped content and the start-up code fit together. After a short run the persistent managers
 * must exist, the load must be complete and the templates registered. The quit must then write the
 * account record to the save file, which the test reads and decodes itself.
 */
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class SplashSceneTests
{
    [Fact]
    public void The_splash_scene_makes_the_persistent_objects_loads_everything_and_fills_the_bar()
    {
        using var rig = new CoreRig();
        GameBoot.Start(
            new BootOptions
            {
                DataDir = rig.DataDir,
                FirstScene = "Splash",
                SingleInstance = false,
                LogToFile = false,
            }
        );
        Log.AddSink((l, t) => rig.Lines.Add((l, t)));
        var loader = Engine.FindFirst<SplashLoader>()!;
        CoreRig.RunSeconds(0.3f);

        Assert.NotNull(Global.instance);
        Assert.NotNull(PlayfabManager.instance);
        Assert.NotNull(QuenloSdkManager.Instance);
        Assert.NotNull(CoroutineManager.instance);
        Assert.Equal(1f, PlayfabManager.instance!.loadPercent);
        Assert.True(loader.Progress > 0.8f);
        Assert.Equal("COLOR_Green", Global.settings.colours[0].id);
        Assert.Empty(rig.Errors);

        Assert.True(Templates.Exists("DebugPanel"));
        // Goes through the scene's own list of managers, so a name added there without a template
        // fails here with that name as the message.
        Assert.All(
            global::Vantor.Content.Core.SplashScene.Managers,
            name => Assert.True(Templates.Exists(name), name)
        );
        Assert.True(
            Vantor.Game.Menus.PanelManager.Instance?.HasScreen(
                Vantor.Game.Menus.PanelID.AccountLogin
            )
        );
        // Changed after the load and never saved explicitly, so only the save made on quitting can
        // put it into the file.
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName = "Kept on quit";
        Engine.RunQuit();
        var stored = SaveFileFormat
            .Read(File.ReadAllBytes(SaveGameManager.SaveGameFilePath))
            .Single(p => p.Key == "SaveGameAccountInfo")
            .Value;
        Assert.Contains(
            "Kept on quit",
            EncodeUtil.DesDecode(stored, BuildSettings.Current.KeyOf("SaveGameAccountInfo"))
        );
        Assert.Equal(0, ((HeadlessHost)Engine.Host).ExitCode);
    }
}
