namespace Grainhop.Art.Painting;

/// <summary>Where a packed rectangle went: its page and its top-left corner in pixels.</summary>
internal readonly record struct PackedPlace(int Page, int X, int Y);

/// <summary>
/// Packs rectangles onto pages in rows ("shelves"): tallest first, left to right, a new shelf when a row
/// is full and a new page when a page is. Simple and good enough for a few hundred painted parts.
/// </summary>
internal sealed class ShelfPacker(int pageWidth, int pageHeight, int padding)
{
    public int PageWidth { get; } = pageWidth;

    public int PageHeight { get; } = pageHeight;

    /// <summary>Height each page really uses, so a half-empty page is not kept at full size.</summary>
    public List<int> UsedHeights { get; } = new();

    public PackedPlace[] Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var places = new PackedPlace[sizes.Count];
        int page = -1, x = 0, y = 0, shelfHeight = 0;
        UsedHeights.Clear();
        foreach (int i in order)
        {
            int w = sizes[i].Width + padding * 2, h = sizes[i].Height + padding * 2;
            if (w > PageWidth || h > PageHeight) throw new ArgumentException($"A {sizes[i].Width}×{sizes[i].Height} part does not fit a {PageWidth}×{PageHeight} page.");
            if (page < 0)
            {
                page = NewPage();
            }
            if (x + w > PageWidth)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            if (y + h > PageHeight)
            {
                page = NewPage();
                x = 0;
                y = 0;
                shelfHeight = 0;
            }
            places[i] = new PackedPlace(page, x + padding, y + padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
            UsedHeights[page] = Math.Max(UsedHeights[page], y + shelfHeight);
        }
        return places;
    }

    private int NewPage()
    {
        UsedHeights.Add(0);
        return UsedHeights.Count - 1;
    }
}
