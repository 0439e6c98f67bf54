/*
 * Fills two separate steps of RegisterAllAgain, which runs the presentation step before the menus,
 * so the HUD and results templates are registered ahead of the startup screens.
 */
using Vantor.Content.Menus;
using Vantor.Content.Presentation;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterPresentation()
    {
        HudTemplates.Register();
        LobbyPodiums.Register();
        ResultsScreen.Register();
        PersistentAudio.Register();
        EmoteTemplates.Register();
        Podiums.Register();
    }

    static partial void RegisterMenus()
    {
        StartupScreens.Register();
        OverlayTemplates.Register();
        ShareScreen.Register();
        FightScene.Register();
    }
}
