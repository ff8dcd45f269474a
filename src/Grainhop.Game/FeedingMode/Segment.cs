namespace Grainhop.Game.FeedingMode;

/// <summary>One straight edge of the Feeding play area along which chicks stand, from <see cref="start"/> to <see cref="end"/>.</summary>
public sealed class Segment
{
    public Transform start;
    public Transform end;

    public Vector3 Start => start.Position;

    public Vector3 Direction
    {
        get
        {
            var d = end.Position - start.Position;
            d.Z = 0f;
            float length = d.Length();
            return length > 0f ? d / length : Vector3.UnitX;
        }
    }

    public float Size
    {
        get
        {
            var d = end.Position - start.Position;
            d.Z = 0f;
            return d.Length();
        }
    }

    /// <summary>The z angle (degrees) that stands a chick upright on this edge, facing along it.</summary>
    public float ChickRotaion
    {
        get
        {
            var d = Direction;
            return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        }
    }
}
