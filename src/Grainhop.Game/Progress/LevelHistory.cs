using System.Globalization;

namespace Grainhop.Game.Progress;

/// <summary>
/// A level's little history, as the level map's card shows it: how often it was played and won, the best
/// winning time, and what ended each failed run. Practice runs are not in it. Every count stops at
/// <see cref="MaxCount"/> and the time at <see cref="MaxBestTime"/>, so the saved text never grows past a few
/// dozen characters.
/// </summary>
public sealed record LevelHistory(int Attempts, int Wins, float? BestTime, IReadOnlyList<int> Fails)
{
    public const int MaxCount = 99_999;
    public const float MaxBestTime = 999.99f;

    private static readonly int CauseCount = Enum.GetValues<FailCause>().Length;

    public static readonly LevelHistory None = new(0, 0, null, new int[CauseCount]);

    public int FailsBy(FailCause cause) => (int)cause < Fails.Count ? Fails[(int)cause] : 0;

    public int AllFails => Fails.Sum();

    public LevelHistory WithAttempt() => this with { Attempts = Count(Attempts + 1) };

    /// <summary>A win in <paramref name="seconds"/>: one more win, and the best time if it is quicker.</summary>
    public LevelHistory WithWin(float seconds)
    {
        float time = Math.Clamp(seconds, 0f, MaxBestTime);
        return this with { Wins = Count(Wins + 1), BestTime = BestTime is float best && best <= time ? best : time };
    }

    public LevelHistory WithFail(FailCause cause)
    {
        var fails = Fails.ToArray();
        fails[(int)cause] = Count(fails[(int)cause] + 1);
        return this with { Fails = fails };
    }

    /// <summary>"attempts,wins,best,fails…": the best time in hundredths of a second (0: none yet), then the fails by cause in <see cref="FailCause"/> order.</summary>
    public string Format()
    {
        int best = BestTime is float t ? Math.Max(1, (int)MathF.Round(t * 100f)) : 0;
        return string.Join(',', new[] { Attempts, Wins, best }.Concat(Fails)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The history a saved text holds. Whatever cannot be read (a damaged value, a field missing) reads as
    /// nothing, and every value is held within its bounds, so a damaged save shows a plain history.
    /// </summary>
    public static LevelHistory Parse(string text)
    {
        if (string.IsNullOrEmpty(text)) return None;
        var parts = text.Split(',');
        int Field(int i) => i < parts.Length && int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? Count(v) : 0;
        var fails = new int[CauseCount];
        for (int c = 0; c < CauseCount; c++) fails[c] = Field(3 + c);
        int best = Field(2);
        return new LevelHistory(Field(0), Field(1), best > 0 ? MathF.Min(best / 100f, MaxBestTime) : null, fails);
    }

    private static int Count(int n) => Math.Clamp(n, 0, MaxCount);
}
