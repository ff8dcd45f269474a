/*
 * Converts fixed hex numbers to colours once, when the type initialises, so all readers share the
 * same values.
 */
namespace Grainhop.Content.Widgets;

/// <summary>The menus' colours.</summary>
internal static class UiPalette
{
    public static readonly Color Ink = Color.FromHex(0x3B2614);
    public static readonly Color Paper = Color.FromHex(0xFFF4DC);
    public static readonly Color Button = Color.FromHex(0xF08C28);
    /// <summary>
    /// Each byte is lower than Button's (B0 &lt; F0, 60 &lt; 8C, 1A &lt; 28), so change both
    /// together.
    /// </summary>
    public static readonly Color ButtonDark = Color.FromHex(0xB0601A);
    public static readonly Color Sky = Color.FromHex(0x8FD3F4);
}
