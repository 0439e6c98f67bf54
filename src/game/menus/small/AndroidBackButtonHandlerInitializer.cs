using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Creates the run-long back-key handler once, from the first scene of the run.</summary>
public static class AndroidBackButtonHandlerInitializer
{
    public static void Initialize()
    {
        if (AndroidBackButtonHandler.instance is not null)
            return;
        var handler = new SceneObject(AndroidBackButtonHandler.ObjectName);
        handler.AddComponent<AndroidBackButtonHandler>();
        handler.KeepAcrossLoads();
    }
}
