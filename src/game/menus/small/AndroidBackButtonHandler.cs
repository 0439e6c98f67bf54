using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Game.Menus;

/// <summary>The back key (Escape): pauses a running match, and elsewhere asks whether to leave the game.</summary>
public sealed class AndroidBackButtonHandler : Component
{
    public const string ObjectName = "AndroidBackButtonHandler";

    static AndroidBackButtonHandler? current;

    public static AndroidBackButtonHandler? instance => current.OrNone();

    /// <summary>A screen that answers the key itself while it is shown (the chest screens leave or skip by it).</summary>
    public readonly record struct ScreenKey(Func<bool> Shown, Action Back);

    /// <summary>Screens that take the key before the exit question; the first one shown does.</summary>
    public static readonly List<ScreenKey> ScreenKeys = [];

    /// <summary>Whether a shown screen takes the key now.</summary>
    public static bool ScreenTakesKey
    {
        get
        {
            foreach (var k in ScreenKeys)
                if (k.Shown())
                    return true;
            return false;
        }
    }

    protected override void OnWake()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            OnBack();
    }

    /// <summary>
    /// One press: a running match pauses; a shown screen that takes the key answers it; anywhere else, the start-up scenes with no match too, the exit question
    /// comes, and without the service that asks it the key does nothing.
    /// </summary>
    public static void OnBack()
    {
        if (PhotonGameController.instance is { isGamePlaying: true })
        {
            HUDManager.instance?.PauseGame(true);
            return;
        }
        foreach (var k in ScreenKeys)
            if (k.Shown())
            {
                k.Back();
                return;
            }
        QuenloSdkManager.Instance?.ShowExitGame();
    }
}
