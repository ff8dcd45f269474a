namespace Grainhop.Game.Fruits;

/// <summary>
/// A many-row fruit keeps its seeds in one list, row after row (outermost first), with each row's count
/// beside it: where a row begins in that list, and which row a seed of the list lies in.
/// </summary>
internal static class RowIndex
{
    /// <summary>The list index of row <paramref name="row"/>'s first seed (0 for a row before the first, the seed count past the last).</summary>
    public static int FirstOf(List<int> counts, int row)
    {
        int first = 0;
        for (int i = 0; i < row && i < counts.Count; i++) first += counts[i];
        return first;
    }

    /// <summary>The row seed <paramref name="index"/> lies in (the last row for an index past the end).</summary>
    public static int RowOf(List<int> counts, int index)
    {
        int end = 0;
        for (int r = 0; r < counts.Count; r++)
        {
            end += counts[r];
            if (index < end) return r;
        }
        return counts.Count - 1;
    }
}
