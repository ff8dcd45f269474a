/*
 * Drives the start screen of a headless game and checks what the player sees there: the level
 * line, the bonus button's animation, the bird's idle and position, and the Play button's press.
 * Each test builds its own game on an in-memory store, finds the live StartScreen, steps the host
 * and then reads the state. Anything that should count as saved must be in the store before the
 * game is constructed, while size and pointer changes need steps afterwards to show.
 */
namespace Grainhop.Tests.Screens;

public class StartScreenTests
{
    private static StartScreen Start(HeadlessGame game) => game.Engine.FindObjectOfType<StartScreen>()!;

    /// <summary>
    /// Reads track 0 and gives an empty string when nothing plays there, so a comparison fails with
    /// a readable mismatch instead of a null error.
    /// </summary>
    private static string Playing(SkeletonGraphic g) => g.AnimationState.GetCurrent(0)?.AnimationName ?? "";

    [Fact]
    public void A_fresh_install_opens_on_level_1_with_a_bonus_waiting_and_a_beak_idle()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var start = Start(game);
        Assert.Equal("Level: 1", start.level.Value); // no locale: English
        Assert.Equal("daily_bonus_active", Playing(start.dailyBonus));
        Assert.True(start.dailyBonusActive);
        Assert.Contains(Playing(start.bird), new[] { "idle1", "idle2" });
        Assert.Contains(Playing(start.birdButton), new[] { "birds_appear", "birds_idle" }); // appearing, then its idle loop
    }

    [Fact]
    public void After_the_bonus_is_claimed_the_button_calms_down_within_a_second()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var start = Start(game);
        game.Engine.Services.Get<OnlineManager>().ClaimBonus();
        // Just over a second, so the one-second limit has passed with a small margin for frame
        // rounding.
        game.Host.StepSeconds(1.05f);
        Assert.Equal("daily_bonus", Playing(start.dailyBonus));
        Assert.False(start.dailyBonusActive);
    }

    [Fact]
    public void With_no_bonus_waiting_the_button_keeps_its_first_animation()
    {
        var store = new MemorySettingsStore();
        var game = new HeadlessGame(store);
        game.Engine.Services.Get<OnlineManager>().ClaimBonus();
        // Reopen the start screen: nothing is waiting now.
        var start = Start(game);
        // The screen was already open when the bonus was claimed, so it is switched off and on to
        // make it open again with nothing waiting. The animation seen then must still be playing
        // 2.1 s later.
        start.GameObject.SetActive(false);
        start.GameObject.SetActive(true);
        var first = Playing(start.dailyBonus);
        game.Host.StepSeconds(2.1f);
        Assert.NotEqual("daily_bonus_active", Playing(start.dailyBonus));
        Assert.Equal(first, Playing(start.dailyBonus));
    }

    [Theory]
    [InlineData(10, "idle_ak47")]
    [InlineData(13, "idle_glock")]
    [InlineData(16, "idle_shotgun")]
    [InlineData(20, "idle_knife")]
    public void A_weapon_skin_idles_with_its_weapon(int skin, string idle)
    {
        var store = new MemorySettingsStore();
        // Written before the game is built, because the bird already has to wear the skin when the
        // start screen opens.
        store.SetInt(SavedKeys.CurrentSkin.Name, skin);
        var game = new HeadlessGame(store);
        Assert.Equal(idle, Playing(Start(game).bird));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]   // an iPad's shape, as the store screenshot is drawn
    [InlineData(2048, 2732)]
    [InlineData(1242, 2208)]
    [InlineData(1080, 2400)]
    [InlineData(1200, 600)]
    public void The_bird_stands_between_the_level_line_and_the_play_button_in_every_shape(int width, int height)
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        game.Engine.Screen.SetSize(width, height);
        var start = Start(game);
        game.Host.Step(3); // the new shape is laid out
        var quads = new List<DrawQuad>();
        // The bird's limits start at the opposite extremes, so the first quad replaces them. They
        // keep widening over all 60 frames, which catches a pose that sticks out for only part of
        // the idle; the line and button edges are simply those of the last frame.
        float birdTop = float.MinValue, birdBottom = float.MaxValue, lineBottom = 0f, playTop = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            var line = start.level.GameObject.GetComponent<RectTransform>()!;
            float middle = line.Transform.TransformPoint(new Vector3(0f, line.Rect.Y + line.Rect.Height / 2f, 0f)).Y;
            float scale = line.Transform.LossyScale.Y;
            // Half of the 0.8 ink height lies below the middle: at font size 100 and scale 1 the
            // ink ends 40 units under it. The rectangle's own edge could be further away and would
            // make the check too strict.
            lineBottom = middle - 0.4f * start.level.FontSize * scale; // the glyphs' ink stands about 0.8 of a font size tall mid-line
            var play = start.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "Play");
            playTop = play.Transform.TransformPoint(new Vector3(0f, play.Rect.YMax, 0f)).Y;
            quads.Clear();
            start.bird.CollectQuads(quads);
            foreach (var q in quads)
            {
                foreach (var p in new[] { q.P0, q.P1, q.P2, q.P3 })
                {
                    birdTop = MathF.Max(birdTop, p.Y);
                    birdBottom = MathF.Min(birdBottom, p.Y);
                }
            }
        }
        // World Y grows upwards, so the bird's highest point must be below the line's ink and its
        // lowest point above the button's top edge.
        Assert.True(birdTop < lineBottom, $"the bird reaches {birdTop}, the level line starts at {lineBottom}");
        Assert.True(birdBottom > playTop, $"the bird's feet at {birdBottom}, the play button's top at {playTop}");
    }

    [Fact]
    public void A_pointer_that_leaves_a_pressed_button_lets_it_go_and_presses_nothing()
    {
        var game = new HeadlessGame(new MemorySettingsStore());
        var start = Start(game);
        game.Host.Step(3);
        var button = start.GetComponentsInChildren<ScalingButton>().First(b => b.GameObject.Name == "Play");
        var canvas = button.GetComponentInParent<Canvas>()!;
        var p = button.Transform.Position;
        // The pointer works in screen coordinates while the button's position is in canvas space,
        // so the point is converted before the press.
        var (play, at) = (button, canvas.CanvasToScreen(new Vector2(p.X, p.Y)));
        game.Host.PressPointer(at);
        game.Host.StepSeconds(0.2f);
        // Proves the press landed; without it, the later checks would also pass for a pointer that
        // had missed the button.
        Assert.True(play.Transform.LocalScale.X < 0.95f * play.startScale.X, "the pressed button did not shrink");

        game.Host.MovePointer(new Vector2(5f, 5f)); // off the button, still held
        game.Host.StepSeconds(0.2f);
        // Checked before the release: leaving the button is enough to clear the press and bring
        // back the full scale.
        Assert.False(play.pointerDown);
        Assert.Equal(play.startScale.X, play.Transform.LocalScale.X, 4);
        game.Host.ReleasePointer();
        game.Host.StepSeconds(0.5f);
        Assert.True(start.GameObject.ActiveInHierarchy && !game.Engine.Find<LevelFlow>().GetCurrentLevel(), "the release away from the button played");
    }
}
