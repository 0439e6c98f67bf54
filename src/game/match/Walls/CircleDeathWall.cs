/*
 * Shrinks a ring around the origin and tells whether an object reaches past it. OnWake takes the
 * starting radius from the node's scale and the speed and smallest radius from the default
 * variables; the ring then waits for OnGameStarted to store a start time. Each update works the
 * radius out from the elapsed time instead of adding steps, so uneven frames do not make it drift,
 * and fits scales and texture tiling to it.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match;

/// <summary>The battle-royale ring: centred on the origin, it shrinks at a steady speed to its minimum radius.</summary>
public sealed class CircleDeathWall : Component
{
    public const double TIME_TO_REMOVE_IF_WRAPS_AROUND = 2000000.0;

    public float deathWallMeshRadius = 1;
    public Transform[] otherTransformsToScale = [];
    public MeshRenderer[] uvsToAdjust = [];
    public string[] uvTexturesToAdjust = [];
    public Vector2 maxSizeUVTiling = Vector2.One;
    public Vector2 minSizeUVTiling = Vector2.One;
    public float moveSpeed;
    public float minRadius;
    public float initialRadius;
    public float yScale;
    /// <summary>
    /// Infinite until the first update after the start, so IsObjectInDeathWall answers false before
    /// the ring runs.
    /// </summary>
    public float lastRadius = float.PositiveInfinity;
    public float? startTime;
    public bool timeWrapsAround;
    public float deathWallNormalizedSize = 1;

    Transform node = null!;

    static CircleDeathWall? instanceField;

    public static CircleDeathWall? instance => instanceField.OrNone();

    protected override void OnWake()
    {
        node = Transform;
        initialRadius = node.LocalScale.X * deathWallMeshRadius;
        moveSpeed = DefaultVariables.Instance.GetFloat("DeathWallMoveSpeed");
        minRadius = DefaultVariables.Instance.GetFloat("DeathWallMinSize");
        yScale = node.LocalScale.Y;
        instanceField = this;
    }

    protected override void OnDestroy()
    {
        if (instanceField == this)
            instanceField = null;
    }

    public void OnGameStarted(float realtimeStart)
    {
        startTime = realtimeStart;
        timeWrapsAround = false;
        if (realtimeStart > TIME_TO_REMOVE_IF_WRAPS_AROUND)
        {
            startTime = (float)(realtimeStart - TIME_TO_REMOVE_IF_WRAPS_AROUND);
            timeWrapsAround = true;
        }
    }

    /// <summary>Seconds since the wall started, read through the same fold as its stored start.</summary>
    public static float Elapsed(float start, bool wraps)
    {
        var t = Clock.Realtime;
        if (wraps)
        {
            // A start of 2000100 is stored as 100, and a clock of 2000130 folds to 130, giving 30
            // seconds. A negative value means the clock has begun again from zero, so one full
            // period is added back.
            t -= TIME_TO_REMOVE_IF_WRAPS_AROUND;
            if (t < 0)
                t += Global.MAX_PHOTON_TIME;
        }
        return (float)t - start;
    }

    protected override void OnUpdate()
    {
        if (startTime is not { } start)
            return;
        var shrink = moveSpeed * Elapsed(start, timeWrapsAround);
        if (initialRadius - shrink < minRadius)
        {
            // This is the last update, so the shrink is cut to land exactly on the minimum: from
            // 50 to 10, a shrink of 45 becomes 40.
            Enabled = false;
            shrink = initialRadius - minRadius;
        }
        lastRadius = initialRadius - shrink;
        var s = lastRadius / deathWallMeshRadius;
        node.LocalScale = new Vector3(s, yScale, s);
        foreach (var other in otherTransformsToScale)
            other.LocalScale = new Vector3(s, s, other.LocalScale.Z);
        var span = initialRadius - minRadius;
        // Falls from 1 at the initial radius to 0 at the minimum; equal radii would divide by
        // zero, so they give 0.
        deathWallNormalizedSize = span == 0 ? 0 : (lastRadius - minRadius) / span;
        var tiling =
            minSizeUVTiling + (maxSizeUVTiling - minSizeUVTiling) * deathWallNormalizedSize;
        foreach (var r in uvsToAdjust)
            if (uvTexturesToAdjust.Length > 0)
                r.Material.TextureScale = tiling;
    }

    /// <summary>
    /// The object's edge counts, not its centre: at distance 19.5 with radius 1, it reaches past a
    /// ring of 20.
    /// </summary>
    public bool IsObjectInDeathWall(Vector3 position, float objectRadius) =>
        lastRadius < position.Length() + objectRadius;
}
