/*
 * Turns a command line into an exit code: the chosen verb's own, 0 for requested help, or 2 when
 * the verb is missing or unknown. Requested help goes to the normal output, usage after a mistake
 * to the errors.
 */
namespace Grainhop.Tools;

/// <summary>Finds the verb named by the first argument and runs it with the rest.</summary>
public static class ToolRunner
{
    public static int Run(string[] args, IReadOnlyList<IToolVerb> verbs, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            Usage(verbs, args.Length == 0 ? errors : output);
            return args.Length == 0 ? 2 : 0;
        }
        var verb = verbs.FirstOrDefault(v => string.Equals(v.Name, args[0], StringComparison.Ordinal));
        if (verb is null)
        {
            errors.WriteLine($"Unknown verb '{args[0]}'.");
            Usage(verbs, errors);
            return 2;
        }
        return verb.Run(args[1..], output, errors);
    }

    private static void Usage(IReadOnlyList<IToolVerb> verbs, TextWriter to)
    {
        to.WriteLine("usage: grainhop-tools VERB [ARGS...]");
        // Usage texts longer than 28 characters are not cut; they push their summary to the right.
        foreach (var v in verbs) to.WriteLine($"  {v.Usage,-28} {v.Summary}");
    }
}
