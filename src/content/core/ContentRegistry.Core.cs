/*
 * Fills in the core area's part of the registry by registering the settings factory, splash scene
 * and debug templates.
 */
using Vantor.Content.Core;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterCore()
    {
        Resources.Register(Global.SettingsAssetName, GlobalSettingsAsset.Create);
        SplashScene.Register();
        DebugPanel.Register();
        DebugConsoleView.Register();
    }
}
