namespace Vantor.Game.Core;

/// <summary>The version and build date of this build.</summary>
public static class CurrentBundleVersion
{
    public const string Version = "1.0.4";
    public const string BuildDate = "2021-04-13";
}
