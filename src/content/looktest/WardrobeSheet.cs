/*
 * Registers and builds scenes that show the wardrobe page by page. Register only names the scenes
 * and stores a callback for each; the work happens in Build when a callback runs. Build makes sure
 * the settings are loaded, takes the list of ids for one kind from Ids, and fills a grid with a
 * dressed fighter for each id on the page. The position in that list is the link between the
 * parts: it picks the name shown and, through Wearing, the item worn.
 */
using System.Numerics;
using Vantor.Content.Core;
using Vantor.Content.Presentation;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.LookTest;

/// <summary>
/// Contact sheets of the wardrobe: every colour, weapon, hat, face item and back item of the settings asset worn by a
/// display fighter in a panel about twice its match size, named beneath, so each can be judged at a glance.
/// </summary>
/// <remarks>
/// Scenes "LookTestWardrobe_&lt;KIND&gt;_&lt;page&gt;", from page 1.
/// </remarks>
static class WardrobeSheet
{
    public const string Prefix = "LookTestWardrobe_";
    /// <summary>
    /// Eight by three makes 24 cells a page, so the three registered pages reach the first 72 items
    /// of a kind.
    /// </summary>
    const int Columns = 8;
    const int Rows = 3;
    const float CellWidth = 220;
    const float CellHeight = 290;
    const float Gap = 12;

    static readonly EquipmentTypes[] kinds =
    [
        EquipmentTypes.COLOR,
        EquipmentTypes.WEAPON,
        EquipmentTypes.HAT,
        EquipmentTypes.FACE,
        EquipmentTypes.TAIL,
    ];

    /// <summary>
    /// Five kinds with three pages each give 15 scenes, with names such as
    /// "LookTestWardrobe_HAT_2". They are registered whatever the settings hold, as the lists are
    /// not read until a scene is built.
    /// </summary>
    public static void Register()
    {
        foreach (var kind in kinds)
            for (int page = 1; page <= 3; page++)
            {
                // The callback runs later and needs its own copy: a for loop has one variable for
                // all its turns, so each callback would otherwise see page as 4.
                int p = page;
                Scenes.Register($"{Prefix}{kind}_{p}", () => Build(kind, p));
            }
    }

    /// <summary>
    /// Keeps the order of the settings lists, since callers use an id's position as the item's
    /// index. Any kind not named falls to the tails, as it does in Wearing.
    /// </summary>
    static List<string> Ids(EquipmentTypes kind)
    {
        var s = Global.settings;
        return kind switch
        {
            EquipmentTypes.COLOR => [.. s.colours.Select(c => c.id)],
            EquipmentTypes.WEAPON => [.. s.weaponsSingleHanded.Select(c => c.id)],
            EquipmentTypes.HAT => [.. s.hats.Select(c => c.id)],
            EquipmentTypes.FACE => [.. s.faces.Select(c => c.id)],
            _ => [.. s.tails.Select(c => c.id)],
        };
    }

    /// <summary>
    /// Puts the index in the slot of the kind on show and leaves the others fixed, so cells differ
    /// in one item only. Hat 5 gives (2, 0, 5, 0, 0, 0); colour 2 is used except where colour
    /// itself is on show.
    /// </summary>
    static Equipment Wearing(EquipmentTypes kind, int index) =>
        kind switch
        {
            EquipmentTypes.COLOR => new Equipment(index, 0, 0, 0, 0, 0),
            EquipmentTypes.WEAPON => new Equipment(2, index, 0, 0, 0, 0),
            EquipmentTypes.HAT => new Equipment(2, 0, index, 0, 0, 0),
            EquipmentTypes.FACE => new Equipment(2, 0, 0, index, 0, 0),
            _ => new Equipment(2, 0, 0, 0, index, 0),
        };

    static void Build(EquipmentTypes kind, int page)
    {
        // An empty hat list is taken to mean that no settings are loaded yet. This must come
        // before Ids, which reads them, and the result stays in Global for whatever runs next.
        if (Global.settings.hats.Count == 0)
            Global.settings =
                Resources.Load<GlobalSettings>(Global.SettingsAssetName)
                ?? GlobalSettingsAsset.Create();
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Vantor.Platform.Rendering.Camera { ClearColour = Palette.Ink });
        var canvas = Kit.Canvas("Canvas_Wardrobe");
        var ids = Ids(kind);
        int perPage = Columns * Rows;
        // The page count rounds up: 50 ids give (50 + 23) / 24 = 3. Max turns the 0 of an empty
        // list into 1.
        var title = Kit.Heading(null, 44).Under(canvas);
        title.Text =
            $"{kind}  {page}/{Math.Max(1, (ids.Count + perPage - 1) / perPage)}  ({ids.Count})";
        title.Widget.Place(Anchors.Top, Anchors.Top, new Vector2(0, -14), new Vector2(1200, 56));
        var grid = Ui.Create("Grid", canvas.Owner);
        float width = Columns * CellWidth + (Columns - 1) * Gap;
        float height = Rows * CellHeight + (Rows - 1) * Gap;
        grid.Place(Anchors.Top, Anchors.Top, new Vector2(0, -84), new Vector2(width, height));
        for (int i = 0; i < perPage; i++)
        {
            // Page 2 starts at index 24. With 30 ids it fills six cells and stops; a page past the
            // end shows the title over an empty grid.
            int index = (page - 1) * perPage + i;
            if (index >= ids.Count)
                break;
            var cell = Kit.Panel("Cell_" + ids[index], Palette.Panel, 20).Under(grid);
            // Cells run left to right, then down, with y negative below the top edge. Cell 10 is
            // in column 2 of row 1, at x 464 and y -302.
            cell.Widget.Place(
                Anchors.TopLeft,
                Anchors.TopLeft,
                new Vector2(i % Columns * (CellWidth + Gap), -(i / Columns) * (CellHeight + Gap)),
                new Vector2(CellWidth, CellHeight)
            );
            var stage = Ui.Create("Stage", cell.Owner);
            stage.Place(
                Anchors.Top,
                Anchors.Top,
                new Vector2(0, -8),
                new Vector2(CellWidth - 16, 220)
            );
            var spawner = ModelStage.Add(stage, Palette.RaisedPanel.WithAlpha(0.5f));
            // Back items are worn behind: their cells show the fighter from behind and aside.
            if (kind == EquipmentTypes.TAIL)
                spawner.parent!.Parent!.LocalEulerAngles = new Vector3(0, 35, 0);
            // Gets the fighter at once, as the dresser needs its ArtContainer within this same
            // pass.
            var art = spawner
                .GetSpawnedObjectOrSpawnIfNotYetSpawned()!
                .GetComponentInChildren<ArtContainer>(true)!;
            LookDresser.Dress(art, Wearing(kind, index));
            var name = Kit.Label(ids[index] + "_DISPLAYNAME", 24, name: "Name").Under(cell);
            // The longest names ("Frost Not so Blindfold") take two lines rather than run past the cell.
            name.Wrap = true;
            name.ShrinkToFit = true;
            // The name's box begins 290 - 4 - 58 = 228 below the cell's top, just where the stage
            // ends at 8 + 220. Change one height and the other must follow.
            name.Widget.Place(
                Anchors.Bottom,
                Anchors.Bottom,
                new Vector2(0, 4),
                new Vector2(CellWidth - 16, 58)
            );
        }
    }
}
