namespace Grainhop;

/// <summary>The window's placement kept in the saved progress, read and written through the saved keys.</summary>
public sealed class SavedWindowMemory : IWindowMemory
{
    /// <summary>Larger than any monitor; a stored value beyond it is damage, not a window.</summary>
    private const int Largest = 1 << 15;

    public WindowPlacement? Recall(ISettingsStore store)
    {
        int width = SavedKeys.WindowWidth.Read(store), height = SavedKeys.WindowHeight.Read(store);
        if (width <= 0 || height <= 0) return null;
        var bounds = new ScreenRect(
            Math.Clamp(SavedKeys.WindowX.Read(store), -Largest, Largest),
            Math.Clamp(SavedKeys.WindowY.Read(store), -Largest, Largest),
            Math.Clamp(width, WindowPlacement.MinimumSide, Largest),
            Math.Clamp(height, WindowPlacement.MinimumSide, Largest));
        return new WindowPlacement(bounds, SavedKeys.WindowFullscreen.Read(store) == 1);
    }

    public void Remember(ISettingsStore store, WindowPlacement placement)
    {
        var b = placement.Bounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        SavedKeys.WindowX.Write(store, b.X);
        SavedKeys.WindowY.Write(store, b.Y);
        SavedKeys.WindowWidth.Write(store, b.Width);
        SavedKeys.WindowHeight.Write(store, b.Height);
        SavedKeys.WindowFullscreen.Write(store, placement.Fullscreen ? 1 : 0);
    }
}
