namespace Grainhop.Tools.Chart;

/// <summary>
/// The curve of the level table at a glance, one column per level, fruit kinds by colour, blocks of twenty
/// marked: on top the times (2-star time as a grey band, 3-star time as a dark line, the auto-player's and
/// the person's median times as dots, hollow for the person), in the middle the win rates (the person's as
/// bars, the auto-player's as a tick, the 70 % line), at the bottom seeds and bad seeds.
/// </summary>
internal static class LevelChart
{
    private const int Column = 5, Left = 50, Right = 20, Top = 20;
    private const int TimesHeight = 360, RatesHeight = 160, SeedsHeight = 160, Gap = 30;
    private const uint Paper = 0xFFFFFF, Ink = 0x202020, Grid = 0xE4E4E4, TwoStar = 0xD0D0D0, Block = 0x909090;

    public static byte[] Draw(IReadOnlyList<LevelFacts> facts, IReadOnlyList<LevelRuns> bot, IReadOnlyList<LevelRuns> person)
    {
        int n = facts.Count;
        var c = new Canvas(Left + n * Column + Right, Top + TimesHeight + Gap + RatesHeight + Gap + SeedsHeight + 30);
        c.Fill(0, 0, c.Width - 1, c.Height - 1, Paper);
        int timesBottom = Top + TimesHeight, ratesTop = timesBottom + Gap, ratesBottom = ratesTop + RatesHeight;
        int seedsTop = ratesBottom + Gap, seedsBottom = seedsTop + SeedsHeight;

        float maxTime = MathF.Ceiling(facts.Max(f => f.TwoStars) / 5f) * 5f;
        int maxSeeds = (int)MathF.Ceiling(facts.Max(f => f.Seeds) / 10f) * 10;
        int TimeY(float s) => timesBottom - (int)(MathF.Min(s, maxTime) / maxTime * TimesHeight);
        int RateY(float r) => ratesBottom - (int)(r * RatesHeight);
        int SeedY(int s) => seedsBottom - s * SeedsHeight / maxSeeds;

        for (float s = 0; s <= maxTime; s += 5f) Axis(c, TimeY(s), $"{s:0}s");
        foreach (float r in new[] { 0f, 0.5f, 1f }) Axis(c, RateY(r), $"{r * 100:0}%");
        for (int s = 0; s <= maxSeeds; s += 10) Axis(c, SeedY(s), $"{s}");
        c.Line(Left, RateY(0.7f), Left + n * Column, RateY(0.7f), 0xC04040);

        for (int i = 0; i < n; i++)
        {
            var f = facts[i];
            int x = Left + i * Column;
            uint kind = Darker(f.KindColor);
            c.Fill(x, TimeY(f.ThreeStars), x + Column - 1, TimeY(f.TwoStars), TwoStar);
            c.Fill(x, TimeY(f.ThreeStars), x + Column - 1, TimeY(f.ThreeStars) + 1, Ink);
            if (bot[i].Median is float b) c.Fill(x + 1, TimeY(b) - 1, x + 3, TimeY(b) + 1, kind);
            if (person[i].Median is float p)
            {
                int y = TimeY(p);
                c.Fill(x, y - 2, x + 4, y + 2, kind);
                c.Fill(x + 1, y - 1, x + 3, y + 1, Paper);
            }
            c.Fill(x, RateY(person[i].WinRate), x + Column - 2, ratesBottom, kind);
            c.Fill(x, RateY(bot[i].WinRate), x + Column - 2, RateY(bot[i].WinRate) + 1, Ink);
            c.Fill(x, SeedY(f.Seeds), x + Column - 2, seedsBottom, f.KindColor);
            c.Fill(x, SeedY(f.Bad), x + Column - 2, seedsBottom, Ink);
        }
        for (int b = 0; b * 20 <= n; b++)
        {
            int x = Left + b * 20 * Column - 1;
            foreach (var (top, bottom) in new[] { (Top, timesBottom), (ratesTop, ratesBottom), (seedsTop, seedsBottom) }) c.Line(x, top, x, bottom, Block);
            if (b * 20 < n) c.Text(x + 3, seedsBottom + 8, $"{b * 20 + 1}", Ink);
        }
        return c.Png();
    }

    private static void Axis(Canvas c, int y, string label)
    {
        c.Line(Left, y, c.Width - Right, y, Grid);
        c.Text(4, y - 5, label, Ink);
    }

    private static uint Darker(uint rgb) =>
        ((rgb >> 16 & 0xFF) * 3 / 4) << 16 | ((rgb >> 8 & 0xFF) * 3 / 4) << 8 | (rgb & 0xFF) * 3 / 4;
}
