using System.Numerics;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A dummy bot created by a tutorial step: its controller, and its body once that exists.</summary>
public interface ITutorialBot
{
    /// <summary>The bot controller itself, for callers that need the real type.</summary>
    object Controller { get; }

    bool HasBody { get; }

    void SetMovementLocked(bool locked);

    /// <summary>Copies a fixed look into the bot's forced colour, weapon, hat, face and tail.</summary>
    void SetLook(TutorialBotLook look);

    /// <summary>Gives the bot the fireball in slot 1 (true) or no abilities at all (false).</summary>
    void SetFireballOnly(bool fireball);

    /// <summary>The name on the bot body's stats bar.</summary>
    void SetName(string name);

    /// <summary>Moves the bot's controller object.</summary>
    void PlaceObject(Vector3 position);

    /// <summary>Moves the bot's body.</summary>
    void PlaceBody(Vector3 position);

    /// <summary>Turns the bot's body to look at the local body.</summary>
    void LookAtLocalBody();

    /// <summary>Lets the bot attack and has it use its fireball when it owns one.</summary>
    void CastFireball();

    /// <summary>Where the bot's body stands; false without a body.</summary>
    bool TryGetBodyPosition(out Vector3 position);
}
