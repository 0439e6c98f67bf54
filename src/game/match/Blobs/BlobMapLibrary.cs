using System.Globalization;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The food-blob maps: read once at start-up from text resources, kept for the run.</summary>
/// <remarks>
/// A map is the cell index of each road cell in road order; zero entries separate roads. Map 2 is the tutorial's.
/// </remarks>
public static class BlobMapLibrary
{
    public const int TutorialMapIndex = 2;
    const int GridSide = NPCSpawner.gridBlobWidth + 1;
    const int GridCells = GridSide * GridSide;

    /// <summary>The text resources read at start-up, in map order.</summary>
    public static string[] fileName = ["csv", "csv1", "csv2"];

    public static readonly List<ushort[]> MapArrayList = [];

    static readonly ushort[] Empty = [0];

    /// <summary>Reads every named map and appends it to the list (the start-up data load calls this once).</summary>
    public static void InitPipRiverConfig()
    {
        MapArrayList.Clear();
        foreach (var name in fileName)
        {
            var text = Resources.Load<string>(name);
            if (text is null)
            {
                Log.Error("Blob map resource missing: " + name);
                MapArrayList.Add(Empty);
                continue;
            }
            MapArrayList.Add(ReadMapArray(text));
        }
    }

    /// <summary>The most blobs one map stands at once: the pool holds this many so that no map change builds any.</summary>
    public static int LargestMapBlobCount()
    {
        var largest = 0;
        foreach (var map in MapArrayList)
        {
            var n = 0;
            foreach (var entry in map)
                if (entry != 0)
                    n++;
            largest = Math.Max(largest, n);
        }
        return largest;
    }

    public static ushort[] MapOrEmpty(int index) =>
        index >= 0 && index < MapArrayList.Count ? MapArrayList[index] : Empty;

    /// <summary>
    /// Parses a map text: lines end at carriage returns only; the first line and the first cell of each line are
    /// labels; a positive number n in cell c of line r puts grid cell r * 80 + c at road position n.
    /// </summary>
    public static ushort[] ReadMapArray(string text)
    {
        var lines = text.Split('\r');
        var cells = new short[GridCells];
        var highest = 0;
        for (var r = 1; r < lines.Length; r++)
        {
            var row = lines[r].Split(',');
            for (var c = 1; c < row.Length; c++)
            {
                var index = r * NPCSpawner.gridBlobWidth + c;
                if (index >= GridCells)
                    break;
                if (
                    !short.TryParse(
                        row[c].Trim(),
                        NumberStyles.AllowLeadingSign,
                        CultureInfo.InvariantCulture,
                        out var n
                    )
                )
                    continue;
                if (n < 1)
                    continue;
                cells[index] = n;
                highest = Math.Max(highest, n);
            }
        }
        var map = new ushort[highest + 1];
        for (var i = 0; i < GridCells; i++)
            if (cells[i] > 0)
                map[cells[i]] = (ushort)i;
        return map;
    }
}
