/*
 * Tints a blob's inner body and plays its burst when eaten. Bursts come from static pools, one per
 * effect template, which all blob art shares.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match;

/// <summary>The art of a food blob: its coloured inner body, the node that pulses and its eaten burst.</summary>
public sealed class NPCArtContainer : Component
{
    const float UncolouredEffectLifetimeSeconds = 10;

    public string deathPFXTemplate = "";
    public MeshRenderer? blobInnerRenderer;
    public Transform? animScaleTarget;

    public static readonly Dictionary<string, RecycleStack> pfxPools = [];

    public void SwapMaterialNPC(Colour colour)
    {
        if (blobInnerRenderer is not null)
            blobInnerRenderer.Tint = colour;
    }

    public void SpawnColouredParticle(string effectTemplate, UnlockableColour? colour)
    {
        if (effectTemplate.Length == 0 || !Templates.Exists(effectTemplate))
            return;
        if (!pfxPools.TryGetValue(effectTemplate, out var pool))
            pfxPools[effectTemplate] = pool = new RecycleStack();
        // Coloured bursts are given their pool through Init. Without a colour or a
        // ColourBasedOnBlob component that hand-over cannot happen, so the effect is destroyed
        // after ten seconds instead.
        var effect = pool.RetrieveOrCreate(effectTemplate, true);
        effect.Transform.Position = Transform.Position;
        var tint = effect.GetComponent<ColourBasedOnBlob>();
        if (colour is not null && tint is not null)
            tint.Init(colour, pool);
        else
            effect.Destroy(UncolouredEffectLifetimeSeconds);
        // Runs on each use, because a pooled effect may have last played at another scale.
        effect.GetComponent<PFXGravityBasedOnScale>()?.Init();
    }

    /// <summary>
    /// Forgets the pools without destroying their effects; the next burst of a template starts a
    /// new pool.
    /// </summary>
    public static void ResetRecyclePools() => pfxPools.Clear();
}
