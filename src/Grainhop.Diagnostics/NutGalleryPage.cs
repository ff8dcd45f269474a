/*
 * Lays out almond and pistachio samples in a fixed grid four wide, turning a table of skeleton,
 * skin and animation names into captioned gallery items.
 */
namespace Grainhop.Diagnostics;

/// <summary>The gallery's nut page: each nut in every state it shows in play, and every skin.</summary>
internal static class NutGalleryPage
{
    /// <summary>
    /// The table's order is the layout: twelve almonds fill the first three rows and twelve
    /// pistachios the next three, so inserting a cell shifts those after it. The two skeletons name
    /// their animations differently, as "closed" and "close_idle", so a row cannot be copied from
    /// one nut to the other by changing the skeleton alone.
    /// </summary>
    public static GalleryPage Build()
    {
        (string Skeleton, string Skin, string Animation)[] cells =
        [
            (ArtSkeletons.Almond, "normal", "closed"), (ArtSkeletons.Almond, "normal", "explode"), (ArtSkeletons.Almond, "normal", "open"), (ArtSkeletons.Almond, "normal", "empty"),
            (ArtSkeletons.Almond, "bad", "closed"), (ArtSkeletons.Almond, "bad", "open"), (ArtSkeletons.Almond, "tnt", "closed"), (ArtSkeletons.Almond, "tnt", "open"),
            (ArtSkeletons.Almond, "color", "closed"), (ArtSkeletons.Almond, "space", "closed"), (ArtSkeletons.Almond, "ice", "closed"), (ArtSkeletons.Almond, "aim", "closed"),
            (ArtSkeletons.Pistachio, "normal", "close_idle"), (ArtSkeletons.Pistachio, "normal", "open_idle"), (ArtSkeletons.Pistachio, "normal", "open_empty"), (ArtSkeletons.Pistachio, "normal", "disappear1"),
            (ArtSkeletons.Pistachio, "bad", "close_idle"), (ArtSkeletons.Pistachio, "bad", "open_idle"), (ArtSkeletons.Pistachio, "tnt", "close_idle"), (ArtSkeletons.Pistachio, "tnt", "open_idle"),
            (ArtSkeletons.Pistachio, "color", "open_idle"), (ArtSkeletons.Pistachio, "space", "open_idle"), (ArtSkeletons.Pistachio, "ice", "open_idle"), (ArtSkeletons.Pistachio, "aim", "open_idle"),
        ];
        var items = new List<GalleryItem>(cells.Length);
        for (int i = 0; i < cells.Length; i++)
        {
            var (skeleton, skin, animation) = cells[i];
            // Columns run from -2.04 to 2.04, and the whole-number division picks the row: cell 13
            // is column 1, row 3, so it sits at (-0.68, -0.95).
            var place = new Vector2(-2.04f + (i % 4) * 1.36f, 3.4f - (i / 4) * 1.45f);
            items.Add(new GalleryItem(skeleton + skin + animation, place, 0.85f)
            {
                Skeleton = skeleton,
                Skin = skin,
                Animation = animation,
                Caption = skin + " " + animation,
                CaptionOffset = -0.6f,
            });
        }
        return new GalleryPage("Nuts", items);
    }
}
