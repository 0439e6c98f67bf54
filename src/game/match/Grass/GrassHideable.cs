/*
 * Tracks which grass patches a fighter stands in and which it can see into, and hides or shows its
 * object by switching layers. The rule is the same in both checks: a fighter is visible when each
 * patch it stands in is also among the viewer's visible patches. UpdateVisibility applies it to
 * the registered hideables from one viewpoint, and SetVisible carries out a change and raises the
 * callbacks. OnDestroy fades out the local player's patches and then refreshes the others.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Physics;

namespace Vantor.Game.Match;

/// <summary>The grass-hiding part of a fighter.</summary>
/// <remarks>
/// Hiding is switched off: every hideable disables itself when created, so every fighter is visible to every other;
/// the visibility questions and the clean-up stay for their callers.
/// </remarks>
public sealed class GrassHideable : Component
{
    public const bool useGrass = false;
    public const int GrassHiddenLayer = 11;

    public readonly Dictionary<int, byte> currentGrassIndices = [];
    public readonly Dictionary<int, byte> visibleGrassIndices = [];
    public bool visible = true;
    /// <summary>
    /// Negative means no separate layer for the children.
    /// </summary>
    public int childOverrideLayer = -1;
    public SceneObject? targetObject;
    public int selfLayer;
    public static List<GrassHideable>? instances;
    public Action? onHidden;
    public Action? onVisible;
    /// <summary>
    /// Null until UpdateLocalPlayer has run; OnDestroy then works it out itself.
    /// </summary>
    public bool? isLocalPlayer;
    public static System.Numerics.Vector3 offset = new(0, 20, 0);

    static readonly Dictionary<int, byte> NoIndices = [];

    protected override void OnWake()
    {
        instances ??= [];
        targetObject ??= Owner;
        // Kept before any hiding, because SetVisible needs it to restore the layer.
        selfLayer = targetObject.Layer;
        instances.Add(this);
        var trigger = Owner.GetComponent<SphereCollider>();
        if (trigger is not null)
            trigger.Enabled = false;
        Enabled = false;
    }

    public bool IsVisibleToPlayer(Player body)
    {
        var other = body.GetComponent<GrassHideable>()?.visibleGrassIndices ?? NoIndices;
        // Standing in patches 2 and 5 with only 2 visible to the other fails at 5. Outside all
        // grass the loop is empty and the answer is true.
        foreach (var index in currentGrassIndices.Keys)
            if (!other.ContainsKey(index))
                return false;
        return true;
    }

    public static void UpdateVisibility()
    {
        if (instances is null)
            return;
        // The viewpoint is the camera's override target if it has a hideable, else the local
        // player's fighter, else nobody, who sees into no patch.
        var reference =
            CameraLerp.overrideLerpTarget?.GetComponent<GrassHideable>()?.visibleGrassIndices
            ?? PlayerController
                .localInstance?.controlledPlayer?.GetComponent<GrassHideable>()
                ?.visibleGrassIndices
            ?? NoIndices;
        // Walks a copy, so a callback raised by SetVisible may add or remove hideables without
        // breaking the loop.
        foreach (var h in instances.ToArray())
        {
            var shown = true;
            foreach (var index in h.currentGrassIndices.Keys)
                if (!reference.ContainsKey(index))
                {
                    shown = false;
                    break;
                }
            if (shown != h.visible)
                h.SetVisible(shown);
        }
    }

    public void SetVisible(bool value)
    {
        visible = value;
        var target = targetObject ?? Owner;
        if (value)
        {
            if (childOverrideLayer < 0)
                target.WithLayer(selfLayer);
            else
            {
                target.WithLayer(childOverrideLayer);
                // Must follow the call above, so that the target itself ends on its own layer
                // whatever that call set.
                target.Layer = selfLayer;
            }
            onVisible?.Invoke();
        }
        else
        {
            target.WithLayer(GrassHiddenLayer);
            onHidden?.Invoke();
        }
    }

    public void UpdateLocalPlayer() =>
        isLocalPlayer = ReferenceEquals(
            PlayerController.localInstance?.controlledPlayer?.GetComponent<GrassHideable>(),
            this
        );

    protected override void OnDestroy()
    {
        // Done first, so the refresh at the end no longer visits this hideable.
        instances?.Remove(this);
        if (isLocalPlayer is null)
            UpdateLocalPlayer();
        if (isLocalPlayer != true)
            return;
        foreach (var index in visibleGrassIndices.Keys)
            if (index < Grass.instances.Count)
                Grass.instances[index].SetPlayerInsideState(Grass.PlayerInsideState.OutsideFading);
        // Emptied before UpdateVisibility, which may still take this fighter as the viewpoint.
        currentGrassIndices.Clear();
        visibleGrassIndices.Clear();
        VignetteColourChange.OnExitGrass();
        UpdateVisibility();
    }
}
