namespace Grainhop.Game.Making;

/// <summary>
/// The level being made in the workshop and the player's own levels it belongs to: which one is open, its
/// fruit kind and values (each a knob, within the ranges the level check accepts), the history of its
/// changes, its state (saved, being checked, playable or a draft), and what can be done with it: try it
/// out, save it (which checks it), export it, delete it.
/// </summary>
public interface IWorkshop
{
    /// <summary>The player's levels, drafts among them.</summary>
    int Count { get; }

    /// <summary>The level open now (0-based); <see cref="Count"/> while it is a new one not saved yet.</summary>
    int Current { get; }

    /// <summary>Opens the player's level <paramref name="index"/> (its history starts afresh).</summary>
    void Select(int index);

    /// <summary>Opens a new level of the kind open now, after the last.</summary>
    void New();

    /// <summary>Deletes the level open now and opens the one in its place.</summary>
    Notice Delete();

    /// <summary>Every fruit kind's name, in the order the table brings them in.</summary>
    IReadOnlyList<TextKey> Kinds { get; }

    /// <summary>The open level's kind, as an index of <see cref="Kinds"/>.</summary>
    int Kind { get; }

    /// <summary>Starts the open level afresh on kind <paramref name="kind"/> (a change that can be undone).</summary>
    void SetKind(int kind);

    /// <summary>The open level's values, one knob each.</summary>
    IReadOnlyList<KnobView> Knobs { get; }

    /// <summary>Sets knob <paramref name="knob"/> as near <paramref name="value"/> as its step and the rest of the level allow.</summary>
    void Set(int knob, float value);

    /// <summary>As <see cref="Set(int, float)"/>, for a slider's drag: its moves after the first are one change with it, until <see cref="EndDrag"/>.</summary>
    void Set(int knob, float value, bool continuing);

    void EndDrag();

    /// <summary>The open level's fruit, built as play builds it (the safe level's in place of one not playable), to be shown turning.</summary>
    Level BuildFruit();

    /// <summary>Moves knob <paramref name="knob"/> one step up (+1) or down (−1).</summary>
    void Step(int knob, int direction);

    bool CanUndo { get; }

    bool CanRedo { get; }

    void Undo();

    void Redo();

    /// <summary>Goes up with every change of the open level (a new level opened, a knob moved, an undo).</summary>
    int Changes { get; }

    /// <summary>The open level as it stands, to be played at once (no stars kept, back to the workshop after).</summary>
    GuestLevel TryOut();

    /// <summary>Saves the open level, as a draft at once, and checks it: once the check is done it is playable or stays a draft.</summary>
    Notice Save();

    /// <summary>The open level's state now.</summary>
    WorkshopStatus Status { get; }

    /// <summary>Writes the open level as a level file and puts its code on the clipboard.</summary>
    Notice Export();
}
