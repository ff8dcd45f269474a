using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
namespace Grainhop.Engine.UI;

/// <summary>Something drawn in a canvas inside its object's rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Takes part in pointer hit tests.</summary>
    public bool RaycastTarget = true;

    protected internal override void OnEnable() => UiSystem.Of(Engine).MarkOrderDirty();

    protected internal override void OnDisable() => UiSystem.Of(Engine).MarkOrderDirty();

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Colour alpha times every <see cref="AlphaGroup"/> above.</summary>
    public float InheritedAlpha => AlphaGroup.AlphaOf(Transform);
}

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A font file (TrueType/OpenType) by path; the host loads it and falls back to a built-in one.</summary>
public sealed class Font(string path)
{
    public string Path { get; } = path;

    public object? HostHandle { get; set; }
}

/// <summary>A line or block of text, wrapped to its rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public float FontSize = 48f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public Font? Font;
    public bool Wrap = true;

    /// <summary>An outline drawn around the glyphs when its alpha is above 0.</summary>
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth = 3f;

    /// <summary>Counts the changes <see cref="SetChars"/> makes in place, which leave <see cref="Value"/> the same string.</summary>
    [field: NotCopied] public int CharsVersion { get; private set; }

    [NotCopied] private string? ownChars;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>
    /// Shows <paramref name="chars"/> without making a string each time: the text keeps one string of its own
    /// and writes the characters into it while their count stays the same (a clock that ticks every second).
    /// <see cref="Value"/> is then that string, changed in place: copy it to keep what it says now.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (Value.AsSpan().SequenceEqual(chars)) return;
        if (ownChars is null || ownChars.Length != chars.Length || chars.Length == 0)
        {
            ownChars = new string(chars);
        }
        else
        {
            // a string no one else was handed: written in place rather than made anew
            var own = MemoryMarshal.CreateSpan(ref Unsafe.AsRef(in ownChars.GetPinnableReference()), ownChars.Length);
            chars.CopyTo(own);
        }
        Value = ownChars;
        CharsVersion++;
    }
}

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A sprite (or a flat colour without one) stretched over its rectangle, optionally cut by a fill amount.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type;
    public FillMethod FillMethod;

    /// <summary>0..1; for Filled images the part that is shown.</summary>
    public float FillAmount = 1f;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    public bool FillClockwise = true;
    public bool PreserveAspect;
}
