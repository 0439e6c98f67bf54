using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>Fills a match with bots up to the mode's room size and keeps the bot name numbers of the match.</summary>
public sealed class BotManager : Component
{
    static BotManager? current;

    public static BotManager? instance => current.OrNone();

    public static readonly List<int> randBotNames = [];

    public string botController = "BotController";

    /// <summary>The room size of the current mode (the match launcher answers).</summary>
    public static Func<int> MinPlayersPerRoom = () => MatchState.inTEAM_5V5 ? 10 : 10;

    /// <summary>Whether the first magic-bomb countdown still runs (the HUD answers).</summary>
    public static Func<bool> firstMagicBombCountdownRunning = () => false;

    /// <summary>Bot controllers built hidden as the scene starts: filling a match wakes them instead of building them.</summary>
    readonly Stack<SceneObject> waiting = new();

    protected override void OnWake() => current = this;

    protected override void OnStart()
    {
        if (!Templates.Exists(botController))
            return;
        // Built under a hidden parent they neither wake nor draw on the match's randomness until they join.
        var room = new SceneObject("WaitingBots");
        room.SetActive(false);
        for (var i = 0; i < MinPlayersPerRoom() - 1; i++)
            waiting.Push(Templates.Create(botController, room.Transform));
    }

    /// <summary>A bot controller joining now: a waiting one woken at the origin, or a new one.</summary>
    SceneObject JoinBot()
    {
        while (waiting.Count > 0)
        {
            var bot = waiting.Pop();
            if (bot.IsNone())
                continue;
            bot.Transform.SetParent(null, keepWorld: false);
            return bot;
        }
        return Templates.Create(
            botController,
            System.Numerics.Vector3.Zero,
            System.Numerics.Quaternion.Identity,
            null
        );
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
        randBotNames.Clear();
    }

    public void FillGameWithBots()
    {
        var count = MatchState.inTutorial
            ? DefaultVariables.Instance.GetInt("BotsInTutorialGame")
            : MinPlayersPerRoom() - 1;
        var host = (Component?)CoroutineHost.instance ?? this;
        host.StartRoutine(AddBot(count));
        if (MatchState.inTutorial)
            foreach (var c in Controller.instances)
                if (c.isBot)
                    c.disableInitialSpawn = true;
    }

    public IEnumerator AddBot(int count)
    {
        if (MatchState.isInPreGame || PlayerController.localInstance.OrNone() is null)
            yield break;
        if (MatchState.inSkillTryPlay)
            yield return Wait.Seconds(0.5f);
        for (var i = 0; i < count; i++)
        {
            // Quitting during the fill destroys the manager: the next scene gets no bots of this match.
            if (IsDestroyed || !Templates.Exists(botController))
                yield break;
            JoinBot();
            yield return null;
        }
    }

    public static void OnPlayerJoined(Controller joined)
    {
        if (MatchState.isInPreGame || Controller.instances.Count <= MinPlayersPerRoom())
            return;
        var fullest = Controller.GetTeamWithMostPlayers();
        for (var i = Controller.instances.Count - 1; i >= 0; i--)
        {
            var c = Controller.instances[i];
            if (!c.isBot || (MatchState.teamsEnabled && c.team != fullest))
                continue;
            c.controlledPlayer.OrNone()?.Owner.Destroy();
            c.Owner.Destroy();
            return;
        }
    }

    public void OnPlayerLeft()
    {
        if (MatchState.isInPreGame || MatchState.inBattleRoyale)
            return;
        Controller.instances.RemoveAll(c => c.IsDestroyed);
        if (Controller.instances.Count < MinPlayersPerRoom())
            StartRoutine(AddBot(1));
    }
}
