using System.Globalization;
using System.Text.Json;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>The publisher's services as this desktop build provides them: nothing leaves the machine.</summary>
/// <remarks>
/// Consent is answered "no" at once, analytics go to the log, push and reviews do nothing, remote parameters come
/// from "remote.json" in the data folder, the rewarded video is our own three-second card (the template
/// "VideoAdCard"), an interstitial shows nothing and fails a frame later, and the exit dialog is the template
/// "ExitDialog". Results reach the game between frames, on the main thread.
/// </remarks>
public static class PublisherSdk
{
    public const string RemoteFileName = "remote.json";
    public const string VideoCardTemplate = "VideoAdCard";
    public const string ExitDialogTemplate = "ExitDialog";

    static Dictionary<string, string>? remote;
    static Action<AdEventCode, string>? videoHandler;
    static Action<AdEventCode, string>? interstitialHandler;
    static readonly Queue<Action> pending = new();

    public static bool Started { get; private set; }
    public static bool UnderAge { get; private set; }
    public static bool UserConsent { get; private set; }

    /// <summary>Whether a rewarded video can be shown; tests may switch the card off.</summary>
    public static Func<bool> VideoAvailable = static () => Templates.Exists(VideoCardTemplate);

    public static void ShowConsentDialog(string appKey, Action<bool, bool, int> answer) =>
        answer(false, false, 0);

    public static void SetUnderAge(bool child) => UnderAge = child;

    public static void SetUserConsent(bool consent) => UserConsent = consent;

    public static void Start(int gameType, string appKey, string regionCode)
    {
        Started = true;
        Log.Info($"Services started (type {gameType}, key {appKey}, region {regionCode})");
    }

    public static void SubmitUser(string playerId) => Log.Info("Services user " + playerId);

    public static void SetVideoHandler(Action<AdEventCode, string> handler) =>
        videoHandler = handler;

    public static void SetInterstitialHandler(Action<AdEventCode, string> handler) =>
        interstitialHandler = handler;

    public static bool IsVideoReady() => VideoAvailable();

    /// <summary>Shows the video card; its answer arrives on a later frame: Finish when watched, Close when closed early.</summary>
    public static void ShowVideo()
    {
        if (!VideoAvailable())
        {
            Post(() => videoHandler?.Invoke(AdEventCode.AdEventShowFail, "No video"));
            return;
        }
        var card = Templates.Create<VideoAdCard>(VideoCardTemplate);
        card.Owner.KeepAcrossLoads();
        card.Show(code => Post(() => videoHandler?.Invoke(code, "")));
    }

    public static void ShowInterstitial() =>
        Post(() => interstitialHandler?.Invoke(AdEventCode.AdEventLoadFail, "No interstitial"));

    public static void ShowExitDialog(Action<string> answer)
    {
        if (!Templates.Exists(ExitDialogTemplate))
        {
            Log.Warning("No exit dialog to show; the game goes on");
            Post(() => answer("{\"code\":\"0\"}"));
            return;
        }
        // A second back press while the question stands answers it "stay", as a back key closes a dialog.
        if (exitDialog.OrNone() is { IsShowing: true } open)
        {
            open.Decline();
            return;
        }
        var dialog = Templates.Create<ExitDialog>(ExitDialogTemplate);
        dialog.Owner.KeepAcrossLoads();
        exitDialog = dialog;
        dialog.Show(json => Post(() => answer(json)));
    }

    static ExitDialog? exitDialog;

    public static void SendEvent(
        string channel,
        string name,
        IReadOnlyDictionary<string, string>? properties
    )
    {
        var props = properties is null
            ? ""
            : " " + string.Join(", ", properties.Select(p => p.Key + "=" + p.Value));
        Log.Info($"analytics[{channel}] {name}{props}");
    }

    public static void PushNotification(
        string key,
        int id,
        long time,
        string title,
        string message
    ) =>
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"push scheduled {key}/{id} at {time}: {title}"
            )
        );

    public static void CancelPushNotification(string key, int id) =>
        Log.Info($"push cancelled {key}/{id}");

    public static string GetOnlineString(string key, string defaultValue) =>
        Remote.TryGetValue(key, out var v) ? v : defaultValue;

    public static bool GetOnlineBool(string key, bool defaultValue) =>
        Remote.TryGetValue(key, out var v)
            ? v.Trim().ToLowerInvariant() switch
            {
                "true" or "1" or "yes" or "on" => true,
                "false" or "0" or "no" or "off" => false,
                _ => defaultValue,
            }
            : defaultValue;

    /// <summary>Sets a remote parameter for this run (tests, the debug tools); null removes it.</summary>
    public static void SetRemote(string key, string? value)
    {
        if (value is null)
            Remote.Remove(key);
        else
            Remote[key] = value;
    }

    static Dictionary<string, string> Remote => remote ??= ReadRemote();

    /// <summary>Reads "remote.json" again (a flat object; numbers and booleans are kept as their text).</summary>
    public static void ReloadRemote() => remote = ReadRemote();

    static Dictionary<string, string> ReadRemote()
    {
        var map = new Dictionary<string, string>();
        var text = DataFolders.TryReadText(DataFolders.InWritable(RemoteFileName));
        if (string.IsNullOrWhiteSpace(text))
            return map;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object)
                foreach (var p in doc.RootElement.EnumerateObject())
                    map[p.Name] =
                        p.Value.ValueKind == JsonValueKind.String
                            ? p.Value.GetString()!
                            : p.Value.GetRawText();
        }
        catch (JsonException e)
        {
            Log.Error($"Remote parameters '{RemoteFileName}' could not be read: {e.Message}");
        }
        return map;
    }

    static void Post(Action delivery)
    {
        pending.Enqueue(delivery);
        CoroutineManager.Ensure().StartRoutine(Deliver());
    }

    static System.Collections.IEnumerator Deliver()
    {
        yield return null;
        if (pending.TryDequeue(out var next))
            next();
    }

    internal static void ResetForTests()
    {
        remote = null;
        videoHandler = interstitialHandler = null;
        pending.Clear();
        Started = false;
        VideoAvailable = static () => Templates.Exists(VideoCardTemplate);
    }
}
