using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Ends the pre-game lobby at once (a debug button).</summary>
public sealed class DebugSkipPregameButton : Component
{
    public void SkipPregame() => CoreLinks.SkipPregame();
}
