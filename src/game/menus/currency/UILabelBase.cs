using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>A component that writes into the text label on its own object.</summary>
public class UILabelBase : Component
{
    public Label? labelText;

    protected override void OnWake() =>
        labelText ??=
            GetComponent<Label>()
            ?? throw new InvalidOperationException(
                $"Could not find Text component attached to '{Name}'"
            );
}
