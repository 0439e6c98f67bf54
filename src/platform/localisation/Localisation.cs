using System.Globalization;
using System.Text.Json;
using Vantor.Platform.Services;

namespace Vantor.Platform.Localisation;

/// <summary>
/// The words of the game in English and Simplified Chinese: terms looked up in the current language, composite
/// formatting, and an event when the language changes.
/// </summary>
/// <remarks>
/// Terms come from data/terms: en.json, zh.json and any feature's own NAME.en.json and NAME.zh.json, each a flat JSON
/// object of term to text.
/// </remarks>
public static class Localisation
{
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>Shown before a term whose translation is empty.</summary>
    public const string EmptyPrefix = "#Empty: ";

    /// <summary>Preference that keeps the chosen language from one run to the next.</summary>
    public const string LanguageKey = "Language";

    /// <summary>Added after a text whose format does not fit its arguments.</summary>
    public const string FormatErrorSuffix = " [ERR]";

    static readonly Dictionary<string, Dictionary<string, string>> tables = [];
    static readonly HashSet<string> missing = [];
    static string language = English;
    static bool loaded;
    static string? folder;

    /// <summary>The languages the game is written in.</summary>
    public static IReadOnlyList<string> Languages { get; } = [English, Chinese];

    /// <summary>Raised after the language changes; labels bound to terms refresh themselves.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Whether the system can draw a language's script; the desktop sets this. Chinese is offered only when true.</summary>
    public static Func<string, bool> HasFontFor { get; set; } = static _ => true;

    /// <summary>Terms looked up but missing in their language, in the order met.</summary>
    public static IReadOnlyCollection<string> MissingTerms => missing;

    /// <summary>The current language code ("en" or "zh"); an unknown code falls back to English.</summary>
    public static string Language
    {
        get => language;
        set
        {
            var code = Normalise(value);
            if (code == language)
                return;
            language = code;
            Preferences.SetString(LanguageKey, code);
            EnsureLoaded();
            UI.Label.RefreshAllLive();
            var handlers = LanguageChanged;
            if (handlers is null)
                return;
            foreach (var h in handlers.GetInvocationList())
            {
                try
                {
                    ((Action)h)();
                }
                catch (Exception e)
                {
                    Engine.Report(e);
                }
            }
        }
    }

    /// <summary>The languages that can be chosen here: those with a font on this system.</summary>
    public static IEnumerable<string> Available => Languages.Where(l => HasFontFor(l));

    /// <summary>The language code for a system culture name ("zh-Hans-CN" gives "zh"); English otherwise.</summary>
    public static string Normalise(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return English;
        return code.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Chinese : English;
    }

    /// <summary>
    /// Reads the terms of every language from <paramref name="termsFolder"/> (data/terms) and starts in
    /// <paramref name="startLanguage"/>, else the language chosen last time, else the system's when there is a font for it.
    /// </summary>
    public static void Init(string termsFolder, string? startLanguage = null)
    {
        folder = termsFolder;
        Load();
        var wanted =
            startLanguage
            ?? (
                Preferences.HasKey(LanguageKey)
                    ? Preferences.GetString(LanguageKey)
                    : SystemLanguage()
            );
        language = Normalise(wanted);
        if (!HasFontFor(language))
            language = English;
    }

    /// <summary>
    /// The system's language: its culture's name, or where the program runs without culture data (which names no
    /// culture) the locale the environment sets, in the order the system itself reads them.
    /// </summary>
    static string SystemLanguage()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (name.Length > 0)
            return name;
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } locale)
                return locale;
        return "";
    }

    /// <summary>Replaces one language's terms (tests, tools).</summary>
    public static void SetTerms(string code, IReadOnlyDictionary<string, string> terms)
    {
        loaded = true;
        tables[Normalise(code)] = new Dictionary<string, string>(terms);
        missing.Clear();
    }

    public static void Reset()
    {
        tables.Clear();
        missing.Clear();
        language = English;
        loaded = false;
        folder = null;
        LanguageChanged = null;
        HasFontFor = static _ => true;
    }

    static void EnsureLoaded()
    {
        if (!loaded)
            Load();
    }

    static void Load()
    {
        loaded = true;
        tables.Clear();
        missing.Clear();
        var dir = folder ?? UI.DataFolder.Find("terms");
        if (!System.IO.Directory.Exists(dir))
        {
            Log.Warning($"No terms folder at '{dir}'");
            return;
        }
        foreach (var code in Languages)
        {
            var table = new Dictionary<string, string>();
            tables[code] = table;
            var files = System
                .IO.Directory.GetFiles(dir, "*.json")
                .Where(f =>
                    Path.GetFileName(f) == $"{code}.json"
                    || f.EndsWith($".{code}.json", StringComparison.Ordinal)
                )
                .Order(StringComparer.Ordinal);
            foreach (var file in files)
                Merge(table, file);
        }
    }

    static void Merge(Dictionary<string, string> table, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(
                System.IO.File.ReadAllText(file),
                new JsonDocumentOptions
                {
                    CommentHandling = JsonCommentHandling.Skip,
                    AllowTrailingCommas = true,
                }
            );
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (table.ContainsKey(p.Name))
                    Log.Warning($"Term '{p.Name}' is defined again in {Path.GetFileName(file)}");
                table[p.Name] =
                    p.Value.ValueKind == JsonValueKind.String
                        ? p.Value.GetString() ?? ""
                        : p.Value.ToString();
            }
        }
        catch (Exception e)
            when (e
                    is IOException
                        or JsonException
                        or InvalidOperationException
                        or UnauthorizedAccessException
            )
        {
            Log.Error($"Terms file '{file}' unreadable: {e.Message}");
        }
    }

    /// <summary>Whether the current language has the term, with what text.</summary>
    public static TermState Lookup(string term, out string text)
    {
        EnsureLoaded();
        if (tables.TryGetValue(language, out var table) && table.TryGetValue(term, out var found))
        {
            text = found;
            return found.Length == 0 ? TermState.Empty : TermState.Found;
        }
        text = "";
        return TermState.Missing;
    }

    public static bool Has(string term) => Lookup(term, out _) != TermState.Missing;

    /// <summary>The term's text in the current language; a missing term shows itself (and is logged), an empty one is marked.</summary>
    public static string Get(string term)
    {
        switch (Lookup(term, out var text))
        {
            case TermState.Found:
                return text;
            case TermState.Empty:
                return EmptyPrefix + term;
            default:
                if (missing.Add($"{language}:{term}"))
                    Log.Warning($"Missing term: {term} ({language})");
                return term;
        }
    }

    /// <summary>The term's text with "{0}"-style arguments filled in, in the invariant culture.</summary>
    public static string Format(string term, params object?[] args)
    {
        var text = Get(term);
        if (args.Length == 0)
            return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Warning($"Bad term format: {term}");
            return text + FormatErrorSuffix;
        }
    }
}
