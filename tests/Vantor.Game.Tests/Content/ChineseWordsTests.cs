using System.Text.RegularExpressions;
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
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
        // The heading follows a change of language while the wardrobe stays open.
        Localisation.Language = Localisation.English;
        Assert.Equal("Podium Items", screen.headingText!.Text);
        Localisation.Language = Localisation.Chinese;
        wardrobe.Destroy();

        // The slots page, filled in English and left open while the language changes: its locks follow.
        Localisation.Language = Localisation.English;
        var upgrades = Templates.Create("Screen_Abilities", canvas.Transform);
        var runes = upgrades.GetComponentInChildren<RuneMenu>(true)!;
        for (var t = runes.Transform; t is not null; t = t.Parent)
            t.Owner.SetActive(true);
        PlayerProfile.SetStat(PlayerProfileStats.Level, 1);
        runes.UpdateRuneImages();
        Assert.Equal("LVL 2", runes.lockedLevelNumbers[0]!.Text);
        Localisation.Language = Localisation.Chinese;
        english.AddRange(
            runes
                .lockedLevelNumbers.Where(l => LatinWord.IsMatch(l!.Text))
                .Select(l => "slots " + l!.Text)
        );
        upgrades.Destroy();
        Localisation.Language = Localisation.English;

        Assert.Empty(english.Distinct());
    }

    [Fact]
    public void In_english_the_words_moved_to_terms_read_as_before()
    {
        Localisation.Language = Localisation.English;
        var wrong = new List<string>();
        foreach (
            var (type, heading) in new[]
            {
                (EquipmentTypes.PACK, "Packs"),
                (EquipmentTypes.WEAPON, "Weapons"),
                (EquipmentTypes.COLOR, "Colours"),
                (EquipmentTypes.HAT, "Hats"),
                (EquipmentTypes.FACE, "Face Items"),
                (EquipmentTypes.TAIL, "Back Items"),
                (EquipmentTypes.PODIUM, "Podium Items"),
            }
        )
            if (SelectionMenuEquipment.Heading(type) != heading)
                wrong.Add($"{type}: {SelectionMenuEquipment.Heading(type)}");

        // One bonus line per changed multiplier, in the order damage, health, move speed, attack speed, magnet.
        var lines = new SceneObject("Lines");
        RuneSkillDescription.AddListOfRuneSkillDescriptions(
            "RuneBonusLine",
            lines.Transform,
            1.1f,
            0.9f,
            1.05f,
            1.02f,
            1.5f
        );
        var words = lines
            .GetComponentsInChildren<RuneSkillDescription>(true)
            .Select(d => d.descriptionText!.Text)
            .ToArray();
        lines.Destroy();
        Assert.Equal(["damage", "health", "move speed", "attack speed", "magnet strength"], words);

        // A rune reads its catalog name and type line.
        RuneStats.Instance.Load(false);
        foreach (var rune in RuneStats.Instance.allRunes.Values)
            if ((rune.ShownName, rune.ShownType) != (rune.name, rune.description))
                wrong.Add($"{rune.itemId}: {rune.ShownName} / {rune.ShownType}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_release_notes_follow_the_language_even_after_they_were_first_shown()
    {
        // The one-cell sheet names the notes' term, as the start-up load hands it over.
        var cell = System.Text.Json.JsonSerializer.Deserialize<string[][]>(
            File.ReadAllText(Path.Combine(Tables, "ReleaseNotes"))
        )![0][0];
        PopulateTextFromFile.SetText(cell);
        var label = new SceneObject("Notes").AddComponent<Label>();
        label.Owner.AddComponent<PopulateTextFromFile>();
        string english = label.Text;
        Assert.StartsWith("What's new", english);

        Localisation.Language = Localisation.Chinese;
        Assert.DoesNotMatch(LatinWord, label.Text);
        Localisation.Language = Localisation.English;
        Assert.Equal(english, label.Text);
        label.Owner.Destroy();
    }
}
