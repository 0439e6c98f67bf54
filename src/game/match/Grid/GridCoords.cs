namespace Vantor.Game.Match;

public static partial class LevelManager
{
    /// <summary>A grid cell held by reference by each grid item; (-1, -1) means off the grid.</summary>
    public sealed class GridCoords
    {
        public int x = -1;
        public int y = -1;

        public GridCoords() { }

        public GridCoords(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        public bool Equals(GridCoords other) => x == other.x && y == other.y;

        public void Set(int newX, int newY)
        {
            x = newX;
            y = newY;
        }

        public override string ToString() => $"{x}-{y}";
    }
}
