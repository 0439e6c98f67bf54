/*
 * Checks the shipped settings and shop sheet against minimum counts, then dresses a rune model as
 * each known rune to prove that no two share a symbol. It ends by building a reward card for one
 * mythic rune and comparing its border and colour with the settings. The global settings and their
 * colour map are filled in by hand before any rune art is made.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>The wardrobe as shipped: as large as the look asks, and every rune kind with a symbol of its own.</summary>
public sealed partial class ContentResolvesTests
{
    [Fact]
    public void The_wardrobe_reaches_the_looks_floor_and_each_rune_kind_has_its_own_symbol()
    {
        var s = Resources.Load<GlobalSettings>(Global.SettingsAssetName)!;
        // The whole Tags cell must equal "pack"; a row that carries further tags is not counted.
        var packs = Sheet("ShopItems").Count(r => r["Tags"] == "pack");
        var sizes = new (string kind, int have, int floor)[]
        {
            ("colours", s.colours.Count, 20),
            ("weapons", s.weaponsSingleHanded.Count, 24),
            ("hats", s.hats.Count, 30),
            ("face items", s.faces.Count, 36),
            ("back items", s.tails.Count, 31),
            ("podiums", s.podiums.Count, 12),
            ("packs", packs, 16),
            ("runes", RuneStats.Instance.allRunes.Count, 24),
        };
        // Holds only the kinds that fall short, written like "hats 28/30", so a failure shows what
        // is missing. Going over a floor is fine.
        var short_ = sizes.Where(k => k.have < k.floor).Select(k => $"{k.kind} {k.have}/{k.floor}");
        Assert.Empty(short_);

        // The map the application object builds when it wakes.
        Global.settings = s;
        // ToDictionary throws on a repeated key, so two rune colours of the same name fail the
        // test here.
        s.sortedRuneColours = s.runeColours.ToDictionary(c => c.colourName);
        var model = Templates.Create(s.runeTemplate)!;
        var art = model.GetComponent<RuneArt>()!;
        var shown = new Dictionary<string, string>();
        foreach (var rune in RuneStats.Instance.allRunes.Values)
        {
            // The same model is dressed again for each rune, so UpdateArt must also switch off the
            // symbol of the one before, or Single finds two.
            art.UpdateArt(rune.rarity, rune.colourType, rune.runeListIndex);
            var symbol = Assert.Single(art.symbols, g => g.ActiveSelf).Name;
            // The map goes from symbol to the rune that first showed it, which lets the message
            // name both runes of a clash.
            Assert.False(
                shown.TryGetValue(symbol, out var other),
                $"{rune.itemId} shows the symbol of {other}"
            );
            shown[symbol] = rune.itemId;
        }
        model.Destroy();

        // The chest card shows the same rune, dressed by its kind.
        var orange = RuneStats.Instance.allRunes["RUNE_Orange_Mythic"];
        var card = new Vantor.Content.Economy.RewardModels().Make(
            new RewardLook(ChestItemTypes.Rune, orange.rarity, orange.itemId, "", "", "", "", ""),
            new SceneObject("Card")
        );
        // Passing true includes art on hidden objects, so those must be dressed correctly as well.
        var arts = card.GetComponentsInChildren<RuneArt>(true);
        Assert.NotEmpty(arts);
        foreach (var a in arts)
        {
            Assert.True(a.mythicBorder!.ActiveSelf);
            Assert.Equal(
                s.sortedRuneColours["Orange"].mainColour,
                a.colourRenderer!.Material.Colour
            );
        }
        card.Destroy();
    }
}
