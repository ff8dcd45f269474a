namespace Grainhop.Engine.Hosting;

/// <summary>A folder of level files the host was given on the command line, read beside the data folder's own.</summary>
public sealed class PackFolder(string path)
{
    public string Path { get; } = path;
}
