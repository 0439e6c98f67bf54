using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The base of everything in the arena that can be killed, with its dead flag, grid cell and death chain.</summary>
public abstract class Killable : Component, LevelManager.IGridItem
{
    bool dead;
    readonly LevelManager.GridCoords coords = new();

    public virtual bool isDead
    {
        get => dead;
        set => dead = value;
    }

    public virtual LevelManager.GridCoords gridCoords => coords;

    public virtual Vector3 position => Transform.Position;

    /// <summary>Destroyed, or (for what goes back to a pool) put away until it is used again.</summary>
    public virtual bool IsGone => IsDestroyed || Owner.IsDestroyed;

    protected override void OnWake() => OnCreated();

    /// <summary>The creation hook; subclasses that override it call the base first.</summary>
    protected virtual void OnCreated() => isDead = false;

    /// <summary>The entry point of a kill.</summary>
    public void OwningPlayerCallOnDeath(int killerId, byte damageType, byte killerLevel)
    {
        RPCOwningPlayerOnDeath(killerId, damageType, killerLevel);
        isDead = true;
    }

    public virtual void RPCOwningPlayerOnDeath(int killerId, byte damageType, byte killerLevel)
    {
        if (isDead)
            return;
        isDead = true;
        RpcOnDeath(killerId, damageType, killerLevel);
    }

    public virtual void RpcOnDeath(int killerId, byte damageType, byte killerLevel) =>
        isDead = true;
}
