namespace Vantor.Platform.Services;

/// <summary>Whether the device can reach the network.</summary>
/// <remarks>
/// The desktop counts as reachable unless told otherwise.
/// </remarks>
public static class Network
{
    static bool? forced;

    /// <summary>Set by the program from its time host's check; tests and the command line can force it.</summary>
    public static bool DeviceReachable { get; set; } = true;

    public static bool IsReachable => forced ?? DeviceReachable;

    /// <summary>Forces the answer (null returns to the device's).</summary>
    public static void Force(bool? reachable) => forced = reachable;
}
