using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A data object of the run, outside every scene, that remembers the back-key handler's object.</summary>
public sealed class AndroidBackButtonHandlerManagerSpawner
{
    static AndroidBackButtonHandlerManagerSpawner? created;

    public SceneObject? handlerObject;

    /// <summary>The one spawner of the run; it makes the handler when first asked for.</summary>
    public static AndroidBackButtonHandlerManagerSpawner Instance => created ??= Wake(new());

    static AndroidBackButtonHandlerManagerSpawner Wake(
        AndroidBackButtonHandlerManagerSpawner spawner
    )
    {
        spawner.OnWake();
        return spawner;
    }

    void OnWake()
    {
        if (handlerObject.OrNone() is not null)
            return;
        handlerObject = new SceneObject(AndroidBackButtonHandler.ObjectName);
        handlerObject.AddComponent<AndroidBackButtonHandler>();
        handlerObject.KeepAcrossLoads();
    }
}
