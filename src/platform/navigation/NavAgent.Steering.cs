/*
 * Moves an agent along a path over the navigation surface, one Step per frame. Step first settles
 * where the agent stands, then lets Plan fill the path; Walk or Traverse then changes position and
 * velocity, which Turn reads before Write runs. State carries over between frames: corner is the
 * index of the path corner being approached, and onLink hands movement from Walk to Traverse.
 */
using System.Numerics;

namespace Vantor.Platform.Navigation;

public sealed partial class NavAgent
{
    /// <summary>One frame: take outside moves, plan what is pending, walk the path, turn, and place the object.</summary>
    internal void Step(float dt)
    {
        if (!placed || surface is not { IsActiveAndEnabled: true })
        {
            // First step, or the ground was swapped under the agent: plan again on the new ground.
            if (!PlaceAt(Body()))
                return;
            Replan();
            Write();
        }
        else if (
            UpdatePosition
            && !onLink
            && Vector3.DistanceSquared(Transform.Position, lastWritten) > MoveEpsilon
        )
        {
            // Moved by code: that is where the agent now is.
            var body = Body();
            if (surface.IsWalkable(body))
                position = new Vector3(body.X, surface.GroundY, body.Z);
            else if (!PlaceAt(body))
                return;
            // A small push keeps the path while its next corner is still in sight; otherwise plan afresh.
            if (
                !(
                    hasPath
                    && corner < path.corners.Count
                    && surface.LineOfSight(position, path.corners[corner])
                )
            )
                Replan();
            Write();
        }
        if (pending)
            Plan();
        // Stopping leaves the path in place, so the agent can carry on along it once stopped is
        // cleared.
        if (stopped || !hasPath)
        {
            velocity = Vector3.Zero;
            speedNow = 0;
            return;
        }
        if (onLink)
            Traverse(dt);
        else
            Walk(dt);
        Turn(dt);
        Write();
    }

    void Plan()
    {
        // Cleared before the goal is sampled, so an unreachable destination is not retried each
        // frame.
        pending = false;
        onLink = false;
        corner = 0;
        if (surface is null || !surface.Sample(Destination, NavMesh.EndpointReach, out var goal))
        {
            path.Clear();
            hasPath = false;
            return;
        }
        // Any status but Invalid is accepted as long as there are corners to walk.
        hasPath =
            surface.FindPath(position, goal, path) != PathStatus.Invalid && path.corners.Count > 0;
        // The first corner is where the agent stands.
        corner = path.corners.Count > 1 ? 1 : 0;
    }

    void Walk(float dt)
    {
        float remaining = RemainingDistance;
        if (remaining <= MathF.Max(StoppingDistance, ArriveEpsilon))
        {
            speedNow = 0;
            velocity = Vector3.Zero;
            // Inside the stopping distance but not yet at the end, the path is kept, so walking
            // resumes if the remaining distance grows.
            if (remaining <= ArriveEpsilon)
            {
                position = path.corners[^1];
                hasPath = false;
            }
            return;
        }
        float target = Speed;
        // The highest speed from which the agent can still brake in the distance left, v =
        // sqrt(2as): acceleration 8 with 1 unit to go gives 4.
        if (AutoBraking)
            target = MathF.Min(
                target,
                MathF.Sqrt(2 * MathF.Max(0.01f, Acceleration) * (remaining - StoppingDistance))
            );
        speedNow = VMath.MoveTowards(
            speedNow,
            MathF.Max(0, target),
            MathF.Max(0.01f, Acceleration) * dt
        );
        float travel = MathF.Min(speedNow * dt, remaining - StoppingDistance);
        var heading = Vector3.Zero;
        // One frame may pass several corners: with travel 0.5 and a corner 0.2 away, the other 0.3
        // goes towards the next.
        while (travel > 0 && corner < path.corners.Count)
        {
            var next = path.corners[corner];
            var to = (next - position).Flat();
            float d = to.Length();
            heading = d > 1e-6f ? to / d : heading;
            if (travel < d)
            {
                position += heading * travel;
                break;
            }
            position = next;
            travel -= d;
            // A link needs a following corner as its end. The rest of this frame's travel is
            // dropped, and corner already points at the link's end.
            if (path.LinkAt(corner) is { } l && corner + 1 < path.corners.Count)
            {
                onLink = true;
                link = new OffMeshLinkData(l, next, path.corners[corner + 1]);
                corner++;
                break;
            }
            corner++;
        }
        velocity = heading * speedNow;
    }

    void Traverse(float dt)
    {
        if (!AutoTraverseOffMeshLink)
        {
            velocity = Vector3.Zero;
            return;
        }
        var to = link.EndPosition - position;
        float d = to.Length();
        float step = MathF.Max(Speed, 0.01f) * dt;
        velocity = d > 1e-6f ? to / d * Speed : Vector3.Zero;
        // This also catches a distance of zero, which keeps the division below from running on it.
        if (step >= d)
            CompleteOffMeshLink();
        else
            position += to / d * step;
    }

    void Turn(float dt)
    {
        // Below a speed of 0.01 the heading means little, so the agent keeps its facing.
        if (!UpdateRotation || velocity.LengthSquared() < 1e-4f)
            return;
        var want = VMath.FacingY(velocity);
        var now = Transform.Rotation;
        var turned = VMath.RotateTowards(now, want, AngularSpeed * dt);
        if (!turned.Approx(now))
            Transform.Rotation = turned;
    }
}
