namespace Grainhop;

/// <summary>One target on a fruit: the thing the bird pecks.</summary>
public class Seed : Behaviour
{
    public SeedType seedType;
    public SeedState seedState;
    public bool isOnTopRadius = true;
    public int wormSize;

    public virtual void InitType(SeedType type) => seedType = type;

    public virtual void UpdateVisual() { }

    public virtual float HowIsPointIn(Vector3 point) => float.PositiveInfinity;

    public virtual float GetRadius() => 0.2f;

    public virtual bool IsOpened() => true;
}
