using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Reports an interface event once per installation (bound to a button press or a toggle).</summary>
public sealed class LogAnalyticsOnFirstButtonPush : Component
{
    public string analyticId = "";
    public bool alreadyLogged;

    string Key => "UILogSent_" + analyticId;

    protected override void OnWake() => alreadyLogged = PlayfabPrefs.GetInt(Key, 0) > 0;

    public void Log()
    {
        if (alreadyLogged)
            return;
        PlayfabManager.instance?.LogEvent(analyticId, null);
        alreadyLogged = true;
        PlayfabPrefs.SetInt(Key, 1, true);
    }

    public void LogWhenTrue(bool value)
    {
        if (value)
            Log();
    }
}
