/*
 * Describes the look of each bird skin as data: colours, the kinds of beak, crest, tail, face,
 * gear, weapon and pattern, and a few extra settings. The table is built once, when the class is
 * first used, with colour literals passing through the small helper at the end. BirdSkins.Names
 * takes its names from here in the same order, so a skin's position in the table is its index
 * there too.
 */
using Grainhop.Content.Art.Painting;

namespace Grainhop.Content.Art.Kits.Birds;

/// <summary>The 22 bird skins, in shop order: index i is skin i. Four carry the weapons the game expects.</summary>
internal static class BirdLooks
{

    /// <summary>
    /// Order is part of the data: inserting, removing or moving a row shifts the index of the rows
    /// after it, so "army_chick" is skin 8 only while eight rows precede it. Each row gives a name,
    /// five colours and a beak; the kinds after the beak may be left out, as "robin" does, and a
    /// named argument such as Gear: skips the ones before it. Rows with gear also set GearColor,
    /// and rows with a pattern set PatternColor. The four armed skins, at 8, 13, 16 and 19, are
    /// also the ones that set Brow.
    /// </summary>
    public static readonly BirdLook[] All =
    [
        new("chick", C(0xFFD93B), C(0xFFF1A6), C(0xFFC21F), Palette.Orange, Palette.Orange, BeakKind.Cone, CrestKind.Tuft) { CrestColor = C(0xFFC21F), Cheeks = true },
        new("hen", C(0xFFF8EE), C(0xFFFFFF), C(0xEDE3D3), C(0xFFB43A), C(0xFFB43A), BeakKind.Cone, CrestKind.Comb, TailKind.Fan, FaceKind.Wattle) { CrestColor = Palette.Berry, Cheeks = true },
        new("duck", C(0xB9A88F), C(0xC9825A), C(0x8D7A66), C(0xFFC233), Palette.Orange, BeakKind.Duck, CrestKind.None, TailKind.Duck, FaceKind.NeckRing, Pattern: PatternKind.Patch) { HeadColor = C(0x2F9E5A), PatternColor = C(0x3E6FD8) },
        new("robin", C(0x8C6A4F), C(0xF0753A), C(0x735439), C(0x5B4636), C(0xB07A56), BeakKind.Small),
        new("owl", C(0xA8794C), C(0xE8CFA4), C(0x8A5E36), C(0xF2B33D), C(0xF2B33D), BeakKind.Hook, CrestKind.EarTufts, TailKind.Fan, FaceKind.Owl, Pattern: PatternKind.Spots) { FaceColor = C(0xF0DDB8), BigEyes = true, PatternColor = C(0xB8956A) },
        new("penguin", C(0x2F3442), C(0xFFFFFF), C(0x262A36), Palette.Orange, Palette.Orange, BeakKind.Cone, CrestKind.None, TailKind.Stub, FaceKind.WhiteFace) { Cheeks = true },
        new("parrot", C(0x39B54A), C(0xA6E05A), C(0x2E8BD8), C(0xF3E9D2), C(0x9A9AA4), BeakKind.Hook, CrestKind.None, TailKind.Long, Pattern: PatternKind.Patch) { HeadColor = C(0xE8343F), TailColor = C(0x2E8BD8), PatternColor = C(0xFFD23F) },
        new("flamingo", C(0xFF8FB1), C(0xFFC0D3), C(0xFF6F9C), C(0xFFF0E0), C(0xFF7FA8), BeakKind.Curved, CrestKind.None, TailKind.Fan, Gear: GearKind.Bow) { Cheeks = true, GearColor = C(0xFFFFFF) },
        new("army_chick", C(0xFFD93B), C(0xFFF1A6), C(0xFFC21F), Palette.Orange, Palette.Orange, BeakKind.Cone, CrestKind.None, TailKind.Fan, Gear: GearKind.Helmet, Weapon: WeaponKind.Rifle) { Brow = true, GearColor = C(0x6B7F3A) },
        new("bluejay", C(0x3F8EE0), C(0xE8F2FA), C(0x2E6FC4), C(0x3A3A44), C(0x55505A), BeakKind.Cone, CrestKind.Pointed, TailKind.Long, FaceKind.Throat, Pattern: PatternKind.Bars) { CrestColor = C(0x3F8EE0), PatternColor = C(0x1F2A44), TailColor = C(0x2E6FC4) },
        new("crow", C(0x34344A), C(0x45455E), C(0x24243A), C(0x6A6A78), C(0x44444C), BeakKind.Long, CrestKind.None, TailKind.Fan, Gear: GearKind.Shades) { GearColor = C(0x14141C) },
        new("cardinal", C(0xD7263D), C(0xE9485A), C(0xB51F33), C(0xFF8A3D), C(0x9C5A4E), BeakKind.Cone, CrestKind.Pointed, TailKind.Long, FaceKind.Mask) { CrestColor = C(0xD7263D), TailColor = C(0xB51F33) },
        new("toucan", C(0x26283A), C(0xFFF2B0), C(0x1C1E2C), C(0xFF9A1F), C(0x5A8FD8), BeakKind.Toucan, CrestKind.None, TailKind.Fan, FaceKind.Throat) { FaceColor = C(0xFFF2B0) },
        new("army_seagull", C(0xF7F9FB), C(0xFFFFFF), C(0x9AA7B5), C(0xFFC23A), C(0xFFB23A), BeakKind.Long, CrestKind.None, TailKind.Fan, Gear: GearKind.Beret, Weapon: WeaponKind.Pistol) { Brow = true, GearColor = Palette.Berry, TailColor = C(0x6E7B8A) },
        new("peacock", C(0x1F6FB8), C(0x2A8FD0), C(0x3FA57A), C(0xD9CBB0), C(0x8E8E8E), BeakKind.Small, CrestKind.Crown, TailKind.Peacock) { CrestColor = C(0x3FA57A), TailColor = C(0x3FA57A) },
        new("sparrow", C(0xB48A5E), C(0xEAD9BD), C(0x8A633D), C(0x6D5A45), C(0xC8A07A), BeakKind.Small, CrestKind.None, TailKind.Fan, FaceKind.Cap, Pattern: PatternKind.Streaks) { FaceColor = C(0x8A633D), PatternColor = C(0x5E4128), Cheeks = true },
        new("army_plumkin", C(0x8E4FB5), C(0xD9A6F0), C(0x743C98), C(0xFFB43A), C(0xFFB43A), BeakKind.Cone, CrestKind.None, TailKind.Fan, Gear: GearKind.Bandana, Weapon: WeaponKind.Shotgun) { Brow = true, GearColor = C(0xE23B4A), Plump = 1.1f },
        new("goldfinch", C(0xFFD21F), C(0xFFE88A), C(0x2A2A2A), C(0xFFB07A), C(0xD1A27A), BeakKind.Cone, CrestKind.None, TailKind.Forked, FaceKind.Cap, Pattern: PatternKind.Bars) { FaceColor = C(0x2A2A2A), PatternColor = C(0xFFFFFF), TailColor = C(0x2A2A2A) },
        new("pigeon", C(0x9AA3B5), C(0xB8BFCC), C(0x7F889C), C(0x6A6A70), C(0xE06A6A), BeakKind.Small, CrestKind.None, TailKind.Fan, FaceKind.Sheen, GearKind.TopHat, Pattern: PatternKind.Bars) { HeadColor = C(0x8B93A8), PatternColor = C(0x4E5568), GearColor = C(0x2A2A35) },
        new("army_chicken", C(0xB5612D), C(0xD98A4E), C(0x8E4620), C(0xFFB43A), C(0xFFB43A), BeakKind.Cone, CrestKind.Comb, TailKind.Fan, FaceKind.Wattle, GearKind.Headband, WeaponKind.Knife) { Brow = true, CrestColor = Palette.Berry, GearColor = C(0xE23B4A), TailColor = C(0x2A2A35) },
        new("kingfisher", C(0x1E9FD8), C(0xFF8A2B), C(0x1578B0), C(0x2A2A33), C(0xFF6F3C), BeakKind.Long, CrestKind.None, TailKind.Stub, FaceKind.Throat) { FaceColor = C(0xFFFFFF) },
        new("phoenix", C(0xFF6A2B), C(0xFFC23A), C(0xE8401F), C(0xFFE07A), C(0xC9421F), BeakKind.Hook, CrestKind.Flame, TailKind.Flame) { CrestColor = C(0xFFB42B), TailColor = C(0xFF8A1F), Cheeks = true },
    ];

    /// <summary>
    /// Keeps the rows above short by turning a six-digit hex literal into a colour through
    /// Palette.Rgb, the same palette class that supplies the named colours such as Palette.Orange.
    /// Being a static method, it can be called while the table's own initializer is still running.
    /// </summary>
    private static SkiaSharp.SKColor C(uint rgb) => Palette.Rgb(rgb);
}
