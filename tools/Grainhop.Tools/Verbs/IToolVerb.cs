namespace Grainhop.Tools.Verbs;

/// <summary>One command of the tool.</summary>
public interface IToolVerb
{
    /// <summary>The word typed after the tool's name.</summary>
    string Name { get; }

    /// <summary>The verb and its arguments, as shown in the usage text.</summary>
    string Usage { get; }

    string Summary { get; }

    /// <summary>Runs the verb; the return value is the process exit code.</summary>
    int Run(string[] args, TextWriter output, TextWriter errors);
}
