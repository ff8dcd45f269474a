namespace Grainhop.Engine.Storage;

/// <summary>What the player should be told about the save, most serious first when several hold.</summary>
public enum SettingsNoticeKind
{
    /// <summary>There is no folder the game can save in; progress lasts only while the game runs.</summary>
    NotSaving = 0,

    /// <summary>Saves keep failing (a full disk, a read-only folder); changes are kept and retried.</summary>
    SavesFailing = 1,

    /// <summary>A damaged save held nothing that could be read: the game starts afresh; the damaged file was kept.</summary>
    DamagedUnreadable = 2,

    /// <summary>Another copy of the game is open on the same save folder; saves are merged.</summary>
    OtherCopyRunning = 3,

    /// <summary>A damaged save was repaired at start from what could be read; the damaged file was kept beside it.</summary>
    DamagedRestored = 4,
}

/// <summary>One notice: its kind and the folder it is about (where the save, or the kept copy, is).</summary>
public sealed record SettingsNotice(SettingsNoticeKind Kind, string Folder);

/// <summary>
/// The state of the save as the player should see it. The store and the host report here (the host from a
/// worker too, as it watches for other copies of the game); the game shows <see cref="Current"/> and polls
/// <see cref="Version"/> to see when it changed. Registered as an engine service.
/// </summary>
public sealed class SettingsHealth
{
    private readonly SettingsNotice?[] notices = new SettingsNotice?[Enum.GetValues<SettingsNoticeKind>().Length];
    private int version;

    /// <summary>Grows at every change, so a reader can tell cheaply that it must look again.</summary>
    public int Version => Volatile.Read(ref version);

    /// <summary>The most serious notice that holds, or null when all is well.</summary>
    public SettingsNotice? Current
    {
        get
        {
            lock (notices)
            {
                foreach (var notice in notices)
                {
                    if (notice is not null) return notice;
                }
                return null;
            }
        }
    }

    public bool Has(SettingsNoticeKind kind) => Get(kind) is not null;

    /// <summary>The notice of this kind, while it holds.</summary>
    public SettingsNotice? Get(SettingsNoticeKind kind)
    {
        lock (notices) return notices[(int)kind];
    }

    public void Report(SettingsNoticeKind kind, string folder)
    {
        lock (notices)
        {
            if (notices[(int)kind] is { } held && held.Folder == folder) return;
            notices[(int)kind] = new SettingsNotice(kind, folder);
            Interlocked.Increment(ref version);
        }
    }

    public void Clear(SettingsNoticeKind kind)
    {
        lock (notices)
        {
            if (notices[(int)kind] is null) return;
            notices[(int)kind] = null;
            Interlocked.Increment(ref version);
        }
    }
}
