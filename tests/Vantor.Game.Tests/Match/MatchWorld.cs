using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Tests.Match;

/// <summary>A booted engine with a mode manager and a match controller, and the tuning values the match reads.</summary>
sealed class MatchWorld
{
    public const float Frame = 1 / 60f;
    public readonly GameModeManager modes;
    public readonly PhotonGameController game;
    public readonly TeamFeed feed;

    public MatchWorld(GameMode mode = GameMode.FREE_FOR_ALL)
    {
        // The match controller refuses a second instance: the previous test's goes first.
        PhotonGameController.instance?.Owner.Destroy();
        GameModeManager.instance?.Owner.Destroy();
        Engine.Tick(0);
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        SaveGameManager.showTutorial = false;
        DefaultVariables.Instance.variables.Clear();
        foreach (var (k, v) in Tuning)
            DefaultVariables.Instance.variables[k] = float.Parse(
                v,
                System.Globalization.CultureInfo.InvariantCulture
            );
        StringVariables.variables["TimeWarningTimes"] = "60,30,10";
        PickupSpawner.instances.Clear();
        StaticResetter.ResetStaticReferences();
        Controller.instances.Clear();
        var hud = new SceneObject("HUD").AddComponent<HUDManager>();
        feed = hud.teamFeed = hud.Owner.AddComponent<TeamFeed>();
        var services = new SceneObject("Services");
        modes = services.AddComponent<GameModeManager>();
        game = new SceneObject("Match").AddComponent<PhotonGameController>();
        modes.gameMode = mode;
        modes.teamsEnabled = mode is GameMode.TEAM_5V5 or GameMode.TEAM_2V2;
    }

    static readonly (string, string)[] Tuning =
    [
        ("GameTime5v5", "150"),
        ("PregameTime5v5", "5"),
        ("PregameTimeBR", "5"),
        ("ScoreLimit2v2", "15"),
        ("ScoreLimit5v5", "30"),
        ("BlobChangeTime", "30"),
        ("DeathWallMoveSpeed", "1"),
        ("DeathWallMinSize", "20"),
        ("DeathWallMoveDistance", "10"),
        ("PickupRespawnTime", "12"),
        ("FlagSpawnTime", "20"),
    ];

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.Tick(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Runs frames until the condition holds, failing after the given seconds.</summary>
    public int Until(Func<bool> condition, float maxSeconds)
    {
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames * Frame < maxSeconds, $"not reached within {maxSeconds} s");
            Engine.Tick(Frame);
            frames++;
        }
        return frames;
    }

    /// <summary>The time warnings shown so far, in the order of the list.</summary>
    public int[] ShownWarnings() =>
        game
            .timeWarningTimes.Where(
                (_, i) => i < game.warningsShown.Length && game.warningsShown[i]
            )
            .ToArray();

    /// <summary>A fighter's controller with nothing of its own to do, so the match rules can be watched alone.</summary>
    public sealed class TestFighter(bool bot) : Controller
    {
        public override bool isBot => bot;
    }

    public static Controller AddFighter(int id, int team = -1, bool bot = false)
    {
        var c = new SceneObject("Fighter" + id).AddComponent(new TestFighter(bot));
        c.PlayerId = id;
        c.team = team;
        if (!Controller.instances.Contains(c))
            Controller.instances.Add(c);
        return c;
    }
}
