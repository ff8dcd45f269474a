namespace Grainhop.Engine.Imaging;

/// <summary>The five PNG row filters' predictions, shared by the encoder and the decoder.</summary>
internal static class PngFilter
{
    /// <summary>The value filter <paramref name="filter"/> predicts for byte <paramref name="i"/> of a row.</summary>
    public static int Predict(byte filter, byte[] row, byte[] above, int i, int bpp)
    {
        int left = i >= bpp ? row[i - bpp] : 0;
        int up = above[i];
        int upLeft = i >= bpp ? above[i - bpp] : 0;
        return filter switch
        {
            0 => 0,
            1 => left,
            2 => up,
            3 => (left + up) >> 1,
            _ => Paeth(left, up, upLeft),
        };
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
