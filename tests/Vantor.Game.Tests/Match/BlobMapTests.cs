/*
 * Checks how blob map text becomes roads, and that the shipped maps form usable ones. ReadMapArray
 * turns each numbered cell into an entry at that number's index, GetBlobPosition turns an entry
 * into a ground position, and a zero entry ends a road. Roads and FindBlobMaps are also used by
 * the arena layout tests.
 */
using System.Numerics;
using Vantor.Game.Match;

namespace Vantor.Game.Tests.Match;

public sealed class BlobMapTests
{
    static string Text(params string[] lines) => string.Join("\r", lines);

    [Fact]
    public void Cells_give_road_positions_by_row_and_column_skipping_the_header_and_labels()
    {
        var map = BlobMapLibrary.ReadMapArray(
            Text("header,1,2,3", "a,1,2,,x", "b,,4,-3,0", "c, 5 ,99999")
        );
        // An entry is row times 80 plus column: 4 sits in row 2, column 2, giving 162, and 5 in
        // row 3, column 1, giving 241. Number 3 appears only as -3, so its slot stays zero and
        // splits the road; 99999 is dropped without lengthening the array.
        Assert.Equal(new ushort[] { 0, 81, 82, 0, 162, 241 }, map);
    }

    [Fact]
    public void A_repeated_number_goes_to_the_later_cell_and_line_feeds_alone_give_an_empty_map()
    {
        Assert.Equal(new ushort[] { 0, 82 }, BlobMapLibrary.ReadMapArray(Text("h", "a,1,1")));
        // Without a carriage return the whole text is one line, which is skipped as the header.
        Assert.Equal(new ushort[] { 0 }, BlobMapLibrary.ReadMapArray("h\na,1,2\nb,3,4"));
        Assert.Equal(new ushort[] { 0 }, BlobMapLibrary.ReadMapArray(Text("h", "a,,,")));
    }

    [Fact]
    public void Cell_positions_sit_one_unit_apart_on_the_ground()
    {
        Assert.Equal(new Vector3(40.5f, 0, -40.5f), NPCSpawner.GetBlobPosition(0));
        Assert.Equal(new Vector3(39.5f, 0, -39.5f), NPCSpawner.GetBlobPosition(81));
        Assert.Equal(new Vector3(40.5f, 0, 38.5f), NPCSpawner.GetBlobPosition(79));
    }

    [Fact]
    public void The_shipped_maps_are_three_closed_walkable_loops_within_the_animation_slots()
    {
        var folder = FindBlobMaps();
        var names = BlobMapLibrary.fileName;
        Assert.Equal(3, names.Length);
        foreach (var name in names)
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, name + ".txt"));
            Assert.Contains((byte)'\r', bytes);
            var map = BlobMapLibrary.ReadMapArray(System.Text.Encoding.UTF8.GetString(bytes));
            var roads = Roads(map);
            Assert.NotEmpty(roads);
            Assert.InRange(roads.Sum(r => r.Count), 40, 390);
            foreach (var road in roads)
                for (var i = 0; i < road.Count; i++)
                {
                    var a = NPCSpawner.GetBlobPosition(road[i]);
                    // The modulo pairs the last cell with the first, so the road must close. A
                    // distance of 1 also rules out diagonal steps.
                    var b = NPCSpawner.GetBlobPosition(road[(i + 1) % road.Count]);
                    Assert.Equal(1, Vector3.Distance(a, b), 3);
                    Assert.InRange(MathF.Max(MathF.Abs(a.X), MathF.Abs(a.Z)), 0, 39.5f);
                }
        }
    }

    internal static List<List<ushort>> Roads(ushort[] map)
    {
        var roads = new List<List<ushort>>();
        List<ushort>? road = null;
        foreach (var e in map)
        {
            if (e == 0)
            {
                road = null;
                continue;
            }
            // A road is added when its first cell arrives, so repeated zeros yield no empty roads
            // and the last road needs no closing zero.
            if (road is null)
                roads.Add(road = []);
            road.Add(e);
        }
        return roads;
    }

    internal static string FindBlobMaps()
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
        {
            var candidate = Path.Combine(dir.FullName, "data", "blobmaps");
            if (Directory.Exists(candidate))
                return candidate;
        }
        // Reached once the climb from the test binaries has passed the root without finding the
        // folder.
        throw new DirectoryNotFoundException("data/blobmaps");
    }
}
