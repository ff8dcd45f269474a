/*
 * Builds one picture recipe per letter of the logo word, so a caller can place and move the
 * letters separately. All walks Word and yields a recipe named by Letter, and each recipe's paint
 * delegate calls PaintLetter, which gets the glyph's outline from Stroke and colours it. Word and
 * Advance are parallel: index i means the same letter in both, so they must keep equal lengths.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.Screens;

/// <summary>The "Grainhop" lettering, one picture per letter so the logo can bounce them one by one.</summary>
internal static class LogoParts
{
    public const string Word = "Grainhop";

    /// <summary>Advance of each letter in logo units, left to right.</summary>
    public static readonly float[] Advance = [0.86f, 0.52f, 0.66f, 0.36f, 0.66f, 0.66f, 0.66f, 0.66f];

    /// <summary>
    /// The index keeps names unique should a letter repeat, as in "logo/0_G". An index outside Word
    /// throws.
    /// </summary>
    public static string Letter(int i) => $"logo/{i}_{Word[i]}";

    public static IEnumerable<PartRecipe> All()
    {
        for (int i = 0; i < Word.Length; i++)
        {
            // Copied into a loop-local because the delegate may run after the loop has moved on;
            // capturing i would leave the letters sharing one variable.
            char ch = Word[i];
            yield return new PartRecipe(Letter(i), 1.1f, 1.6f, 110f, new Vector2(0.5f, 0.4f), c => PaintLetter(c, ch));
        }
    }

    private static SKPath Stroke(char ch)
    {
        const float s = 0.22f;
        SKPath Line((float, float) a, (float, float) b) => Thick(Curve(a, b), s);
        SKPath Ring(float x, float y, float r)
        {
            var p = new SKPath();
            p.AddCircle(x, y, r);
            return Thick(p, s);
        }
        var arch = Thick(Curve((-0.2f, 0.04f), (-0.02f, 0.27f), (0.2f, 0.12f), (0.2f, -0.28f)), s);
        return ch switch
        {
            'G' => Thick(Curve((0.32f, 0.32f), (0.08f, 0.46f), (-0.22f, 0.36f), (-0.36f, 0.04f), (-0.22f, -0.3f), (0.08f, -0.38f), (0.32f, -0.22f), (0.32f, 0.0f), (0.1f, 0.0f)), s),
            'r' => Union(Line((-0.12f, 0.28f), (-0.12f, -0.28f)), Thick(Curve((-0.12f, 0.04f), (0.02f, 0.25f), (0.2f, 0.26f)), s)),
            'a' => Union(Ring(-0.03f, -0.02f, 0.2f), Line((0.2f, 0.26f), (0.2f, -0.28f))),
            'i' => Union(Line((0.0f, 0.2f), (0.0f, -0.28f)), Circle(0.0f, 0.5f, 0.13f)),
            'n' => Union(Line((-0.2f, 0.28f), (-0.2f, -0.28f)), arch),
            'h' => Union(Line((-0.2f, 0.62f), (-0.2f, -0.28f)), arch),
            'o' => Ring(0.0f, 0.0f, 0.23f),
            'p' => Union(Line((-0.2f, 0.28f), (-0.2f, -0.62f)), Ring(0.02f, 0.0f, 0.21f)),
            _ => Circle(0, 0, 0.2f),
        };
    }

    private static void PaintLetter(PartCanvas c, char ch)
    {
        var shape = Stroke(ch);
        // The shadow is painted first, so the letter covers all but its lower right rim.
        c.Fill(Moved(shape, 0.035f, -0.06f), Palette.Outline);
        // Runs from y 0.5 down to -0.4; clamping keeps the tall stem of "h", which rises past 0.5,
        // in the lightest colour.
        using (var fill = SKShader.CreateLinearGradient(new SKPoint(0, 0.5f), new SKPoint(0, -0.4f), [Palette.CornLight, Palette.Corn, Palette.Orange], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        {
            c.Fill(shape, fill);
        }
        c.Highlight(shape, 0.7f);
        c.Outline(shape, 0.06f);
    }
}
