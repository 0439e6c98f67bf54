using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Destroys its own object after a delay, or as soon as it is created.</summary>
public sealed class DestroySelf : Component
{
    public enum DestroyType
    {
        Delay = 0,
        AtCreation = 1,
    }

    public DestroyType m_type;

    /// <summary>Seconds of game time before the object goes, for <see cref="DestroyType.Delay"/>.</summary>
    public float m_time = 1;

    public void Delete() => Owner.Destroy();

    protected override void OnWake()
    {
        if (m_type == DestroyType.AtCreation)
            Delete();
        else
            Invoke(Delete, m_time);
    }
}
