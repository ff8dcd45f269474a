/*
 * Runs each tutorial lesson as a sequence on a shown HUD and checks its caption, sounds and end,
 * whether by a press or by its own time. A last test reads the HUD's captions. The lesson's time
 * is counted in frames from the moment the opening half second is over.
 */
namespace Grainhop.Tests.Hud;

public class TutorialTests
{
    // tutorial type, press after (s of the lesson, or none), the press (a tap, Space or Enter), good sound plays, bad sound plays
    [Theory]
    [InlineData(TutorialType.GoodAndBad, 2f, "tap", true, false)]
    [InlineData(TutorialType.Bomb, 0f, "tap", false, true)]
    [InlineData(TutorialType.Bomb, 1f, "space", false, true)]
    [InlineData(TutorialType.Worm, 0.5f, "enter", true, false)]
    [InlineData(TutorialType.Worm, -1f, "", true, false)]
    [InlineData(TutorialType.None, -1f, "", false, false)]
    public void Lesson_ends_on_the_first_press_or_after_its_time_and_its_sound_is_cut_then(TutorialType type, float tapAfter, string press, bool good, bool bad)
    {
        var (game, hud) = HudFixture.Shown();
        SequenceHandle handle = null!;
        handle = hud.StartSequence(hud.ShowTutorialSequence(type));
        Assert.True(hud.tutorial.GameObject.ActiveSelf);
        game.StepSeconds(0.5f);
        Assert.True(hud.tapToContinue.ActiveSelf);
        Assert.Equal(UiText.Format(Lesson.Of(type).Caption, Languages.Of(game.Engine).Current), hud.lessonCaption.Value);
        Assert.Equal(good, hud.tutorialSoundGood.IsPlaying);
        Assert.Equal(bad, hud.tutorialSoundBad.IsPlaying);

        // A negative tapAfter means no press, so the lesson's full time applies.
        float lesson = tapAfter >= 0f ? tapAfter : Grainhop.Game.Core.Hud.TutorialLessonTime;
        // Stops one frame short of the end: with a Dt of 1/60, 2 seconds give 119 frames. A press
        // at 0 seconds gives -1, which is raised to 0 before stepping.
        int framesBeforeEnd = (int)MathF.Round(lesson / game.Dt) - 1;
        if (tapAfter >= 0f)
        {
            game.Step(Math.Max(0, framesBeforeEnd));
            Assert.True(hud.tapToContinue.ActiveSelf);
            if (press == "tap") game.Host.Tap(500f, 500f);
            else game.Host.PressKey(press == "space" ? Key.Space : Key.Enter);
            game.Step();
        }
        else
        {
            // Checks two frames before the expected end and again two after, so rounding of the
            // frame times cannot decide the result.
            game.Step(framesBeforeEnd - 1);
            Assert.True(hud.tapToContinue.ActiveSelf, "the lesson ended early");
            game.Step(4);
        }

        Assert.False(hud.tapToContinue.ActiveSelf);
        Assert.False(hud.lessonCaption.GameObject.ActiveSelf);
        Assert.False(hud.tutorialSoundGood.IsPlaying);
        Assert.False(hud.tutorialSoundBad.IsPlaying);
        Assert.True(hud.tutorial.GameObject.ActiveSelf);
        // The panel outlives the lesson while it closes; only then is the sequence over.
        game.StepSeconds(0.55f);
        Assert.False(hud.tutorial.GameObject.ActiveSelf);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Every_caption_of_the_hud_starts_with_a_capital()
    {
        var (game, hud) = HudFixture.Shown();
        // Inactive texts are searched too. Empty ones are skipped before their first character is
        // read, and digits or signs pass.
        var lower = hud.GetComponentsInChildren<Text>(true)
            .Select(t => t.Value)
            .Where(v => v.Length > 0 && char.IsLower(v[0]))
            .ToList();
        Assert.Empty(lower);
    }
}
