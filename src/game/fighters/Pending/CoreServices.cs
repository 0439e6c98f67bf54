/*
 * Holds the static settings, preferences and look data that game code reads by key, field or
 * index. DefaultVariables and PlayfabPrefs are lookups over dictionaries: the first parses text on
 * each read and yields 0 when that fails, the second hands back the caller's own default.
 * Global.settings carries the look lists, which start empty and must be filled before anything
 * picks from them by position. The dictionaries and static fields are shared by the whole process
 * and take no lock.
 */
using System.Globalization;
using Vantor.Game.Fighters;

// Stand-ins for the core services until they are merged; names follow the agreed contract.
namespace Vantor.Game.Core;

public static class DefaultVariables
{
    /// <summary>Named values; the real table reads the sheet "DefaultVariables".</summary>
    public static readonly Dictionary<string, string> values = new()
    {
        ["CollectNPCRadius"] = "0.6",
        ["CollectStatPipRadius"] = "0.6",
        ["CollectPickupRadius"] = "0.8",
        ["TouchSpikeRadius"] = "1.2",
        ["BlockKnockbackSpeed"] = "9",
        ["BlockKnockbackDuration"] = "0.25",
        ["BlockStunDuration"] = "1.2",
        ["BlockMaxTime"] = "2.5",
        ["BlockTimeLostOnUse"] = "0.5",
        ["BlockResetTimeAfterBreak"] = "3",
        ["SpikeKnockbackSpeed"] = "8",
        ["SpikeKnockbackDuration"] = "0.25",
        ["AttackDamageMultiplier"] = "1",
        ["DeathWallTickTime"] = "1",
        ["DeathWallDamageMin"] = "2",
        ["DeathWallDamageMax"] = "8",
        ["BlockStunRadiusStatPipIncrease"] = "0",
        ["ScorePerKill"] = "10",
        ["PipXPInTutorial"] = "5",
        ["MagicBombHoldTime"] = "20",
        ["HealthGainSpeed0"] = "1.5",
        ["HealthGainSpeed1"] = "0.8",
        ["NumberOfTeams"] = "2",
        ["BombDistance"] = "7.5",
        ["MinTimeBetweenUsingPickups"] = "0.5",
    };

    /// <summary>
    /// Parses with the invariant culture, so "0.6" gives 0.6 even on a machine that writes decimals
    /// with a comma. A missing key and unreadable text both give 0, which a caller cannot tell from
    /// a stored "0".
    /// </summary>
    public static float GetFloat(string key) =>
        values.TryGetValue(key, out var v)
        && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f
            : 0;

    /// <summary>
    /// Accepts whole numbers only: "9" gives 9, but "0.6" fails to parse and gives 0 rather than
    /// being rounded. Read fractional entries through GetFloat.
    /// </summary>
    public static int GetInt(string key) =>
        values.TryGetValue(key, out var v)
        && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
            ? i
            : 0;
}

public static class SaveGameManager
{
    public static bool showTutorial;
    public static int DamageBonus;
    public static int HealthBonus;
    public static int SpeedBonus;
}

public static class PlayfabPrefs
{
    public static readonly Dictionary<string, int> ints = [];

    /// <summary>
    /// A stored value wins even when it is 0; defaultValue is used only when the key is absent.
    /// </summary>
    public static int GetInt(string key, int defaultValue) =>
        ints.TryGetValue(key, out var v) ? v : defaultValue;
}

public static class QuenloOnlineManager
{
    public static int InvincibleTime = 20;
    public static int TauntProbability = 4;
    public static int LonelyDogBombTrigger = 3;
    public static int BuffVideo = 0;
    public static bool InvincibleVideo;
}

public static class StaticStrings
{
    public static class CameraShakes
    {
        public const string GetHit = "GetHit";
        public const string Attack4 = "Attack4";
        public const string Spike = "Spike";
        public const string Hook = "Hook";
        public const string Reach = "Reach";
        public const string Counter = "Counter";
        public const string Boost = "Boost";
        public const string Slam = "Slam";
        public const string SpinMine = "SpinMine";
    }
}

/// <summary>The look lists of the settings asset: template names per equipment kind.</summary>
public sealed class GlobalSettings
{
    public List<UnlockableColour> colours = [];
    public List<UnlockableWeapon> weaponsSingleHanded = [];
    public List<UnlockableTemplate> hats = [];
    public List<UnlockableTemplate> faces = [];
    public List<UnlockableTemplate> tails = [];
    public List<string> emotes = [];
    public string tauntBubble = "TauntBubble";
}

public static class Global
{
    /// <summary>
    /// The field can be reassigned, so code that keeps the old object would miss a new one.
    /// </summary>
    public static GlobalSettings settings = new();
}

public sealed record UnlockableColour(
    string id,
    Vantor.Platform.Rendering.Material innerMaterial,
    Vantor.Platform.Rendering.Material? outerMaterial
);

public sealed record UnlockableWeapon(string id, string? weaponTemplate, string? leftHandTemplate);

public sealed record UnlockableTemplate(string id, string? template);

public sealed record Equipment(int colour, int weapon, int hat, int face, int tail, int podium)
{
    /// <summary>
    /// Builds a new record on each read; records compare by value, so two Zero results are still
    /// equal.
    /// </summary>
    public static Equipment Zero => new(0, 0, 0, 0, 0, 0);
}
