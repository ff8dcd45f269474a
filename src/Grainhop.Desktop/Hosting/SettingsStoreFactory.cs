using Grainhop.Engine;

namespace Grainhop.Desktop;

/// <summary>Makes the settings store the desktop game runs on, in its data folder.</summary>
internal static class SettingsStoreFactory
{
    // The file-backed store replaces this line once it exists; the host only ever asks here.
    public static ISettingsStore Create(string dataFolder)
    {
        _ = dataFolder;
        return new MemorySettingsStore();
    }
}
