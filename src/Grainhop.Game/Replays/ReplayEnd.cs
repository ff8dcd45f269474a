namespace Grainhop.Game.Replays;

/// <summary>
/// How an attempt ended: won or failed, at which of its ticks, with how many good seeds eaten and the star
/// clock's time (in 1/512 s, which every tick of play, frozen or not, adds up to exactly).
/// </summary>
public readonly record struct ReplayEnd(bool Won, int Tick, int SeedsEaten, int Time512)
{
    /// <summary>The star clock's seconds at the end.</summary>
    public float Seconds => Time512 / 512f;

    public static int ToTime512(float seconds) => (int)MathF.Round(seconds * 512f);
}
