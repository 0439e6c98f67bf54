/*
 * Turns a spot on the ground into a step's goal. Show places the ring art, aims the guide arrow
 * and computes the squared radius that OnUpdate then compares with the local fighter's distance.
 * On arrival the subclass's stage event is sent, the ring is hidden and the tutorial advances.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A step that shows a ring on the ground and moves on once the local fighter stands strictly inside it.</summary>
public abstract class TutorialPointStep : TutorialStep
{
    public string pointArtTemplate = "";
    public Vector3 pointPosition;
    public float pointRadius = 1.5f;
    public float artScaleMultiplier = 1;
    public float sqrRadius;
    public SceneObject? pointArt;

    public override void Show()
    {
        base.Show();
        sqrRadius = pointRadius * pointRadius;
        if (pointArtTemplate.Length > 0)
        {
            pointArt = Templates.Create(pointArtTemplate, pointPosition, Quaternion.Identity, null);
            var t = pointArt.Transform;
            t.LocalScale = new Vector3(
                pointRadius * artScaleMultiplier,
                t.LocalScale.Y,
                pointRadius * artScaleMultiplier
            );
        }
        TutorialGuide.target = pointPosition;
    }

    public override void Hide()
    {
        base.Hide();
        // Clears the target only while it is still this step's point, so one set elsewhere
        // survives.
        if (TutorialGuide.target == pointPosition)
            TutorialGuide.target = null;
    }

    protected override void OnUpdate()
    {
        if (Fighters is not { } fighters || !fighters.TryGetLocalBodyPosition(out var at))
            return;
        // With the default radius of 1.5 the limit is 2.25; a fighter exactly on the rim has not
        // arrived.
        if (Vector3.DistanceSquared(at, pointPosition) >= sqrRadius)
            return;
        SendStageAnalytics(TutorialManager.instance);
        pointArt?.SetActive(false);
        Advance();
    }

    /// <summary>The once-only stage event this kind sends on arrival.</summary>
    protected abstract void SendStageAnalytics(TutorialManager? manager);
}
