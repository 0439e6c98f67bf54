using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// The match launcher, alive for the whole run: starts matches in place in the fight scene, or loads a mode's arena
/// scene for the mode buttons and creates the local player there; owns the player counts per mode.
/// </summary>
public sealed class PhotonNetworkManager : Component
{
    public const string PlayerControllerTemplate = "PlayerController";
    const int SearchScreenPanel = 15;

    public PlayersPerMode[] playersPerMode = [];
    Dictionary<GameMode, PlayersPerModeWithoutMode>? m_playersPerModeSorted;
    public bool isSearchingForGame;
    public GameMode lastMode = GameMode.FREE_FOR_ALL;
    public string[] room2v2 = [];
    public string[] room5v5 = [];
    public string[] roomFFA = [];
    public string[] roomBattleRoyale = [];
    public string roomTutorial = "";
    public string roomFFATutorial = "";
    public float hostTime;
    public float joinTime;
    public int currentSearchEloRange;
    public DateTime beginSearchiTime;
    public bool lastIsRanked;
    public bool lastForceNoBots;
    Wait? minJoinRandomGameWait;

    static PhotonNetworkManager? instanceField;

    public static PhotonNetworkManager? instance => instanceField.OrNone();

    protected override void OnWake()
    {
        if (instance is not null && !ReferenceEquals(instance, this))
        {
            Owner.Destroy();
            return;
        }
        instanceField = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instanceField, this))
            instanceField = null;
    }

    public Dictionary<GameMode, PlayersPerModeWithoutMode> playersPerModeSorted
    {
        get
        {
            if (m_playersPerModeSorted is not null)
                return m_playersPerModeSorted;
            var map = new Dictionary<GameMode, PlayersPerModeWithoutMode>();
            foreach (var entry in playersPerMode)
            {
                switch (entry.mode)
                {
                    case GameMode.TEAM_5V5:
                        entry.minPlayersPerRoom = entry.maxPlayersPerRoom = (byte)
                            QuenloOnlineManager.PlayersperRoomTeamConfig;
                        break;
                    case GameMode.FREE_FOR_ALL:
                        entry.minPlayersPerRoom = (byte)QuenloOnlineManager.MinPlayersperRoomConfig;
                        entry.maxPlayersPerRoom = (byte)QuenloOnlineManager.MaxPlayersperRoomConfig;
                        break;
                    case GameMode.INFINITI:
                        entry.minPlayersPerRoom = entry.maxPlayersPerRoom = (byte)
                            QuenloOnlineManager.PlayersperRoomInfiniti;
                        break;
                    case GameMode.NOVICETUTORIAL:
                        entry.minPlayersPerRoom = entry.maxPlayersPerRoom = (byte)
                            QuenloOnlineManager.MinPlayersperRoomConfig;
                        break;
                    case GameMode.SKILLTRYPLAY:
                        entry.minPlayersPerRoom = entry.maxPlayersPerRoom = 10;
                        break;
                }
                map.Add(
                    entry.mode,
                    new PlayersPerModeWithoutMode(entry.minPlayersPerRoom, entry.maxPlayersPerRoom)
                );
            }
            return m_playersPerModeSorted = map;
        }
    }

    PlayersPerModeWithoutMode CountsOf(GameMode mode) => playersPerModeSorted[mode];

    public int MaxPlayer() => CountsOf(lastMode).maxPlayersPerRoom;

    /// <summary>Room size when no launcher is up (a bare arena in a test or a tool).</summary>
    public const int FallbackRoomSize = 10;

    /// <summary>The fewest fighters a room of this mode holds: the bot fill tops the room up to it.</summary>
    public int MinPlayers(GameMode mode) => CountsOf(mode).minPlayersPerRoom;

    public void StartSinglePlayerGame()
    {
        // Battle royale's ring and crates and the 2v2 flag live in their own arena scenes: a saved mode of theirs
        // started in place would play without them, so it goes the way its mode button goes.
        var saved = GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL);
        if (saved is GameMode.BATTLE_ROYALE or GameMode.TEAM_2V2)
        {
            StartOrFindGame(saved, false, false);
            return;
        }
        lastMode = GameMode.FREE_FOR_ALL;
        CountsOf(lastMode);
        PhotonGameController.instance?.Init();
    }

    public void StartOrFindGame(GameMode mode, bool ranked, bool forceNoBots)
    {
        beginSearchiTime = Clock.UtcNow;
        lastMode = mode;
        lastIsRanked = ranked;
        lastForceNoBots = forceNoBots;
        joinTime = Clock.Time + DefaultVariables.Instance.GetFloat("MinGameSearchTime");
        hostTime = Clock.Time + DefaultVariables.Instance.GetFloat("MaxGameSearchTime");
        if (
            PanelManager.Instance is { } panels
            && !panels.IsScreenEnabled((PanelID)SearchScreenPanel)
        )
            panels.EnableScreen(SearchScreenPanel);
        currentSearchEloRange = DefaultVariables.Instance.GetInt("StartingAcceptedEloRange");
        LoadLevelBasedOnLastMode();
        isSearchingForGame = true;
    }

    public void CreateRoom() => LoadLevelBasedOnLastMode();

    public void TutorialPlayerGame()
    {
        lastMode = GameMode.NOVICETUTORIAL;
        CountsOf(lastMode);
        PhotonGameController.instance?.Init();
        CreatePlayer();
    }

    public void SkillTryPlayerGame()
    {
        lastMode = GameMode.SKILLTRYPLAY;
        CountsOf(lastMode);
        PhotonGameController.instance?.Init();
    }

    public void StartTutorialGame(bool freeForAll, bool waitForLoadScreen)
    {
        if (waitForLoadScreen)
        {
            StartRoutine(StartTutorialAfterWait(freeForAll));
            return;
        }
        lastMode = freeForAll ? GameMode.FFA_TUTORIAL : GameMode.TUTORIAL;
        CountsOf(lastMode);
        LoadLevelBasedOnLastMode();
    }

    IEnumerator StartTutorialAfterWait(bool freeForAll)
    {
        minJoinRandomGameWait ??= Wait.Seconds(
            DefaultVariables.Instance.GetFloat("MinGameSearchTime")
        );
        yield return minJoinRandomGameWait;
        StartTutorialGame(freeForAll, false);
    }

    public SceneObject CreatePlayer()
    {
        isSearchingForGame = false;
        return Templates.Create(PlayerControllerTemplate, Vector3.Zero, Quaternion.Identity, null);
    }

    static string Pick(string[] rooms) => rooms[GameRandom.Shared.Range(0, rooms.Length)];

    public void LoadLevelBasedOnLastMode()
    {
        var scene = lastMode switch
        {
            GameMode.TEAM_2V2 => Pick(room2v2),
            GameMode.TEAM_5V5 => Pick(room5v5),
            GameMode.FREE_FOR_ALL => Pick(roomFFA),
            GameMode.BATTLE_ROYALE => Pick(roomBattleRoyale),
            GameMode.FFA_TUTORIAL => roomFFATutorial,
            GameMode.NOVICETUTORIAL or GameMode.SKILLTRYPLAY => roomTutorial,
            _ => throw new InvalidOperationException("Invalid game mode!"),
        };
        StartRoutine(LoadScene(scene));
    }

    /// <summary>
    /// Loads an arena scene for a mode and starts the match there: the mode is applied once the scene stands (the
    /// saved mode is kept to come back to), the local player is made once the menu is ready, and the match starts
    /// once its first body exists, as the play button would.
    /// </summary>
    IEnumerator LoadScene(string sceneName)
    {
        var load = Scenes.LoadAsync(sceneName);
        while (!load.IsDone)
            yield return null;
        // Hiding the whole menu also ends its own creation of a local controller.
        MenuManager.instance?.Owner.SetActive(false);
        var modes = GameModeManager.instance;
        if (modes is not null)
        {
            if (GameModeManager.PregameMode == GameMode.Max)
                GameModeManager.PregameMode = modes.gameMode;
            modes.ChangeGameMode(lastMode);
        }
        while (!(PhotonGameController.instance?.isReadyForFight ?? false))
            yield return null;
        CreatePlayer();
        while (PlayerController.localInstance?.controlledPlayer is null)
            yield return null;
        HUDManager.instance?.Owner.SetActive(true);
        PhotonGameController.instance?.Init();
        NPCSpawner.instance?.Init();
        while (PanelManager.Instance is null)
            yield return null;
    }
}
