/*
 * Copies a fixed-layout sheet of match rewards into plain fields and per-place arrays. The Row
 * enum says where each single value sits and where each run of places begins, and Value reads one
 * cell at such a row plus an offset. InitValues first reads the single values, then creates fresh
 * arrays and fills them place by place. Because rows are found by number and not by their key
 * text, inserting or moving a sheet row shifts what the fields receive.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The match-end amounts of XP, gems, coins and team Elo: one value per row, no header.</summary>
public sealed class RewardsPerRoundStats : SheetTable<RewardsPerRoundStats>
{
    public enum Column
    {
        KEY = 0,
        VALUE = 1,
    }

    /// <summary>The rows in sheet order; each row holds one value.</summary>
    public enum Row
    {
        /// <summary>
        /// Members ending in a position 1 mark the start of a run, and the numbers skipped after
        /// them are the later places. XP_FOR_FFA_POSITION_1 is 3 and its 15 places fill rows 3 to
        /// 17, so the gem rows start at 18.
        /// </summary>
        XP_FOR_FINISHING_5V5 = 0,
        XP_FOR_WINNING_5V5 = 1,
        XP_FOR_FINISHING_FFA = 2,
        XP_FOR_FFA_POSITION_1 = 3,
        GEMS_FOR_FINISHING_5V5 = 18,
        GEMS_FOR_WINNING_5V5 = 19,
        GEMS_FOR_FINISHING_FFA = 20,
        GEMS_FOR_FFA_POSITION_1 = 21,
        COINS_FOR_FINISHING_5V5 = 36,
        COINS_FOR_WINNING_5V5 = 37,
        COINS_FOR_FINISHING_FFA = 38,
        COINS_FOR_FFA_POSITION_1 = 39,
        XP_FOR_FINISHING_BR = 54,
        XP_FOR_BR_POSITION_1 = 55,
        COINS_FOR_FINISHING_BR = 70,
        COINS_FOR_BR_POSITION_1 = 71,
        EloFor5v5Win = 86,
        EloFor5v5Defeat = 87,
        EloFor5v5Draw = 88,
        EloFor5v5Position1 = 89,
        MAX = 94,
    }

    /// <summary>
    /// Length of each free-for-all and BR run. It must agree with the gaps in Row: a larger value
    /// would read into the next block, for example row 18 as a sixteenth XP place.
    /// </summary>
    public const int Positions = 15;
    public const int TeamPositions = 5;

    public int xpForFinishing5v5,
        xpForWinning5v5,
        xpForFinishingFFA;
    public int[] xpForFFAPositions = new int[Positions];
    public int gemsForFinishing5v5,
        gemsForWinning5v5,
        gemsForFinishingFFA;
    public int[] gemsForFFAPositions = new int[Positions];
    public int coinsForFinishing5v5,
        coinsForWinning5v5,
        coinsForFinishingFFA;
    public int[] coinsForFFAPositions = new int[Positions];
    public int xpForFinishingBR;
    public int[] xpForBRPositions = new int[Positions];
    public int coinsForFinishingBR;
    public int[] coinsForBRPositions = new int[Positions];
    public int eloFor5v5Win,
        eloFor5v5Defeat,
        eloFor5v5Draw;
    public int[] eloFor5v5Position = new int[TeamPositions];

    /// <summary>
    /// Row numbers are used as they stand, with no header row to skip, so row 0 is already a value.
    /// </summary>
    int Value(Row row, int offset = 0) => m_config.GetInt((int)row + offset, (int)Column.VALUE, 0);

    /// <summary>Reads rows 0 to 93, a cell that does not parse giving 0.</summary>
    public override void InitValues()
    {
        xpForFinishing5v5 = Value(Row.XP_FOR_FINISHING_5V5);
        xpForWinning5v5 = Value(Row.XP_FOR_WINNING_5V5);
        xpForFinishingFFA = Value(Row.XP_FOR_FINISHING_FFA);
        gemsForFinishing5v5 = Value(Row.GEMS_FOR_FINISHING_5V5);
        gemsForWinning5v5 = Value(Row.GEMS_FOR_WINNING_5V5);
        gemsForFinishingFFA = Value(Row.GEMS_FOR_FINISHING_FFA);
        coinsForFinishing5v5 = Value(Row.COINS_FOR_FINISHING_5V5);
        coinsForWinning5v5 = Value(Row.COINS_FOR_WINNING_5V5);
        coinsForFinishingFFA = Value(Row.COINS_FOR_FINISHING_FFA);
        xpForFinishingBR = Value(Row.XP_FOR_FINISHING_BR);
        coinsForFinishingBR = Value(Row.COINS_FOR_FINISHING_BR);
        eloFor5v5Win = Value(Row.EloFor5v5Win);
        eloFor5v5Defeat = Value(Row.EloFor5v5Defeat);
        eloFor5v5Draw = Value(Row.EloFor5v5Draw);
        // New arrays on each load mean that code still holding an earlier array keeps the earlier
        // numbers.
        xpForFFAPositions = new int[Positions];
        gemsForFFAPositions = new int[Positions];
        coinsForFFAPositions = new int[Positions];
        xpForBRPositions = new int[Positions];
        coinsForBRPositions = new int[Positions];
        eloFor5v5Position = new int[TeamPositions];
        // Index 0 is first place: i = 14 reads row 3 + 14 = 17 for the XP of place 15, and row 71
        // + 14 = 85 for the BR coins.
        for (int i = 0; i < Positions; i++)
        {
            xpForFFAPositions[i] = Value(Row.XP_FOR_FFA_POSITION_1, i);
            gemsForFFAPositions[i] = Value(Row.GEMS_FOR_FFA_POSITION_1, i);
            coinsForFFAPositions[i] = Value(Row.COINS_FOR_FFA_POSITION_1, i);
            xpForBRPositions[i] = Value(Row.XP_FOR_BR_POSITION_1, i);
            coinsForBRPositions[i] = Value(Row.COINS_FOR_BR_POSITION_1, i);
        }
        // The team run is shorter, rows 89 to 93, ending just before MAX.
        for (int i = 0; i < TeamPositions; i++)
            eloFor5v5Position[i] = Value(Row.EloFor5v5Position1, i);
    }
}
