using Vantor.Platform.Services;

namespace Vantor.Game.Economy;

/// <summary>Nickname rules: special characters are ignored when looking for forbidden words, and a name keeps 8 characters.</summary>
public static class NicknameFilter
{
    public const int MaxLength = 8;
    public const string Hidden = "*******";
    public const string WordFile = "Config/Mod.txt";

    const string SpecialCharacters =
        " \\[]^-_*×―()|'$%~!@#…&￥—+=<>《》【】（）{}/！?？:：`·、。，；,.;\"‘’“”";

    public static string RemoveSpecialCharacter(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
            if (SpecialCharacters.IndexOf(c) < 0)
                kept.Append(c);
        return kept.ToString();
    }

    /// <summary>The shipped forbidden words, one per line split at line feeds only; none when the file is missing.</summary>
    public static string[] ReadWords() =>
        DataFolders.TryReadText(DataFolders.InReadOnly(WordFile)) is { } text
            ? text.Split('\n')
            : [];

    /// <summary>The name as it is stored: hidden when it holds a forbidden word, then cut to 8 characters.</summary>
    public static string Apply(string name, IReadOnlyList<string> words)
    {
        foreach (var word in words)
            if (
                word.Length > 0
                && RemoveSpecialCharacter(name).Contains(word, StringComparison.Ordinal)
            )
                name = Hidden;
        return name.Length > MaxLength ? name[..MaxLength] : name;
    }
}
