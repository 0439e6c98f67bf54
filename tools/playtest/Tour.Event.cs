using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Game.Core;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Playtest;

public sealed partial class Tour
{
    /// <summary>How long the tour's event has run, and how long it still runs, as the game's clock reads them.</summary>
    static readonly TimeSpan EventRunFor = TimeSpan.FromDays(1);
    static readonly TimeSpan EventLeft = TimeSpan.FromDays(6) + TimeSpan.FromHours(5);

    const string EventWindowForm = "yyyy/M/d HH:mm:ss";

    /// <summary>
    /// Starts the time-limited event the way a live player gets one: its window goes into the remote settings file
    /// around the game's own clock, the game reads the file again and registers its activities, so the menu shows
    /// the event's button and its window is filled.
    /// </summary>
    bool StartEvent()
    {
        var path = DataFolders.InWritable(PublisherSdk.RemoteFileName);
        var settings =
            JsonNode.Parse(DataFolders.TryReadText(path) ?? "{}") as JsonObject ?? new JsonObject();
        var now = Global.LoginTime;
        settings[QuenloOnlineManager.QuenloOnlineConfig.LonelyDog] = string.Join(
            ',',
            (now - EventRunFor).ToString(EventWindowForm, CultureInfo.InvariantCulture),
            (now + EventLeft).ToString(EventWindowForm, CultureInfo.InvariantCulture)
        );
        File.WriteAllText(path, settings.ToJsonString());
        PublisherSdk.ReloadRemote();
        RewardHooks.RegisterActivityTask();
        session.Run(Settle);
        if (ActivityTaskManager.OnprogressingActivityTaskData().onProgressing)
            return true;
        findings.Add("event: the window written to the remote settings did not start an event");
        return false;
    }
}
