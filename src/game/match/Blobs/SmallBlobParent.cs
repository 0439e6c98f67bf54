/*
 * Steps the live blobs from one place in the physics step, skipping the destroyed, dead and
 * disabled ones, and stands still while the tutorial is showing.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The blob driver: moves every live blob one step each physics step.</summary>
public sealed class SmallBlobParent : Component
{
    protected override void OnFixedUpdate()
    {
        if (SaveGameManager.showTutorial || NPC.instances is not { } live)
            return;
        // Count is read again on each turn, so UpdateMove may take a blob out of the list without
        // breaking the walk.
        for (var i = 0; i < live.Count; i++)
        {
            var blob = live[i];
            if (blob.IsDestroyed || blob.isDead || !blob.Enabled)
                continue;
            blob.UpdateMove();
        }
    }
}
