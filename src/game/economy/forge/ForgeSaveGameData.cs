/*
 * Keeps the forge's progress in PlayfabPrefs, so that a countdown continues in a later session.
 * The properties read and write the stored values directly and cache nothing. The end time is
 * stored as text, and Write and TryRead convert it; an empty text means that no countdown was
 * saved.
 */
using System.Globalization;
using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The forge's saved values: when the countdown ends, matches since the last video, and the first receipt.</summary>
public static class ForgeSaveGameData
{
    /// <summary>
    /// The keys name values already saved for players; renaming one would make its stored value
    /// unreachable.
    /// </summary>
    public const string ForgeCompleteTimeStampKey = "ForgeCompleteTimeStamp";
    public const string ForgeShowVideoButtonRoundKey = "ForgeShowVideoButtonRound";
    public const string ForgeFirstReceiveRewardKey = "ForgeFirstReceiveReward";

    /// <summary>The round-trip form written; texts of the device's general form are still read.</summary>
    const string StampFormat = "yyyy-MM-dd HH:mm:ss";

    public static string ForgeCompleteTimeStamp
    {
        get => PlayfabPrefs.GetString(ForgeCompleteTimeStampKey, "");
        set => PlayfabPrefs.SetString(ForgeCompleteTimeStampKey, value, true);
    }

    public static int ForgeShowVideoButtonRound
    {
        // Defaults to the threshold itself, so ShowVideoButton finds enough rounds before anything
        // is saved.
        get =>
            PlayfabPrefs.GetInt(
                ForgeShowVideoButtonRoundKey,
                QuenloOnlineManager.ForgeShowVideoButtonRound
            );
        set => PlayfabPrefs.SetInt(ForgeShowVideoButtonRoundKey, value, true);
    }

    public static bool ForgeFirstReceiveReward
    {
        // Stored the other way round: 0, also the default, means the first receipt is still to
        // come, and 1 means it is used.
        get => PlayfabPrefs.GetInt(ForgeFirstReceiveRewardKey, 0) == 0;
        set => PlayfabPrefs.SetInt(ForgeFirstReceiveRewardKey, value ? 0 : 1, true);
    }

    /// <summary>
    /// The invariant culture keeps the device's calendar and time separator out of the text.
    /// Fractions of a second are dropped.
    /// </summary>
    public static string Write(DateTime time) =>
        time.ToString(StampFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The written form is tried first, then the device's culture. Empty or unreadable text gives
    /// false.
    /// </summary>
    public static bool TryRead(string text, out DateTime time) =>
        DateTime.TryParseExact(
            text.Trim(),
            StampFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out time
        )
        || DateTime.TryParse(
            text.Trim(),
            CultureInfo.CurrentCulture,
            DateTimeStyles.None,
            out time
        );
}
