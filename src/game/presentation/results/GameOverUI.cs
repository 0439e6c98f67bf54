using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>A plain game-over message on the HUD.</summary>
public sealed class GameOverUI : Component
{
    static GameOverUI? current;

    public Label? mainText;

    public static GameOverUI? instance => current.OrNone();

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException(
                "Singleton instance already set, can't create multiple instances"
            );
        current = this;
    }

    // The slot outlives the scene; holding a destroyed label would keep its whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    public void Show(string text)
    {
        if (mainText is not null)
            mainText.Text = text;
    }
}
