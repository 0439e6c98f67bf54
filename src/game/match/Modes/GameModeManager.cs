using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// Knows the game mode for the whole run: answers every mode question, sets the mode's arena layout, teams and score
/// to win, creates the layout in the fight scene and loads the fight scene.
/// </summary>
public sealed partial class GameModeManager : Component
{
    public const string SaveGameModeKey = "SaveGameModeKey";
    public const string SavePreModeKey = "SavePreModeKey";
    public const string FightSceneName = "Game Scene Fight";
    const int NoMode = (int)GameMode.Max;
    const int FreeForAllPoolSize = 150;
    const int TutorialPoolSize = 50;

    public GameMode currentMode = GameMode.Max;
    public LevelMap levelMap = LevelMap.Level_Map_02;
    public LevelMap PrelevelMap = LevelMap.None;
    public bool teamsEnabled;
    public bool ranked;
    public int scoreToWin = -1;
    public SceneObject? spawnedLevelMap;

    static GameModeManager? instanceField;

    public static GameModeManager? instance
    {
        get => instanceField.OrNone();
        private set => instanceField = value;
    }

    protected override void OnWake()
    {
        instance = this;
        Menu.playedGameBefore = true;
    }

    public GameMode gameMode
    {
        get
        {
            if (SaveGameManager.showTutorial)
                return GameMode.NOVICETUTORIAL;
            if (currentMode == GameMode.Max)
            {
                currentMode = (GameMode)
                    PlayfabPrefs.GetInt(SaveGameModeKey, (int)GameMode.FREE_FOR_ALL);
                // A first-run tutorial mode saved just before the tutorial ended would trap every later start in
                // an empty tutorial arena; once the tutorial is over it reads as the default mode.
                if (currentMode == GameMode.NOVICETUTORIAL)
                    currentMode = GameMode.FREE_FOR_ALL;
            }
            return currentMode;
        }
        set
        {
            currentMode = value;
            PlayfabPrefs.SetInt(SaveGameModeKey, (int)value, true);
        }
    }

    public static GameMode PregameMode
    {
        get => (GameMode)PlayfabPrefs.GetInt(SavePreModeKey, NoMode);
        set => PlayfabPrefs.SetInt(SavePreModeKey, (int)value, true);
    }

    public bool inTutorial => gameMode == GameMode.NOVICETUTORIAL && SaveGameManager.showTutorial;
    public bool inBattleRoyale => gameMode is GameMode.BATTLE_ROYALE or GameMode.TUTORIAL;
    public bool inInfiniti => gameMode == GameMode.INFINITI;
    public bool inFreeForAll => gameMode == GameMode.FREE_FOR_ALL;
    public bool inChallengeBoss => gameMode == GameMode.CHALLENGE_BOSS;
    public bool inTEAM_5V5 => gameMode == GameMode.TEAM_5V5;
    public bool inSkillTryPlay => gameMode == GameMode.SKILLTRYPLAY;

    public int GetScoreToWin() => scoreToWin;

    public string GetModeName() =>
        GUIUtils.GetTermTranslation(
            gameMode switch
            {
                GameMode.TEAM_5V5 => "5V5Model_Title",
                GameMode.INFINITI => "Infiniti",
                _ => "LadderTournament",
            }
        );

    /// <summary>Mode questions asked where the manager may be missing (start-up scenes, tests) read "no".</summary>
    public static GameMode CurrentModeOr(GameMode fallback) => instance?.gameMode ?? fallback;

    public static bool TeamsOn => instance?.teamsEnabled ?? false;

    public void ChangeGameMode(GameMode m)
    {
        gameMode = m;
        var mode = gameMode;
        switch (mode)
        {
            case GameMode.TEAM_2V2:
                teamsEnabled = true;
                scoreToWin = DefaultVariables.Instance.GetInt("ScoreLimit2v2");
                break;
            case GameMode.TEAM_5V5:
                levelMap = LevelMap.Level_Map_5v5;
                teamsEnabled = true;
                scoreToWin = DefaultVariables.Instance.GetInt("ScoreLimit5v5");
                break;
            case GameMode.FREE_FOR_ALL:
            case GameMode.FFA_TUTORIAL:
                levelMap = LevelMap.Level_Map_02;
                teamsEnabled = false;
                SmallBlobPool.instance?.InitSmallBlob(
                    Math.Max(FreeForAllPoolSize, BlobMapLibrary.LargestMapBlobCount())
                );
                break;
            case GameMode.TUTORIAL:
            case GameMode.NOVICETUTORIAL:
                levelMap = LevelMap.Level_Map_Tutorial;
                teamsEnabled = false;
                Menu.instance?.Owner.SetActive(false);
                MenuManager.instance?.Owner.SetActive(false);
                HUDManager.instance?.Owner.SetActive(true);
                PhotonNetworkManager.instance?.TutorialPlayerGame();
                SmallBlobPool.instance?.InitSmallBlob(TutorialPoolSize);
                break;
            case GameMode.CHALLENGE_BOSS:
                levelMap = LevelMap.Level_Map_BOSS;
                teamsEnabled = true;
                scoreToWin = DefaultVariables.Instance.GetInt("ScoreLimit5v5");
                break;
            case GameMode.SKILLTRYPLAY:
                levelMap = LevelMap.Level_Map_SkillTryPlay;
                teamsEnabled = false;
                // The try-out starts in place from the menu: all of it goes, bars and tabs too.
                Menu.instance?.Owner.SetActive(false);
                MenuManager.instance?.Owner.SetActive(false);
                HUDManager.instance?.Owner.SetActive(true);
                break;
            case GameMode.OFFLINE_BOTS:
            case GameMode.BATTLE_ROYALE:
            case GameMode.INFINITI:
                levelMap = LevelMap.Level_Map_02;
                teamsEnabled = false;
                break;
        }
        Log.Info("gameMode: " + mode);
        if (levelMap == PrelevelMap)
            return;
        if (!spawnedLevelMap.IsNone())
        {
            spawnedLevelMap!.Destroy();
            foreach (var spawner in PickupSpawner.instances)
                if (!spawner.IsNone())
                    spawner.Owner.Destroy();
        }
        LoadLevelMap(levelMap);
    }

    public void LoadLevelMap(LevelMap map)
    {
        PrelevelMap = map;
        spawnedLevelMap = Templates.Create(
            levelMap.ToString(),
            System.Numerics.Vector3.Zero,
            System.Numerics.Quaternion.Identity,
            null
        );
    }

    /// <summary>
    /// Lets go of the arena once its scene is torn down: the manager outlives the scene, and the arena (its spawn
    /// points' last answer, its fighters) would keep the whole old scene alive through the load's tidy.
    /// </summary>
    public void ForgetTornDownArena()
    {
        if (spawnedLevelMap is { IsDestroyed: true })
            spawnedLevelMap = null;
    }

    public void ClearAll()
    {
        spawnedLevelMap = null;
        PrelevelMap = LevelMap.None;
    }

    public IEnumerator AsyncLoadScene(float wait, Action? callback, GameMode mode)
    {
        var target = mode;
        // A try-out and a mode button both keep the mode to come back to; restoring it here also covers the
        // results, a quit and a restart mid-match.
        if (PregameMode != GameMode.Max)
        {
            gameMode = PregameMode;
            target = gameMode;
            PregameMode = GameMode.Max;
        }
        var load = Scenes.LoadAsync(FightSceneName, allowActivation: false);
        yield return Wait.Seconds(wait);
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f)
            {
                callback?.Invoke();
                load.AllowActivation = true;
            }
            yield return null;
        }
        ChangeGameMode(target);
    }
}
