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
    const float ChestScale = 165;

    /// <summary>The cards' size before the zoom: zoomed in they fill the room between the title and the button.</summary>
    const float CardScale = 0.88f;

    // Against the zoomed-in size of 2.5 this magnifies the prize by a fifth, which keeps the card clear of the title.
    const float CameraStartSize = 3;
    static readonly Vector2 ChestCentre = new(0, 40);

    public static SceneObject Build()
    {
        var rootWidget = Ui.Create(TemplateName).Stretched();
        var root = rootWidget.Owner;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<PanelFade>();
        var screen = new FreeChestReward();

        Kit.Solid("Backdrop", Colour.Hex("#1F4A3A"), 0, rootWidget, hits: true).Stretched();
        for (int i = 0; i < 4; i++)
            Disc("Heart" + i, 1700 - i * 330, Colour.Hex("#4FD36A").WithAlpha(0.1f), rootWidget);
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
        rays.Glow = Disc("Glow", 640, Colour.White, rootWidget);
        rays.RaysA = Burst("RaysA", 1250, rootWidget);
        rays.RaysB = Burst("RaysB", 1000, rootWidget);
        var shadow = Kit.Solid("ChestShadow", Palette.Ink.WithAlpha(0.3f), 35, rootWidget);
        shadow.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            ChestCentre + new Vector2(0, -215),
            new Vector2(440, 70)
        );

        var view = Ui.Create("ChestView", root).Owner.AddComponent<ModelView>();
        view.RaycastTarget = false;
        view.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(1920, 1080));
        // The view fills the screen, so that the zoom on the prize never cuts the chest at an edge.
        var holder = new SceneObject("ChestHolder");
        view.Show(holder, new Vector3(0, ChestCentre.Y - 200, 0));
        holder.Transform.LocalScale = new Vector3(ChestScale);
        holder.Transform.LocalEulerAngles = new Vector3(-24, 0, 0);
        screen.camera3D = view;
        screen.cameraStartingOrthoSize = CameraStartSize;
        screen.chestParentContainer = holder;
        screen.chestTemplate = () =>
        {
            var chest = ChestModel.Build();
            chest.WithLayer(view.Layer);
            if (chest.GetComponent<ChestArt>() is { } art)
                art.PrizeColour = () =>
                    rays.RevealOf?.Invoke() is { } r ? ChestRays.RevealColour(r) : null;
            return chest;
        };
        rays.Flash = Disc("Flash", 620, Colour.Clear, rootWidget);

        var title = Kit.Ribbon("FREE_CHEST").Under(rootWidget);
        // The title wears the free chest's green, as each kind's title on the chest screen wears its chest's colour.
        var box = ChestLook.Of(ChestTypes.Free, false).Box;
        title.Owner.FindDeep("Face")!.GetComponent<SolidRect>()!.Colour = box;
        title.Owner.FindDeep("Lip")!.GetComponent<SolidRect>()!.Colour = Kit.Darker(box, 0.7f);
        title.Widget.Place(Anchors.Top, Anchors.Center, new Vector2(0, -96), new Vector2(640, 100));
        var hint = Kit.Label("FREE_CHEST_TOUCH", 40, colour: Palette.Gold);
        hint.Wrap = false;
        hint.Under(rootWidget).At(Anchors.Bottom, 0, 170).Sized(900, 60);
        hint.Owner.AddComponent(
            new ShowInState { State = () => screen.state, When = ChestRewardScreen.States.Idle }
        );

        var cards = Ui.Create("Cards", root).Stretched();
        cards.Owner.AddComponent(new ZoomWithChest { View = view, BaseScale = CardScale });
        screen.rewardCardParentContainer = cards.Owner;
        // One reward only, so each of the three flights lands in the middle.
        screen.rewardCardTemplate = () =>
            RewardCardContent.Build(
                ChestCentre + new Vector2(0, -60),
                ChestCentre + new Vector2(0, 10),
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

    static SolidRect Disc(string name, float size, Colour colour, Widget parent)
    {
        var disc = Kit.Solid(name, colour, size / 2, parent);
        disc.Widget.Place(Anchors.Center, Anchors.Center, ChestCentre, new Vector2(size, size));
        return disc;
    }

    static Image Burst(string name, float size, Widget parent)
    {
        var w = Ui.Create(name, parent.Owner);
        w.Place(Anchors.Center, Anchors.Center, ChestCentre, new Vector2(size, size));
        var image = w.Owner.AddComponent<Image>();
        image.Sprite = "ui/burst";
        image.RaycastTarget = false;
        return image;
    }
}
