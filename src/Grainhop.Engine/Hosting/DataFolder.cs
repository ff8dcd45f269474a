namespace Grainhop.Engine.Hosting;

/// <summary>The folder where the game keeps its files (settings, photos); the host sets it for its engine.</summary>
public sealed class DataFolder(string path)
{
    public string Path { get; } = path;

    /// <summary>
    /// <paramref name="engine"/>'s data folder; none when the host has no usable one (nothing is written then:
    /// a shared temporary folder would let another user plant a link or read the files).
    /// </summary>
    public static string? PathOf(GameEngine engine) => engine.Services.Find<DataFolder>()?.Path;
}
