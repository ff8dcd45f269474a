namespace Grainhop.Game.Core;

/// <summary>
/// A lesson the HUD's lesson board gives before play starts: the board's animation that shows the rule,
/// the line that says it, and the sound it opens with. The seed lessons a level names (<see cref="TutorialType"/>)
/// are the four below; a fruit kind brings its own (<see cref="KindFacts.Lesson"/>). The board plays either
/// in the kind's own look (<see cref="KindFacts.BoardSkin"/>).
/// </summary>
public sealed record Lesson(string BoardAnimation, TextKey Caption, LessonSound Sound = LessonSound.Good)
{
    /// <summary>A tap pecks the seed under the bird.</summary>
    public static readonly Lesson Peck = new("corn", TextKey.LessonPeck, LessonSound.None);

    public static readonly Lesson GoodAndBad = new("corn2", TextKey.LessonGoodAndBad);

    public static readonly Lesson Bomb = new("tnt", TextKey.LessonBomb, LessonSound.Warning);

    public static readonly Lesson Worm = new("worm", TextKey.LessonWorm);

    /// <summary>The seed lesson of a level's <paramref name="type"/>: the plain peck for any other value.</summary>
    public static Lesson Of(TutorialType type) => type switch
    {
        TutorialType.Worm => Worm,
        TutorialType.Bomb => Bomb,
        TutorialType.GoodAndBad => GoodAndBad,
        _ => Peck,
    };
}

/// <summary>The sound a lesson opens with: none, the inviting one, or the warning one (a rule that fails a level).</summary>
public enum LessonSound
{
    None,
    Good,
    Warning,
}
