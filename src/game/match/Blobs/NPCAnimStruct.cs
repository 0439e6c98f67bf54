/*
 * Holds one blob's animation state and turns elapsed time into a scale, playing the spawn curve
 * once and then the idle curve. NPCAnimationManager owns the array of these slots and supplies the
 * curves.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>One animation slot of the blob animator: the node it scales and how far its pulse has run.</summary>
public struct NPCAnimStruct
{
    public Transform? npcNode;
    public float animProgress;
    public float animSpeed;
    public bool hasPlayedSpawnAnim;

    public void UpdateAnim(float frameTime, NPCAnimationManager curves)
    {
        animProgress += animSpeed * frameTime;
        // Progress restarts at 0 for the idle curve and any overshoot is dropped. With a length of
        // 1, a speed of 0.8 makes the spawn last about 1.25 seconds.
        if (!hasPlayedSpawnAnim && animProgress > curves.spawnAnimLength)
        {
            animProgress = 0;
            hasPlayedSpawnAnim = true;
        }
        float horizontal;
        float vertical;
        if (hasPlayedSpawnAnim)
        {
            horizontal = curves.idleAnim(animProgress);
            vertical = curves.idleAnimY(animProgress);
        }
        else
        {
            horizontal = curves.spawnAnim(animProgress);
            vertical = curves.spawnAnimY(animProgress);
        }
        npcNode!.LocalScale = new Vector3(horizontal, vertical, horizontal);
    }
}
