namespace Grainhop.Engine.Animation.Data;

/// <summary>Something a slot shows.</summary>
public abstract class Attachment(string name)
{
    public string Name { get; } = name;
}
