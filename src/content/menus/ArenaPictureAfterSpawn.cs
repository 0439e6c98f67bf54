using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Menus;

/// <summary>
/// Holds the arena camera to its clear colour until the local fighter first stands in the scene. On a load's first
/// frame the camera still stands where the scene built it, over the middle of the arena, where the bots waiting to
/// join keep their effects; a frame later the fighter has spawned and the camera has jumped to it.
/// </summary>
public sealed class ArenaPictureAfterSpawn : Component
{
    public Camera? camera;

    /// <summary>The longest the picture waits for a fighter, in seconds, so that a scene without one still shows.</summary>
    public float longestWaitSeconds = 0.5f;

    int mask;
    float waited;

    protected override void OnWake()
    {
        if (camera is null)
            return;
        mask = camera.CullingMask;
        camera.CullingMask = 0;
    }

    protected override void OnLateUpdate()
    {
        waited += Clock.DeltaTime;
        bool standing = PlayerController.localInstance?.controlledPlayer.OrNone() is not null;
        if (!standing && waited < longestWaitSeconds)
            return;
        if (camera is not null)
            camera.CullingMask = mask;
        Enabled = false;
    }
}
