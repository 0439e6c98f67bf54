using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Presentation.Hints;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>
/// Once-only hints on a screen: gold cards in the screen's left margin, shown one per visit in order until the
/// player has closed each.
/// </summary>
public static class FirstTimeHints
{
    const float CardWidth = 400;
    const float CardHeight = 280;
    const float Margin = 24;

    /// <summary>One card: its saved name and the words it says.</summary>
    public readonly record struct Hint(string name, string term);

    /// <summary>Adds the hints to a screen whose window leaves the left margin free.</summary>
    public static SimpleFTUE AddTo(SceneObject screen, params Hint[] hints)
    {
        // Named so that the saved keys read "screen/FirstTimeHints/card".
        var holder = Ui.Create("FirstTimeHints", screen).Stretched();
        holder.Free();
        var cards = Ui.Create("Cards", holder.Owner).Stretched();
        var ftue = holder.Owner.AddComponent<SimpleFTUE>();
        ftue.ftueHierarchy = cards.Owner;
        ftue.ftueSubScreens = [.. hints.Select(h => Card(h, cards, ftue))];
        cards.Owner.SetActive(false);
        return ftue;
    }

    static SceneObject Card(Hint hint, Widget parent, SimpleFTUE ftue)
    {
        var card = Kit.Panel(hint.name, Palette.Gold, 28).Under(parent);
        card.Widget.Free();
        card.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(Margin, 0),
            new Vector2(CardWidth, CardHeight)
        );
        var words = Kit.Label(hint.term, 28, FontFace.SemiBold, Align.Center, Palette.Ink, "Words")
            .Under(card);
        words.OutlineWidth = 0;
        words.ShrinkToFit = true;
        words.Widget.Stretched(Kit.Unit * 3, 104, Kit.Unit * 3, Kit.Unit * 2);
        Kit.ConfirmButton("HINT_GOT_IT", ftue.FTUEComplete, "check", 240, 80)
            .Under(card)
            .At(Anchors.Bottom, 0, 18);
        // The arrow points across to the window the card speaks of, and breathes so the eye finds it.
        var arrow = Kit.Icon("arrow_right", 64, Palette.Gold).Under(card);
        arrow.Widget.Free();
        arrow.Widget.Place(
            Anchors.Right,
            new Vector2(0, 0.5f),
            new Vector2(4, 0),
            new Vector2(64, 64)
        );
        arrow.Owner.AddComponent(new PulseScaler { speed = 4, scaleMult = 1.12f });
        // The card springs out of the margin each time it shows, and again when the screen restarts it.
        card.Owner.AddComponent<Animator>().Controller = EntranceController;
        card.Owner.SetActive(false);
        return card.Owner;
    }

    static readonly AnimatorController EntranceController = BuildEntrance();

    static AnimatorController BuildEntrance()
    {
        var c = new AnimatorController("FirstTimeHint");
        var grow = FloatCurve.Through((0, 0.55f), (0.18f, 1.08f), (0.3f, 0.97f), (0.4f, 1));
        c.AddState(
            "In",
            new AnimationClip("FirstTimeHintIn")
                .Curve("", ClipProperty.ScaleX, grow)
                .Curve("", ClipProperty.ScaleY, grow)
        );
        return c;
    }
}
