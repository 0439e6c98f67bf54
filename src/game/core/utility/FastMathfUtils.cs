namespace Vantor.Game.Core;

/// <summary>Whole-degree sine and cosine from a table of the first quadrant.</summary>
public static class FastMathfUtils
{
    /// <summary>For each degree d of 0..90: index 2d holds sin d, index 2d+1 cos d, rounded to six places.</summary>
    public static readonly float[] SinCosTable = BuildTable();

    static float[] BuildTable()
    {
        var t = new float[182];
        for (int d = 0; d <= 90; d++)
        {
            double r = d * Math.PI / 180;
            t[2 * d] = (float)Math.Round(Math.Sin(r), 6);
            t[2 * d + 1] = (float)Math.Round(Math.Cos(r), 6);
        }
        return t;
    }

    static int Wrap(int angle)
    {
        while (angle < 0)
            angle += 360;
        while (angle > 360)
            angle -= 360;
        return angle;
    }

    public static float Sin(int angle)
    {
        angle = Wrap(angle);
        return angle switch
        {
            <= 90 => SinCosTable[2 * angle],
            <= 180 => SinCosTable[2 * (180 - angle)],
            <= 270 => -SinCosTable[2 * (angle - 180)],
            _ => -SinCosTable[2 * (360 - angle)],
        };
    }

    public static float Cos(int angle)
    {
        angle = Wrap(angle);
        return angle switch
        {
            <= 90 => SinCosTable[2 * angle + 1],
            <= 180 => -SinCosTable[2 * (180 - angle) + 1],
            <= 270 => -SinCosTable[2 * (angle - 180) + 1],
            _ => SinCosTable[2 * (360 - angle) + 1],
        };
    }

    /// <summary>Brings an angle into [min, max], both inclusive, by whole turns of max - min.</summary>
    public static int rangeAngle(int angle, int min, int max)
    {
        while (angle < min)
            angle += max - min;
        while (angle > max)
            angle += min - max;
        return angle;
    }
}
