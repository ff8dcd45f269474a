namespace Grainhop.Engine.Services;

/// <summary>The size of the window the game draws into, in pixels.</summary>
public sealed class ScreenService
{
    public int Width { get; private set; } = 1080;

    public int Height { get; private set; } = 1920;

    public event Action? Resized;

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
