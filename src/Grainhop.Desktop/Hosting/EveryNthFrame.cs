namespace Grainhop.Desktop.Hosting;

/// <summary>
/// Says when a costly reading is due: on the first frame, every <c>n</c>th frame after the last reading, and
/// at once whenever an event says the thing read has changed.
/// </summary>
internal sealed class EveryNthFrame
{
    private readonly int n;
    private int framesSinceReading;

    public EveryNthFrame(int n)
    {
        this.n = n;
        framesSinceReading = n;
    }

    /// <summary>Whether to read this frame; a reading restarts the count.</summary>
    public bool Due(bool changedNow)
    {
        if (!changedNow && ++framesSinceReading < n) return false;
        framesSinceReading = 0;
        return true;
    }
}
