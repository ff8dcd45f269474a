/*
 * Keeps recent log entries in a bounded queue and passes each new one to an optional callback; the
 * level methods all go through Write.
 */
namespace Grainhop.Engine.Services;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's log: kept in memory (tests read it) and passed to the host's sink.</summary>
public sealed class LogService
{
    private const int Capacity = 2000;
    private readonly Queue<LogEntry> entries = new();

    public Action<LogEntry>? Sink { get; set; }

    /// <summary>
    /// The live queue, not a copy: a Write while it is being enumerated makes the enumeration
    /// throw.
    /// </summary>
    public IReadOnlyCollection<LogEntry> Entries => entries;

    public void Write(LogLevel level, string message)
    {
        var e = new LogEntry(level, message);
        // Dropping the oldest first caps the queue at 2000: write 2001 pushes out write 1.
        if (entries.Count == Capacity) entries.Dequeue();
        entries.Enqueue(e);
        // Called after queuing, so an entry stays even when the sink throws.
        Sink?.Invoke(e);
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment)
    {
        foreach (var e in entries)
        {
            if (e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
