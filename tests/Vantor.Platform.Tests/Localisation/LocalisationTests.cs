/*
 * Checks term lookup, formatting and bound labels against small term files written to a temporary
 * folder. The test runner builds a new instance for each test case, so each one gets its own
 * folder and log list. The localisation and the log sinks are static, though, so the constructor
 * resets both before use and Dispose resets them again afterwards. Tests then set the static
 * language and read the result through lookups or through the text of labels.
 */
using Vantor.Platform.UI;
using L10n = Vantor.Platform.Localisation.Localisation;

namespace Vantor.Platform.Tests.Localisation;

public sealed class LocalisationTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps test runs from sharing a folder, which Dispose deletes with all it
    /// holds.
    /// </summary>
    readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "vantor-terms-" + Guid.NewGuid().ToString("N")
    );
    readonly List<string> log = [];

    public LocalisationTests()
    {
        Engine.Boot();
        L10n.Reset();
        Log.ClearSinks();
        // The sink must be added after the old ones are cleared; it keeps the message only and
        // drops the first argument.
        Log.AddSink((_, m) => log.Add(m));
        Directory.CreateDirectory(folder);
        // EMPTY and BROKEN are there for the failure cases: one has no text, the other asks for
        // argument 1 while the test passes only argument 0.
        File.WriteAllText(
            Path.Combine(folder, "en.json"),
            """{ "PLAY": "Play", "EMPTY": "", "SCORE": "Score {0}", "BROKEN": "Score {1}" }"""
        );
        // Chinese has no SCORE, so looking it up there shows whether English fills in. It does
        // not: the key itself comes back.
        File.WriteAllText(Path.Combine(folder, "zh.json"), """{ "PLAY": "开始" }""");
        File.WriteAllText(Path.Combine(folder, "shop.en.json"), """{ "SHOP_TITLE": "Shop" }""");
        File.WriteAllText(Path.Combine(folder, "shop.zh.json"), """{ "SHOP_TITLE": "商店" }""");
        L10n.Init(folder, "en");
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Log.ClearSinks();
        L10n.Reset();
    }

    [Theory]
    [InlineData("en", "PLAY", "Play")]
    [InlineData("zh", "PLAY", "开始")]
    [InlineData("en", "SHOP_TITLE", "Shop")]
    [InlineData("zh", "SHOP_TITLE", "商店")]
    [InlineData("en", "EMPTY", "#Empty: EMPTY")]
    [InlineData("en", "NOPE", "NOPE")]
    [InlineData("zh", "SCORE", "SCORE")]
    public void Terms_are_looked_up_in_the_language_with_fallbacks(
        string language,
        string term,
        string shown
    )
    {
        // The language is set even for the "en" rows, where it is already current from Init.
        L10n.Language = language;
        Assert.Equal(shown, L10n.Get(term));
    }

    [Fact]
    public void Missing_terms_and_bad_formats_are_logged()
    {
        Assert.Equal("NOPE", L10n.Get("NOPE"));
        Assert.Contains(log, l => l.Contains("Missing term: NOPE"));
        Assert.Equal("Score 7", L10n.Format("SCORE", 7));
        // A format that fails gives back the raw text with a marker instead of throwing.
        Assert.Equal("Score {1} [ERR]", L10n.Format("BROKEN", 7));
        Assert.Contains(log, l => l.StartsWith("Bad term format: BROKEN"));
        Assert.Equal(Vantor.Platform.Localisation.TermState.Empty, L10n.Lookup("EMPTY", out _));
    }

    [Fact]
    public void Bound_labels_follow_the_language()
    {
        var canvas = Canvas.Create("C");
        var label = Ui.Create("L", canvas.Owner).Owner.AddComponent<Label>();
        label.Term = "PLAY";
        Assert.Equal("Play", label.Text);
        int changes = 0;
        L10n.LanguageChanged += () => changes++;
        // A regional name settles on the language that has files, here "zh".
        L10n.Language = "zh-Hans";
        Assert.Equal("zh", L10n.Language);
        Assert.Equal("开始", label.Text);
        // Writing the text by hand ends the binding to PLAY, so the next language change leaves it
        // alone.
        label.Text = "fixed";
        L10n.Language = "en";
        Assert.Equal("fixed", label.Text);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Many_labels_shown_and_hidden_cost_nothing_and_all_follow_the_language()
    {
        var canvas = Canvas.Create("C");
        var labels = new List<Label>();
        for (int i = 0; i < 200; i++)
        {
            var label = Ui.Create($"L{i}", canvas.Owner).Owner.AddComponent<Label>();
            label.Term = "PLAY";
            labels.Add(label);
        }
        void Toggle()
        {
            // A step of 3 toggles 67 of the 200 labels and skips index 5, which therefore stays
            // shown until it is hidden below.
            for (int i = 0; i < labels.Count; i += 3)
                labels[i].Owner.SetActive(false);
            for (int i = 0; i < labels.Count; i += 3)
                labels[i].Owner.SetActive(true);
        }
        // One round before measuring lets first-time allocations happen outside the count.
        Toggle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            Toggle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        labels[5].Owner.SetActive(false);
        L10n.Language = "zh";
        Assert.All(labels.Where(l => l != labels[5]), l => Assert.Equal("开始", l.Text));
        // A hidden label keeps its old text and catches up when it is shown again.
        Assert.Equal("Play", labels[5].Text);
        labels[5].Owner.SetActive(true);
        Assert.Equal("开始", labels[5].Text);
    }
}
