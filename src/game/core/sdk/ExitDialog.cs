using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// The exit confirmation: the content builds it (template "ExitDialog", in the game's look, usable at time scale 0)
/// and binds its two buttons to <see cref="Confirm"/> and <see cref="Decline"/>.
/// </summary>
/// <remarks>
/// Its answer is the JSON object the facade expects: "code" "1" quits, "0" goes on.
/// </remarks>
public sealed class ExitDialog : Component
{
    Action<string>? answer;

    public bool IsShowing => answer is not null;

    public void Show(Action<string> onAnswer)
    {
        answer = onAnswer;
        Owner.SetActive(true);
    }

    public void Confirm() => Answer("{\"code\":\"1\"}");

    public void Decline() => Answer("{\"code\":\"0\"}");

    void Answer(string json)
    {
        if (answer is null)
            return;
        var a = answer;
        answer = null;
        a(json);
        Owner.Destroy();
    }
}
