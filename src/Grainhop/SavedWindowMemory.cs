namespace Grainhop;

/// <summary>The window's placement kept in the saved progress, read and written through the saved keys.</summary>
public sealed class SavedWindowMemory : IWindowMemory
{
    /// <summary>Larger than any monitor; a stored value beyond it is damage, not a window.</summary>
    private const int Largest = 1 << 15;

    public WindowPlacement? Recall()
    {
        int width = SavedKeys.WindowWidth.Read(), height = SavedKeys.WindowHeight.Read();
        if (width <= 0 || height <= 0) return null;
        var bounds = new ScreenRect(
            Math.Clamp(SavedKeys.WindowX.Read(), -Largest, Largest),
            Math.Clamp(SavedKeys.WindowY.Read(), -Largest, Largest),
            Math.Clamp(width, WindowPlacement.MinimumSide, Largest),
            Math.Clamp(height, WindowPlacement.MinimumSide, Largest));
        return new WindowPlacement(bounds, SavedKeys.WindowFullscreen.Read() == 1);
    }

    public void Remember(WindowPlacement placement)
    {
        var b = placement.Bounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        SavedKeys.WindowX.Write(b.X);
        SavedKeys.WindowY.Write(b.Y);
        SavedKeys.WindowWidth.Write(b.Width);
        SavedKeys.WindowHeight.Write(b.Height);
        SavedKeys.WindowFullscreen.Write(placement.Fullscreen ? 1 : 0);
    }
}
