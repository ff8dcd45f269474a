namespace Grainhop.Engine.Core;

/// <summary>
/// Draws a frame between the last two ticks: every transform the last tick moved is shown, for the drawing
/// only, at the point between where it was before that tick and where it is now, and put back exactly
/// afterwards, so the rules never see a blended value. A transform that was reparented or shown again in the
/// tick is not blended (it did not move, it appeared). Off unless a host that draws asks for it.
/// </summary>
public sealed class TickBlend
{
    private readonly List<Transform> moved = new(256);

    /// <summary>Whether transforms keep their place before each tick (a window host that draws between ticks).</summary>
    public bool On { get; set; }

    /// <summary>The tick whose moves are being kept.</summary>
    internal long Tick { get; private set; }

    internal void BeginTick(long tick)
    {
        Tick = tick;
        moved.Clear();
    }

    internal void Moved(Transform transform) => moved.Add(transform);

    /// <summary>Shows every transform the last tick moved at <paramref name="between"/> (0: before the tick, 1: after).</summary>
    internal void Show(float between)
    {
        if (between >= 1f) return;
        for (int i = 0; i < moved.Count; i++) moved[i].ShowBetweenTicks(between);
    }

    /// <summary>Puts back what <see cref="Show"/> changed.</summary>
    internal void PutBack(float between)
    {
        if (between >= 1f) return;
        for (int i = 0; i < moved.Count; i++) moved[i].ShowCurrentTick();
    }
}
