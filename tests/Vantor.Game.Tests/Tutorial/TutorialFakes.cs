/*
 * Stands in for the game's fighters, bots and HUD while tests run the real tutorial steps. A test
 * writes the plain fields the steps read, such as the body, position and level, and then reads the
 * fields where the steps' calls leave a mark. A spawned bot keeps a reference to the fighters that
 * made it, so its casts raise their fireball count. Methods with empty bodies accept the call and
 * record nothing.
 */
using System.Numerics;
using Vantor.Game.Presentation.Tutorial;

namespace Vantor.Game.Tests.Tutorial;

/// <summary>A local fighter that stands where the test puts it, and bots that record what the steps asked.</summary>
sealed class FakeFighters : ITutorialFighters
{
    /// <summary>
    /// Null means no living fighter, and tests put a new object here to stage a respawn.
    /// </summary>
    public object? body = new();
    public Vector3 position = new(0, 0, -14);
    public int level = 1;
    public int fireballs;
    public int destroyFireballCalls;
    public int botAttacks;
    public int xpOverrides;
    public Vector3? facedTowards;
    public readonly List<FakeBot> bots = [];

    public object? LocalBody => body;

    public bool TryGetLocalBodyPosition(out Vector3 p)
    {
        // The position is written even with no body, so a caller must check the result before it
        // uses the point.
        p = position;
        return body is not null;
    }

    public int LocalLevel => level;

    public void StopLocalMovement() { }

    public void ClearLocalAttackAsSoonAsAble() { }

    public void PlaceLocalBody(Vector3 p) => position = p;

    public ITutorialBot SpawnBot(Vector3 at)
    {
        var bot = new FakeBot(this) { position = at };
        bots.Add(bot);
        return bot;
    }

    public void DestroyAllFireballs()
    {
        destroyFireballCalls++;
        fireballs = 0;
    }

    public int FireballCount => fireballs;

    public void FirstBotAttack() => botAttacks++;

    public void ApplyChargeXpOverride() => xpOverrides++;

    public void FaceLocalBodyTowards(Vector3 point) => facedTowards = point;
}

sealed class FakeBot(FakeFighters world) : ITutorialBot
{
    public Vector3 position;
    public bool locked;
    public bool fireball;
    public string name = "";
    public int casts;

    public object Controller => this;

    public bool HasBody => true;

    public void SetMovementLocked(bool l) => locked = l;

    public void SetLook(TutorialBotLook look) { }

    public void SetFireballOnly(bool f) => fireball = f;

    public void SetName(string n) => name = n;

    public void PlaceObject(Vector3 p) => position = p;

    public void PlaceBody(Vector3 p) => position = p;

    public void LookAtLocalBody() { }

    public void CastFireball()
    {
        casts++;
        // The cast is counted either way, but a ball joins the shared count only while the bot is
        // set to fireballs.
        if (fireball)
            world.fireballs++;
    }

    public bool TryGetBodyPosition(out Vector3 p)
    {
        p = position;
        return true;
    }
}

/// <summary>A HUD that remembers which controls are shown, the skip question and the wipe.</summary>
sealed class FakeHud : ITutorialHud
{
    /// <summary>
    /// A part that was never set has no entry, and reading it by index throws.
    /// </summary>
    public readonly Dictionary<TutorialHudPart, bool> shown = [];
    public bool attackEnabled = true;
    /// <summary>
    /// Holds the callback without running it; the test invokes it to play the player's consent.
    /// </summary>
    public Action? confirmSkip;
    public float wipeHold;

    public void SetShown(TutorialHudPart part, bool on) => shown[part] = on;

    public void ReleaseMoveStick() { }

    public void SetAttackButtonEnabled(bool enabled) => attackEnabled = enabled;

    public void SetAbility1ButtonEnabled(bool enabled) { }

    public void SetAbility1ControlEnabled(bool enabled) { }

    public void AskToSkip(string title, string message, string confirm, Action onConfirm) =>
        confirmSkip = onConfirm;

    public void ShowWhiteWipe(float holdSeconds) => wipeHold = holdSeconds;
}
