
/*
 * Rasterises a chart into the pixels of one texture that its drawing methods share. Line and Text
 * work out positions and hand their pixels to Fill, the one method that writes to the texture, so
 * clipping to the picture happens there alone. Later calls overwrite earlier ones, so a caller
 * paints the background first and the marks after it. Png encodes whatever has been drawn by the
 * time it is called.
 */
namespace Grainhop.Tools.Chart;

/// <summary>A picture to draw a chart on: filled rectangles, lines, and digits in a small pixel font; saved as a PNG by the engine's encoder.</summary>
internal sealed class Canvas(int width, int height)
{
    private readonly Texture2D texture = new(width, height, "chart");

    public int Width => width;

    public int Height => height;

    /// <summary>
    /// Both corners are part of the rectangle, so equal corners paint one pixel, and they may come
    /// in any order.
    /// </summary>
    public void Fill(int x0, int y0, int x1, int y1, uint rgb)
    {
        // Ordering comes before clipping: a rectangle wholly outside, such as x 120 to 130 on a
        // picture 100 wide, then ends as 120 to 99 and the loop paints nothing. Swapped after
        // clipping, it would smear onto the edge.
        if (x0 > x1) (x0, x1) = (x1, x0);
        if (y0 > y1) (y0, y1) = (y1, y0);
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, width - 1); y1 = Math.Min(y1, height - 1);
        var p = texture.Pixels;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Pixels lie row by row, four bytes each: at width 100, x 3 and y 2 start at (2 *
                // 100 + 3) * 4 = 812.
                int i = (y * width + x) * 4;
                // Each cast keeps the lowest eight bits, so 0x2E8B57 is stored as 0x2E, 0x8B,
                // 0x57.
                p[i] = (byte)(rgb >> 16);
                p[i + 1] = (byte)(rgb >> 8);
                p[i + 2] = (byte)rgb;
                p[i + 3] = 255;
            }
        }
    }

    public void Line(int x0, int y0, int x1, int y1, uint rgb, int thickness = 1)
    {
        // One step per pixel of the longer side leaves no gaps: (0,0) to (10,4) takes 10 steps and
        // paints 11 points.
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int s = 0; s <= steps; s++)
        {
            // A line whose ends coincide has no steps; without this case 0 / 0 would give NaN
            // instead of a single dot.
            float t = steps == 0 ? 0f : (float)s / steps;
            int x = (int)MathF.Round(x0 + (x1 - x0) * t), y = (int)MathF.Round(y0 + (y1 - y0) * t);
            // Thickness grows towards higher x and y from the point and is not centred on it: 2
            // covers x and x + 1.
            Fill(x, y, x + thickness - 1, y + thickness - 1, rgb);
        }
    }

    /// <summary>Digits, capital letters and a little punctuation from a 3 × 5 font (small letters drawn as capitals, 's' kept for seconds), each pixel <paramref name="scale"/> wide, left edge at <paramref name="x"/>.</summary>
    public void Text(int x, int y, string text, uint rgb, int scale = 2)
    {
        foreach (char c in text)
        {
            // The exact character is tried first, which keeps 's' apart from 'S'. A character in
            // neither form, such as a space, draws nothing but still takes up its width.
            if (Glyphs.TryGetValue(c, out var rows) || Glyphs.TryGetValue(char.ToUpperInvariant(c), out rows))
            {
                for (int r = 0; r < 5; r++)
                {
                    for (int col = 0; col < 3; col++)
                    {
                        if (rows[r][col] == '#') Fill(x + col * scale, y + r * scale, x + col * scale + scale - 1, y + r * scale + scale - 1, rgb);
                    }
                }
            }
            // Three columns and one blank one: 8 pixels at scale 2. TextWidth counts on the same
            // advance, less the last blank.
            x += 4 * scale;
        }
    }

    /// <summary>How wide <paramref name="text"/> is drawn at <paramref name="scale"/>.</summary>
    public static int TextWidth(string text, int scale = 2) => text.Length * 4 * scale - scale;

    public byte[] Png() => PngEncoder.Encode(texture, withAlpha: false);

    /// <summary>
    /// Text reads five rows of three characters from each glyph, so a new one needs that full size;
    /// '#' is painted and anything else leaves the background.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['0'] = ["###", "#.#", "#.#", "#.#", "###"],
        ['1'] = [".#.", "##.", ".#.", ".#.", "###"],
        ['2'] = ["###", "..#", "###", "#..", "###"],
        ['3'] = ["###", "..#", "###", "..#", "###"],
        ['4'] = ["#.#", "#.#", "###", "..#", "..#"],
        ['5'] = ["###", "#..", "###", "..#", "###"],
        ['6'] = ["###", "#..", "###", "#.#", "###"],
        ['7'] = ["###", "..#", "..#", "..#", "..#"],
        ['8'] = ["###", "#.#", "###", "#.#", "###"],
        ['9'] = ["###", "#.#", "###", "..#", "###"],
        ['%'] = ["#.#", "..#", ".#.", "#..", "#.#"],
        ['.'] = ["...", "...", "...", "...", ".#."],
        ['s'] = ["...", ".##", ".#.", "..#", "##."],
        [':'] = ["...", ".#.", "...", ".#.", "..."],
        ['-'] = ["...", "...", "###", "...", "..."],
        ['/'] = ["..#", "..#", ".#.", "#..", "#.."],
        ['('] = [".#.", "#..", "#..", "#..", ".#."],
        [')'] = [".#.", "..#", "..#", "..#", ".#."],
        [','] = ["...", "...", "...", ".#.", "#.."],
        ['\''] = [".#.", ".#.", "...", "...", "..."],
        ['A'] = [".#.", "#.#", "###", "#.#", "#.#"],
        ['B'] = ["##.", "#.#", "##.", "#.#", "##."],
        ['C'] = [".##", "#..", "#..", "#..", ".##"],
        ['D'] = ["##.", "#.#", "#.#", "#.#", "##."],
        ['E'] = ["###", "#..", "##.", "#..", "###"],
        ['F'] = ["###", "#..", "##.", "#..", "#.."],
        ['G'] = [".##", "#..", "#.#", "#.#", ".##"],
        ['H'] = ["#.#", "#.#", "###", "#.#", "#.#"],
        ['I'] = ["###", ".#.", ".#.", ".#.", "###"],
        ['J'] = ["..#", "..#", "..#", "#.#", ".#."],
        ['K'] = ["#.#", "#.#", "##.", "#.#", "#.#"],
        ['L'] = ["#..", "#..", "#..", "#..", "###"],
        ['M'] = ["#.#", "###", "###", "#.#", "#.#"],
        ['N'] = ["##.", "#.#", "#.#", "#.#", "#.#"],
        ['O'] = [".#.", "#.#", "#.#", "#.#", ".#."],
        ['P'] = ["##.", "#.#", "##.", "#..", "#.."],
        ['Q'] = [".#.", "#.#", "#.#", "##.", ".##"],
        ['R'] = ["##.", "#.#", "##.", "#.#", "#.#"],
        ['S'] = [".##", "#..", ".#.", "..#", "##."],
        ['T'] = ["###", ".#.", ".#.", ".#.", ".#."],
        ['U'] = ["#.#", "#.#", "#.#", "#.#", "###"],
        ['V'] = ["#.#", "#.#", "#.#", "#.#", ".#."],
        ['W'] = ["#.#", "#.#", "###", "###", "#.#"],
        ['X'] = ["#.#", "#.#", ".#.", "#.#", "#.#"],
        ['Y'] = ["#.#", "#.#", ".#.", ".#.", ".#."],
        ['Z'] = ["###", "..#", ".#.", "#..", "###"],
    };
}
