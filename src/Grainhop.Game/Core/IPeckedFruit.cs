namespace Grainhop.Game.Core;

/// <summary>A fruit that reacts to every peck that reaches its seeds, hit or miss (the rotator turns).</summary>
public interface IPeckedFruit
{
    void Pecked();
}
