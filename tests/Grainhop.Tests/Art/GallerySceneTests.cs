/*
 * Steps the gallery scene by hand at 30 frames a second. Both tests build their own engine,
 * install the game, register the diagnostic scenes and load the gallery, in that order, then
 * follow its GalleryPager. One looks at the log and the active page after a full run, the other
 * measures the active page's drawn quads frame by frame.
 */
namespace Grainhop.Tests.Art;

public class GallerySceneTests
{
    [Fact]
    public void Gallery_builds_headless_and_turns_its_pages_without_errors()
    {
        var engine = new GameEngine();
        GameSetup.Install(engine);
        DiagnosticScenes.Register(engine);
        engine.Scenes.LoadNow(GalleryScene.Name);
        var pager = engine.FindObjectOfType<GalleryPager>()!;
        int pages = pager.pages.Count;
        // One page time for each page, plus five frames so that cutting down to whole frames does
        // not end the run early.
        for (int frame = 0; frame < (int)(pages * GalleryPager.PageSeconds * 30) + 5; frame++) engine.RunFrame(1f / 30f);
        Assert.DoesNotContain(engine.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(pages >= 8);
        Assert.Single(pager.pages, p => p.ActiveSelf);
    }

    [Fact]
    public void No_bird_of_the_animation_pages_is_drawn_over_another_all_through_its_animation()
    {
        var engine = new GameEngine();
        GameSetup.Install(engine);
        DiagnosticScenes.Register(engine);
        engine.Scenes.LoadNow(GalleryScene.Name);
        var pager = engine.FindObjectOfType<GalleryPager>()!;
        var quads = new List<DrawQuad>();
        var overlaps = new HashSet<string>();
        for (int frame = 0; frame < (int)(4 * GalleryPager.PageSeconds * 30); frame++)
        {
            engine.RunFrame(1f / 30f);
            var page = pager.pages.Find(p => p.ActiveSelf)!;
            if (!page.Name.Contains("animations", StringComparison.Ordinal) && !page.Name.Contains("Weapons", StringComparison.Ordinal)) continue;
            var boxes = new List<(string Name, Vector2 Min, Vector2 Max)>();
            foreach (var cell in page.Transform.Children)
            {
                quads.Clear();
                cell.GetComponent<SkeletonAnimation>()!.CollectQuads(quads);
                var corners = quads.SelectMany(q => new[] { q.P0, q.P1, q.P2, q.P3 }).ToList();
                // The box spans the outermost corners of the cell's quads in this frame; a cell
                // that drew none would make Min throw.
                boxes.Add((cell.Name, new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y))));
            }
            for (int i = 0; i < boxes.Count; i++)
            {
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    var (a, b) = (boxes[i], boxes[j]);
                    // Strict comparisons let boxes that merely touch pass, and the set keeps a
                    // pair once however many frames it overlaps in.
                    if (a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y) overlaps.Add($"{page.Name}: {a.Name} / {b.Name}");
                }
            }
        }
        Assert.Empty(overlaps);
    }
}
