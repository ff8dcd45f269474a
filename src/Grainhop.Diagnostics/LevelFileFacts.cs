
namespace Grainhop.Diagnostics;

/// <summary>What the tools need of the level file, without reaching into content: the table written as one, and a file's check.</summary>
public static class LevelFileFacts
{
    /// <summary>The whole level table as the text of a level file.</summary>
    public static string TableText() => LevelFile.Write(LevelFile.TablePack());

    /// <summary>Reads the file at <paramref name="path"/> as the game would and says what it refused.</summary>
    public static LevelFileCheck Check(string path)
    {
        var reading = LevelFile.ReadFile(path);
        return new LevelFileCheck(reading.LevelCount, reading.RefusedLevels.Count, reading.Problem, [.. reading.RefusedLevels.Select(r => r.ToString())]);
    }
}

/// <summary>A level file's check: how many levels it holds and how many were refused and why, or why the whole file cannot be read.</summary>
public sealed record LevelFileCheck(int Levels, int Refused, string? FileProblem, IReadOnlyList<string> Reasons)
{
    public bool IsWhole => FileProblem is null && Refused == 0;
}
