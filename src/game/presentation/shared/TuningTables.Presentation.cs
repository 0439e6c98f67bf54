/*
 * Registers a loader under the name of each presentation table. The three stats loaders follow one
 * path: `Sheet` loads the config, the rows become typed records, and `InitValues` hands the
 * finished list to the table's singleton. The dialogue table loads itself instead. The flag `f` is
 * passed on to the load in every case.
 */
using Vantor.Game.Presentation;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    static partial void RegisterPresentationTables()
    {
        Register(
            nameof(CameraScaleStats),
            f =>
            {
                var c = Sheet(nameof(CameraScaleStats), f);
                var rows = new List<CameraScaleStats.CameraScaleData>();
                // Row 0 is skipped, so a sheet of 3 rows gives 2 entries, and one with a single
                // row or none still passes an empty list to `InitValues`.
                for (int r = 1; r < c.RowCount; r++)
                    rows.Add(
                        new(
                            c.GetInt(r, (int)CameraScaleStats.Column.Level, 0),
                            c.GetFloat(r, (int)CameraScaleStats.Column.Size, 0)
                        )
                    );
                CameraScaleStats.Instance.InitValues(rows);
            }
        );
        Register(
            nameof(CameraShakeStats),
            f =>
            {
                var c = Sheet(nameof(CameraShakeStats), f);
                var rows = new List<(string, ShakeInfo)>();
                for (int r = 1; r < c.RowCount; r++)
                {
                    // The enum's number is the column index, so the `Column` values must match the
                    // order of columns in the sheet. The last argument, 0, is the fallback handed
                    // to the reader.
                    float F(CameraShakeStats.Column col) => c.GetFloat(r, (int)col, 0);
                    rows.Add(
                        (
                            c.GetString(r, (int)CameraShakeStats.Column.Name) ?? "",
                            new ShakeInfo(
                                F(CameraShakeStats.Column.Duration),
                                F(CameraShakeStats.Column.ShakeAmountHorizontal),
                                F(CameraShakeStats.Column.SpeedHorizontal),
                                F(CameraShakeStats.Column.ShakeAmountVertical),
                                F(CameraShakeStats.Column.SpeedVertical),
                                F(CameraShakeStats.Column.ShakeRadius),
                                F(CameraShakeStats.Column.HapticDuration)
                            )
                        )
                    );
                }
                CameraShakeStats.Instance.InitValues(rows);
            }
        );
        Register(
            nameof(KillChainPopupsStats),
            f =>
            {
                var c = Sheet(nameof(KillChainPopupsStats), f);
                var rows = new List<KillChainPopupsStats.KillChainPopupsStat>();
                // Text cells that come back null become empty strings, so the records never hold a
                // null name or style.
                for (int r = 1; r < c.RowCount; r++)
                    rows.Add(
                        new(
                            c.GetString(r, (int)KillChainPopupsStats.Column.KillChainName) ?? "",
                            c.GetInt(r, (int)KillChainPopupsStats.Column.Kills, 0),
                            c.GetString(r, (int)KillChainPopupsStats.Column.DisplayStyle) ?? ""
                        )
                    );
                KillChainPopupsStats.Instance.InitValues(rows);
            }
        );
        // `nameof` keeps only the last part, so the key is "DialoguePopupData" without its
        // namespace.
        Register(
            nameof(Presentation.Hints.DialoguePopupData),
            f => Presentation.Hints.DialoguePopupData.Instance.Load(f)
        );
    }

    /// <summary>A sheet read as the tuning-table convention reads it.</summary>
    static Config Sheet(string name, bool forceUpdateFromGoogle)
    {
        // The load comes before the return because callers read `RowCount` straight away.
        var c = ConfigFor(name);
        c.Load(forceUpdateFromGoogle);
        return c;
    }
}
