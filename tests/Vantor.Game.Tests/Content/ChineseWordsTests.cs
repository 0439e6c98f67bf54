using System.Text.RegularExpressions;
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>The rune and wardrobe screens read in Chinese in the Chinese game, names and bonus words included.</summary>
public sealed partial class ContentResolvesTests
{
    /// <summary>A Latin word of two letters or more; digits, signs and percent are shared by both languages.</summary>
    static readonly Regex LatinWord = new("[A-Za-z]{2,}");

    /// <summary>Words meant to stay Latin in both languages (the language switch names its own language).</summary>
    static readonly HashSet<string> StaysLatin = ["English"];

    static IEnumerable<string> LatinShown(SceneObject root) =>
        root.GetComponentsInChildren<Label>(false)
            .Where(l =>
                l.IsActiveAndEnabled && LatinWord.IsMatch(l.Text) && !StaysLatin.Contains(l.Text)
            )
            .Select(l => $"{l.Owner.Name}: {l.Text}");

    [Fact]
    public void The_rune_and_wardrobe_screens_show_no_english_words_in_chinese()
    {
        RuneStats.Instance.Load(false);
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        foreach (var id in RuneStats.Instance.allRunes.Keys)
            inventory.AddItem(ShopItems.Instance.GetShopItemInfo(id)!);
        RuneManager.SetCurrentRunesBasedOnSaveGame();
        RuneManager.EquipRune(0, RuneManager.ownedRunes[0].instanceId);
        Localisation.Language = Localisation.Chinese;
        var english = new List<string>();

        // Every rune kind's name and type line, and every bonus word, from its own term.
        foreach (var rune in RuneStats.Instance.allRunes.Values)
        foreach (var shown in new[] { rune.ShownName, rune.ShownType })
            if (LatinWord.IsMatch(shown))
                english.Add($"{rune.itemId}: {shown}");
        foreach (var type in Enum.GetValues<EquipmentTypes>())
            if (LatinWord.IsMatch(SelectionMenuEquipment.Heading(type)))
                english.Add($"{type}: {SelectionMenuEquipment.Heading(type)}");

        // The picker as a player meets it: the slot's rune beside each selected one, with their bonus lines.
        var canvas = Kit.Canvas("Menu");
        var picker = Templates.Create("Popup_RuneSelect", canvas.Transform);
        picker.SetActive(true);
        var selection = picker.GetComponentInChildren<RuneSelection>(true)!;
        selection.Owner.SetActive(true);
        selection.SetRuneSlotToUse(0);
        Run(3);
        foreach (int index in new[] { 0, 5, 11, 23 })
        {
            selection.RuneSelected(index);
            Run(2);
            english.AddRange(LatinShown(picker).Select(s => $"picker #{index} {s}"));
        }
        picker.Destroy();

        // The wardrobe on each of its tabs; without a panel manager a screen hides itself, so it is shown each time.
        var wardrobe = Templates.Create("Screen_Equipment", canvas.Transform);
        var screen = wardrobe.GetComponentInChildren<SelectionMenuEquipment>(true)!;
        foreach (var type in Enum.GetValues<EquipmentTypes>())
        {
            for (var t = screen.Transform; t is not null; t = t.Parent)
                t.Owner.SetActive(true);
            screen.SelectEquipmentType(type);
            Assert.True(screen.headingText!.IsActiveAndEnabled);
            english.AddRange(LatinShown(wardrobe).Select(s => $"wardrobe {type} {s}"));
        }
        wardrobe.Destroy();
        Localisation.Language = Localisation.English;

        Assert.Empty(english.Distinct());
    }
}
