namespace Vantor.Game.Core;

/// <summary>An editor's list of the sheets of one spreadsheet; nothing reads it while playing.</summary>
public sealed class ConfigSetting(List<string> configs, string spreadSheetId)
{
    public string SpreadSheetID = spreadSheetId;
    public List<string> Configs = configs;
}
