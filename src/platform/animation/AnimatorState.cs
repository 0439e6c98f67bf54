namespace Vantor.Platform.Animation;

/// <summary>A state of a controller: what it plays, how fast, and where it may go next.</summary>
public sealed class AnimatorState(string name)
{
    internal readonly List<AnimatorTransition> transitions = [];

    public string Name { get; } = name;
    public AnimationClip? Clip { get; set; }

    /// <summary>When set, the state blends clips by a float parameter instead of playing <see cref="Clip"/>.</summary>
    public BlendTree1D? Tree { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>A float parameter multiplied into the speed (attack speed scales), or null.</summary>
    public string? SpeedParameter { get; set; }

    public string Tag { get; set; } = "";

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition To(AnimatorState target)
    {
        var t = new AnimatorTransition(target);
        transitions.Add(t);
        return t;
    }

    public AnimatorState WithSpeed(float speed, string? multiplierParameter = null)
    {
        Speed = speed;
        SpeedParameter = multiplierParameter;
        return this;
    }

    /// <summary>True when the state repeats: its clip loops (a blend tree loops when its first clip does).</summary>
    public bool Loops => Tree is { } tree ? tree.Loops : Clip?.Loop ?? false;

    internal float Length(Animator animator) =>
        Tree is { } tree ? tree.Length(animator) : Clip?.Length ?? 0;

    public override string ToString() => Name;
}
