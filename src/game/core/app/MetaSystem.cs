/*
 * Gives a new save its starting profile values, and stores a flag only after they are set, so
 * later loads skip the step.
 */
using Vantor.Game.Progression;

namespace Vantor.Game.Core;

/// <summary>The first-run values, set once per save.</summary>
public static class MetaSystem
{
    public const string saveDataExistsKey = "SaveDataExists";

    public static void Load()
    {
        if (PlayfabPrefs.GetInt(saveDataExistsKey, 0) != 0)
            return;
        SetFirstTimeValues();
        PlayfabPrefs.SetInt(saveDataExistsKey, 1, true);
    }

    public static void SetFirstTimeValues() => PlayerProfile.SetFirstTimeValues();
}
