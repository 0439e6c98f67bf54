/*
 * Drives the rings from one elapsed-time counter. ResetCircle begins a warm-up: it gives the outer
 * ring its full size, shrinks the inner to nothing and restarts the counter, so the radius must be
 * set before it is called. OnUpdate then grows the inner ring evenly and switches the object off
 * once the time is over.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>The slam's two ground rings: the outer shows the radius, the inner grows to it over the warm-up.</summary>
public sealed class SlamWarmupDisplay : Component
{
    public float m_totalDuration;
    public float m_currentDuration;
    public Vector3 m_parentScale = Vector3.One;
    public float meshRadius = 1.4f;
    public float radius = 1;
    public Transform? InnerCircle;
    public Transform? OuterCircle;

    /// <summary>
    /// The scale that brings a mesh of meshRadius to the wanted radius: 2.8 over 1.4 gives 2.
    /// </summary>
    public float scaledRadius => radius / meshRadius;

    public void ResetCircle(float a_totalDuration)
    {
        // Dividing by the parent's world scale cancels it: a wanted scale of 2 under a parent
        // scaled by 2 becomes a local 1.
        m_parentScale = OuterCircle?.Parent?.LossyScale ?? Vector3.One;
        if (OuterCircle is not null)
            OuterCircle.LocalScale = Safe(new Vector3(scaledRadius) / m_parentScale);
        if (InnerCircle is not null)
            InnerCircle.LocalScale = Vector3.Zero;
        m_totalDuration = a_totalDuration;
        m_currentDuration = 0;
    }

    /// <summary>
    /// A parent scale of zero makes the division infinite or not a number; such a component becomes
    /// 0.
    /// </summary>
    static Vector3 Safe(Vector3 v) =>
        new(
            float.IsFinite(v.X) ? v.X : 0,
            float.IsFinite(v.Y) ? v.Y : 0,
            float.IsFinite(v.Z) ? v.Z : 0
        );

    protected override void OnUpdate()
    {
        m_currentDuration += Clock.DeltaTime;
        if (m_currentDuration > m_totalDuration)
        {
            Owner.SetActive(false);
            return;
        }
        if (m_totalDuration != 0 && InnerCircle is not null)
            InnerCircle.LocalScale = Safe(
                m_currentDuration / m_totalDuration * new Vector3(scaledRadius) / m_parentScale
            );
    }

    protected override void OnDisable()
    {
        // Only the display was switched off while its rings still show: they must keep growing and lie flat.
        if (IsDestroyed || !Owner.ActiveInHierarchy)
            return;
        Enabled = true;
        if (GetComponent<ZeroRotation>() is { } flat)
            flat.Enabled = true;
    }
}
