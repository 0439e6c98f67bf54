using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The nickname screen: a name field with the suggested name, and the confirm button.</summary>
public static class NicknameContent
{
    public const string TemplateName = "SetNickName";

    // Longer than a stored name: the word filter looks at all that was typed before the cut.
    const int NameFieldLength = 20;

    public static SceneObject Build()
    {
        var window = Kit.Window<SetNickName>(
            TemplateName,
            "NICKNAME_TITLE",
            out var screen,
            s =>
            {
                var hint = Kit.Text("NICKNAME_HINT");
                var suggestion = Kit.Label(
                    "DEFAULT_PLAYERNAME",
                    36,
                    colour: Palette.Gold,
                    name: "Suggestion"
                );
                suggestion.Preferred(height: 48);
                var field = Kit.TextInput("NICKNAME_FIELD", NameFieldLength);
                s.showName = suggestion;
                s.inputField = field;
                s.PlayerNameTxt = suggestion;
                var ok = Kit.ConfirmButton("NICKNAME_OK", s.NameSubmitted, "check", 400, 120);
                return Kit.Column(hint, suggestion, field, ok);
            }
        );
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.SetNickName });
        return window;
    }
}
