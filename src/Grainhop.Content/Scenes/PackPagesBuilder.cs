/*
 * Builds the whole pack-browsing panel once, in code, and hands back its PackPages component with
 * the panel still inactive. Build makes the component first, because the button and tile handlers
 * call into it, then fills its fields as each widget is created. Tiles, refused-file lines and the
 * empty notice share the middle of the panel and all start hidden, so something must switch on the
 * set a page needs. Their texts start blank, apart from the notice's fixed sentence.
 */
using static Grainhop.Content.Scenes.ScreensBuilder;

namespace Grainhop.Content.Scenes;

/// <summary>
/// Builds the level packs' panel: a page's title, author and part, twenty level tiles in five rows of four (or
/// eight lines of files that cannot be played), arrows to turn the pages, the way to the level map and the
/// paste button, and the line that says what a paste did.
/// </summary>
internal static class PackPagesBuilder
{
    /// <summary>
    /// Cell is the distance between tile centres and IconSize the drawn size, so neighbouring tiles
    /// stand 20 units apart.
    /// </summary>
    private const int Columns = 4;
    private const float Cell = 205f;
    private const float IconSize = 185f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static PackPages Build(Transform uiRoot, MainSceneParts scene)
    {
        var engine = uiRoot.Engine;
        var panel = Panel("Packs", uiRoot);
        var p = panel.AddComponent<PackPages>();
        p.panels = scene.Panels;
        p.flow = scene.Flow;
        p.shelf = ShelfPages.Of(engine);
        p.import = Workshop.Of(engine);
        // Space presses nothing here (Enter does): the taps that ended a pack's last level must not go on to press a tile
        panel.AddComponent<KeepsSpace>();
        var t = panel.Transform;
        VeiledBackground(t);

        p.title = Label(t, "Title", TextKey.PacksTitle, new Vector2(0f, -280f), 76f, Color.White);
        p.title.Wrap = false;
        p.author = Label(t, "Author", "", new Vector2(0f, -370f), 46f, Color.White);
        p.part = Label(t, "Part", "", new Vector2(0f, -430f), 42f, Color.White);

        var grid = At(t, "Tiles", Centre, new Vector2(0f, -120f), new Vector2(Cell * Columns, Cell * 5));
        for (int k = 0; k < ShelfPages.TilesPerPage; k++)
        {
            // Tiles fill left to right, then down, around the grid's centre. Tile 0 (row 0, column
            // 0) lands at (-307.5, 410) and tile 19 (row 4, column 3) at (307.5, -410); the 2 is
            // the middle of five rows, so another row count needs another number here.
            int row = k / Columns, col = k % Columns;
            var icon = LevelMapBuilder.BuildIconTemplate(grid.Transform);
            icon.GameObject.Name = "Tile" + (k + 1);
            var rt = icon.GetComponent<RectTransform>()!;
            rt.AnchoredPosition = new Vector2((col - (Columns - 1) / 2f) * Cell, (2 - row) * Cell);
            rt.SizeDelta = new Vector2(IconSize, IconSize);
            // A for loop has one k for all its passes, so a handler that captured k would report
            // the final count for every tile; the copy keeps each tile's own index, which is also
            // its place in p.icons.
            int tile = k;
            if (icon.GetComponent<PointerTrigger>() is { } trigger)
            {
                trigger.Clicked = () => p.OnTileClicked(tile);
                trigger.FocusFirst = k == 0; // the keyboard starts on the page's first level
            }
            icon.GameObject.SetActive(false);
            p.icons.Add(icon);
        }

        for (int k = 0; k < ShelfPages.RefusalsPerPage; k++)
        {
            // Each refused file takes a 125-unit step from 400 downwards, its name 25 above that
            // height and its reason 30 below: the first pair sits at 425 and 370. Both lists grow
            // together, so one index finds a file's name and reason.
            float y = 400f - k * 125f;
            var name = UiFactory.Text(At(t, "RefusedName" + (k + 1), Centre, new Vector2(0f, y + 25f), new Vector2(940f, 60f)), "", 40f, Color.White, TextAnchor.MiddleLeft);
            name.Wrap = false;
            p.refusedNames.Add(Outlined(name));
            var reason = UiFactory.Text(At(t, "RefusedReason" + (k + 1), Centre, new Vector2(0f, y - 30f), new Vector2(940f, 54f)), "", 36f, UiPalette.Ink, TextAnchor.MiddleLeft);
            reason.Wrap = false;
            p.refusedReasons.Add(reason);
            name.GameObject.SetActive(false);
            reason.GameObject.SetActive(false);
        }

        // Both texts are children of this rectangle, so switching p.empty shows or hides them
        // together.
        var empty = At(t, "Empty", Centre, new Vector2(0f, 120f), new Vector2(900f, 500f));
        p.emptySay = Outlined(UiFactory.Text(At(empty.Transform, "Say", Centre, new Vector2(0f, 120f), new Vector2(900f, 200f)), TextKey.NoPacks, 50f, Color.White));
        var folder = UiFactory.Text(At(empty.Transform, "Folder", Centre, new Vector2(0f, -60f), new Vector2(900f, 160f)), "", 36f, Color.White);
        p.emptyFolder = Outlined(folder);
        p.empty = empty.GameObject;
        empty.GameObject.SetActive(false);

        p.turnBack = ArrowButton(t, "TurnBack", "<", new Vector2(-440f, 130f), () => p.Turn(-1));
        p.turnOn = ArrowButton(t, "TurnOn", ">", new Vector2(440f, 130f), () => p.Turn(1));
        // The two buttons reach from 20 to 360 units either side of the middle, and the arrows
        // start at 365, so widening either button runs it into an arrow.
        TextButton(t, "ToLevels", TextKey.Levels, new Vector2(0.5f, 0f), new Vector2(-190f, 130f), new Vector2(340f, 130f), p.ToLevels);
        TextButton(t, "Paste", TextKey.WorkshopPaste, new Vector2(0.5f, 0f), new Vector2(190f, 130f), new Vector2(340f, 130f), p.Paste);
        IconButton(t, "Back", "home", new Vector2(0f, 1f), new Vector2(110f, -110f), 150f, p.Close);
        var line = At(t, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 280f), new Vector2(1000f, 110f));
        p.message = Outlined(UiFactory.Text(line, "", 44f, Color.White));
        p.click = ScreensBuilder.Sound(panel, "click");
        return p;
    }

    private static GameObject ArrowButton(Transform parent, string name, string label, Vector2 position, Action onClick)
    {
        var art = ArtKit.For(parent.Engine);
        var rt = At(parent, name, new Vector2(0.5f, 0f), position, new Vector2(150f, 130f));
        UiFactory.Sliced(rt, art.Sprite(ArtSprites.Panel), UiPalette.Button);
        Outlined(UiFactory.Text(UiFactory.Fill("Label", rt.Transform), label, 80f, Color.White));
        UiFactory.Button(rt, onClick);
        return rt.GameObject;
    }
}
