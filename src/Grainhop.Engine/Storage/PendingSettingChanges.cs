namespace Grainhop.Engine.Storage;

/// <summary>The keys touched since the last successful save, and whether everything was wiped before them.</summary>
internal sealed class PendingSettingChanges
{
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);

    /// <summary>Every stored row goes first; set by a delete-all.</summary>
    public bool ClearsAll { get; private set; }

    public IReadOnlyCollection<string> Keys => keys;

    public bool IsEmpty => !ClearsAll && keys.Count == 0;

    public void Touch(string key) => keys.Add(key);

    /// <summary>Whether the key's value in memory may differ from the file's because of this copy.</summary>
    public bool Touches(string key) => ClearsAll || keys.Contains(key);

    public void ClearEverything()
    {
        ClearsAll = true;
        keys.Clear();
    }

    public void Forget()
    {
        ClearsAll = false;
        keys.Clear();
    }
}
