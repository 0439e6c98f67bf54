/*
 * Turns one table of emotes into bubble templates and into the buttons of the round emote menu,
 * and adds a taunt bubble template. Register hands over a builder function for each row, so a
 * bubble is put together when its template is created. Menu runs at once under the HUD widget it
 * is given, and gives each button the index of its row. The order of the rows therefore fixes both
 * the place of a button in the fan and the number it carries.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>The emote bubbles, the taunt bubble and the HUD's emote menu.</summary>
static class EmoteTemplates
{
    /// <summary>The settings' emote names, in order, with the icon and tint of each bubble.</summary>
    static readonly (string name, string icon, Colour tint)[] Emotes =
    [
        ("Emote_Laugh", "emote_laugh", Palette.Gold),
        ("Emote_Angry", "emote_angry", Palette.Danger),
        ("Emote_Cool", "emote_cool", Palette.Info),
        ("Emote_Cry", "emote_cry", Palette.Gel),
        ("Emote_Heart", "emote_heart", Palette.Gem),
        ("Emote_Wave", "emote_wave", Palette.Confirm),
    ];

    public const string TauntBubble = "TauntBubble";

    public static void Register()
    {
        // A foreach variable is new on each pass, so each lambda keeps the name, icon and tint of
        // its own row.
        foreach (var (name, icon, tint) in Emotes)
            Templates.Register(name, () => Bubble(name, icon, tint));
        Templates.Register(TauntBubble, BuildTaunt);
    }

    static SceneObject Bubble(string name, string icon, Colour tint)
    {
        // Each corner radius is half its layer's side, which makes circles: 120 with 60, then 108
        // with 54 after the inset of 6, then 96 with 48.
        var root = Ui.Create(name).Sized(120, 120);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 60;
        Kit.Solid("Face", Colour.White, 54, root).Stretched(6, 6, 6, 6);
        Kit.Solid("Rim", tint.WithAlpha(0.35f), 48, root).Stretched(12, 12, 12, 12);
        Kit.Icon(icon, 84).Under(root).At(Anchors.Center);
        var pulse = root.Owner.AddComponent(new PanelPulse { amount = 0.3f, seconds = 0.35f });
        root.Owner.AddComponent(new Emote { anim = pulse });
        return root.Owner;
    }

    static SceneObject BuildTaunt()
    {
        var root = Ui.Create(TauntBubble).Sized(360, 84);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 42;
        Kit.Solid("Face", Colour.White, 36, root).Stretched(6, 6, 6, 6);
        var text = Kit.Label(null, 28, FontFace.SemiBold, colour: Palette.Ink, name: "Text");
        text.OutlineWidth = 0;
        text.ShrinkToFit = true;
        text.Under(root).Stretched(20, 8, 20, 8);
        root.Owner.AddComponent(new TauntPop { bodyText = text });
        // The pulse starts as soon as the bubble is built, whereas an emote bubble hands its pulse
        // to the Emote component.
        root.Owner.AddComponent(new PanelPulse { amount = 0.2f, seconds = 0.3f }).Play();
        return root.Owner;
    }

    /// <summary>The emote menu beside the pause button: a round button that fans out the emotes.</summary>
    public static SceneObject Menu(Widget hud)
    {
        var root = Ui.Create("EmoteMenu", hud.Owner);
        root.Place(
            Anchors.BottomLeft,
            Anchors.BottomLeft,
            new Vector2(560, 40),
            new Vector2(120, 120)
        );
        var menu = root.Owner.AddComponent<EmoteMenuButton>();
        var open = Kit.RoundButton("emote_laugh", menu.ToggleEmoteButtons, 96)
            .Under(root)
            .At(Anchors.Center);
        _ = open;
        for (int i = 0; i < Emotes.Length; i++)
        {
            // The angle runs from 0.15π (27°) to 0.85π (153°), so the buttons arc above the centre
            // from right to left. With six rows the first lands near (169, 86) and the last near
            // (-169, 86). The division needs at least two rows.
            float angle = MathF.PI * (0.15f + 0.7f * i / (Emotes.Length - 1));
            var at = new Vector2(MathF.Cos(angle) * 190, MathF.Sin(angle) * 190);
            // The click handler is null here because EmoteButton can only be added once the button
            // exists; its PlayEmote is attached further down.
            var b = Kit.RoundButton(Emotes[i].icon, null, 88).Under(root);
            b.Widget.Place(Anchors.Center, Anchors.Center, at, new Vector2(88, 88));
            var group = b.Owner.AddComponent<CanvasGroup>();
            var fade = b.Owner.AddComponent(new PanelFade { popFromScale = 0.4f });
            var emote = b.Owner.AddComponent(
                new EmoteButton
                {
                    group = group,
                    anim = fade,
                    emote = (byte)i,
                }
            );
            b.OnClick.AddListener(emote.PlayEmote);
            menu.emoteButtons.Add(emote);
        }
        return root.Owner;
    }
}
