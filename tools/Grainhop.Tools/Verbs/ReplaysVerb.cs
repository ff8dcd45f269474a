using System.Globalization;
namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>replays [FIRST-LAST]</c>: plays each level (1-based, default 1-260) with the auto-player on one layout,
/// keeps its attempt as the game does, plays that replay back in a headless game of its own and prints any
/// that ended differently; the last line is <c>N of M replays gave the same result</c>.
/// </summary>
public sealed class ReplaysVerb : IToolVerb
{
    public string Name => "replays";

    public string Usage => "replays [FIRST-LAST]";

    public string Summary => "auto-play levels, replay each attempt headless and compare the results";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int first = 1, last = LevelProgress.LevelCount;
        try
        {
            if (args.Length > 0)
            {
                var range = args[0].Split('-');
                first = int.Parse(range[0], CultureInfo.InvariantCulture);
                last = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : first;
            }
        }
        catch (FormatException)
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        if (first < 1 || last > LevelProgress.LevelCount || first > last)
        {
            errors.WriteLine($"usage: {Usage} (levels 1-{LevelProgress.LevelCount})");
            return 2;
        }

        var outcomes = AutoPlayReplays.PlayAll(first - 1, last - 1);
        int same = 0;
        foreach (var o in outcomes)
        {
            if (o.Same) same++;
            else output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {o.Level + 1}: {(o.Replay is null ? "no replay kept" : $"played {o.Replay.End}, replayed {o.Again?.ToString() ?? "without an end"}")}"));
        }
        output.WriteLine($"{same} of {outcomes.Count} replays gave the same result");
        return same == outcomes.Count ? 0 : 1;
    }
}
