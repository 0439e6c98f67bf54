namespace Vantor.Game.Presentation;

/// <summary>A stable in-place insertion sort.</summary>
/// <remarks>
/// The fighter orders are not transitive, or never say "equal", so only a sort that compares neighbours and keeps
/// equal ones in their places gives the same order from one refresh to the next.
/// </remarks>
public static class StableSort
{
    public static void InsertionSort<T>(IList<T> items, Comparison<T> comparison)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
