/*
 * Fades a grass patch between opaque and see-through as the local player enters and leaves. Enter
 * and exit calls go to SetPlayerInsideState, which starts a fade; OnUpdate then moves the alpha
 * each frame and, when the time runs out, calls SetPlayerInsideState again to settle on Inside or
 * Outside. Patches list themselves in the static instances while they exist, and GrassHideable
 * looks them up there by index.
 */
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match;

/// <summary>A grass patch of the arena: scenery that would fade while the viewed fighter stands inside it.</summary>
public sealed class Grass : Component
{
    /// <summary>Whether the viewed fighter is inside the patch, and whether it is fading.</summary>
    public enum PlayerInsideState
    {
        Inside = 0,
        InsideFading = 1,
        OutsideFading = 2,
        Outside = 3,
    }

    public int patchIndex;
    public static readonly List<Grass> instances = [];
    public MeshRenderer? renderer;
    public MeshRenderer? extraRenderer;
    public PlayerInsideState state = PlayerInsideState.Outside;
    public Material? playerInside;
    public Material? playerOutside;
    public float playerInsideAlphaFadeValue = 0.45f;
    public float playerInsideAlphaFadeDuration = 0.25f;
    /// <summary>
    /// Above zero only while a fade has time left; OnUpdate does nothing otherwise.
    /// </summary>
    public float timeToLerpFor = -1;
    public float lerpStartAlpha;
    public float lastSetLerpAlpha = 1;

    protected override void OnWake()
    {
        // Read before the Add, so it is the patch's own position in the list at this moment: the
        // first gets 0.
        patchIndex = instances.Count;
        instances.Add(this);
        state = PlayerInsideState.Outside;
    }

    protected override void OnDestroy() => instances.Remove(this);

    public void OnLocalPlayerEnter() => SetPlayerInsideState(PlayerInsideState.InsideFading);

    public void OnLocalPlayerExit() => SetPlayerInsideState(PlayerInsideState.OutsideFading);

    public void SetPlayerInsideState(PlayerInsideState next)
    {
        // Repeating the current state must not restart a running fade.
        if (next == state)
            return;
        // Swapped before any alpha is written, so the fade colours the inside material. A turn
        // from one fade to the other keeps the material already on.
        if (state == PlayerInsideState.Outside)
            SetMaterial(playerInside);
        state = next;
        switch (next)
        {
            case PlayerInsideState.InsideFading:
            case PlayerInsideState.OutsideFading:
                timeToLerpFor = playerInsideAlphaFadeDuration;
                // Starts from the alpha last shown, so a reversed fade does not jump: leaving
                // halfway through 1 to 0.45 starts at 0.725 and takes the full duration back to 1.
                lerpStartAlpha = lastSetLerpAlpha;
                break;
            case PlayerInsideState.Inside:
                SetAlpha(playerInsideAlphaFadeValue);
                break;
            case PlayerInsideState.Outside:
                SetMaterial(playerOutside);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (timeToLerpFor <= 0)
            return;
        timeToLerpFor -= Clock.DeltaTime;
        // Share of the fade done, from 0 to 1. Clamping the time left at zero makes the last step
        // land exactly on the target.
        var share =
            playerInsideAlphaFadeDuration <= 0
                ? 1
                : 1 - Math.Max(timeToLerpFor, 0) / playerInsideAlphaFadeDuration;
        var target = state == PlayerInsideState.InsideFading ? playerInsideAlphaFadeValue : 1;
        SetAlpha(VMath.Lerp(lerpStartAlpha, target, share));
        if (timeToLerpFor <= 0)
            SetPlayerInsideState(
                state == PlayerInsideState.InsideFading
                    ? PlayerInsideState.Inside
                    : PlayerInsideState.Outside
            );
    }

    void SetMaterial(Material? material)
    {
        if (material is null)
            return;
        if (renderer is not null)
            renderer.Material = material;
        if (extraRenderer is not null)
            extraRenderer.Material = material;
    }

    void SetAlpha(float alpha)
    {
        // Recorded even without a renderer, since the next fade starts from this value.
        lastSetLerpAlpha = alpha;
        foreach (var r in new[] { renderer, extraRenderer })
            if (r is not null)
                r.Material.Colour = r.Material.Colour.WithAlpha(alpha);
    }
}
