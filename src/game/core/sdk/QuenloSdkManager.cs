/*
 * Fronts the publisher SDK for the game from one component that outlives scene loads. Waking shows
 * the consent dialog, and its answer sets the age and consent flags before the SDK starts and the
 * two ad handlers are registered. An ad request parks its callback in a field; a later SDK event
 * reaches the matching handler, which turns the event code into a result state and spends the
 * callback. The analytics, remote-parameter and push methods are static and pass straight through
 * without needing the instance.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// The single door to the publisher's services: consent and start, rewarded videos and interstitials with one
/// pending callback each, analytics, remote parameters, push notifications, the exit dialog and the final exit.
/// </summary>
public sealed class QuenloSdkManager : Component
{
    public const int GameTypeOffline = 0;

    static QuenloSdkManager? s_instance;

    public static QuenloSdkManager? Instance => s_instance.OrNone();

    public string Quenlo_APP_KEY = BuildSettings.Current.appKey;
    public string GameRegionCode = BuildSettings.Current.regionCode;
    /// <summary>
    /// Holds the one pending video callback, or null when none is waiting; InvokeVideoDelegate
    /// empties it.
    /// </summary>
    public Action<QuenloAdvertState>? VideoDelegate;
    public Action<QuenloAdvertState>? InterstitialDelegate;

    protected override void OnWake()
    {
        // A second instance removes its own owner and leaves before it can replace the live one,
        // subscribe to quitting or show the consent dialog again.
        if (Instance is not null && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        s_instance = this;
        Owner.KeepAcrossLoads();
        Engine.Quitting += OnEngineQuitting;
        Initialize();
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate also ends up here, and it must not clear the live instance or touch
        // its subscription.
        if (s_instance != this)
            return;
        s_instance = null;
        Engine.Quitting -= OnEngineQuitting;
    }

    public void Initialize() =>
        PublisherSdk.ShowConsentDialog(
            Quenlo_APP_KEY,
            (consent, child, _) =>
            {
                // Both flags are set before InitSDK, so the SDK already has them when it starts.
                PublisherSdk.SetUnderAge(child);
                PublisherSdk.SetUserConsent(consent);
                InitSDK();
            }
        );

    public void InitSDK()
    {
        PublisherSdk.Start(GameTypeOffline, Quenlo_APP_KEY, GameRegionCode);
        PublisherSdk.SubmitUser(Platform.Services.Device.Identifier);
        PublisherSdk.SetVideoHandler(RewardVideoDelegate);
        PublisherSdk.SetInterstitialHandler(InterstitialAdDelegate);
    }

    public bool VideoIsReady() => PublisherSdk.IsVideoReady();

    /// <summary>Counts the click, keeps the callback (dropping an older one uncalled) and shows a video or reports NOADVERT now.</summary>
    public void ShowAdVideo(Action<QuenloAdvertState>? callback)
    {
        PlayerProfile.AddStat(PlayerProfileStats.ClickAllVideoAdvert, 1);
        // The total is read after the increment, so the property sent includes this click.
        SwrveUserAnalyticsData(
            new Dictionary<string, string>
            {
                [SwrveAnalyticsProperties.ClickAllVideoAdvert] = PlayerProfile
                    .GetStatInt(PlayerProfileStats.ClickAllVideoAdvert, 0)
                    .ToString(CultureInfo.InvariantCulture),
            }
        );
        SwrveAnalyticsData(SwrveAnalyticsEvent.VideoAdvertAllClick, null);
        // The callback must be stored before either branch, because InvokeVideoDelegate reads it
        // from the field. With no video ready, it runs with NOADVERT before this method returns.
        VideoDelegate = callback;
        if (VideoIsReady())
            PublisherSdk.ShowVideo();
        else
            InvokeVideoDelegate(QuenloAdvertState.NOADVERT);
    }

    public void ShowAdInterstitial(Action<QuenloAdvertState>? callback)
    {
        SwrveAnalyticsData(SwrveAnalyticsEvent.InterstitialAdvertAllRequest, null);
        // There is no readiness check here, so the result comes only through
        // InterstitialAdDelegate.
        InterstitialDelegate = callback;
        PublisherSdk.ShowInterstitial();
    }

    public void RewardVideoDelegate(AdEventCode code, string error)
    {
        Log.Info("video event " + code);
        switch (code)
        {
            case AdEventCode.AdEventFinish:
                SwrveAnalyticsData(SwrveAnalyticsEvent.VideoAdvertAllFinish, null);
                InvokeVideoDelegate(QuenloAdvertState.SUCCESSFUL);
                break;
            // Neither a click nor the start of playback settles the outcome, so the callback stays
            // pending for a later event.
            case AdEventCode.AdEventClick or AdEventCode.AdEventShowSuccess:
                break;
            // Any other code, such as AdEventClose, spends the callback with FAIL, so a video
            // closed early earns no success.
            default:
                InvokeVideoDelegate(QuenloAdvertState.FAIL);
                break;
        }
    }

    public void InterstitialAdDelegate(AdEventCode code, string error)
    {
        Log.Info("interstitial event " + code);
        switch (code)
        {
            // Unlike a video, an interstitial succeeds as soon as it is shown; whichever of the
            // two codes comes first spends the callback.
            case AdEventCode.AdEventFinish or AdEventCode.AdEventShowSuccess:
                SwrveAnalyticsData(SwrveAnalyticsEvent.InterstitialAdvertAllFinish, null);
                InvokeInterstitialDelegate(QuenloAdvertState.SUCCESSFUL);
                break;
            case AdEventCode.AdEventClick:
                break;
            default:
                InvokeInterstitialDelegate(QuenloAdvertState.FAIL);
                break;
        }
    }

    public void InvokeVideoDelegate(QuenloAdvertState state)
    {
        // The field is emptied before the call, so a callback that requests another video keeps
        // the new callback it stores, and one request is not answered twice.
        var callback = VideoDelegate;
        VideoDelegate = null;
        if (callback is null)
            Log.Error("VideoDelegate is null");
        else
            callback(state);
    }

    public void InvokeInterstitialDelegate(QuenloAdvertState state)
    {
        // Cleared before the call for the same reason as the video callback: the callback may
        // itself request the next interstitial.
        var callback = InterstitialDelegate;
        InterstitialDelegate = null;
        if (callback is null)
            Log.Error("InterstitialDelegate is null");
        else
            callback(state);
    }

    public static void SwrveAnalyticsData(string eventId, Dictionary<string, string>? value) =>
        PublisherSdk.SendEvent("main", eventId, value);

    /// <summary>
    /// User properties travel on the same "main" channel as events, under the fixed event id
    /// "user".
    /// </summary>
    public static void SwrveUserAnalyticsData(Dictionary<string, string> value) =>
        PublisherSdk.SendEvent("main", "user", value);

    /// <summary>One user property, as the inventory and the features send them.</summary>
    public static void SendUserProperty(string name, string value) =>
        SwrveUserAnalyticsData(new Dictionary<string, string> { [name] = value });

    /// <summary>The named-event channel: accepted, never sent.</summary>
    public static void ToutiaoAnalyticsData(string eventId, string[] keyAndValue) { }

    public static void AnalyticsData(string key, string value) =>
        PublisherSdk.SendEvent(
            "generic",
            key,
            new Dictionary<string, string> { ["default"] = value }
        );

    public static void AppsflyerUserAnalyticsData(string eventName, string value) =>
        PublisherSdk.SendEvent(
            "attribution",
            eventName,
            new Dictionary<string, string> { ["default"] = value }
        );

    /// <summary>
    /// Writes one "key: value" line per entry, each ending in a newline: a=1 and b=2 give "a: 1\nb:
    /// 2\n". Null and an empty dictionary both give an empty text.
    /// </summary>
    public static string TranslateDictionary(Dictionary<string, string>? dictionary)
    {
        if (dictionary is null)
            return "";
        var sb = new StringBuilder();
        foreach (var (k, v) in dictionary)
            sb.Append(k).Append(": ").Append(v).Append('\n');
        return sb.ToString();
    }

    public static string GetOnlineString(string key, string defaultValue, string editorDefault) =>
        PublisherSdk.GetOnlineString(key, defaultValue);

    public static bool GetOnlineBool(string key, bool defaultValue, bool editorDefault) =>
        PublisherSdk.GetOnlineBool(key, defaultValue);

    /// <summary>Freezes the game and asks whether to quit (the back key).</summary>
    public void ShowExitGame()
    {
        // Time stays stopped until exitCallback gets an answer that does not quit, which sets the
        // scale to 1.
        Clock.TimeScale = 0;
        PublisherSdk.ShowExitDialog(exitCallback);
    }

    public void exitCallback(string message)
    {
        // Stays null when the answer is malformed, is not an object or has no "code", and null
        // resumes the game.
        string? code = null;
        try
        {
            using var doc = JsonDocument.Parse(message);
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // a non-object, which the catch below does not cover.
            if (
                doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("code", out var c)
            )
                code = c.ValueKind == JsonValueKind.String ? c.GetString() : c.GetRawText();
        }
        catch (JsonException)
        {
            // An answer that is not JSON counts as "go on".
        }
        // Text and number answers compare alike: {"code":"1"} and {"code":1} both quit, while
        // {"code":0} resumes.
        if (code == "1")
            QuitApplication();
        else
            Clock.TimeScale = 1;
    }

    public static void PushNotification(
        string key,
        int id,
        long time,
        string title,
        string message
    ) => PublisherSdk.PushNotification(key, id, time, title, message);

    public static void CanclePushNotification(string key, int id) =>
        PublisherSdk.CancelPushNotification(key, id);

    /// <summary>Ends the program by the one quit path (which saves), with exit code 0.</summary>
    public static void QuitApplication()
    {
        // The quit path runs before the host is asked to stop, so its saving is not left until
        // after the request.
        Engine.RunQuit();
        Engine.Host.RequestQuit(0);
    }

    // The last step of the quit path: everything has saved; the process ends with code 0.
    static void OnEngineQuitting() => Engine.Host.RequestQuit(0);
}
