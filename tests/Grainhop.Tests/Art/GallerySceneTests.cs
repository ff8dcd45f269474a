using Grainhop.Content;
using Grainhop.Content.Diagnostics;
using Grainhop.Engine;

namespace Grainhop.Tests.Art;

public class GallerySceneTests
{
    [Fact]
    public void Gallery_builds_headless_and_turns_its_pages_without_errors()
    {
        var engine = new GameEngine();
        GameSetup.Install(engine);
        using var _ = engine.MakeCurrent();
        DiagnosticScenes.Register(engine);
        engine.Scenes.LoadNow(GalleryScene.Name);
        var pager = EngineObject.FindObjectOfType<GalleryPager>()!;
        int pages = pager.pages.Count;
        for (int frame = 0; frame < (int)(pages * GalleryPager.PageSeconds * 30) + 5; frame++) engine.RunFrame(1f / 30f);
        Assert.DoesNotContain(engine.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(pages >= 8);
        Assert.Single(pager.pages, p => p.ActiveSelf);
    }
}
