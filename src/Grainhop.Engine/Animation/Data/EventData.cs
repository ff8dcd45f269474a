namespace Grainhop.Engine.Animation.Data;

/// <summary>A named event that animations fire, with values it carries.</summary>
public sealed class EventData(string name)
{
    public string Name { get; } = name;
    public int Int;
    public float Float;
    public string? String;
}
