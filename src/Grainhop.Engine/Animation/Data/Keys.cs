namespace Grainhop.Engine.Animation.Data;

/// <summary>How a key goes on to the next one: straight towards it, or holding until it.</summary>
public enum CurveType
{
    Linear,
    Stepped,
}

/// <summary>A key at a time of a timeline.</summary>
internal interface ITimedKey
{
    float Time { get; }
}

/// <summary>A key of a float timeline (angle in degrees, or a coordinate, or a scale factor).</summary>
public readonly record struct FloatKey(float Time, float Value, CurveType Curve = CurveType.Linear) : ITimedKey;

public readonly record struct Vector2Key(float Time, Vector2 Value, CurveType Curve = CurveType.Linear) : ITimedKey;

public readonly record struct ColorKey(float Time, Color Value, CurveType Curve = CurveType.Linear) : ITimedKey;

/// <summary>Attachment name null hides the slot.</summary>
public readonly record struct AttachmentKey(float Time, string? AttachmentName) : ITimedKey;

public readonly record struct EventKey(float Time, EventData Event);
