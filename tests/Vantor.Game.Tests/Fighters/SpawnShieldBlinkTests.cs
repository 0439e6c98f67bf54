/*
 * Checks when a freshly spawned body flickers, by fixing the match state and watching its
 * renderers frame by frame. HiddenFrames builds the match and the local fighter and returns a
 * count; the theory asks whether that count is above zero.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

public sealed class SpawnShieldBlinkTests : IDisposable
{
    public SpawnShieldBlinkTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>Counts the frames of two seconds, from a fresh spawn, in which any drawn part of the body is hidden.</summary>
    static int HiddenFrames(PhotonGameController.GameStates state)
    {
        var match = Engine.Build(() =>
            new SceneObject("Match").WithComponent<PhotonGameController>(_ => { })
        );
        match.GetComponent<PhotonGameController>()!.gameState = state;
        var me = FighterRig.Local(Vector3.Zero);
        // The shield depends on the time since the spawn, so the clock is set to zero before
        // counting.
        me.timeAlive = 0;
        int hidden = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            FighterRig.Tick();
            // Any makes a frame count once, however many of its renderers are off.
            if (
                FighterRig
                    .Body(me)
                    .Owner.GetComponentsInChildren<MeshRenderer>(true)
                    .Any(r => !r.Enabled)
            )
                hidden++;
        }
        return hidden;
    }

    /// <summary>
    /// Gameplay is the one state here that must blink; the other two must give a count of exactly
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(PhotonGameController.GameStates.ReadyForFight, false)]
    [InlineData(PhotonGameController.GameStates.PreGame, false)]
    [InlineData(PhotonGameController.GameStates.Gameplay, true)]
    public void The_spawn_shield_blinks_in_a_match_but_never_on_the_menu(
        PhotonGameController.GameStates state,
        bool blinks
    )
    {
        // Pinning the state keeps the controller from stepping it on.
        Assert.Equal(blinks, HiddenFrames(state) > 0);
    }
}
