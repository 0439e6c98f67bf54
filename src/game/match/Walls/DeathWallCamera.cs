using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The death wall's extra camera object; it removes itself outside battle royale.</summary>
public sealed class DeathWallCamera : Component
{
    protected override void OnStart()
    {
        if (!(GameModeManager.instance?.inBattleRoyale ?? false))
            Owner.Destroy();
    }
}
