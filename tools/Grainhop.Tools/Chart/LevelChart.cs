namespace Grainhop.Tools.Chart;

/// <summary>One hand a person played the table with: its label and its runs.</summary>
internal sealed record HandRuns(string Label, IReadOnlyList<LevelRuns> Runs);

/// <summary>
/// The curve of the level table at a glance, one column per level, fruit kinds by colour, blocks of twenty
/// marked, under a title and with each panel's axis named: on top the times (2-star time as a grey band,
/// 3-star time as a dark line, the auto-player's median as a dot, the person's with the middle hand as a
/// hollow dot), in the middle the win rates (the person's with each hand as a line of its colour, the
/// auto-player's as a tick, the 70 % line), at the bottom seeds and bad seeds; a legend says which is which.
/// </summary>
internal static class LevelChart
{
    private const int Column = 5, Left = 70, Right = 20, LegendTop = 44, LegendRow = 16, Top = LegendTop + 5 * LegendRow + 40, MinWidth = 1100;
    private const int TimesHeight = 360, RatesHeight = 200, SeedsHeight = 160, Gap = 40;
    private const uint Paper = 0xFFFFFF, Ink = 0x202020, Grid = 0xE4E4E4, TwoStar = 0xD0D0D0, Block = 0x909090, FairLine = 0xC04040;

    /// <summary>Each hand's line colour, in the order the hands are given.</summary>
    private static readonly uint[] HandColors = [0x2E8B57, 0x2060C0, 0xD07020, 0x8040A0];

    public static byte[] Draw(IReadOnlyList<LevelFacts> facts, IReadOnlyList<LevelRuns> bot, IReadOnlyList<HandRuns> hands)
    {
        int n = facts.Count;
        var c = new Canvas(Math.Max(MinWidth, Left + n * Column + Right), Top + TimesHeight + Gap + RatesHeight + Gap + SeedsHeight + 50);
        c.Fill(0, 0, c.Width - 1, c.Height - 1, Paper);
        int timesTop = Top, timesBottom = Top + TimesHeight, ratesTop = timesBottom + Gap, ratesBottom = ratesTop + RatesHeight;
        int seedsTop = ratesBottom + Gap, seedsBottom = seedsTop + SeedsHeight;

        c.Text(Left, 12, $"LEVELS {facts[0].Level}-{facts[^1].Level}: THE AUTO-PLAYER AND A PERSON WITH {hands.Count} HANDS", Ink, 3);

        float maxTime = MathF.Ceiling(facts.Max(f => f.TwoStars) / 5f) * 5f;
        int maxSeeds = (int)MathF.Ceiling(facts.Max(f => f.Seeds) / 10f) * 10;
        int TimeY(float s) => timesBottom - (int)(MathF.Min(s, maxTime) / maxTime * TimesHeight);
        int RateY(float r) => ratesBottom - (int)(r * RatesHeight);
        int SeedY(int s) => seedsBottom - s * SeedsHeight / maxSeeds;

        for (float s = 0; s <= maxTime; s += 5f) Axis(c, TimeY(s), $"{s:0}s");
        foreach (float r in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }) Axis(c, RateY(r), $"{r * 100:0}%");
        for (int s = 0; s <= maxSeeds; s += 10) Axis(c, SeedY(s), $"{s}");
        c.Line(Left, RateY(0.7f), Left + n * Column, RateY(0.7f), FairLine);
        c.Text(Left, timesTop - 16, "TIME TO WIN (S): STAR TIMES AND MEDIANS", Ink);
        c.Text(Left, ratesTop - 16, $"WIN RATE OVER {bot[0].Runs.Count} LAYOUTS", Ink);
        c.Text(Left, seedsTop - 16, "SEEDS (KIND COLOUR) AND BAD SEEDS (DARK)", Ink);

        var middle = hands.Count > 0 ? hands[hands.Count / 2] : null;
        for (int i = 0; i < n; i++)
        {
            var f = facts[i];
            int x = Left + i * Column;
            uint kind = Darker(f.KindColor);
            c.Fill(x, TimeY(f.ThreeStars), x + Column - 1, TimeY(f.TwoStars), TwoStar);
            c.Fill(x, TimeY(f.ThreeStars), x + Column - 1, TimeY(f.ThreeStars) + 1, Ink);
            if (bot[i].Median is float b) c.Fill(x + 1, TimeY(b) - 1, x + 3, TimeY(b) + 1, kind);
            if (middle?.Runs[i].Median is float p)
            {
                int y = TimeY(p);
                c.Fill(x, y - 2, x + 4, y + 2, kind);
                c.Fill(x + 1, y - 1, x + 3, y + 1, Paper);
            }
            c.Fill(x, RateY(bot[i].WinRate), x + Column - 2, RateY(bot[i].WinRate) + 1, Ink);
            c.Fill(x, SeedY(f.Seeds), x + Column - 2, seedsBottom, f.KindColor);
            c.Fill(x, SeedY(f.Bad), x + Column - 2, seedsBottom, Ink);
        }
        for (int h = 0; h < hands.Count; h++)
        {
            var runs = hands[h].Runs;
            uint color = HandColors[h % HandColors.Length];
            for (int i = 1; i < n; i++)
            {
                int x0 = Left + (i - 1) * Column + Column / 2, x1 = Left + i * Column + Column / 2;
                c.Line(x0, RateY(runs[i - 1].WinRate), x1, RateY(runs[i].WinRate), color, 2);
            }
        }
        for (int b = 0; b * 20 <= n; b++)
        {
            int x = Left + b * 20 * Column - 1;
            foreach (var (top, bottom) in new[] { (timesTop, timesBottom), (ratesTop, ratesBottom), (seedsTop, seedsBottom) }) c.Line(x, top, x, bottom, Block);
            if (b * 20 < n) c.Text(x + 3, seedsBottom + 8, $"{b * 20 + 1}", Ink);
        }
        c.Text(Left + n * Column / 2 - 40, seedsBottom + 28, "LEVEL (BLOCKS OF 20)", Ink);
        Legend(c, Left, LegendTop, hands, middle?.Label);
        return c.Png();
    }

    // Two columns under the title: the win-rate lines on the left, the star times and median marks on the right.
    private static void Legend(Canvas c, int x, int y, IReadOnlyList<HandRuns> hands, string? middle)
    {
        int row = y;
        for (int h = 0; h < hands.Count; h++, row += LegendRow)
        {
            c.Line(x, row + 5, x + 24, row + 5, HandColors[h % HandColors.Length], 2);
            c.Text(x + 32, row, $"PERSON WIN RATE, {hands[h].Label}", Ink);
        }
        c.Fill(x, row + 4, x + 24, row + 5, Ink);
        c.Text(x + 32, row, "AUTO-PLAYER WIN RATE", Ink);
        row += LegendRow;
        c.Line(x, row + 5, x + 24, row + 5, FairLine);
        c.Text(x + 32, row, "70% FAIR LINE", Ink);

        x += 420;
        row = y;
        c.Fill(x, row + 2, x + 24, row + 8, TwoStar);
        c.Fill(x, row + 2, x + 24, row + 3, Ink);
        c.Text(x + 32, row, "3-STAR TIME (LINE), 2-STAR TIME (BAND BOTTOM TO TOP)", Ink);
        row += LegendRow;
        c.Fill(x + 10, row + 4, x + 12, row + 6, Ink);
        c.Text(x + 32, row, "AUTO-PLAYER MEDIAN TIME", Ink);
        row += LegendRow;
        c.Fill(x + 9, row + 3, x + 13, row + 7, Ink);
        c.Fill(x + 10, row + 4, x + 12, row + 6, Paper);
        c.Text(x + 32, row, middle is null ? "PERSON MEDIAN TIME" : $"PERSON MEDIAN TIME, {middle}", Ink);
        row += LegendRow;
        c.Text(x + 32, row, "DOTS AND BARS IN EACH LEVEL'S FRUIT KIND COLOUR", Ink);
    }

    private static void Axis(Canvas c, int y, string label)
    {
        c.Line(Left, y, c.Width - Right, y, Grid);
        c.Text(Left - 8 - Canvas.TextWidth(label), y - 5, label, Ink);
    }

    private static uint Darker(uint rgb) =>
        ((rgb >> 16 & 0xFF) * 3 / 4) << 16 | ((rgb >> 8 & 0xFF) * 3 / 4) << 8 | (rgb & 0xFF) * 3 / 4;
}
