/*
 * Holds settings, saved integers and colour entries in static state, beside an object pool and
 * small helpers for tables, navigation and sound. Number settings are kept as text and parsed on
 * each read, so a changed entry counts from the next read. A missing number falls back quietly,
 * while a missing string throws. The static dictionaries belong to the process, not to a scene, so
 * their entries last across scene loads until something changes them.
 */
using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match.Neighbours;

public static class DefaultVariables
{
    public static readonly Dictionary<string, string> values = [];

    /// <summary>
    /// The invariant culture makes "1.5" read as 1.5 whatever the machine's locale; a missing key
    /// or unreadable text gives 0, so a caller can't tell those from a stored zero.
    /// </summary>
    public static float GetFloat(string key) =>
        values.TryGetValue(key, out var v)
        && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f
            : 0;

    /// <summary>
    /// Whole numbers only: "12" gives 12, while "12.5" or a number too large for an int fails to
    /// parse and gives 0.
    /// </summary>
    public static int GetInt(string key) =>
        values.TryGetValue(key, out var v)
        && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
            ? i
            : 0;
}

public static class StringVariables
{
    public static readonly Dictionary<string, string> values = [];

    public static string GetString(string key) =>
        values.TryGetValue(key, out var v)
            ? v
            : throw new KeyNotFoundException("StringVariables has no " + key);
}

public static class QuenloOnlineManager
{
    public static int GameTotalTimeConfig = 150;
    public static int GameTotalTimeInInfinitiModeConfig = 120;
    public static int GameTotalTimeInSkillTryPlayModeConfig = 60;
    public static bool PlayerDeadGameOver;
    public static int PlayersperRoomTeamConfig = 10;
    public static int MinPlayersperRoomConfig = 10;
    public static int MaxPlayersperRoomConfig = 10;
    public static int PlayersperRoomInfinitiConfig = 10;
    public static int DevilsPowerShowRound = 8;
    public static int AngelsPowerShowRound = 7;
}

public static class PlayfabPrefs
{
    public static readonly Dictionary<string, int> ints = [];

    /// <summary>
    /// The fallback answers only for an absent key; a stored 0 comes back as 0.
    /// </summary>
    public static int GetInt(string key, int fallback) =>
        ints.TryGetValue(key, out var v) ? v : fallback;

    public static void SetInt(string key, int value, bool saveRecord) => ints[key] = value;
}

public static class SaveGameManager
{
    public static bool showTutorial;
}

public static class Global
{
    public const double MAX_PHOTON_TIME = 4294967.295;

    /// <summary>
    /// Scans in list order, so the first of two equal ids wins, and the match is case-sensitive. An
    /// unknown id or an empty list gives -1, which callers must check before indexing.
    /// </summary>
    public static int GetIndexOfItemWithId(string id)
    {
        var colours = GlobalSettings.instance.colours;
        for (var i = 0; i < colours.Count; i++)
            if (colours[i].id == id)
                return i;
        return -1;
    }
}

public sealed class UnlockableColour
{
    public string id = "";
    public Colour pfxColourMin;
    public Colour pfxColourMax;
    public Material? innerMaterial;
    public Material? outerMaterial;
    public bool pfxColourGradientOverride;
}

public sealed class GlobalSettings
{
    public static GlobalSettings instance = new();
    public readonly List<UnlockableColour> colours = [];
    public int highestRandomNPCColour;
}

public sealed class CoroutineManager : Component
{
    public static CoroutineManager? instance;
    public static readonly Wait oneSecondWait = Wait.Seconds(1);
}

public sealed class RecycleStack(string template)
{
    readonly Stack<SceneObject> waiting = [];

    /// <summary>
    /// Takes the most recently parked object first and drops destroyed ones on the way: with A, B
    /// and a destroyed C parked in that order, C is discarded, B is returned and A stays. A
    /// template copy is made only when nothing usable is left.
    /// </summary>
    public SceneObject RetrieveOrCreate()
    {
        while (waiting.Count > 0)
        {
            var o = waiting.Pop();
            if (o.IsDestroyed)
                continue;
            o.SetActive(true);
            return o;
        }
        return Templates.Create(template);
    }

    /// <summary>
    /// Hand an object in once per retrieval, because each push is kept and a second one would give
    /// the same object to two users. Only the active flag changes here, so other state must be set
    /// again after retrieval.
    /// </summary>
    public void Recycle(SceneObject o)
    {
        o.SetActive(false);
        waiting.Push(o);
    }
}

public static class GUIUtils
{
    public static string GetTermTranslation(string term) => term;
}

public static class TableFiles
{
    public static Func<string, IReadOnlyList<string[]>>? source;

    /// <summary>
    /// Asks the source on each call and caches nothing; with no source set, or a null answer, the
    /// caller gets an empty grid rather than null.
    /// </summary>
    public static IReadOnlyList<string[]> LoadGrid(string sheet, bool forceUpdate) =>
        source?.Invoke(sheet) ?? [];
}

public static class PlayfabManager
{
    public static void LogEvent(string name) { }
}

public static class PhysicsQueries
{
    public static bool OverlapsAny(System.Numerics.Vector3 point, float radius) => false;
}

public static class NavMesh
{
    public static bool SamplePosition(
        System.Numerics.Vector3 point,
        out System.Numerics.Vector3 hit,
        float radius,
        int areaMask
    )
    {
        hit = point;
        return true;
    }
}

public sealed class SphereCollider : Component
{
    public float Radius = 0.5f;
}

public sealed class Animator : Component
{
    public void SetTrigger(string name) { }

    public void SetFloat(string name, float value) { }
}

public sealed class ParticleEmitter : Component
{
    public bool Emitting = true;
}

public static class Audio
{
    public static void Play(string id, System.Numerics.Vector3? at = null) { }
}
