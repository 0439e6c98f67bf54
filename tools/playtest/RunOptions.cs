namespace Vantor.Playtest;

/// <summary>Options every playtest command shares.</summary>
public sealed record RunOptions(
    ulong Seed,
    string? DataDir,
    string? Shots,
    string Profile,
    string? Scene = null,
    bool KeepGoing = false
);
