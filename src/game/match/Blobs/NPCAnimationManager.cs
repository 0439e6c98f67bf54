/*
 * Keeps a fixed table of animation slots and advances the used ones each frame. Initialise sizes
 * the table, OnNPCSpawned claims a slot for a blob's node, and OnUpdate drives it until the node's
 * owner is destroyed. Blobs reach it through the static instance.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Pulses every food blob's scale in one pass per frame, so that blobs do no frame work of their own.</summary>
public sealed class NPCAnimationManager : Component
{
    public NPCAnimStruct[] npcs = [];
    public float minAnimIdleSpeed = 0.8f;
    public float maxAnimIdleSpeed = 1.3f;
    /// <summary>
    /// With these default curves a blob grows evenly to full size and then holds still.
    /// </summary>
    public Func<float, float> spawnAnim = static t => t;
    public Func<float, float> spawnAnimY = static t => t;
    public Func<float, float> idleAnim = static _ => 1;
    public Func<float, float> idleAnimY = static _ => 1;
    public float spawnAnimLength = 1;

    static NPCAnimationManager? instanceField;

    public static NPCAnimationManager? instance => instanceField.OrNone();

    protected override void OnWake() => instanceField = this;

    protected override void OnDestroy()
    {
        // A newer manager may already have taken the place, and must not be cleared by the old
        // one's end.
        if (instanceField == this)
            instanceField = null;
    }

    /// <summary>
    /// Leaves half as many slots again as blobs, rounded down: 100 gives 150 and 3 gives 4. Calling
    /// it again drops the running animations.
    /// </summary>
    public void Initialise(uint maxBlobs) => npcs = new NPCAnimStruct[(int)(maxBlobs * 1.5)];

    public void OnNPCSpawned(Transform node)
    {
        if (SaveGameManager.showTutorial || npcs.Length == 0)
            return;
        var speed = GameRandom.Cosmetic.Range(minAnimIdleSpeed, maxAnimIdleSpeed);
        for (var i = 0; i < npcs.Length; i++)
        {
            var slot = npcs[i].npcNode;
            if (slot is not null && !slot.Owner.IsDestroyed)
                continue;
            // Takes the first slot that is empty or whose node is destroyed. When the table is
            // full the blob simply stays unanimated.
            npcs[i] = new NPCAnimStruct { npcNode = node, animSpeed = speed };
            return;
        }
    }

    protected override void OnUpdate()
    {
        var dt = Clock.DeltaTime;
        for (var i = 0; i < npcs.Length; i++)
        {
            var node = npcs[i].npcNode;
            if (node is null || node.Owner.IsDestroyed)
                continue;
            // Called on the array element itself, since UpdateAnim changes the struct and a copy
            // would lose its progress.
            npcs[i].UpdateAnim(dt, this);
        }
    }
}
