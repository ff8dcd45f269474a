namespace Grainhop.Engine.Core;

/// <summary>
/// Turns the host's frames into fixed ticks. The ticks run ahead of the host's time by less than one tick:
/// a frame runs every tick whose moment has come by the frame's end, and one more for the part of a tick
/// still to come, so the last tick of a frame lies at or just after the frame's moment and the drawing shows
/// a point between the last two ticks. Each tick's moment is known as its age at the frame's end, which is
/// where a press stamped with its own time lands.
/// </summary>
internal sealed class TickClock
{
    private static readonly double Tick = TimeService.TickLength;

    // Seconds by which the ticks run ahead of the host's time: 0 ≤ lead < one tick (two, after a forced tick).
    private double lead;
    private double debt;

    /// <summary>Ticks the next frame runs.</summary>
    public int Due { get; private set; }

    /// <summary>
    /// Takes a host frame of <paramref name="seconds"/> and says how many ticks it runs; with
    /// <paramref name="atLeastOne"/>, a frame too short for a tick runs one anyway (a press waits for no tick).
    /// </summary>
    public int Take(double seconds, bool atLeastOne)
    {
        debt = seconds - lead;
        int due = debt <= 0 ? 0 : (int)Math.Ceiling(debt / Tick - 1e-9);
        if (due == 0 && atLeastOne) due = 1;
        lead = due * Tick - debt;
        Due = due;
        return due;
    }

    /// <summary>How long before the frame's end the moment of tick <paramref name="index"/> (0-based) lies; at or below zero for the last.</summary>
    public double AgeOf(int index) => debt - (index + 1) * Tick;

    /// <summary>Where the frame's end lies between the last two ticks: 0 at the one before the last, 1 at the last.</summary>
    public float Between => (float)Math.Clamp(1.0 - lead / Tick, 0.0, 1.0);
}
