/*
 * Gathers the names by which code and data refer to content, and looks each one up in the
 * registry, table or term files that should hold it. Names come from three places: objects built
 * from every scene and template, literals and constants found in the source text and by
 * reflection, and cells of the shipped sheets. The constructor boots the game and routes warnings,
 * errors and missing sounds into lists that the build test reads. Most tests collect their
 * failures in a list called broken and assert once at the end. Language is global state, so
 * whatever switches it has to put English back.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;
using Vantor.Platform.Services;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// The whole game's lint: every scene and template builds, and every term (in both languages), sprite, sound,
/// template, scene, item id and table key that the code or the data names resolves. Each fact lists all that
/// fails, so one run shows every gap.
/// </summary>
[Collection("Engine")]
public sealed partial class ContentResolvesTests : IDisposable
{
    /// <summary>
    /// The parent of the shipped data folder is taken as the repository root. The tests read src
    /// and data below it, so they need a source checkout and not just the built output.
    /// </summary>
    static readonly string Repo = Path.GetDirectoryName(
        DataFolders.FindShippedData(AppContext.BaseDirectory)
    )!;
    static readonly string Tables = Path.Combine(Repo, "data", "tables");

    /// <summary>
    /// xUnit creates an instance for each test, so each gets its own folder and its own empty
    /// lists.
    /// </summary>
    readonly string dataDir = ContentBoot.NewDataDir("resolve");
    readonly List<string> missingSounds = [];
    readonly List<string> errors = [];

    public ContentResolvesTests()
    {
        ContentBoot.Start(dataDir, ContentBoot.Morning);
        // The sinks are replaced only after the game has started, so messages logged during
        // start-up are not counted. The tables are loaded after that, so their complaints do reach
        // the list.
        Log.ClearSinks();
        Log.AddSink(
            (level, text) =>
            {
                // Warnings too: a missing template, parameter or asset is only warned about where it is met.
                if (level != LogLevel.Info)
                    errors.Add(text.Split('\n')[0]);
            }
        );
        // Answers yes whatever is asked, so the outcome does not hang on which fonts are at hand.
        Localisation.HasFontFor = static _ => true;
        Audio.MissingSound += missingSounds.Add;
        Engine.StrictExceptions = true;
        // A table that fails to load would make the lookups below report misleading gaps, so any
        // result but 0 stops the test here.
        Assert.Equal(0, TuningTables.LoadAll(false));
    }

    public void Dispose()
    {
        // This removes the handler added in the constructor even though the method group is
        // written anew, because delegates are equal when target and method are the same. The list
        // must therefore stay the same instance, which readonly ensures.
        Audio.MissingSound -= missingSounds.Add;
        Localisation.Language = Localisation.English;
        ContentBoot.DeleteDataDir(dataDir);
    }

    const float Frame = 1f / 60;

    /// <summary>The chest roll logs its row count at error level by design.</summary>
    const string ChestRollLine = " rewardChestInfo.Count ";
    const string EmptyScene = "Resolve Empty";

    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Engine.Tick(Frame);
    }

    /// <summary>What a built object names: the terms of its labels and the sprites of its images.</summary>
    static void Collect(SceneObject root, HashSet<string> terms, HashSet<string> sprites)
    {
        // Inactive children are included, so panels that start hidden are checked as well. Labels
        // without a term and images with a null or empty sprite name nothing and are passed over.
        foreach (var label in root.GetComponentsInChildren<Label>(true))
            if (label.Term is { } term)
                terms.Add(term);
        foreach (var image in root.GetComponentsInChildren<Image>(true))
            if (image.Sprite is { Length: > 0 } sprite)
                sprites.Add(sprite);
    }

    [Fact]
    public void Every_scene_and_template_builds_and_what_it_shows_resolves_in_both_languages()
    {
        var terms = new HashSet<string>(StringComparer.Ordinal);
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var broken = new List<string>();
        foreach (var scene in Scenes.Names.ToArray())
        {
            try
            {
                // Three frames run before collecting, so that objects and labels set up shortly
                // after the load are seen too. The catch is inside the loop, so a scene that
                // throws is noted and the rest are still built.
                Scenes.LoadNow(scene);
                Run(3);
                foreach (var root in Engine.AllRoots())
                    Collect(root, terms, sprites);
            }
            catch (Exception e)
            {
                broken.Add($"scene {scene}: {Inner(e)}");
            }
        }
        // Each template is copied into an empty world, so that those which hold the game's one manager meet none.
        if (!Scenes.Exists(EmptyScene))
            Scenes.Register(EmptyScene, () => { });
        // Roots may outlive a scene change, so those still standing after the load are destroyed
        // by hand, and a few frames pass before the first template is built.
        Scenes.LoadNow(EmptyScene);
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Run(3);
        // Ordinal order keeps the sequence of builds, and so the report, the same on every
        // machine.
        foreach (var name in Templates.Names.Order(StringComparer.Ordinal).ToArray())
        {
            try
            {
                var copy = Templates.Create(name);
                Run(1);
                Collect(copy, terms, sprites);
                // The copy is destroyed and a frame run before the next one is made, so that two
                // templates do not stand in the world together. What the copy names has to be
                // collected before this.
                copy.Destroy();
                Run(1);
            }
            catch (Exception e)
            {
                broken.Add($"template {name}: {Inner(e)}");
            }
        }
        broken.AddRange(UnresolvedTerms(terms));
        broken.AddRange(
            sprites.Where(s => !Sprites.Exists(s)).Order().Select(s => $"sprite '{s}'")
        );
        // The handler may record a sound many times over, once per play, so repeats are folded
        // into one line.
        broken.AddRange(missingSounds.Distinct().Select(s => $"sound '{s}' (played on build)"));
        // Only the first line of each message was kept, so repeats that differ merely in their
        // stack trace fold together. The chest roll's line is recognised by its beginning, leading
        // space included.
        broken.AddRange(
            errors
                .Where(e => !e.StartsWith(ChestRollLine, StringComparison.Ordinal))
                .Distinct()
                .Select(e => $"logged: {e}")
        );
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    /// <summary>
    /// An exception thrown in a hook arrives wrapped, and the wrapped one's message is the one
    /// worth reporting. A HookException with nothing inside, or any other exception, gives its own
    /// message.
    /// </summary>
    static string Inner(Exception e) =>
        (e is HookException { InnerException: { } inner } ? inner : e).Message;

    /// <summary>Terms missing, or left empty, in either language.</summary>
    static IEnumerable<string> UnresolvedTerms(IEnumerable<string> terms)
    {
        // This is an iterator, so nothing runs until the caller enumerates it, and the language
        // changes as it goes. English comes back only when the caller reads to the end, as
        // AddRange does; stopping early, with First or Any, would leave another language set. A
        // term missing in both languages gives two lines.
        var list = terms.Distinct().Order(StringComparer.Ordinal).ToArray();
        foreach (var language in Localisation.Languages)
        {
            Localisation.Language = language;
            foreach (var term in list)
                if (Localisation.Lookup(term, out _) != TermState.Found)
                    yield return $"term '{term}' ({language})";
        }
        Localisation.Language = Localisation.English;
    }

    /// <summary>Every .cs file of the game and the content, as text.</summary>
    static IEnumerable<(string file, string text)> Sources() =>
        new[] { "game", "content" }
            .SelectMany(d =>
                Directory.EnumerateFiles(
                    Path.Combine(Repo, "src", d),
                    "*.cs",
                    SearchOption.AllDirectories
                )
            )
            .Where(f =>
                !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
            )
            .Select(f => (Path.GetRelativePath(Repo, f), File.ReadAllText(f)));

    /// <summary>A term key passed as it stands (a literal followed by a close or a comma, not a prefix being joined).</summary>
    [GeneratedRegex(
        """(?:GetTermTranslation|Localisation\.(?:Get|Format|Has)|SetTerm|\.Term\s*=)\s*\(?\s*"([^"{}]+)"\s*[,);]"""
    )]
    private static partial Regex TermCall();

    /// <summary>A call that plays a sound; every literal among its arguments is a sound id.</summary>
    [GeneratedRegex(
        """\b(?:Audio\.(?:Play\w*|IsPlaying|StopAll)|FighterSound\.\w+|PlaySound|PlayAudio|PlayCustomSound)\(([^()]*)\)"""
    )]
    private static partial Regex SoundCall();

    /// <summary>
    /// Run over the argument text captured by SoundCall, so that a call with two literals yields
    /// two ids. SoundCall accepts no parentheses among the arguments, so a call with another call
    /// nested inside is passed over.
    /// </summary>
    [GeneratedRegex("\"([^\"]+)\"")]
    private static partial Regex Literal();

    /// <summary>
    /// The literal must be followed by a comma or a closing parenthesis. Create("Popup") is
    /// collected, while Create("Popup" + kind) is not, since its full name is known only at run
    /// time.
    /// </summary>
    [GeneratedRegex("""Templates\.(?:Create|Exists)(?:<\w+>)?\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex TemplateCall();

    /// <summary>
    /// Captures the bare icon name; the sprite it stands for has "ui/" in front, which the caller
    /// adds before looking it up.
    /// </summary>
    [GeneratedRegex("""Kit\.(?:Icon|IconButton)\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex IconCall();

    /// <summary>
    /// The closing semicolon limits this to plain assignment statements whose whole value is one
    /// literal.
    /// </summary>
    [GeneratedRegex("""\bSprite\s*=\s*"([^"]+)"\s*;""")]
    private static partial Regex SpriteSet();

    /// <summary>A tuning variable read by its literal name.</summary>
    [GeneratedRegex(
        """(DefaultVariables\.Instance\.Get(?:Float|Int)|StringVariables\.GetString)\(\s*"([^"]+)"\s*\)"""
    )]
    private static partial Regex VariableRead();

    [Fact]
    public void Every_literal_name_in_the_code_resolves()
    {
        var broken = new List<string>();
        var terms = new HashSet<string>(StringComparer.Ordinal);
        // Numbers and texts are kept in separate sheets, so a key is only good in the sheet that
        // its reader uses.
        var numbers = Sheet("DefaultVariables").Select(r => r["KEY"]).ToHashSet();
        var words = Sheet("StringVariables").Select(r => r["KEY"]).ToHashSet();
        // IsLiteral keeps just the constants. Each must be a string, as the cast would throw on
        // any other type.
        foreach (
            var key in typeof(StaticStrings.VariablesKeys)
                .GetFields()
                .Where(f => f.IsLiteral)
                .Select(f => (string)f.GetRawConstantValue()!)
        )
            if (!numbers.Contains(key))
                broken.Add(
                    $"variable '{key}' (StaticStrings.VariablesKeys) is not in DefaultVariables"
                );
        foreach (var (file, text) in Sources())
        {
            // Group 1 holds the reader's name: one starting with "String" is looked up among the
            // words, the other among the numbers. Match is written with its full namespace because
            // inside Vantor.Game the short name would bind to Vantor.Game.Match.
            foreach (System.Text.RegularExpressions.Match m in VariableRead().Matches(text))
                if (
                    !(m.Groups[1].Value.StartsWith("String") ? words : numbers).Contains(
                        m.Groups[2].Value
                    )
                )
                    broken.Add($"variable '{m.Groups[2].Value}' in {file} is not in its table");
            // Terms are only gathered here and checked once after the loop, so a term used in
            // several files is reported once per language and without a file name.
            foreach (System.Text.RegularExpressions.Match m in TermCall().Matches(text))
                terms.Add(m.Groups[1].Value);
            // Two passes are needed: the first finds the call and its arguments, the second picks
            // each quoted id out of them.
            foreach (System.Text.RegularExpressions.Match call in SoundCall().Matches(text))
            foreach (
                System.Text.RegularExpressions.Match id in Literal().Matches(call.Groups[1].Value)
            )
                if (!SoundBank.Exists(id.Groups[1].Value))
                    broken.Add($"sound '{id.Groups[1].Value}' in {file}");
            foreach (System.Text.RegularExpressions.Match m in TemplateCall().Matches(text))
                if (!Templates.Exists(m.Groups[1].Value))
                    broken.Add($"template '{m.Groups[1].Value}' in {file}");
            foreach (System.Text.RegularExpressions.Match m in IconCall().Matches(text))
                if (!Sprites.Exists("ui/" + m.Groups[1].Value))
                    broken.Add($"icon 'ui/{m.Groups[1].Value}' in {file}");
            foreach (System.Text.RegularExpressions.Match m in SpriteSet().Matches(text))
                if (!Sprites.Exists(m.Groups[1].Value))
                    broken.Add($"sprite '{m.Groups[1].Value}' in {file}");
        }
        broken.AddRange(UnresolvedTerms(terms));
        broken.AddRange(NamedConstants());
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    /// <summary>
    /// The game reaches content by name through constants: those named for a scene or a template must name one
    /// that is registered, and the music the game plays must exist.
    /// </summary>
    static IEnumerable<string> NamedConstants()
    {
        // Constants count as static fields, hence the Static flag, and NonPublic brings in private
        // ones. The search covers the whole assembly that holds Global, so a new constant is
        // checked without being listed here.
        var fields = typeof(Global)
            .Assembly.GetTypes()
            .SelectMany(t =>
                t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.NonPublic)
            )
            .Where(f => f.IsLiteral && f.FieldType == typeof(string));
        foreach (var f in fields)
        {
            var value = (string)f.GetRawConstantValue()!;
            // An empty constant names nothing, so there is nothing to resolve.
            if (value.Length == 0)
                continue;
            var where = $"{f.DeclaringType!.Name}.{f.Name}";
            // The suffix alone decides whether a constant is checked, case included: one called
            // LobbySceneName is, one called LobbyScene is not. New constants must keep to these
            // endings to be covered.
            if (f.Name.EndsWith("SceneName", StringComparison.Ordinal) && !Scenes.Exists(value))
                yield return $"scene '{value}' named by {where}";
            if (
                (
                    f.Name.EndsWith("Template", StringComparison.Ordinal)
                    || f.Name.EndsWith("TemplateName", StringComparison.Ordinal)
                ) && !Templates.Exists(value)
            )
                yield return $"template '{value}' named by {where}";
        }
        foreach (var manager in Vantor.Content.Core.SplashScene.Managers)
            if (!Templates.Exists(manager))
                yield return $"template '{manager}' named by the start-up's manager list";
        // GetFields without flags returns public fields only, and the pattern below passes over
        // constants that are not strings.
        foreach (var music in typeof(Vantor.Game.Presentation.MusicManager).GetFields())
            if (
                music.IsLiteral
                && music.GetRawConstantValue() is string id
                && !SoundBank.Exists(id)
            )
                yield return $"music '{id}' named by MusicManager.{music.Name}";
    }

    /// <summary>Rows of a shipped sheet as column name to cell.</summary>
    static List<Dictionary<string, string>> Sheet(string name)
    {
        // The first row holds the column names, and each later row becomes a dictionary keyed by
        // them. A short row is filled up with empty text: under A, B, C the row 1, 2 gives C as
        // "". Cells past the last heading are dropped, and a repeated heading throws.
        var rows = JsonSerializer.Deserialize<string[][]>(
            File.ReadAllText(Path.Combine(Tables, name))
        )!;
        return
        [
            .. rows.Skip(1)
                .Select(r =>
                    rows[0]
                        .Select((h, i) => (h, v: i < r.Length ? r[i] : ""))
                        .ToDictionary(p => p.h, p => p.v)
                ),
        ];
    }

    /// <summary>Sheets whose cells name items (comma lists allowed): each must be a catalogue item or bundle.</summary>
    public static TheoryData<string, string> ItemColumns =>
        new()
        {
            { "PackItemStats", "Hat" },
            { "PackItemStats", "Face" },
            { "PackItemStats", "Tail" },
            { "PackItemStats", "Weapon" },
            { "PackItemStats", "Color" },
            { "ItemsNotInChestsStats", "ItemID" },
            { "SkillEffects", "ItemID" },
            { "DailyStoreStats", "PackID" },
            { "DailyStoreStats", "AdItems" },
            { "DailyStoreStats", "CoinItems" },
            { "DailyStoreStats", "GemItems" },
            { "TutorialChestRewards", "ItemID" },
        };

    /// <summary>
    /// Each pair above runs as a test case of its own, so a failure shows at once which sheet and
    /// column it concerns.
    /// </summary>
    [Theory]
    [MemberData(nameof(ItemColumns))]
    public void Item_ids_in_the_tables_name_catalogue_entries(string sheet, string column)
    {
        var known = Sheet("ShopItems")
            .Select(r => r["ItemID"])
            .Concat(Sheet("ShopBundles").Select(r => r["ItemID"]))
            .ToHashSet(StringComparer.Ordinal);
        // A cell may list several ids: "a, b," splits into a, b and an empty piece, which is
        // dropped along with wholly empty cells. A column name that the sheet does not have throws
        // instead of passing.
        var unknown = Sheet(sheet)
            .SelectMany(r => r[column].Split(',', StringSplitOptions.TrimEntries))
            .Where(id => id.Length > 0 && !known.Contains(id))
            .Distinct()
            .ToList();
        Assert.True(unknown.Count == 0, $"{sheet}.{column}: " + string.Join(", ", unknown));
    }

    [Fact]
    public void Catalogue_names_wardrobe_models_and_currencies_resolve()
    {
        var broken = new List<string>();
        var terms = new HashSet<string>(StringComparer.Ordinal);
        var items = Sheet("ShopItems");
        var ids = items.Select(r => r["ItemID"]).ToHashSet(StringComparer.Ordinal);
        // Item names are looked up as id + "_DISPLAYNAME"; bundle names pass through the translation as they are.
        foreach (var row in items)
            terms.Add(row["ItemID"] + "_DISPLAYNAME");
        foreach (var row in Sheet("ShopBundles"))
        {
            // A bundle needs two terms, one built from its id and one whose key is the DisplayName
            // cell itself.
            terms.Add(row["ItemID"] + "_DISPLAYNAME");
            terms.Add(row["DisplayName"]);
            if (!Enum.TryParse<CurrencyTypes>(row["BundleContentType"], out _))
                broken.Add($"ShopBundles {row["ItemID"]}: currency '{row["BundleContentType"]}'");
        }
        broken.AddRange(UnresolvedTerms(terms));

        var settings = Resources.Load<GlobalSettings>(Global.SettingsAssetName)!;
        // The five lists are joined so that one loop can hold them to the same two rules; colours
        // come separately because only their id is checked.
        var wardrobe = settings
            .hats.Concat(settings.faces)
            .Concat(settings.tails)
            .Concat(settings.podiums)
            .Concat(settings.weaponsSingleHanded);
        foreach (var entry in wardrobe)
        {
            if (!ids.Contains(entry.id))
                broken.Add($"wardrobe entry '{entry.id}' is not in ShopItems");
            // An entry may leave its template empty, but one that names a template must name one
            // that exists.
            if (entry.template.Length > 0 && !Templates.Exists(entry.template))
                broken.Add($"wardrobe entry '{entry.id}': no template '{entry.template}'");
        }
        foreach (var colour in settings.colours)
            if (!ids.Contains(colour.id))
                broken.Add($"colour '{colour.id}' is not in ShopItems");

        // Every cell in these columns must parse as a currency, case included. An empty cell fails
        // too, and so does one missing from a short row, because Sheet fills it with empty text.
        foreach (
            var (sheet, column) in new[]
            {
                ("ChestDrop", "Name"),
                ("RewardChest", "MysteriousgiftChest"),
                ("RewardChest", "TaskChest"),
            }
        )
        foreach (var row in Sheet(sheet))
            if (!Enum.TryParse<CurrencyTypes>(row[column], out _))
                broken.Add($"{sheet}.{column}: currency '{row[column]}'");

        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    [Fact]
    public void Both_languages_hold_the_same_terms_and_Chinese_is_translated()
    {
        var folder = Path.Combine(Repo, "data", "terms");
        var broken = new List<string>();
        // Besides returning the terms of one language, this adds repeated keys to broken, which it
        // captures from the test. Files are read in sorted order; TryAdd keeps the first text and
        // the report names the file that came second.
        Dictionary<string, string> Load(string code)
        {
            var terms = new Dictionary<string, string>();
            foreach (var file in Directory.EnumerateFiles(folder, $"*.{code}.json").Order())
            foreach (
                var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(
                    File.ReadAllText(file)
                )!
            )
                // A key in two files takes the later file's text silently: one of the two is dead.
                if (!terms.TryAdd(key, text))
                    broken.Add($"'{key}' is defined again in {Path.GetFileName(file)}");
            return terms;
        }
        var en = Load(Localisation.English);
        var zh = Load(Localisation.Chinese);
        // The key sets are compared both ways, since a term may be missing on either side.
        broken.AddRange(
            en.Keys.Except(zh.Keys)
                .Select(k => $"'{k}' has no Chinese")
                .Concat(zh.Keys.Except(en.Keys).Select(k => $"'{k}' has no English"))
        );
        // A Chinese text with a run of Latin words, the same as the English, was never translated; a language's
        // own name is the one text that stays.
        broken.AddRange(
            en.Where(p =>
                    p.Key != "SETTINGS_LANG_EN"
                    && zh.TryGetValue(p.Key, out var z)
                    && z == p.Value
                    && LatinWords().IsMatch(RichText().Replace(p.Value, ""))
                )
                .Select(p => $"'{p.Key}' is not translated: {p.Value}")
        );
        Assert.True(broken.Count == 0, string.Join("\n", broken));
    }

    /// <summary>
    /// Three letters at least, so short marks such as "OK" or "HP" may read the same in both
    /// languages without being reported.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{3,}")]
    private static partial Regex LatinWords();

    /// <summary>
    /// Tags are removed before looking for Latin words, since their names are Latin in any
    /// language: "&lt;b&gt;12&lt;/b&gt;" becomes "12" and is not taken for untranslated text.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex RichText();
}
