/*
 * Turns a sheet of numbers into card poses, keyed by sheet row. InitValues reads nine floats per
 * row into position, rotation and scale, and Get looks the result up, so the sheet must be loaded
 * before Get returns anything but the identity pose.
 */
using System.Numerics;
using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>Poses of the reward models on the chest reward cards, one row per kind of model.</summary>
public sealed class ChestRewardCardTransformStats : SheetTable<ChestRewardCardTransformStats>
{
    public enum Column
    {
        Header = 0,
        PosX = 1,
        PosY = 2,
        PosZ = 3,
        RotX = 4,
        RotY = 5,
        RotZ = 6,
        ScaleX = 7,
        ScaleY = 8,
        ScaleZ = 9,
        MAX = 10,
    }

    /// <summary>
    /// The values are the sheet's row numbers, since InitValues casts the row index straight to
    /// Row; reordering the sheet without these gives models each other's poses.
    /// </summary>
    public enum Row
    {
        Header = 0,
        PowerGel = 1,
        Rune = 2,
        GemPack = 3,
        Colour = 4,
        Weapon = 5,
        Hat = 6,
        Face = 7,
        Tail = 8,
    }

    public Dictionary<Row, CardTransform> cardTransforms { get; private set; } = [];

    public override void InitValues()
    {
        var d = new Dictionary<Row, CardTransform>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            float F(Column c) => m_config.GetFloat(r, c, 0);
            d[(Row)r] = new CardTransform(
                new Vector3(F(Column.PosX), F(Column.PosY), F(Column.PosZ)),
                new Vector3(F(Column.RotX), F(Column.RotY), F(Column.RotZ)),
                new Vector3(F(Column.ScaleX), F(Column.ScaleY), F(Column.ScaleZ))
            );
        }
        // Replaced only after the whole sheet is read, so an exception midway keeps the earlier
        // poses.
        cardTransforms = d;
    }

    /// <summary>The pose of a row; the identity pose when the sheet lacks it.</summary>
    public CardTransform Get(Row row) =>
        cardTransforms.TryGetValue(row, out var t)
            ? t
            : new CardTransform(Vector3.Zero, Vector3.Zero, Vector3.One);
}
