namespace Grainhop.Tools.Verbs;

/// <summary>
/// <c>levels export FILE</c> writes the built-in table as a level file; <c>levels check FILE</c> reads a level
/// file as the game does and prints <c>N levels, K refused</c> and each refusal's reason. The check exits
/// non-zero when anything is refused or the file cannot be read.
/// </summary>
public sealed class LevelsVerb : IToolVerb
{
    public string Name => "levels";

    public string Usage => "levels export|check FILE";

    public string Summary => "write the level table as a level file, or check a level file as the game reads it";

    public int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 2 || args[0] is not ("export" or "check"))
        {
            errors.WriteLine($"usage: {Usage}");
            return 2;
        }
        string path = args[1];
        if (args[0] == "export")
        {
            try
            {
                File.WriteAllText(path, LevelFileFacts.TableText());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{path}: cannot be written ({e.Message})");
                return 1;
            }
            output.WriteLine($"{path}: {LevelFacts.Count} levels written.");
            return 0;
        }
        var check = LevelFileFacts.Check(path);
        if (check.FileProblem is { } problem)
        {
            output.WriteLine($"{path}: {problem}.");
            return 1;
        }
        output.WriteLine($"{check.Levels} levels, {check.Refused} refused");
        foreach (var reason in check.Reasons) output.WriteLine(reason);
        return check.IsWhole ? 0 : 1;
    }
}
