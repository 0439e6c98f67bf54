namespace Vantor.Game.Menus;

/// <summary>Creates the run-long back-key handler once, from the first scene of the run.</summary>
public static class AndroidBackButtonHandlerInitializer
{
    public static void Initialize() => _ = AndroidBackButtonHandlerManagerSpawner.Instance;
}
