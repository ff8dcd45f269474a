/*
 * Checks that a pointer tap near the pause button leaves the seed under the bird alone, while one
 * farther off pecks it. The first test builds a scene of little more than a canvas, a button and a
 * Pecking, and asks the distance rule directly. The second sends taps and a peck through a whole
 * level fixture and reads the seeds' states.
 */
namespace Grainhop.Tests.Level;

public class TapRuleTests
{
    /// <summary>
    /// The rows hold the limit between 180 and 240 reference pixels. On the half-size window 120
    /// pixels count double, 240, and peck; a rule in plain window pixels would refuse them, as it
    /// refuses 150 at full size.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 150f, false)]
    [InlineData(1080, 1920, 250f, true)]
    [InlineData(540, 960, 90f, false)]   // 180 reference pixels on a half-size window
    [InlineData(540, 960, 120f, true)]   // 240 reference pixels
    public void Taps_near_the_pause_button_are_measured_in_reference_pixels(int width, int height, float pixelsAway, bool pecks)
    {
        var host = new HeadlessHost(width: width, height: height);
        GameSetup.Install(host.Engine);
        host.Engine.Scenes.Register("Tap", _ =>
        {
            var canvas = UiFactory.Canvas(host.Engine, "Canvas", match: 0f);
            UiFactory.Rect("Pause", canvas.Transform, new Vector2(0f, 1f), new Vector2(110f, -110f), new Vector2(150f, 150f));
            new GameObject(host.Engine, "LevelFlow").AddComponent<Pecking>();
        });
        host.Engine.Scenes.LoadNow("Tap");
        var pecking = host.Engine.Find<Pecking>();
        var button = pecking.pauseButton = host.Engine.Find("Pause")!.Transform;
        host.Step();
        var canvas = button.GetComponentInParent<Canvas>()!;
        var screen = canvas.CanvasToScreen(new Vector2(button.Position.X, button.Position.Y));
        bool away = pecking.IsAwayFromPauseButton(screen + new Vector2(pixelsAway, 0f));
        Assert.Equal(pecks, away);
    }

    [Fact]
    public void A_pointer_tap_pecks_away_from_the_pause_button_and_space_always_does()
    {
        var f = new LevelFixture(LevelFixture.Still(8));
        var canvas = f.Engine.Find("Canvas")!.GetComponent<Canvas>()!;
        var button = UiFactory.Rect("TestPause", canvas.Transform, new Vector2(0f, 1f), new Vector2(110f, -110f), new Vector2(150f, 150f));
        f.Flow.pecking.pauseButton = button.Transform;
        var (nearButton, farAway) = (new Vector2(200f, 1800f), new Vector2(540f, 900f));
        f.Step();
        f.PutBirdOn(1);
        f.Host.Tap(nearButton);
        f.Step(2);
        // The bird is not placed anew between the two taps, so the seed left whole here and eaten
        // below shows that the tap's place decides.
        Assert.Equal(SeedState.Default, f.Seeds[1].seedState);
        f.Host.Tap(farAway);
        f.Step(2);
        Assert.Equal(SeedState.Eaten, f.Seeds[1].seedState);
        f.PutBirdOn(3);
        f.Peck();
        Assert.Equal(SeedState.Eaten, f.Seeds[3].seedState);
    }
}
