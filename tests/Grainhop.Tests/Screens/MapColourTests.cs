using Grainhop.Tests.Art;

namespace Grainhop.Tests.Screens;

/// <summary>
/// The thirteen kinds' colours on the level map, held apart pair by pair as CIELAB distances, in full colour
/// and as a player with protanopia or deuteranopia sees them (the seed legibility test's simulations).
/// </summary>
public class MapColourTests
{
    /// <summary>Below these distances two tiles read as one colour at a glance (full colour; a colour-blind view, whose range is narrower).</summary>
    private const float FullApart = 25f, ColourBlindApart = 12f;

    [Fact]
    public void Every_two_kinds_tiles_differ_in_full_colour_and_to_colour_blind_players()
    {
        var kinds = Enumerable.Range(0, LevelTable.BlockCount).Select(b => LevelTable.BlockAt(b).Kind).ToArray();
        Assert.Equal(13, kinds.Length);
        var close = new List<string>();
        foreach (var (view, matrix, apart) in new[] { ("full colour", (float[]?)null, FullApart), ("protanopia", SeedLegibilityTests.Protanopia, ColourBlindApart), ("deuteranopia", SeedLegibilityTests.Deuteranopia, ColourBlindApart) })
        {
            for (int i = 0; i < kinds.Length; i++)
                for (int j = i + 1; j < kinds.Length; j++)
                {
                    float d = Vector3.Distance(Lab(kinds[i].MapColor, matrix), Lab(kinds[j].MapColor, matrix));
                    if (d < apart) close.Add($"{kinds[i]}/{kinds[j]} {d:F1} in {view}");
                }
        }
        Assert.Empty(close);
    }

    [Fact]
    public void The_distance_tells_near_twins_apart_from_far_colours()
    {
        // the moving corn's and the watermelon's old pinks, and a red and a green a deuteranope confuses
        Assert.True(Vector3.Distance(Lab(Color.FromHex(0xF24E7A), null), Lab(Color.FromHex(0xFF7384), null)) < FullApart);
        Assert.True(Vector3.Distance(Lab(Color.FromHex(0xC0392B), SeedLegibilityTests.Deuteranopia), Lab(Color.FromHex(0x8A8A2A), SeedLegibilityTests.Deuteranopia)) < ColourBlindApart);
        Assert.True(Vector3.Distance(Lab(Color.FromHex(0xF1C81D), null), Lab(Color.FromHex(0x6D3DB8), null)) > 3f * FullApart);
    }

    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>CIELAB (D65) of the colour, seen through the simulation's matrix in linear RGB when one is given.</summary>
    private static Vector3 Lab(Color c, float[]? m)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        if (m is not null)
        {
            (r, g, b) = (Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1), Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1), Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1));
        }
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
