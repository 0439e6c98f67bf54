namespace Vantor.Game.Core;

/// <summary>The result handed to every advert callback; a reward is granted only on SUCCESSFUL.</summary>
public enum QuenloAdvertState
{
    NOADVERT = 0,
    SUCCESSFUL = 1,
    FAIL = 2,
}
