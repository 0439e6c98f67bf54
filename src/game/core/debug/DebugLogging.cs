/*
 * Routes each message by a destination fixed at construction, through one switch per severity. A
 * type without a case in a switch, such as None, drops the message silently. On-screen messages go
 * on to DebugConsole, which discards them while its own remote switch is off.
 */
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>A component's log router: to the log, the on-screen console, or nowhere.</summary>
public sealed class DebugLogging(DebugLogging.DebugTypes type)
{
    public enum DebugTypes
    {
        None = 0,
        Console = 1,
        /// <summary>
        /// Lets warnings through as well as errors; only Log drops its messages.
        /// </summary>
        ConsoleErrorsOnly = 2,
        OnScreen = 3,
    }

    public DebugTypes DebugType { get; } = type;

    public void Log(string message)
    {
        switch (DebugType)
        {
            case DebugTypes.Console:
                // Qualified, because plain Log here names this class's own method.
                Platform.Log.Info(message);
                break;
            case DebugTypes.OnScreen:
                DebugConsole.Log(message, DebugConsole.LogTypes.Regular);
                break;
        }
    }

    public void LogWarning(string message)
    {
        switch (DebugType)
        {
            case DebugTypes.Console or DebugTypes.ConsoleErrorsOnly:
                Platform.Log.Warning(message);
                break;
            case DebugTypes.OnScreen:
                DebugConsole.LogWarning(message);
                break;
        }
    }

    public void LogError(string message)
    {
        switch (DebugType)
        {
            case DebugTypes.Console or DebugTypes.ConsoleErrorsOnly:
                Platform.Log.Error(message);
                break;
            case DebugTypes.OnScreen:
                DebugConsole.LogError(message);
                break;
        }
    }
}
