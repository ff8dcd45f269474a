using SkiaSharp;
using static Grainhop.Art.Painting.Shapes;

namespace Grainhop.Art.Kits.World;

/// <summary>
/// The Football mode's world: the ball and its shadow, a goal (its frame and the net that swells), the
/// round pitch the bird runs on (a melon mown in stripes, with its light painted apart so it stays put as
/// the pitch turns), the glow on the bird's reach and the lesson's arrow.
/// </summary>
internal static class FootballParts
{
    public const float Ppu = 200f;

    public const string Ball = "football/ball";
    public const string BallShadow = "football/ball_shadow";
    public const string GoalFrame = "football/goal_frame";
    public const string GoalNet = "football/goal_net";
    public const string Pitch = "football/pitch";
    public const string PitchLight = "football/pitch_light";
    public const string ReachGlow = "football/reach_glow";
    public const string LessonArrow = "football/lesson_arrow";

    /// <summary>The ball's radius in world units.</summary>
    public const float BallRadius = 0.24f;

    /// <summary>The pitch's radius in world units.</summary>
    public const float PitchRadius = 2f;

    /// <summary>Half the goal mouth's width and height (inside the posts and bars).</summary>
    public const float MouthHalfWidth = 0.7f, MouthHalfHeight = 0.5f;

    private const float Post = 0.09f;

    private static readonly SKColor GrassLight = new(0x9A, 0xD8, 0x5A);
    private static readonly SKColor Grass = new(0x6F, 0xBE, 0x3E);
    private static readonly SKColor GrassDark = new(0x3F, 0x86, 0x2A);
    private static readonly SKColor Chalk = new(0xFF, 0xFB, 0xEE);

    private static PartRecipe Recipe(string name, float w, float h, Action<PartCanvas> paint, float ppu = Ppu) =>
        new(name, w, h, ppu, new Vector2(0.5f, 0.5f), c =>
        {
            c.Line = 0.022f;
            paint(c);
        });

    public static IEnumerable<PartRecipe> All()
    {
        yield return Recipe(Ball, BallRadius * 2f + 0.06f, BallRadius * 2f + 0.06f, PaintBall);
        yield return Recipe(BallShadow, 0.6f, 0.2f, c => c.Within(Ellipse(0, 0, 0.3f, 0.1f), () => c.Glow(0, 0, 0.3f, Palette.WithAlpha(Palette.Outline, 0.45f), 0.2f)));
        float fw = MouthHalfWidth + Post, fh = MouthHalfHeight + Post;
        yield return Recipe(GoalFrame, fw * 2f + 0.08f, fh * 2f + 0.08f, PaintFrame);
        yield return Recipe(GoalNet, MouthHalfWidth * 2f, MouthHalfHeight * 2f, PaintNet);
        yield return Recipe(ReachGlow, 0.8f, 1.5f, c =>
        {
            // a soft upright lane of light, brightest in its middle
            var lane = RoundRect(-0.3f, -0.7f, 0.3f, 0.7f, 0.3f);
            using var across = SKShader.CreateLinearGradient(new SKPoint(-0.3f, 0), new SKPoint(0.3f, 0),
                [Palette.WithAlpha(Palette.Gold, 0f), Palette.WithAlpha(Palette.Lighter(Palette.Gold, 0.5f), 0.55f), Palette.WithAlpha(Palette.Gold, 0f)], SKShaderTileMode.Clamp);
            c.Fill(lane, across);
        });
        yield return Recipe(LessonArrow, 0.5f, 1.1f, c =>
        {
            var shaft = Thick(Curve((0f, -0.45f), (0.05f, -0.05f), (0f, 0.25f)), 0.12f);
            var head = Polygon((-0.18f, 0.2f), (0.18f, 0.2f), (0f, 0.5f));
            c.Slab(Union(shaft, head), Palette.Lighter(Palette.Gold, 0.3f), Palette.Orange, line: 0.03f);
        });
    }

    /// <summary>Full-size pictures painted one at a time: the pitch and its light.</summary>
    public static IEnumerable<PartRecipe> Large()
    {
        float d = PitchRadius * 2f + 0.1f;
        yield return Recipe(Pitch, d, d, PaintPitch, ppu: 150f);
        yield return Recipe(PitchLight, d, d, c =>
        {
            var disc = Circle(0, 0, PitchRadius);
            // round: light from the upper left, shade towards the lower right, a gleam on the crown
            c.Within(disc, () =>
            {
                c.Glow(-0.7f, 0.8f, 2.6f, Palette.WithAlpha(Palette.White, 0.28f));
                using var shade = SKShader.CreateRadialGradient(new SKPoint(-0.5f, 0.6f), 3.1f,
                    [Palette.WithAlpha(GrassDark, 0f), Palette.WithAlpha(Palette.Darker(GrassDark, 0.3f), 0.55f)], [0.55f, 1f], SKShaderTileMode.Clamp);
                c.Fill(disc, shade);
            });
            c.Outline(disc, 0.05f);
        }, ppu: 150f);
    }

    private static void PaintBall(PartCanvas c)
    {
        float r = BallRadius;
        var ball = Circle(0, 0, r);
        c.Blob(ball, Palette.White, new SKColor(0xD8, 0xD4, 0xCC), highlight: false, line: 0f);
        c.Within(ball, () =>
        {
            // the middle patch and five around it, cut by the ball's edge
            c.Fill(Polygon(Pentagon(0f, 0f, r * 0.34f, 90f)), Palette.Ink);
            for (int k = 0; k < 5; k++)
            {
                float a = (90f + k * 72f) * MathF.PI / 180f;
                float x = MathF.Cos(a) * r * 0.92f, y = MathF.Sin(a) * r * 0.92f;
                c.Fill(Polygon(Pentagon(x, y, r * 0.3f, 90f + k * 72f + 180f)), Palette.Ink);
                float sx = MathF.Cos(a) * r * 0.34f, sy = MathF.Sin(a) * r * 0.34f;
                c.Stroke(Curve((sx, sy), (x * 0.68f, y * 0.68f)), Palette.WithAlpha(Palette.Ink, 0.7f), 0.012f);
            }
        });
        c.Highlight(ball, 0.7f);
        c.Outline(ball, 0.026f);
    }

    private static (float X, float Y)[] Pentagon(float x, float y, float r, float degrees)
    {
        var points = new (float X, float Y)[5];
        for (int k = 0; k < 5; k++)
        {
            float a = (degrees + k * 72f) * MathF.PI / 180f;
            points[k] = (x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return points;
    }

    private static void PaintFrame(PartCanvas c)
    {
        float ow = MouthHalfWidth + Post, oh = MouthHalfHeight + Post;
        var frame = Minus(RoundRect(-ow, -oh, ow, oh, 0.06f), RoundRect(-MouthHalfWidth, -MouthHalfHeight, MouthHalfWidth, MouthHalfHeight, 0.03f));
        c.Slab(frame, Palette.White, new SKColor(0xD8, 0xD8, 0xE0), line: 0.024f);
        // red and white bands on the crossbar, as on a training goal
        for (int k = -3; k <= 3; k += 2)
        {
            float x = k * ow / 4f;
            c.Fill(RoundRect(x - ow / 8f, MouthHalfHeight + 0.012f, x + ow / 8f, oh - 0.012f, 0.01f), Palette.WithAlpha(Palette.Berry, 0.85f));
        }
        c.Outline(frame, 0.024f);
    }

    private static void PaintNet(PartCanvas c)
    {
        float w = MouthHalfWidth, h = MouthHalfHeight;
        using (var back = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, -h),
            [Palette.WithAlpha(new SKColor(0x20, 0x30, 0x50), 0.35f), Palette.WithAlpha(new SKColor(0x20, 0x30, 0x50), 0.15f)], SKShaderTileMode.Clamp))
        {
            c.Rect(-w, -h, w, h, back);
        }
        var mesh = Palette.WithAlpha(Palette.White, 0.75f);
        const float step = 0.14f;
        for (float x = -w - h * 2f; x <= w + h * 2f; x += step)
        {
            c.Stroke(Curve((x, -h), (x + 2f * h, h)), mesh, 0.012f);
            c.Stroke(Curve((x, h), (x + 2f * h, -h)), mesh, 0.012f);
        }
    }

    private static void PaintPitch(PartCanvas c)
    {
        float r = PitchRadius;
        var disc = Circle(0, 0, r);
        c.Fill(disc, Grass);
        c.Within(disc, () =>
        {
            // mown stripes from the middle out, the way the pitch turns
            const int stripes = 16;
            for (int k = 0; k < stripes; k += 2)
            {
                float a0 = k * 2f * MathF.PI / stripes, a1 = (k + 1) * 2f * MathF.PI / stripes;
                c.Fill(Polygon((0, 0), (MathF.Cos(a0) * r * 1.1f, MathF.Sin(a0) * r * 1.1f), (MathF.Cos(a1) * r * 1.1f, MathF.Sin(a1) * r * 1.1f)), GrassLight);
            }
            // chalk: the touchline round the rim, the centre circle and its spot, and the halfway line
            c.Stroke(Circle(0, 0, r - 0.2f), Chalk, 0.05f);
            c.Stroke(Circle(0, 0, 0.55f), Chalk, 0.045f);
            c.Dot(0, 0, 0.07f, Chalk);
            c.Stroke(Curve((-r + 0.2f, 0), (r - 0.2f, 0)), Chalk, 0.045f);
            // penalty boxes at both ends
            c.Stroke(Polygon((-0.55f, r - 0.2f), (-0.55f, r - 0.75f), (0.55f, r - 0.75f), (0.55f, r - 0.2f)), Chalk, 0.04f);
            c.Stroke(Polygon((-0.55f, -r + 0.2f), (-0.55f, -r + 0.75f), (0.55f, -r + 0.75f), (0.55f, -r + 0.2f)), Chalk, 0.04f);
            // a few tufts so the turning reads on the rim
            for (int k = 0; k < 24; k++)
            {
                float a = k * MathF.PI / 12f + 0.1f;
                float x = MathF.Cos(a) * (r - 0.07f), y = MathF.Sin(a) * (r - 0.07f);
                c.Dot(x, y, 0.035f, Palette.WithAlpha(GrassDark, 0.6f));
            }
        });
    }
}
