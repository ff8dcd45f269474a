namespace Grainhop.Content.Levels.Files;

/// <summary>
/// Levels kept outside the table, in one level file: a pack's name and its author's line (either may be
/// empty), and its levels in order.
/// </summary>
internal sealed record LevelPack(string Name, string Author, IReadOnlyList<PackLevel> Levels);

/// <summary>
/// One level of a pack: its values, as a line of the table holds them, and what its check found. A draft
/// is kept but not played: its check found no person who wins it, or it was never checked.
/// </summary>
internal sealed record PackLevel(LevelValues Values)
{
    public bool Draft { get; init; }

    /// <summary>How the check's players did on it, if it has been checked.</summary>
    public TrialScore? Score { get; init; }
}

/// <summary>A check's outcome: of so many layouts played, how many the careful bot and the person won.</summary>
internal sealed record TrialScore(int Layouts, int BotWins, int PersonWins)
{
    public float BotRate => Layouts == 0 ? 0f : (float)BotWins / Layouts;

    public float PersonRate => Layouts == 0 ? 0f : (float)PersonWins / Layouts;
}
