/*
 * Builds the knocked-out popup as one card and wires its pieces into DeathPopup, which fills in
 * the killer's details and handles the buttons. The card holds two alternative endings in the same
 * place: a respawn button with a countdown fill, and a battle royale group with the placement and
 * a continue button. ModeSwitch is given both sets so that the mode decides between them. The
 * whole tree is built active and closed as the last step.
 */
using System.Numerics;
using Vantor.Content.Menus;
using Vantor.Content.Shapes;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>The death screen: who knocked the player out, with their look and abilities, and the way back in.</summary>
static class DeathScreen
{
    public static DeathPopup Build(Widget parent)
    {
        var root = Ui.Create("DeathPopup", parent.Owner).Stretched();
        // Takes hits, so presses outside the card stop here instead of reaching the controls
        // underneath.
        Kit.Solid("Dim", Palette.Ink.WithAlpha(0.55f), 0, root, hits: true).Stretched();
        // Added before the card because the buttons below bind to this instance's methods.
        var death = root.Owner.AddComponent<DeathPopup>();

        var card = Kit.Panel("Card").Under(root);
        card.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 30),
            new Vector2(760, 720)
        );
        var ribbon = Kit.Ribbon("DEATH_TITLE").Under(card).Free();
        // Pivoted at its centre on the card's top edge, so half of its 92 units stand above the
        // card and half overlap it.
        ribbon.Widget.Place(Anchors.Top, Anchors.Center, Vector2.Zero, new Vector2(520, 92));

        var by = Kit.Label("DEATH_KILLED_BY", Kit.BodyTextSize, FontFace.SemiBold).Under(card);
        by.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(0, -80), new Vector2(600, 44));
        death.killerPlayerName = Kit.Label(null, 56, colour: Palette.Danger, name: "Killer")
            .Under(card);
        death.killerPlayerName.Widget.Place(
            Anchors.Top,
            Anchors.Top,
            new Vector2(0, -130),
            new Vector2(640, 70)
        );

        // The killer's look, turning on a small stage.
        var stage = Ui.Create("KillerStage", card.Owner);
        stage.Place(Anchors.Center, Anchors.Center, new Vector2(0, 50), new Vector2(300, 230));
        death.killerBlobSpawner = ModelStage.Add(stage, Palette.RaisedPanel.WithAlpha(0.35f));
        // Shares the stage with the killer's model as the look for a death by the wall, and starts
        // hidden so that the two do not overlap.
        var wall = Kit.Icon("skull", 150, Palette.Danger).Under(stage).At(Anchors.Center);
        death.deathWallLook = wall.Owner;
        wall.Owner.SetActive(false);

        var first = AbilityIcon(out var firstIcon);
        var second = AbilityIcon(out var secondIcon);
        var icons = Kit.Row(16, first, second).Under(card);
        // The width is two 96-unit plates and the 16 gap: 208. Adding an icon means widening this
        // too.
        icons.Place(Anchors.Center, Anchors.Center, new Vector2(0, -130), new Vector2(208, 96));
        death.killerAbilityIcons = [firstIcon, secondIcon];
        // The same row is also given to respecHierarchy below, so switching the object through
        // either field affects both.
        death.killerAbilityRow = icons.Owner;

        // The respawn: a button with a filling countdown, or the placement and a way on in battle royale.
        var respawn = Kit.PrimaryButton("DEATH_RESPAWN", death.Respawn, "respawn", 420, 112)
            .Under(card)
            .At(Anchors.Bottom, 0, 70);
        death.respawnButton = respawn;
        var fillRoot = Ui.Create("RespawnFill", respawn.Owner).Stretched(8, 8, 8, 18);
        // Under the button's icon and word, so the full fill does not wash them out.
        fillRoot.Transform.SetAsFirstSibling();
        var fill = fillRoot.Owner.AddComponent<Image>();
        fill.Colour = Colour.White.WithAlpha(0.25f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = 20;
        // The fill lies over the button's face, so it must let presses through to the button.
        fill.RaycastTarget = false;
        fill.FillAmount = 1;
        death.respawnFillProgress = fill;
        // A child of the card, not of the button, created after it so that the digits draw on top:
        // the button spans 70 to 182 from the card's bottom and the timer 140 to 180.
        death.respawnTimer = Kit.Label(null, 34, name: "RespawnTimer").Under(card);
        death.respawnTimer.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 140),
            new Vector2(300, 40)
        );
        death.objectsToDisableOnTimerComplete = [death.respawnTimer.Owner];
        death.respecHierarchy = icons.Owner;

        // Battle royale: no respawn, the placement and a way on to the results.
        // Beside the killer's stage, clear of the ability icons and the button below.
        var placement = Kit.Label(null, 96, colour: Palette.Gold, name: "Placement").Under(card);
        // Fits between the card's edge and the stage: centred at -265 and 200 wide, it runs from
        // -365 to -165, with the card's edge at -380 and the stage's at -150.
        placement.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(-265, 30),
            new Vector2(200, 110)
        );
        var placeCaption = Kit.Label("DEATH_PLACEMENT", 28, FontFace.SemiBold).Under(card);
        placeCaption.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(-265, 110),
            new Vector2(200, 40)
        );
        death.placementNumber = placement;
        var onward = Kit.SecondaryButton(
                "DEATH_CONTINUE",
                death.BattleRoyaleContinueToGameEnd,
                width: 420,
                height: 100
            )
            .Under(card)
            .At(Anchors.Bottom, 0, 70);
        // Gathers the battle royale pieces under one object that ModeSwitch can toggle. It is
        // stretched over the whole card, so positions chosen against the card still mean the same
        // spots after the move.
        var br = Ui.Create("BattleRoyale", card.Owner).Stretched();
        placement.Under(br);
        placeCaption.Under(br);
        onward.Under(br);
        // The respawn and continue buttons both sit 70 above the card's bottom, so they must stay
        // in opposite lists or they would cover each other.
        root.Owner.AddComponent(
            new ModeSwitch { battleRoyaleOnly = [br.Owner], otherModesOnly = [respawn.Owner] }
        );

        // Closed only after everything is wired, so the caller receives a popup whose object is
        // inactive.
        root.Owner.SetActive(false);
        return death;
    }

    /// <summary>
    /// Hands back two things: the plate, which goes into the row's layout, and the image inside it,
    /// which DeathPopup keeps in killerAbilityIcons. The 72-unit icon leaves a 12-unit margin
    /// within the 96-unit plate.
    /// </summary>
    static SolidRect AbilityIcon(out Image icon)
    {
        var plate = Kit.Panel("AbilityPlate", Palette.RaisedPanel, 20).Sized(96, 96);
        icon = Kit.Icon("ability", 72).Under(plate).At(Anchors.Center);
        return plate;
    }
}
