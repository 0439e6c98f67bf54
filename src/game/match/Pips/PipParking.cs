using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A pooled pip's way back to its pool: the template it came from, whether it waits there, its flash as built.</summary>
sealed class PipParking<T>(
    T pip,
    LevelManager.GridEntities kind,
    ParkedByTemplate<T> pool,
    Func<T, SceneObject?> collectedFlash,
    Func<T, SceneObject?> landedFlash
)
    where T : Component, IParkable, LevelManager.IGridItem
{
    /// <summary>The template the pip came from; empty when it is to be destroyed at its end.</summary>
    public string PoolName = "";

    /// <summary>A pip waiting in its pool counts as gone to the grid and to everyone who looks for pips.</summary>
    public bool InPool { get; private set; }

    Action? park;
    FlashPose flashPose;

    /// <summary>Notes where the collect flash sits on the pip as built.</summary>
    public void RememberFlash()
    {
        if (collectedFlash(pip)?.Transform is { } flash)
            flashPose = FlashPose.Of(flash);
    }

    /// <summary>Ends the pip: back to its pool when it came from one, else destroyed after the given seconds.</summary>
    public void End(float delay)
    {
        if (PoolName.Length == 0)
        {
            pip.Owner.Destroy(delay);
            return;
        }
        park ??= Park;
        if (delay <= 0)
            Park();
        else if (!pip.IsInvoking(park))
            pip.Invoke(park, delay);
    }

    void Park()
    {
        if (InPool)
            return;
        if (park is not null)
            pip.CancelInvoke(park);
        InPool = true;
        LevelManager.RemoveEntity(kind, pip);
        pip.Owner.SetActive(false);
        if (collectedFlash(pip).OrNone() is { } flash)
            flashPose.Restore(flash, pip.Transform);
        landedFlash(pip).OrNone()?.SetActive(false);
        pool.Put(PoolName, pip);
    }

    /// <summary>Out of the pool again, shown at a point.</summary>
    public void Revive(Vector3 at, Quaternion rotation)
    {
        InPool = false;
        pip.Transform.SetPositionAndRotation(at, rotation);
        pip.Owner.SetActive(true);
    }
}
