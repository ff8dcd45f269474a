namespace Grainhop.Game.Making;

/// <summary>What has become of the level open in the workshop.</summary>
public enum WorkshopState
{
    /// <summary>Not saved since it was made or changed.</summary>
    Unsaved,

    /// <summary>Saved, waiting for its check or being checked (<see cref="WorkshopStatus.Done"/>).</summary>
    Checking,

    /// <summary>Checked and playable: it is on the player's pack page.</summary>
    Playable,

    /// <summary>Checked, and no person won it: kept, not played.</summary>
    Draft,

    /// <summary>Saved, but this run cannot check it: kept as a draft.</summary>
    NotChecked,
}
