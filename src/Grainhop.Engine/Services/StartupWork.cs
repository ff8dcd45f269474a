namespace Grainhop.Engine.Services;

/// <summary>
/// The work a game starts on worker threads as it starts (painting, opening the caches, synthesizing). A
/// cold start leaves much garbage behind it; the desktop host gives that space back to the system once,
/// when all of it is done (a host that draws nothing has no such service).
/// </summary>
public sealed class StartupWork
{
    private readonly List<Task> tasks = new();
    private readonly object gate = new();

    public void Add(Task task)
    {
        lock (gate) tasks.Add(task);
    }

    /// <summary>True once every task added has ended (however it ended).</summary>
    public bool IsDone
    {
        get
        {
            lock (gate)
            {
                foreach (var task in tasks)
                {
                    if (!task.IsCompleted) return false;
                }
                return true;
            }
        }
    }
}
