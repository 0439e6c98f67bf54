/*
 * Moves an agent in a straight line towards its destination. SetDestination stores the target, and
 * OnUpdate then takes one step per frame until the agent is within stoppingDistance.
 * hasDestination stays set after arrival, so an agent pushed away walks back.
 */
using System.Numerics;

// Stand-in for the engine's navigation until it is merged: agents walk straight at their destination.
namespace Vantor.Platform.Navigation;

public sealed class NavAgent : Component
{
    public float speed = 5;
    public float stoppingDistance = 0.5f;
    public bool updateRotation = true;
    public Vector3 destination;
    public bool pathPending => false;
    public bool isOnOffMeshLink => false;
    public bool hasDestination;

    public float remainingDistance => hasDestination ? Vector3.Distance(Transform.Position.Flat(), destination.Flat()) : 0;

    public void SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
    }

    public Vector3 OffMeshLinkEnd => Transform.Position;

    public void CompleteOffMeshLink() { }

    protected override void OnUpdate()
    {
        if (!hasDestination)
            return;
        var here = Transform.Position;
        var to = (destination - here).Flat();
        var d = to.Length();
        if (d <= stoppingDistance)
            return;
        // At speed 5 and a 0.1 second frame the step is 0.5; the cap at d prevents overshoot. The
        // return above keeps d from being zero here, provided stoppingDistance is not negative.
        Transform.Position = here + to / d * MathF.Min(d, speed * Clock.DeltaTime);
    }
}

public static class NavMesh
{
    public static Func<Vector3, Vector3> clamp = p => p;

    /// <summary>
    /// Always returns true: the result is the point after clamp, with its height set to 0.
    /// </summary>
    public static bool SamplePosition(Vector3 point, out Vector3 hit, float maxDistance, int areaMask)
    {
        hit = clamp(point) with { Y = 0 };
        return true;
    }
}
