using System.Collections;
using System.Numerics;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>A step that creates one movement-locked dummy bot with a fixed look and names it a frame later.</summary>
public abstract class TutorialBotStep : TutorialStep
{
    public string botName = "";
    public int botColourIndex;
    public int botWeaponIndex;
    public int botHatIndex;
    public int botFaceIndex;
    public int botTailIndex;
    public ITutorialBot? spawnedBot;

    /// <summary>Where the bot is created.</summary>
    protected abstract Vector3 CreatedAt { get; }

    public override void Show()
    {
        base.Show();
        if (Fighters is not { } fighters)
            return;
        var bot = fighters.SpawnBot(CreatedAt);
        spawnedBot = bot;
        bot.SetMovementLocked(true);
        bot.SetLook(
            new TutorialBotLook(
                botColourIndex,
                botWeaponIndex,
                botHatIndex,
                botFaceIndex,
                botTailIndex
            )
        );
        ExtraSetUp(fighters, bot);
        StartRoutine(NameNextFrame(bot));
        AfterNameRoutineStarted(fighters);
    }

    /// <summary>The kind's own set-up, before the name routine starts.</summary>
    protected virtual void ExtraSetUp(ITutorialFighters fighters, ITutorialBot bot) { }

    /// <summary>The kind's set-up after the name routine has started.</summary>
    protected virtual void AfterNameRoutineStarted(ITutorialFighters fighters) { }

    /// <summary>The name shown over the bot.</summary>
    protected virtual string ShownName => botName;

    /// <summary>What the kind does once the bot's body exists, after the name is set.</summary>
    protected virtual IEnumerator? OnceBodyExists(ITutorialBot bot) => null;

    IEnumerator NameNextFrame(ITutorialBot bot)
    {
        yield return null;
        if (!bot.HasBody)
            yield break;
        bot.SetName(ShownName);
        if (OnceBodyExists(bot) is { } more)
            yield return more;
    }
}
