using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>Keeping a dressed model from one life to the next: its pose as dressed, and putting it back.</summary>
public sealed partial class ArtContainer
{
    readonly record struct RestNode(
        Transform node,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        bool active,
        int layer
    );

    readonly record struct RestRenderer(
        MeshRenderer renderer,
        bool enabled,
        Colour flash,
        Colour tint,
        Material material
    );

    RestNode[] restNodes = [];
    RestRenderer[] restRenderers = [];
    (Trail trail, bool emitting)[] restTrails = [];
    (Animator animator, float speed)[] restAnimators = [];
    int[] restEyeCells = [];
    readonly List<MeshRenderer> gatherRenderers = [];
    readonly List<Trail> gatherTrails = [];
    readonly List<Animator> gatherAnimators = [];

    /// <summary>Whether the dressed pose was taken, so that the model can come back in it.</summary>
    public bool HasRestPose => restNodes.Length > 0;

    /// <summary>Takes the pose, renderers and expression of the model as just built and dressed.</summary>
    public void CaptureRestPose()
    {
        var nodes = new List<RestNode>();
        Gather(Transform, nodes);
        restNodes = [.. nodes];
        Owner.GetComponentsInChildren(gatherRenderers, true);
        restRenderers = new RestRenderer[gatherRenderers.Count];
        for (var i = 0; i < restRenderers.Length; i++)
        {
            var r = gatherRenderers[i];
            restRenderers[i] = new RestRenderer(r, r.Enabled, r.Flash, r.Tint, r.Material);
        }
        Owner.GetComponentsInChildren(gatherTrails, true);
        restTrails = new (Trail, bool)[gatherTrails.Count];
        for (var i = 0; i < restTrails.Length; i++)
            restTrails[i] = (gatherTrails[i], gatherTrails[i].Emitting);
        Owner.GetComponentsInChildren(gatherAnimators, true);
        restAnimators = [.. gatherAnimators.Select(a => (a, a.Speed))];
        restEyeCells = new int[eyeCells.Length];
        for (var i = 0; i < eyeCells.Length; i++)
            restEyeCells[i] = eyeCells[i]?.shown ?? -1;
        gatherRenderers.Clear();
        gatherTrails.Clear();
        gatherAnimators.Clear();
    }

    void ForgetRestPose()
    {
        restNodes = [];
        restRenderers = [];
        restTrails = [];
        restAnimators = [];
        restEyeCells = [];
    }

    static void Gather(Transform t, List<RestNode> into)
    {
        into.Add(
            new RestNode(
                t,
                t.LocalPosition,
                t.LocalRotation,
                t.LocalScale,
                t.Owner.ActiveSelf,
                t.Owner.Layer
            )
        );
        for (var i = 0; i < t.ChildCount; i++)
            Gather(t.GetChild(i), into);
    }

    /// <summary>
    /// Takes the model off a body that is going: hidden under <paramref name="holder"/>, its particles, trails and
    /// routines stop, and its pending swing and hurt endings are dropped, as they would die with a destroyed model.
    /// </summary>
    public void Park(Transform holder)
    {
        if (finishHurt4 is not null)
            CancelInvoke(finishHurt4);
        if (finishAttack4 is not null)
            CancelInvoke(finishAttack4);
        Owner.SetActive(false);
        Transform.SetParent(holder, false);
        receiverBody = null;
    }

    /// <summary>
    /// Puts a parked model on a new body exactly as a freshly built and dressed one: its dressed pose, visible and
    /// unflashed renderers, animators back in their first state with their starting parameters, eyes open.
    /// </summary>
    public void Revive(Transform body)
    {
        foreach (var n in restNodes)
        {
            if (n.node.Owner.IsNone())
                continue;
            n.node.LocalPosition = n.position;
            n.node.LocalRotation = n.rotation;
            n.node.LocalScale = n.scale;
            n.node.Owner.Layer = n.layer;
            if (n.node != Transform)
                n.node.Owner.SetActive(n.active);
        }
        foreach (var r in restRenderers)
        {
            if (r.renderer.IsNone())
                continue;
            r.renderer.Enabled = r.enabled;
            r.renderer.Flash = r.flash;
            r.renderer.Tint = r.tint;
            r.renderer.Material = r.material;
        }
        FollowSkin();
        foreach (var (trail, emitting) in restTrails)
            if (trail.OrNone() is { } t)
                t.Emitting = emitting;
        foreach (var (a, speed) in restAnimators)
        {
            if (a.OrNone() is null)
                continue;
            a.Speed = speed;
            if (a.Controller is { } controller)
                foreach (var p in controller.Parameters)
                    a.SetFloat(p.Name, p.Type == ParameterType.Trigger ? 0 : p.Default);
        }
        for (var i = 0; i < eyeCells.Length && i < restEyeCells.Length; i++)
            if (eyeCells[i] is { } cells)
                cells.shown = restEyeCells[i];
        Array.Clear(lastFrameEyeUVs);
        flashing = FlashState.NotFlashing;
        timeLeftToFlash = 0;
        currentInvincibleInvisibleTime = invincibleVisibleFlashDuration;
        alwaysAnimate = false;
        receiverBody = null;
        if (GetComponentInChildren<AnimateAtImportedFramerate>(true) is { } stepper)
            stepper.updateTime = -1;
        GetComponent<EyeBlink>()?.Reopen();
        Transform.SetParent(body, false);
        // Showing it again sends every animator to its first state and clears particles and trails.
        Owner.SetActive(true);
    }

    /// <summary>The flash list as dressing leaves it: built for a body in play, empty otherwise.</summary>
    public void RefreshFlashList()
    {
        if (Body is not null && MatchState.isGamePlaying)
            RebuildFlashList();
        else
        {
            childRenderersForFlashing.Clear();
            hasFlashList = false;
        }
    }
}
