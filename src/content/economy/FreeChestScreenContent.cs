using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The free-chest screen: the green free chest under its light, a hint to touch it, the reward card and the close button.</summary>
public static class FreeChestScreenContent
{
    public const string TemplateName = "FreeChestScreen";

    public static SceneObject Build()
    {
        var rootWidget = Ui.Create(TemplateName).Stretched();
        var root = rootWidget.Owner;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<PanelFade>();
        var screen = new FreeChestReward();

        Kit.Solid("Backdrop", Colour.Hex("#1F4A3A"), 0, rootWidget, hits: true).Stretched();
        ChestStage.Heart(Colour.Hex("#4FD36A").WithAlpha(0.1f), rootWidget);
        var rays = root.AddComponent<ChestRays>();
        rays.StateOf = () => screen.state;
        rays.LookOf = () => ChestLook.Of(ChestTypes.Free, false);
        rays.RevealOf = () =>
        {
            foreach (var r in screen.rewards)
                if (r is not null && !r.RewardIsNull)
                    return r.rarity;
            return null;
        };
        ChestStage.Light(rays, rootWidget);
        var view = ChestStage.Chest(root, rootWidget, rays, out var holder, out var chest);
        screen.camera3D = view;
        screen.cameraStartingOrthoSize = ChestStage.CameraStartSize;
        screen.chestParentContainer = holder;
        screen.chestTemplate = chest;
        rays.Flash = ChestStage.Disc("Flash", 620, Colour.Clear, rootWidget);

        // The title wears the free chest's green, as each kind's title on the chest screen wears its chest's colour.
        ChestStage.Title("FREE_CHEST", ChestTypes.Free, rootWidget);
        var hint = Kit.Label("FREE_CHEST_TOUCH", 40, colour: Palette.Gold);
        hint.Wrap = false;
        hint.Under(rootWidget).At(Anchors.Bottom, 0, 170).Sized(900, 60);
        hint.Owner.AddComponent(
            new ShowInState { State = () => screen.state, When = ChestRewardScreen.States.Idle }
        );

        var cards = Ui.Create("Cards", root).Stretched();
        cards.Owner.AddComponent(
            new ZoomWithChest { View = view, BaseScale = ChestStage.CardScale }
        );
        screen.rewardCardParentContainer = cards.Owner;
        // One reward only, so each of the three flights lands in the middle.
        screen.rewardCardTemplate = () =>
            RewardCardContent.Build(
                ChestStage.ChestCentre + new Vector2(0, -60),
                ChestStage.ChestCentre + new Vector2(0, 10),
                sideOffset: 0
            );
        var ok = Kit.PrimaryButton("CHEST_OKAY", null, "check", 440, 128)
            .Named("Back")
            .Under(rootWidget)
            .At(Anchors.Bottom, 0, 130);
        ok.OnClick.AddListener(() =>
        {
            screen.SetFinishState();
            ChestFadeOut.Leave(PanelID.MainMenu);
        });
        ok.Owner.SetActive(false);
        screen.OKButton = ok;
        root.AddComponent(screen);
        root.AddComponent(new Panel { id = PanelID.FreeChestScreen });
        // A failed opening switches back to the menu through it.
        root.AddComponent(new PanelSwitchNotifier { PanelToSwitchTo = PanelID.MainMenu });
        return root;
    }
}
