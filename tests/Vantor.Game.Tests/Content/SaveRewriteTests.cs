/*
 * Boots the game from the splash scene, notes the coins and whether the main menu shows, triggers
 * the save reset and waits for the menu scene to come back. The second arrival must match the
 * first and leave a single Global and a single PlayfabManager. RunToMenu does the waiting both
 * times and fails if the scene is not reached.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>The debug save rewrite goes back through the splash to a working menu, with one of each manager.</summary>
[Collection("Engine")]
public sealed class SaveRewriteTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly string dataDir = ContentBoot.NewDataDir("rewrite");

    public void Dispose() => ContentBoot.DeleteDataDir(dataDir);

    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }

    static void RunToMenu()
    {
        // Gives up after 1200 frames, which are 20 seconds of game time; the assert below then
        // reports the scene it was stuck in.
        for (int i = 0; i < 1200 && Scenes.Active.Name != PlayfabManager.FightSceneName; i++)
            Run(1);
        Run(30);
        Assert.Equal(PlayfabManager.FightSceneName, Scenes.Active.Name);
    }

    [Fact]
    public void Rewriting_the_save_reloads_the_splash_and_reaches_the_menu_again()
    {
        ContentBoot.Start(dataDir, wallClock: null, PlayfabManager.SplashSceneName);
        Engine.StrictExceptions = true;
        RunToMenu();
        int coins = SaveGameBase<Economy.SaveGameInventory>.Instance.GetCurrencyCount(
            Economy.CurrencyTypes.Coins
        );
        bool menuShown = PanelManager.Instance!.IsScreenEnabled(PanelID.MainMenu);
        new SceneObject("Reset").AddComponent<ResetSaveData>().ResetData();
        // RunToMenu stops waiting as soon as the menu scene is active, so these frames give the
        // reset time to leave it first.
        Run(2);
        RunToMenu();
        Assert.Single(Engine.FindAll<Global>());
        Assert.Single(Engine.FindAll<PlayfabManager>());
        Assert.Equal(menuShown, PanelManager.Instance!.IsScreenEnabled(PanelID.MainMenu));
        Assert.Equal(
            coins,
            SaveGameBase<Economy.SaveGameInventory>.Instance.GetCurrencyCount(
                Economy.CurrencyTypes.Coins
            )
        );
    }
}
