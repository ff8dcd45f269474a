namespace Grainhop.Content.Levels.Making;

/// <summary>
/// The check a player's level passes before it is played: the careful bot and the person play it on every
/// layout, headless, and their wins give its score and its star times. The game's own trial plays
/// thousands of frames off the game's thread; the run registers one (a run without it saves levels as drafts).
/// </summary>
internal interface ILevelTrial
{
    /// <summary>
    /// Plays <paramref name="level"/> on every layout, telling <paramref name="progress"/> the share done (0 to 1)
    /// from the threads that play; throws <see cref="OperationCanceledException"/> once <paramref name="cancel"/> is set.
    /// </summary>
    TrialResult Play(LevelValues level, Action<float> progress, CancellationToken cancel);
}

/// <summary>What a trial found: how the players did, and the star times the bot's wins give (none when it never won).</summary>
internal sealed record TrialResult(TrialScore Score, (float ThreeStars, float TwoStars)? StarTimes)
{
    /// <summary>A level no person won on any layout, or whose star times cannot be set, is kept as a draft.</summary>
    public bool Playable => Score.PersonWins > 0 && StarTimes is not null;
}
