namespace Grainhop.Game.Screens;

/// <summary>
/// What the window's shape asks of the canvases. The screens are drawn for a 1080 × 1920 canvas: a window
/// taller than 2:1 matches its width (the phones' tall margins), and a window wider than 9:16 (a square or
/// landscape window, full screen on a desktop monitor) matches its height, so the whole 1920 units of
/// height are always there and the screens sit in the middle with room beside them.
/// </summary>
public static class WindowShape
{
    /// <summary>The aspect (width ÷ height) the screens are drawn for: 9:16.</summary>
    public const float ReferenceAspect = 9f / 16f;

    public static bool IsTall(int width, int height) => height > 2f * width;

    public static bool IsWide(int width, int height) => width * 16L > height * 9L;

    /// <summary>The canvas's match (0 = width, 1 = height) for a window of this size; otherwise the scene's own.</summary>
    public static float CanvasMatch(int width, int height, float sceneMatch) =>
        IsTall(width, height) ? 0f : IsWide(width, height) ? 1f : sceneMatch;
}
