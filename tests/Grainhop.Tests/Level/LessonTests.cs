/*
 * Plays the first level of each block in a headless game and checks that a player who only follows
 * the lessons wins it, and that the kind's own lesson board comes before the level's.
 * BlockFirstLevels feeds the same level indexes to both theories. The last test starts no game: it
 * compares the kinds of the blocks with the tutorial board's skins, animations and slots.
 */
namespace Grainhop.Tests.Level;

public class LessonTests
{
    public static TheoryData<int> BlockFirstLevels()
    {
        // Level indexes count from zero, so block b opens at b times the block size; the messages
        // add 1 for the reader.
        var data = new TheoryData<int>();
        for (int b = 0; b < LevelTable.BlockCount; b++) data.Add(b * LevelBlock.Size);
        return data;
    }

    [Theory]
    [MemberData(nameof(BlockFirstLevels))]
    public void A_new_player_who_follows_the_lessons_wins_the_first_level_of_every_block(int level)
    {
        foreach (int second in new[] { 5, 29, 53 })
        {
            var result = HeadlessGame.AtLevel(level, second, unseen: true).PlayAsNewPlayer();
            Assert.True(result.Won, $"level {level + 1} ({LevelTable.KindAt(level)}) at second {second}: {result}");
        }
    }

    [Theory]
    [MemberData(nameof(BlockFirstLevels))]
    public void A_block_opens_on_its_kinds_lesson_in_its_kinds_look_before_the_levels_own(int level)
    {
        var kind = LevelTable.KindAt(level)!;
        var game = HeadlessGame.AtLevel(level);
        game.PressPlay();
        var seen = new List<(string Animation, string Skin)>();
        var hud = game.Flow.hud;
        // The cap of 1200 frames ends the loop if a board never closes, and the last assertion
        // then reports it.
        for (int frame = 0; frame < 1200 && game.Flow.IsPaused(); frame++)
        {
            var shown = hud.tapToContinue.ActiveSelf ? (hud.tutorial.AnimationState.GetCurrent(0)!.AnimationName, hud.tutorial.Skeleton.Skin?.Name ?? "") : default;
            // A board stays up for many frames, so it is recorded, and Enter pressed, only when it
            // differs from the last one seen. Frames without the tap prompt give a null name and
            // are passed over.
            if (shown.AnimationName is not null && (seen.Count == 0 || seen[^1] != shown))
            {
                seen.Add(shown);
                Assert.False(hud.lessonCaption.Value.Length == 0, "a lesson without its line");
                game.Host.PressKey(Key.Enter);
            }
            game.Host.Step();
        }

        var expected = new List<(string, string)>();
        if (kind.Lesson is { } own) expected.Add((own.BoardAnimation, kind.Art));
        if (LevelTable.All[level].Tutorial != TutorialType.None) expected.Add((Lesson.Of(LevelTable.All[level].Tutorial).BoardAnimation, kind.Art));
        Assert.Equal(expected, seen);
        Assert.False(game.Flow.IsPaused(), "play did not start after the lessons");
    }

    [Fact]
    public void Every_kind_but_the_corn_teaches_a_lesson_of_its_own_and_the_board_has_every_kinds_look()
    {
        var board = ArtKit.Unpainted.Skeleton(ArtSkeletons.Tutorial);
        var kinds = Enumerable.Range(0, LevelTable.BlockCount).Select(b => LevelTable.BlockAt(b).Kind).ToArray();
        foreach (var kind in kinds)
        {
            Assert.True(kind == Kinds.Corn || kind.Lesson is not null, $"{kind} teaches nothing of its own");
            Assert.NotNull(board.FindSkin(kind.Art));
            if (kind.Lesson is { } lesson) Assert.NotNull(board.FindAnimation(lesson.BoardAnimation));
        }
        // The corn's null is dropped by OfType, so the count reaches one less than the kinds only
        // if no two kinds share a board animation.
        Assert.Equal(kinds.Length - 1, kinds.Select(k => k.Lesson?.BoardAnimation).OfType<string>().Distinct().Count());
        // every lesson's own part is hidden until its clip shows it, so no lesson shows another's pictures
        Assert.All(board.Slots.Where(s => s.Name != "board"), s => Assert.Null(s.AttachmentName));
    }
}
