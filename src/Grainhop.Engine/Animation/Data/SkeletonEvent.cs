namespace Grainhop.Engine.Animation.Data;

/// <summary>An event fired by an animation at a time of its timeline.</summary>
public sealed class SkeletonEvent(EventData data, float time)
{
    public EventData Data { get; } = data;
    public float Time { get; } = time;
    public string Name => Data.Name;
}
