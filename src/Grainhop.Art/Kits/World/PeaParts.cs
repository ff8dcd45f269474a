/*
 * Builds the recipes for peas, pod pieces and the disc at the middle of the fruit. Ball gives the
 * three pea looks one canvas, pivot and line width, so one can replace another in place; the pod
 * pieces and the middle set up their own. All yields the recipes lazily, with the painting left to
 * the lambdas inside them.
 */
using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The pea fruit: peas (good, bad, the dent an eaten one leaves) half a unit across at scale 1, and the pod
/// pieces laid along each pod's curve: its green shell and its pale inside, overlapping discs that join up.
/// </summary>
internal static class PeaParts
{
    private static readonly SKColor Green = new(0x8E, 0xD0, 0x4A);
    private static readonly SKColor GreenDark = new(0x3E, 0x7E, 0x20);
    private static readonly SKColor PodLight = new(0xB8, 0xE0, 0x6A);
    private static readonly SKColor PodDark = new(0x4E, 0x8E, 0x2A);
    private static readonly SKColor Inside = new(0xE8, 0xF6, 0xC0);

    public static IEnumerable<PartRecipe> All()
    {
        yield return Ball("pea/pea", c =>
        {
            var ball = Circle(0, 0, 0.22f);
            c.Blob(ball, Palette.Lighter(Green, 0.3f), GreenDark);
            c.Dot(-0.07f, 0.08f, 0.04f, Palette.WithAlpha(Palette.White, 0.7f));
        });
        yield return Ball("pea/pea_bad", c =>
        {
            var ball = Circle(0, 0, 0.22f);
            c.Blob(ball, Palette.Lighter(Palette.Plum, 0.2f), Palette.PlumDark);
            // The spots are kept inside the pea's own outline shape, so moving or enlarging them
            // can't spill onto the canvas around it.
            c.Within(ball, () =>
            {
                c.Dot(-0.06f, 0.05f, 0.035f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.9f));
                c.Dot(0.07f, -0.06f, 0.025f, Palette.WithAlpha(new SKColor(0x8C, 0xD0, 0x3A), 0.9f));
            });
        });
        // The dent's radius is 0.16 against the pea's 0.22, so a whole pea covers it completely at
        // the same position and scale.
        yield return Ball("pea/pea_eaten", c => c.Fill(Circle(0, 0, 0.16f), Palette.WithAlpha(Palette.Darker(PodDark, 0.2f), 0.55f)));
        yield return new PartRecipe("pea/pod_shell", 0.7f, 0.7f, 200f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.02f;
            c.Blob(Circle(0, 0, 0.32f), PodLight, PodDark, highlight: false);
        });
        // At 0.27 against the shell's 0.32, a shell rim of 0.05 shows when both lie on the same
        // centre. The colour is opaque and there is no outline, so overlapping discs merge without
        // seams or darker patches.
        yield return new PartRecipe("pea/pod_inside", 0.6f, 0.6f, 200f, new Vector2(0.5f, 0.5f), c => c.Fill(Circle(0, 0, 0.27f), Inside));
        yield return new PartRecipe("fruit/pea_middle", 1.02f, 1.02f, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.012f;
            var leaf = Circle(0, 0, 0.5f);
            c.Blob(leaf, new SKColor(0xD6, 0xEE, 0xA8), new SKColor(0x7E, 0xA8, 0x4A), highlight: false);
            c.Within(leaf, () =>
            {
                for (int i = 0; i < 8; i++)
                {
                    // Eight spokes 45 degrees apart, the first along +x; i = 1 ends near (0.325,
                    // 0.325). Their length of 0.46 stops short of the rim at 0.5.
                    float a = i * 45f * MathF.PI / 180f;
                    c.Stroke(Curve((0, 0), (0.46f * MathF.Cos(a), 0.46f * MathF.Sin(a))), Palette.WithAlpha(new SKColor(0x7E, 0xA8, 0x4A), 0.45f), 0.014f);
                }
            });
            c.Highlight(leaf, 0.4f);
        });
    }

    /// <summary>
    /// Sets the line width before paint runs. The 0.5 canvas leaves 0.03 round a pea of radius
    /// 0.22, which has to hold the outer part of its outline.
    /// </summary>
    private static PartRecipe Ball(string name, Action<PartCanvas> paint) =>
        new(name, 0.5f, 0.5f, 300f, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.018f;
            paint(c);
        });
}
