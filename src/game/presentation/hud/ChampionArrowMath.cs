namespace Vantor.Game.Presentation;

/// <summary>Where on the screen's edge the leader arrow sits for a direction, origin at the bottom-left corner.</summary>
public static class ChampionArrowMath
{
    static double Tan(double degrees) => Math.Tan(Math.PI / (180 / degrees));

    /// <summary>
    /// The edge point and the inward shift for an angle in degrees (0 up the screen, positive to the right).
    /// The sectors meet at 45 and 145 degrees; an angle on a boundary places nothing, and the caller keeps the old point.
    /// </summary>
    public static (double ax, double ay, float offsetX, float offsetY, bool placed) EdgePoint(
        float a,
        int width,
        int height,
        float offset
    )
    {
        int w2 = width / 2;
        int h2 = height / 2;
        double ax;
        double ay;
        float ox;
        float oy;
        if ((a >= -45 && a < 0) || (a > 0 && a <= 45))
            (ax, ay, ox, oy) = (w2 + h2 * Tan(a), height, 0, -offset);
        else if (a > -90 && a < -45)
            (ax, ay, ox, oy) = (0, h2 + w2 * Tan(a + 90), offset, 0);
        else if (a > -145 && a < -90)
            (ax, ay, ox, oy) = (0, h2 - w2 * Tan(-90 - a), offset, 0);
        else if (a > -180 && a < -145)
            (ax, ay, ox, oy) = (w2 - h2 * Tan(a + 180), 0, 0, offset);
        else if (a > 45 && a < 90)
            (ax, ay, ox, oy) = (width, h2 + w2 * Tan(90 - a), -offset, 0);
        else if (a > 90 && a < 145)
            (ax, ay, ox, oy) = (width, h2 - w2 * Tan(a - 90), -offset, 0);
        else if (a > 145 && a < 180)
            (ax, ay, ox, oy) = (w2 + h2 * Tan(180 - a), 0, 0, offset);
        else
            return (0, 0, 0, 0, false);
        if (ax < 0)
            ax = offset * 0.5;
        if (ay < 0)
            ay = offset * 0.5;
        if (ax > width)
            ax = width - offset * 0.5;
        if (ay > height)
            ay = height - offset * 0.5;
        return (ax, ay, ox, oy, true);
    }
}
