/*
 * Describes a bird skin as data: base colours, one choice per part kind, and optional overrides
 * set by initialiser. BirdLooks fills in the records and BirdParts reads them to pick shapes and
 * inks.
 */
using SkiaSharp;

namespace Grainhop.Art.Kits.Birds;

internal enum BeakKind { Cone, Small, Duck, Hook, Toucan, Long, Curved }

internal enum CrestKind { None, Tuft, Comb, Pointed, EarTufts, Crown, Flame }

internal enum TailKind { Fan, Long, Peacock, Duck, Stub, Flame, Forked }

internal enum FaceKind { Plain, Owl, Mask, WhiteFace, Cap, Wattle, NeckRing, Sheen, Throat }

internal enum GearKind { None, Helmet, Beret, Bandana, Headband, Shades, TopHat, Bow, Tiara }

internal enum WeaponKind { None, Rifle, Pistol, Shotgun, Knife }

internal enum PatternKind { None, Spots, Streaks, Bars, Patch }

/// <summary>Everything that makes one bird skin look like its own bird.</summary>
internal sealed record BirdLook(
    string Name,
    SKColor Body,
    SKColor Belly,
    SKColor Wing,
    SKColor Beak,
    SKColor Legs,
    BeakKind BeakKind = BeakKind.Cone,
    CrestKind Crest = CrestKind.None,
    TailKind Tail = TailKind.Fan,
    FaceKind Face = FaceKind.Plain,
    GearKind Gear = GearKind.None,
    WeaponKind Weapon = WeaponKind.None,
    PatternKind Pattern = PatternKind.None)
{
    /// <summary>
    /// The nullable colours mean "use the painter's fallback" when null. A missing tail colour
    /// becomes the wing colour, a missing crest colour becomes Head, and missing gear becomes
    /// Palette.Berry.
    /// </summary>
    public SKColor? HeadColor { get; init; }

    public SKColor? CrestColor { get; init; }

    public SKColor? TailColor { get; init; }

    public SKColor? FaceColor { get; init; }

    public SKColor? PatternColor { get; init; }

    public SKColor? GearColor { get; init; }

    public bool Cheeks { get; init; }

    /// <summary>
    /// Takes precedence over Brow when BirdParts.EyeVariant picks the shared eyes.
    /// </summary>
    public bool BigEyes { get; init; }

    public bool Brow { get; init; }

    /// <summary>Body width factor: plump birds are a little rounder.</summary>
    public float Plump { get; init; } = 1f;

    /// <summary>
    /// Painters read this instead of HeadColor, so a look without its own head colour matches its
    /// body.
    /// </summary>
    public SKColor Head => HeadColor ?? Body;

    /// <summary>The body's and the head's colours as the engine's colours, for telling looks apart.</summary>
    public (Color Body, Color Head) Tones => (Tone(Body), Tone(Head));

    /// <summary>
    /// Scales 0..255 channels to 0..1 and drops alpha, so 0xFF becomes 1.
    /// </summary>
    private static Color Tone(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);
}
