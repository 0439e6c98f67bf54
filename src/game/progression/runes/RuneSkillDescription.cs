using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One bonus line of a rune: the change in percent and what it changes, green when it helps.</summary>
public sealed class RuneSkillDescription : Component
{
    public Label? percentText,
        descriptionText,
        titleText;
    public Colour positiveColour = Colour.Hex("#5FE06A");
    public Colour negativeColour = Colour.Hex("#FF4D5E");

    /// <summary>A change as the screens show it: a sign and the fraction as a percent with at most one decimal.</summary>
    public static string Percent(float change, bool plusForZero) =>
        (change > 0 || (plusForZero && change >= 0) ? "+" : "-")
        + MathF.Abs(change).ToString("0.#%", CultureInfo.InvariantCulture);

    /// <summary>Replaces the parent's lines with one for each multiplier that changes anything.</summary>
    public static void AddListOfRuneSkillDescriptions(
        string template,
        Transform parent,
        float damage,
        float health,
        float moveSpeed,
        float attackSpeed,
        float magnet
    )
    {
        foreach (var child in parent.Children.ToArray())
            child.Owner.Destroy();
        foreach (
            var (mult, term) in (ReadOnlySpan<(float, string)>)
                [
                    (damage, "RUNE_LINE_DAMAGE"),
                    (health, "RUNE_LINE_HEALTH"),
                    (moveSpeed, "RUNE_LINE_MOVE"),
                    (attackSpeed, "RUNE_LINE_ATTACK"),
                    (magnet, "RUNE_LINE_MAGNET"),
                ]
        )
        {
            if (mult == 1)
                continue;
            Templates
                .Create<RuneSkillDescription>(template, parent)
                .Populate(mult - 1, GUIUtils.GetTermTranslation(term));
        }
    }

    public void Populate(float change, string label)
    {
        var colour = change > 0 ? positiveColour : negativeColour;
        if (percentText is not null)
        {
            percentText.Text = Percent(change, false);
            percentText.Colour = colour;
        }
        if (descriptionText is not null)
        {
            descriptionText.Text = label;
            descriptionText.Colour = colour;
        }
        if (titleText is not null)
            titleText.Text = label;
    }
}
