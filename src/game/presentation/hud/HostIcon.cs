using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>A host marker; the game plays offline, so it only remembers the state it was given and shows nothing.</summary>
public sealed class HostIcon : Component
{
    public enum States
    {
        NotSet = 0,
        Host = 1,
        MigratedHost = 2,
        Client = 3,
    }

    public States state { get; private set; } = States.NotSet;

    public void SetState(States a_state) => state = a_state;

    public void JustBecameHost() => state = States.MigratedHost;
}
