using System.Numerics;

namespace Vantor.Game.Match;

/// <summary>An object that a <see cref="ParkedByTemplate{T}"/> hands out again once it is spent.</summary>
public interface IParkable
{
    /// <summary>The template it was built from, under which it goes back to its pool at its end.</summary>
    string PoolName { set; }

    /// <summary>Back from the pool as a new one, shown at a point.</summary>
    void Revive(Vector3 at, Quaternion rotation);
}
