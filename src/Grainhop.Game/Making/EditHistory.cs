namespace Grainhop.Game.Making;

/// <summary>
/// The states a thing being made has been in, for undo and redo: a change after an undo drops the states
/// undone, and the oldest go once there are more than <see cref="Limit"/>.
/// </summary>
public sealed class EditHistory<T>
{
    public const int Limit = 200;

    private readonly List<T> states = new();
    private int at = -1;

    public EditHistory(T start) => Restart(start);

    public T Now => states[at];

    public bool CanUndo => at > 0;

    public bool CanRedo => at < states.Count - 1;

    /// <summary>Forgets every state but <paramref name="start"/>.</summary>
    public void Restart(T start)
    {
        states.Clear();
        states.Add(start);
        at = 0;
    }

    public void Push(T state)
    {
        states.RemoveRange(at + 1, states.Count - at - 1);
        states.Add(state);
        if (states.Count > Limit) states.RemoveAt(0);
        at = states.Count - 1;
    }

    /// <summary>Puts <paramref name="state"/> in the place of the state now, with no step of its own (what a check found of it).</summary>
    public void ReplaceNow(T state) => states[at] = state;

    public bool Undo()
    {
        if (!CanUndo) return false;
        at--;
        return true;
    }

    public bool Redo()
    {
        if (!CanRedo) return false;
        at++;
        return true;
    }
}
