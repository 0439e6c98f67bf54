using System.Numerics;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Rewards;

/// <summary>Fighter models that reward screens dress and show inside their panels.</summary>
static class RewardModels
{
    /// <summary>The trial offer's model, which the popup's model view shows (its stage is canvas-sized).</summary>
    public const string TrialFighter = "TrialFighter";

    /// <summary>The fighter model that previews dress.</summary>
    public const string DisplayFighter = "DisplayFighter";

    /// <summary>Canvas units per world unit: a fighter stands about 150 units tall in a 220-unit stage.</summary>
    const float PanelScale = 76;

    /// <summary>The sign-in's gems and coins, as the chest cards show them.</summary>
    public const string SignInGems = "DailyReward_Gems";
    public const string SignInCoins = "DailyReward_Coins";

    public static void Register()
    {
        Templates.Register(TrialFighter, () => Fighter(TrialFighter, PanelScale, -84));
        Templates.Register(SignInGems, () => Reward(SignInGems, ChestItemTypes.Gems));
        Templates.Register(SignInCoins, () => Reward(SignInCoins, ChestItemTypes.Coins));
    }

    static SceneObject Reward(string name, ChestItemTypes type)
    {
        var root = new SceneObject(name);
        Economy.RewardModels.Shared.Make(
            new RewardLook(type, ItemRarities.Legendary, "", "", "", "", "", ""),
            root
        );
        return root;
    }

    /// <summary>
    /// A model view over the widget with a holder for one reward model, standing near the bottom and seen from the
    /// front and a little above; answers the holder, on the view's layer.
    /// </summary>
    public static SceneObject ThingStage(
        Widget area,
        Vector2 size,
        float scale,
        float floorShare = 0.12f
    )
    {
        var view = area.Owner.AddComponent<ModelView>();
        var holder = new SceneObject("Holder");
        view.Show(holder, new Vector3(0, -size.Y * 0.5f + size.Y * floorShare, 0));
        holder.Transform.LocalScale = Vector3.One * scale;
        holder.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            (180 - 20) * MathF.PI / 180,
            -12 * MathF.PI / 180,
            0
        );
        holder.WithLayer(view.Layer);
        return holder;
    }

    /// <summary>A fighter's art under a root scaled for a panel, facing the viewer (models face +z, as the view looks) and turned a little.</summary>
    public static SceneObject Fighter(string name, float scale, float feetY)
    {
        var root = new SceneObject(name);
        var art = Templates.Create("FighterArt", root.Transform);
        art.Transform.LocalScale = Vector3.One * scale;
        art.Transform.LocalPosition = new Vector3(0, feetY, 0);
        art.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            (180 - 25) * MathF.PI / 180,
            12 * MathF.PI / 180,
            0
        );
        return root;
    }

    /// <summary>Height in model units of a fighter in its tallest hat on a rank podium.</summary>
    const float PodiumFrameHeight = 3.4f;

    /// <summary>
    /// A model view over the widget of the given size with a display fighter standing on a podium parent, seen
    /// from the front and a little above; the fighter is dressed and the podium put in place by the screen.
    /// </summary>
    public static (Transform podiumParent, SceneObject fighter) PodiumStage(
        Widget area,
        Vector2 size
    )
    {
        var view = area.Owner.AddComponent<ModelView>();
        var holder = new SceneObject("PodiumStage");
        float scale = size.Y / PodiumFrameHeight;
        view.Show(holder, new Vector3(0, -size.Y * 0.5f + size.Y * 0.2f, 0));
        holder.Transform.LocalScale = Vector3.One * scale;
        holder.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(
            (180 - 20) * MathF.PI / 180,
            -12 * MathF.PI / 180,
            0
        );
        var podium = new SceneObject("Podium", holder);
        // The fighters' content makes the model; a registry without it shows the bare podium.
        var fighter = Templates.Exists(DisplayFighter)
            ? Templates.Create(DisplayFighter, holder.Transform)
            : new SceneObject(DisplayFighter, holder);
        // A podium's origin is its top, where the fighter's soles rest.
        fighter.Transform.LocalPosition = new Vector3(0, Presentation.Podiums.SoleDepth, 0);
        holder.WithLayer(view.Layer);
        return (podium.Transform, fighter);
    }
}
