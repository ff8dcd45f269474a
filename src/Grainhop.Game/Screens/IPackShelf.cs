namespace Grainhop.Game.Screens;

/// <summary>
/// The level packs as the pack pages show them: the folders' files read (in the background; a new reading
/// raises <see cref="Version"/>), laid out as pages of at most a block's twenty levels, and after them the
/// pages of the files that cannot be played, each with its reason.
/// </summary>
public interface IPackShelf
{
    /// <summary>Goes up whenever a new reading of the folders is in.</summary>
    int Version { get; }

    /// <summary>Starts reading the folders again (off the game's thread); the pages stay as they are until it is in.</summary>
    void Refresh();

    /// <summary>The pages of the latest reading, the stars as saved now.</summary>
    IReadOnlyList<PackPage> Pages();

    /// <summary>The level of tile <paramref name="tile"/> on page <paramref name="page"/>, to be played.</summary>
    GuestLevel Level(int page, int tile);

    /// <summary>The page the player was last on, kept for the run (the way back from a level).</summary>
    int LastPage { get; set; }

    /// <summary>Where the player's level files go, to say so when there are none; none without a data folder.</summary>
    string? Folder { get; }
}
