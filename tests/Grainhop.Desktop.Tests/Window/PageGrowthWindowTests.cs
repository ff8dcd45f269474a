namespace Grainhop.Desktop.Tests.Window;

/// <summary>Pictures that overflow a texture page still draw their own pixels, in the frame later pages are made and after.</summary>
[Collection(WindowCollection.Name)]
public class PageGrowthWindowTests(XvfbDisplay display)
{
    [Theory]
    [InlineData(1)] // the later pages are made while this frame is drawn
    [InlineData(3)]
    public void EveryPictureKeepsItsColourWhenLaterPagesAreMade(int frames)
    {
        string png = Path.Combine(Path.GetTempPath(), $"grainhop-{Guid.NewGuid():N}-growth.png");
        var run = GameExe.Run(display, "--scene", PageGrowthProbeScene.SceneName, "--window", "540x960",
            "--screenshot-after", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png,
            "--fixed-dt", "0.0166667", "--data-dir", Directory.CreateTempSubdirectory("grainhop-data-").FullName);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        string log = run.Output + run.Errors;
        // beside the font two pictures fill the square page, and two go on each later page
        Assert.Contains("Texture page 4 (4096x2048) was made", log);
        Assert.DoesNotContain("Texture page 5", log);

        var pic = Picture.Load(png);
        File.Delete(png);
        foreach (var (colour, at) in PageGrowthProbeScene.Pictures)
        {
            // 96 pixels per unit, origin at the window's centre; each picture is one unit square
            int x = (int)MathF.Round(270 + 96 * at.X), y = (int)MathF.Round(480 - 96 * at.Y);
            var (r, g, b, _) = colour.ToBytes();
            foreach (var (dx, dy) in new[] { (0, 0), (-40, -40), (40, 40) })
                Assert.True(Picture.Near(pic.At(x + dx, y + dy), (r, g, b)), $"{colour} at {at} + ({dx}, {dy}) shows {pic.At(x + dx, y + dy)}");
        }
    }
}
