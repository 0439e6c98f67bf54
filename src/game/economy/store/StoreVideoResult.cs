using Vantor.Game.Core;
using Vantor.Game.Menus;

namespace Vantor.Game.Economy;

/// <summary>
/// The video answer of the daily store and the free chest: a missing video and an unfinished one each say so in
/// their own words, and every answer is reported.
/// </summary>
public static class StoreVideoResult
{
    /// <summary>True when the video was watched to its end and the grant may follow.</summary>
    public static bool Handle(QuenloAdvertState state, string eventName, string resultParameter)
    {
        string result;
        switch (state)
        {
            case QuenloAdvertState.SUCCESSFUL:
                result = "SUCCESS";
                break;
            case QuenloAdvertState.NOADVERT:
                Popup("NO VIDEO", "NO VIDEO TO PLAY\nPLEASE TRY AGAIN LATER");
                result = "NOAD";
                break;
            case QuenloAdvertState.FAIL:
                Popup(
                    "Video Play Failed",
                    "You can get the reward only when the video played completely."
                );
                result = "FAIL";
                break;
            default:
                return false;
        }
        PlayfabManager.instance?.LogEvent(
            eventName,
            new Dictionary<string, object> { [resultParameter] = result }
        );
        return state == QuenloAdvertState.SUCCESSFUL;
    }

    static void Popup(string title, string message) =>
        MenuManager.instance?.popupController?.PopupOrQueue(
            PopupInfo.Notice(title, message, "OK"),
            true
        );
}
