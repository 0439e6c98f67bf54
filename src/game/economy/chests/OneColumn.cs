using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>Reads the first column of a one-value sheet from row 0, header cell included.</summary>
static class OneColumn
{
    public static List<string> Read(Config config)
    {
        var list = new List<string>();
        for (int r = 0; r < config.RowCount; r++)
            list.Add(config.GetString(r, 0) ?? "");
        return list;
    }
}
