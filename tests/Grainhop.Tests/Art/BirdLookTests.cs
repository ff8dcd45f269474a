namespace Grainhop.Tests.Art;

/// <summary>
/// The 22 birds must read apart at a glance, in colour on the shelf and as the black silhouettes of birds
/// still to buy: every two differ in their outline (beak, crest, tail, gear, weapon, build), and either
/// in two of those or clearly in their colours (head and body, as CIELAB).
/// </summary>
public class BirdLookTests
{
    private const float ColoursApart = 30f;

    [Fact]
    public void Every_two_birds_differ_in_outline_and_in_colour_or_in_more_outline()
    {
        var looks = BirdLooks.All;
        Assert.Equal(SavedKeys.SkinCount, looks.Length);
        var alike = new List<string>();
        for (int i = 0; i < looks.Length; i++)
            for (int j = i + 1; j < looks.Length; j++)
            {
                int outline = OutlineDifferences(looks[i], looks[j]);
                float colour = ColourDistance(looks[i], looks[j]);
                if (outline == 0 || (outline < 2 && colour < ColoursApart)) alike.Add($"{looks[i].Name}/{looks[j].Name}: {outline} outline, colour {colour:F0}");
            }
        Assert.Empty(alike);
    }

    [Fact]
    public void The_video_duckling_is_not_the_starter_chick_in_another_coat()
    {
        var chick = BirdLooks.All[0];
        var duckling = BirdLooks.All[2];
        Assert.Equal(("chick", "duckling"), (chick.Name, duckling.Name));
        Assert.True(OutlineDifferences(chick, duckling) >= 2);
        Assert.True(ColourDistance(chick, duckling) >= ColoursApart);
    }

    private static int OutlineDifferences(BirdLook a, BirdLook b) =>
        new[]
        {
            a.BeakKind != b.BeakKind, a.Crest != b.Crest, a.Tail != b.Tail, a.Gear != b.Gear, a.Weapon != b.Weapon,
            MathF.Abs(a.Plump - b.Plump) >= 0.05f,
        }.Count(d => d);

    /// <summary>The larger of the body's and the head's CIELAB distances.</summary>
    private static float ColourDistance(BirdLook a, BirdLook b) => MathF.Max(Distance(a.Tones.Body, b.Tones.Body), Distance(a.Tones.Head, b.Tones.Head));

    private static float Distance(Color a, Color b) => Vector3.Distance(Lab(a), Lab(b));

    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static Vector3 Lab(Color c)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
