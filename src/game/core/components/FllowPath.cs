/*
 * Turns a list of points into an endless sequence and puts the object on its first point at the
 * start, or on the zero position without points.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Places its object on the first point of a looping path (it does not move along it).</summary>
public sealed class FllowPath : Component
{
    public enum FollowType
    {
        MoveTowards = 0,
        Lerp = 1,
    }

    public Vector3[]? tempPoints;
    public readonly Queue<Vector3> queues = new();
    public FollowType type;
    public float speed = 1;
    IEnumerator<Vector3>? _currentPoint;
    public float normalDistance;

    protected override void OnStart()
    {
        _currentPoint = GetPathsEnumerator().GetEnumerator();
        Transform.Position = _currentPoint.MoveNext() ? _currentPoint.Current : Vector3.Zero;
    }

    /// <summary>The points in order, starting again after the last; nothing without points.</summary>
    public IEnumerable<Vector3> GetPathsEnumerator()
    {
        // Without this exit an empty array would keep the loop below spinning without ever
        // yielding.
        if (tempPoints is null || tempPoints.Length == 0)
            yield break;
        while (true)
            foreach (var p in tempPoints)
                yield return p;
    }

    public void MotionByPath(Transform node, List<Vector3> points)
    {
        if (points.Count == 0)
            return;
        foreach (var p in points)
            queues.Enqueue(p);
        // Rotates the queue until the object's own position comes first. From an empty queue,
        // points A, B, C with the object on B give B, C, A; without a match the full turn restores
        // A, B, C.
        for (int i = 0; i < points.Count; i++)
        {
            if (Transform.Position == points[i])
                break;
            queues.Dequeue();
            queues.Enqueue(points[i]);
        }
        tempPoints = [.. queues];
        // Holds the squared length of the first leg: a step of (3, 4, 0) gives 25.
        if (tempPoints.Length >= 2)
            normalDistance = (points[1] - points[0]).LengthSquared();
    }
}
