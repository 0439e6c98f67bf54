namespace Vantor.Game.Economy;

/// <summary>An animated piece of a chest screen as the screen drives it: named states, triggers and flags.</summary>
public interface IStateAnimator
{
    /// <summary>Plays a named state from its start.</summary>
    void Play(string state);

    void SetTrigger(string trigger);

    void SetBool(string name, bool value);

    /// <summary>Whether the animator runs; a stopped one holds its rest pose.</summary>
    bool Running { get; set; }
}
