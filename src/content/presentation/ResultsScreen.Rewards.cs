using System.Numerics;
using Vantor.Content.Menus;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

static partial class ResultsScreen
{
    /// <summary>How long the exit button stays off after it shows.</summary>
    const float ExitWaitSeconds = 0.5f;

    static void SecondPanel(Widget root, GameEndedPopup results)
    {
        var panel = Ui.Create("SecondPanel", root.Owner).Stretched(0, 0, 0, 130);
        results.secondPanel = panel.Owner;
        var input = panel.Owner.AddComponent<CanvasGroup>();
        results.panelRaycaster = input;

        // The XP dial: a ring that fills, the level in its middle, the gained XP beside it.
        var dialCard = Kit.Panel("XPCard").Under(panel);
        dialCard.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(-380, 60),
            new Vector2(640, 620)
        );
        Kit.Heading("RESULTS_XP", 48).Sized(560, 64).Under(dialCard).At(Anchors.Top, 0, -36);
        var dial = Ui.Create("Dial", dialCard.Owner);
        dial.Place(Anchors.Center, Anchors.Center, new Vector2(0, 10), new Vector2(340, 340));
        // An ink rim round a muted track, so the part still to earn reads as ring too; a raised face in the hole.
        Kit.Solid("Glow", Palette.Gel.WithAlpha(0.18f), 190, dial).Stretched(-20, -20, -20, -20);
        Kit.Solid("Ink", Palette.Ink, 170, dial).Stretched();
        Kit.Solid("Track", Kit.Darker(Palette.RaisedPanel, 0.62f), 160, dial)
            .Stretched(10, 10, 10, 10);
        results.xpDialFill = Ring(dial, "Target", Palette.Gel.WithAlpha(0.45f));
        results.xpDialDelayedFill = Ring(dial, "Counted", Palette.Gel);
        Kit.Solid("HoleRim", Palette.Ink, 126, dial).Stretched(44, 44, 44, 44);
        Kit.Solid("Hole", Palette.RaisedPanel, 120, dial).Stretched(50, 50, 50, 50);
        results.dialLevelText = Kit.Label(null, 110, name: "Level")
            .Under(dial)
            .Stretched(50, 60, 50, 40);
        Kit.Label("RESULTS_LEVEL", 26, FontFace.SemiBold)
            .Under(dial)
            .At(Anchors.Center, 0, -80)
            .Sized(200, 40);
        results.barStartValue = 0;
        results.barEndValue = 1;
        var spark = Ui.Create("Spark", dial.Owner).Sized(48, 48);
        results.barIncrementingPFX = spark.Owner.AddComponent(
            new Vantor.Platform.Particles.ParticleEmitter
            {
                RateOverTime = 40,
                Lifetime = 0.4f,
                Speed = 1.5f,
                Size = 0.12f,
                Tint = Palette.Gel,
            }
        );
        results.addedXPText = Kit.Label(null, 44, colour: Palette.Gel, name: "AddedXP")
            .Under(dialCard);
        results.addedXPText.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 64),
            new Vector2(400, 56)
        );
        var xpLine = Kit.Row(
            8,
            results.currentXPText = ScreenParts.Text(null, 30, 120, 40, Align.Right),
            ScreenParts.Text(null, 30, 30, 40),
            results.totalXPText = ScreenParts.Text(null, 30, 120, 40, Align.Left)
        );
        xpLine.Sized(300, 40).Under(dialCard).At(Anchors.Bottom, 0, 22);
        xpLine.Owner.GetComponentsInChildren<Label>(true)[1].Text = "/";
        var levelUp = Kit.Icon("burst", 520, Palette.Gold.WithAlpha(0.7f))
            .Under(dial)
            .At(Anchors.Center);
        results.onLevelIncreasedPFX = levelUp.Owner;
        levelUp.Owner.SetActive(false);

        // Coins earned and the medals of the match.
        var right = Kit.Panel("Rewards").Under(panel);
        right.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(380, 60),
            new Vector2(640, 620)
        );
        Kit.Heading("RESULTS_COINS", 48).Sized(560, 64).Under(right).At(Anchors.Top, 0, -36);
        Kit.CurrencyPill("coin", out var coinAmount, 420, 96).Under(right).At(Anchors.Top, 0, -170);
        results.addedCoinsText = coinAmount;
        results.ExtraRewardCoin = Kit.Badge(out _, "x2", 64)
            .Under(right)
            .At(Anchors.Top, 230, -140)
            .Owner;
        Kit.Heading("RESULTS_MEDALS", 40).Sized(560, 56).Under(right).At(Anchors.Center, 0, -10);
        var strip = Ui.Create("Medals", right.Owner);
        strip.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, 60), new Vector2(580, 220));
        strip.Owner.AddComponent<RectMask>();
        var scroll = strip.Owner.AddComponent(
            new ScrollView { Horizontal = true, Vertical = false }
        );
        var content = Ui.Create("Content", strip.Owner);
        content.Place(Anchors.Left, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(580, 200));
        var row = content.Owner.AddComponent<RowLayout>();
        row.Spacing = 16;
        content.Owner.AddComponent(new ContentFit { Horizontal = FitMode.PreferredSize });
        scroll.Content = content;
        scroll.Viewport = strip;
        results.medalScroll = scroll;
        results.medalParent = content.Transform;
        results.medalScrollCenter = strip.Owner.AddComponent(
            new ScrollRectEnsureVisible { _LockX = false, _LockY = true }
        );
        // Without medals: a faded star over the note, so the strip does not stand empty.
        var none = Ui.Create("NoMedals", strip.Owner).Stretched();
        Kit.Icon("star", 110, Palette.Gold.WithAlpha(0.35f)).Under(none).At(Anchors.Center, 0, 38);
        Kit.Text("RESULTS_NO_MEDALS", Kit.SmallTextSize)
            .Under(none)
            .At(Anchors.Center, 0, -62)
            .Sized(560, 48);
        results.noMedalsText = none.Owner;

        // Buttons: skip while counting, then back to the menu (and the coin bonus when a video is offered). Skip
        // stands outside the panel's input group, which is closed while the counts run.
        var skipHolder = Ui.Create("SkipHolder", root.Owner).Stretched(0, 0, 0, 130);
        results.nextButton = Kit.SecondaryButton(
                "RESULTS_SKIP",
                results.AdvanceSecondStage,
                width: 300,
                height: 100
            )
            .Under(skipHolder)
            .At(Anchors.Bottom, 0, 70)
            .Owner;
        results.nextButton.SetActive(false);
        var exit = Kit.PrimaryButton("RESULTS_EXIT", results.Exit, "home", 420, 112)
            .Under(panel)
            .At(Anchors.Bottom, -211, 70);
        results.exitButton = exit.Widget;
        // It comes up where the skip button's left half was: a hasty second press must not leave at once.
        exit.Owner.AddComponent(
            new EnableButtonAfterShortDuration { waitDuration = ExitWaitSeconds }
        );
        exit.Owner.SetActive(false);
        var doubleButton = Kit.ConfirmButton(
                "GAMEEND_DOUBLEBUTTON",
                results.DoubleCoin,
                "video",
                420,
                112
            )
            .Under(panel)
            .At(Anchors.Bottom, 260, 70);
        results.DoubleButton = doubleButton.Owner;
        results.DoubleText = doubleButton.GetComponentInChildren<Label>(true);
        doubleButton.Owner.SetActive(false);

        // The level-up chest panel holds the chest screen; the reward offer offers a free or a video chest.
        var chest = Ui.Create("LevelUpChestPanel", root.Owner).Stretched();
        if (Templates.Exists("ChestObtained"))
        {
            var screen = Templates.Create("ChestObtained", chest.Transform);
            screen.Name = "ChestObtained(Clone)";
        }
        results.levelUpChestPanel = chest.Owner;
        chest.Owner.SetActive(false);
        results.GameEndRewardPanel = RewardOffer(root, results);
        panel.Owner.SetActive(false);
    }

    static Image Ring(Widget dial, string name, Colour colour)
    {
        var w = Ui.Create(name, dial.Owner).Stretched(10, 10, 10, 10);
        var image = w.Owner.AddComponent<Image>();
        image.Colour = colour;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.CornerRadius = 160;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Height of the stage a chest stands on in its offer card.</summary>
    const float ChestStageHeight = 300;

    /// <summary>The offered chest, big, over a burst of its rarity's colour, so the offer reads as a prize.</summary>
    static Widget ChestStage(int rarity, string icon)
    {
        var stage = Kit.Box("ChestStage").Preferred(-1, ChestStageHeight);
        var colour = Kit.RarityColours[Math.Clamp(rarity, 0, Kit.RarityColours.Length - 1)];
        Kit.Icon("burst", 300, colour.WithAlpha(0.45f)).Under(stage).At(Anchors.Center);
        Kit.Icon(icon, 220).Under(stage).At(Anchors.Center, 0, -6);
        return stage;
    }

    /// <summary>
    /// The offer covers both reward panels behind it (each 640 wide, 380 either side of the middle), so no medal
    /// of the strip peeks out beside it.
    /// </summary>
    const float OfferWidth = 1440;
    const float OfferCardWidth = 392;

    /// <summary>Tall enough that the window also reaches over the panels' top edges, which stand above its own.</summary>
    const float OfferCardHeight = 528;

    static SceneObject RewardOffer(Widget root, GameEndedPopup results)
    {
        Widget Choice(
            string name,
            int rarity,
            string icon,
            string title,
            string term,
            Action onClick,
            out SceneObject obj
        )
        {
            var card = Kit.Card(
                rarity,
                Kit.Heading(title, 34),
                ChestStage(rarity, icon),
                Kit.SlabButton(
                    name + "Button",
                    rarity == 1 ? Kit.ConfirmStyle : Kit.PrimaryStyle,
                    term,
                    onClick,
                    rarity == 1 ? null : "video",
                    300,
                    96
                )
            );
            card.Named(name).Sized(OfferCardWidth, OfferCardHeight);
            obj = card.Owner;
            return card.Widget;
        }
        var row = Kit.Row(
            Kit.Unit * 7,
            Choice(
                "Rare",
                1,
                "chest_rare",
                "RESULTS_RARE_CHEST",
                "RESULTS_REWARD_FREE",
                results.GameEndRewardRareChest,
                out _
            ),
            Choice(
                "Epic",
                2,
                "chest_epic",
                "RESULTS_EPIC_CHEST",
                "RESULTS_REWARD_VIDEO",
                results.GameEndRewardEpicChest,
                out var epic
            ),
            Choice(
                "Legendary",
                3,
                "chest_legendary",
                "RESULTS_LEGENDARY_CHEST",
                "RESULTS_REWARD_VIDEO",
                results.GameEndRewardLegendaryChest,
                out var legendary
            )
        );
        var window = Kit.Window(
            "GameEndRewardPanel",
            "RESULTS_REWARD_TITLE",
            row,
            onClose: results.DeclineGameEndReward,
            width: OfferWidth
        );
        window.Transform.SetParent(root.Transform, keepWorld: false);
        results.GameEndReward_EpicElement = epic;
        results.GameEndReward_LegendaryElement = legendary;
        legendary.SetActive(false);
        window.SetActive(false);
        return window;
    }
}
