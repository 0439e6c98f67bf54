namespace Vantor.Platform.Animation;

/// <summary>What an animator reports about a playing state.</summary>
public readonly record struct AnimatorStateInfo(
    string Name,
    float NormalizedTime,
    float Length,
    bool Loops,
    string Tag
)
{
    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
