using Microsoft.Data.Sqlite;

namespace Grainhop.Engine.Storage;

/// <summary>Tells a damaged file apart from a file that is merely out of reach for now.</summary>
internal static class SqliteFaults
{
    private const int Perm = 3;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int NoMem = 7;
    private const int ReadOnly = 8;
    private const int Interrupt = 9;
    private const int IoErr = 10;
    private const int Full = 13;
    private const int CantOpen = 14;
    private const int Protocol = 15;
    private const int Auth = 23;

    /// <summary>
    /// True for faults of access (permissions, locks, a full disk, I/O errors): the file may be fine and
    /// must be left where it is. Everything else (corrupt, not a database...) means the content is bad.
    /// </summary>
    public static bool IsAccessFault(SqliteException e) => (e.SqliteErrorCode & 0xFF) switch
    {
        Perm or Busy or Locked or NoMem or ReadOnly or Interrupt or IoErr or Full or CantOpen or Protocol or Auth => true,
        _ => false,
    };

    /// <summary>The file could not be opened for writing, but reading it may still work.</summary>
    public static bool MayOpenReadOnly(SqliteException e) => (e.SqliteErrorCode & 0xFF) is ReadOnly or CantOpen or Perm;

    public static bool IsFileSystemFault(Exception e) => e is IOException or UnauthorizedAccessException;
}
