namespace Grainhop.Art.Painting;

/// <summary>
/// One picture to paint: <paramref name="Width"/> × <paramref name="Height"/> world units at
/// <paramref name="PixelsPerUnit"/>, pivot as a fraction from the bottom left, and the code that paints it
/// (in world units, y up, origin at the pivot). <paramref name="Border"/> (pixels) marks a 9-slice frame.
/// </summary>
internal sealed record PartRecipe(
    string Name,
    float Width,
    float Height,
    float PixelsPerUnit,
    Vector2 Pivot,
    Action<PartCanvas> Paint,
    Vector4 Border = default)
{
    public int PixelWidth => Math.Max(1, (int)MathF.Ceiling(Width * PixelsPerUnit));

    public int PixelHeight => Math.Max(1, (int)MathF.Ceiling(Height * PixelsPerUnit));
}
