using System.Runtime.CompilerServices;

namespace Grainhop.TestSupport;

/// <summary>
/// The suite keeps its painted art, sounds and glyphs in a cache folder of its own, made afresh for each run
/// and removed after it: the player's $XDG_CACHE_HOME/grainhop is never touched, and a second run starts
/// cold like the first rather than taking the warm start's other paths. The game processes the window tests
/// start inherit it. One file, compiled into each test project that paints or starts the game.
/// </summary>
internal static class SuiteCacheFolder
{
    public static string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "grainhop-suite-cache-" + Guid.NewGuid().ToString("N"));

    [ModuleInitializer]
    internal static void Use()
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // a file still held open: the temporary folder's own cleaning takes it
            }
        };
    }
}
