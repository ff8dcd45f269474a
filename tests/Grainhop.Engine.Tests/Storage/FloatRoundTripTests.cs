/*
 * Saves floats that are easily lost in conversion, reopens the store under the same culture and
 * compares raw bits. The cultures differ in decimal separator or number signs, which would expose
 * any step that formats a float as culture-dependent text.
 */
using System.Globalization;

namespace Grainhop.Engine.Tests.Storage;

public class FloatRoundTripTests
{
    /// <summary>
    /// Kept as bit patterns because a float comparison cannot tell every entry apart: -0f equals
    /// 0f, and NaN payloads are ignored.
    /// </summary>
    private static readonly int[] Bits =
    [
        BitConverter.SingleToInt32Bits(float.NaN),
        unchecked((int)0xFFC00001), // a negative NaN with a payload
        BitConverter.SingleToInt32Bits(float.PositiveInfinity),
        BitConverter.SingleToInt32Bits(float.NegativeInfinity),
        BitConverter.SingleToInt32Bits(-0f),
        BitConverter.SingleToInt32Bits(0f),
        BitConverter.SingleToInt32Bits(float.Epsilon),
        0x007FFFFF, // the largest subnormal
        BitConverter.SingleToInt32Bits(float.MaxValue),
        BitConverter.SingleToInt32Bits(float.MinValue),
        BitConverter.SingleToInt32Bits(0.1f),
        BitConverter.SingleToInt32Bits(1234.5678f),
    ];

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    [InlineData("")]
    public void Every_float_comes_back_bit_for_bit_whatever_the_culture(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            using var dir = new StoreFolder();
            using (var store = dir.Open())
            {
                for (int i = 0; i < Bits.Length; i++) store.SetFloat($"f{i}", BitConverter.Int32BitsToSingle(Bits[i]));
                store.Save();
            }
            using var reopened = dir.Open();
            // The fallback 42f is not among the saved values, so a missing key fails instead of
            // passing by chance.
            for (int i = 0; i < Bits.Length; i++) Assert.Equal(Bits[i], BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}", 42f)));
            Assert.Empty(dir.Warnings);
        }
        finally
        {
            // Restored even on failure, so later tests on this thread do not inherit the culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
