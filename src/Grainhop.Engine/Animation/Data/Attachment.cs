namespace Grainhop.Engine;

/// <summary>Something a slot shows.</summary>
public abstract class Attachment(string name)
{
    public string Name { get; } = name;
}
