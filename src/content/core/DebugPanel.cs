/*
 * Builds the debug menu window and a separate frame-rate meter. Build lays out four captioned
 * groups of buttons: three call the window's DebugMenuButtons component, and the last, made by
 * Tools, calls two further components placed on the same object. Meter is created apart from the
 * window, under whatever parent its caller gives, and the two meet only through Framerate.Instance
 * when the toggle button is pressed. Group gives every set of buttons the same plate, caption and
 * height.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Core;

/// <summary>The debug panel (template "DebugPanel"): the debug menu's buttons with their amounts, in three groups.</summary>
public static class DebugPanel
{
    public const string Name = "DebugPanel";
    const float PanelWidth = 1320;
    const float GroupSpacing = Kit.Unit * 2;
    /// <summary>
    /// Two tile widths let rows of four and of three come out nearly as wide as each other: 4 x 272
    /// is 1088 and 3 x 368 is 1104, before the gaps. Both must fit inside PanelWidth together with
    /// the gaps and the plate's side margins.
    /// </summary>
    const float TileWidth = 272;
    const float WideTileWidth = 368;
    const float TileHeight = 104;
    /// <summary>
    /// Used both for the caption itself and in the plate's height, so the two change together.
    /// </summary>
    const float CaptionHeight = 44;

    public static void Register() => Templates.Register(Name, Build);

    /// <summary>
    /// The lambda receives the window's DebugMenuButtons as d, and the buttons hold on to that
    /// instance. Actions that take an amount are wrapped in a lambda which passes the constant from
    /// DebugMenuButtons; the others are handed over as they are. The first argument of each button
    /// is a text key, not the words shown.
    /// </summary>
    static SceneObject Build() =>
        Kit.Window<DebugMenuButtons>(
            Name,
            "DEBUG_TITLE",
            out _,
            d =>
                Kit.Column(
                    GroupSpacing,
                    Group(
                        "DEBUG_GROUP_GIFTS",
                        Kit.PrimaryButton(
                            "DEBUG_ADD_GEMS",
                            () => d.AddGems(DebugMenuButtons.GemsAmount),
                            "gem",
                            TileWidth,
                            TileHeight
                        ),
                        Kit.PrimaryButton(
                            "DEBUG_ADD_COINS",
                            () => d.AddCoins(DebugMenuButtons.CoinsAmount),
                            "coin",
                            TileWidth,
                            TileHeight
                        ),
                        Kit.PrimaryButton(
                            "DEBUG_ADD_GEL",
                            () => d.AddPowerBlobs(DebugMenuButtons.PowerBlobsAmount),
                            "drop",
                            TileWidth,
                            TileHeight
                        ),
                        Kit.PrimaryButton(
                            "DEBUG_ADD_CHEST",
                            d.AddChest,
                            "chest_rare",
                            TileWidth,
                            TileHeight
                        )
                    ),
                    Group(
                        "DEBUG_GROUP_PROFILE",
                        Kit.SecondaryButton(
                            "DEBUG_ADD_LEVEL",
                            d.AddLevel,
                            "up",
                            WideTileWidth,
                            TileHeight
                        ),
                        Kit.SecondaryButton(
                            "DEBUG_ADD_ELO",
                            d.AddElo,
                            "rank",
                            WideTileWidth,
                            TileHeight
                        ),
                        Kit.SecondaryButton(
                            "DEBUG_UNLOCK_EQUIP",
                            d.UnlockEquip,
                            "lock",
                            WideTileWidth,
                            TileHeight
                        )
                    ),
                    Group(
                        "DEBUG_GROUP_MATCHES",
                        Kit.ConfirmButton(
                            "DEBUG_PLAY_OFFLINE",
                            d.PlayOffline,
                            "sword",
                            WideTileWidth,
                            TileHeight
                        ),
                        Kit.DangerButton(
                            "DEBUG_PLAY_BR",
                            d.PlayBattleRoyale,
                            "crown",
                            WideTileWidth,
                            TileHeight
                        ),
                        Kit.DangerButton(
                            "DEBUG_PLAY_BR_NO_BOTS",
                            d.PlayBattleRoyaleNoBots,
                            "crown",
                            WideTileWidth,
                            TileHeight
                        )
                    ),
                    Tools(d.Owner)
                ),
            width: PanelWidth
        );

    /// <summary>The developer's tools: end a lobby at once, the frame-rate meter, and a fresh write of the save.</summary>
    static Widget Tools(SceneObject panel)
    {
        // Both components have to exist before the buttons are made, because the buttons bind to
        // methods of these very instances. Placing them on the panel's own object ties their life
        // to the window's.
        var skip = panel.AddComponent<DebugSkipPregameButton>();
        var reset = panel.AddComponent<ResetSaveData>();
        return Group(
            "DEBUG_GROUP_TOOLS",
            Kit.SecondaryButton(
                "DEBUG_SKIP_LOBBY",
                skip.SkipPregame,
                "clock",
                WideTileWidth,
                TileHeight
            ),
            Kit.SecondaryButton("DEBUG_FRAMERATE", ToggleMeter, "up", WideTileWidth, TileHeight),
            Kit.DangerButton(
                "DEBUG_RESET_SAVE",
                reset.ResetData,
                "close",
                WideTileWidth,
                TileHeight
            )
        );
    }

    /// <summary>
    /// Only names the meter's root object; ToggleMeter finds the meter through Framerate.Instance
    /// and not by this name.
    /// </summary>
    public const string MeterName = "FramerateMeter";

    /// <summary>The frame-rate meter in the screen's top right corner, beside the menu button; off until toggled.</summary>
    public static SceneObject Meter(SceneObject parent)
    {
        // The root stays active and carries the Framerate component, while the visible plate is a
        // child that can be hidden without switching the root off.
        var root = Ui.Create(MeterName, parent).Free();
        root.Place(
            Anchors.TopRight,
            Anchors.TopRight,
            // In the top row between the currency bar and the menu button, clear of both and of the tiles below.
            new Vector2(-190, -62),
            new Vector2(220, 84)
        );
        // ToggleMeter looks this child up by the name "Display", so a rename here has to be made
        // there too.
        var display = Kit.Plate("Display", 0.8f, 16).Under(root).Stretched();
        var text = Kit.Label(null, Kit.SmallTextSize, FontFace.SemiBold, Align.Left, name: "Rates")
            .Under(display)
            .Stretched(Kit.Unit * 2, Kit.Unit, Kit.Unit, Kit.Unit);
        text.Wrap = false;
        text.OutlineWidth = 0;
        // The meter writes through this delegate and so needs no reference to the label. It is set
        // in the initialiser, before the component is added to the object.
        var meter = root.Owner.AddComponent(new Framerate { setText = t => text.Text = t });
        // The component and its plate start off together; ToggleMeter later copies the component's
        // state to the plate, so the two must begin in agreement.
        meter.Enabled = false;
        display.Owner.SetActive(false);
        return root.Owner;
    }

    static void ToggleMeter()
    {
        // With no meter in place the button does nothing.
        if (Framerate.Instance is not { } meter)
            return;
        // Toggle comes first because the next line reads Enabled afterwards to decide whether the
        // plate shows; the other way round, the plate would show the state before the press.
        meter.Toggle();
        meter.Owner.FindChild("Display")?.SetActive(meter.Enabled);
    }

    /// <summary>A caption over one row of buttons on a darker plate, so the three groups read apart.</summary>
    static Widget Group(string caption, params Component[] buttons)
    {
        // The caption key also goes into the object's name, as in "Group_DEBUG_GROUP_GIFTS", which
        // tells the groups apart in the object tree.
        var plate = Ui.Create("Group_" + caption);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.35f), 24, plate).Stretched();
        var label = Kit.Label(caption, Kit.SmallTextSize, colour: Palette.Gold, align: Align.Left);
        label.Wrap = false;
        var content = Kit.Column(
            Kit.Unit,
            label.Preferred(0, CaptionHeight),
            Kit.Row(Kit.Unit * 2, buttons)
        );
        Ui.Attach(content, plate.Owner);
        content.Stretched(Kit.Unit * 3, Kit.Unit * 2, Kit.Unit * 3, Kit.Unit * 2);
        // The height adds up the parts: caption 44, tiles 104, then five units for the margins
        // above and below (two each) and the column's single gap. A change to the margins or the
        // gap above has to be carried into the 5, and a row of taller buttons would need more than
        // TileHeight.
        return plate.Preferred(0, CaptionHeight + TileHeight + Kit.Unit * 5);
    }
}
