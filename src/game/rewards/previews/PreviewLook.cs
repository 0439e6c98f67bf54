using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>Dresses a preview fighter of a reward screen by positions in the settings asset's lists.</summary>
public static class PreviewLook
{
    /// <summary>
    /// A colour or weapon at position 0 or below leaves the model's own (the free default shows nothing new) unless
    /// the whole look is asked for; hat, face and tail are always put on, position 0 being the bare one.
    /// </summary>
    public static void Dress(
        SceneObject model,
        int colour,
        int weapon,
        int hat,
        int face,
        int tail,
        bool wholeLook = false
    )
    {
        if (model.GetComponentInChildren<ArtContainer>(true) is not { } art)
            return;
        var s = Global.settings;
        art.EquipItems(
            weapon > 0 || wholeLook ? At(s.weaponsSingleHanded, weapon)?.template : null,
            At(s.hats, hat)?.template,
            At(s.faces, face)?.template,
            At(s.tails, tail)?.template
        );
        if ((colour > 0 || wholeLook) && At(s.colours, colour) is { innerMaterial: { } inner } c)
            art.SwapMaterial(inner, c.outerMaterial);
        model.WithLayer(model.Layer);
    }

    static T? At<T>(IReadOnlyList<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
