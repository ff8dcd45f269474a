/*
 * Holds the table of skins from which BirdParts.All makes its recipes, one BirdLook per entry.
 * Position and name both matter: the index is the skin's number, so inserting or moving an entry
 * renumbers the ones after it, and the name becomes the middle of part names such as
 * "bird/chick/body". Names must therefore stay unique, or two skins would yield recipes with the
 * same name. The entries hold only choices and colours; the shapes behind each kind live in the
 * painters of BirdParts, so a new kind needs a case there before an entry can show it.
 */
namespace Grainhop.Art.Kits.Birds;

/// <summary>The 22 bird skins, in shop order (the skin catalogue's): index i is skin i. Four carry the weapons the game expects.</summary>
internal static class BirdLooks
{

    /// <summary>
    /// The five leading colours go by position as body, belly, wing, beak and legs, so swapping two
    /// compiles and only shows in the picture. The kinds follow in the record's order, and a named
    /// argument skips those in between: robin gives its beak, then Tail by name, which leaves its
    /// crest at None and its face at Plain. Colours left out of the initialiser stay null and get
    /// the painter's fallback, so robin's tail takes its wing colour. The name "army_seagull" is
    /// also compared in BirdParts.PaintBeak, so renaming that entry changes its beak.
    /// </summary>
    public static readonly BirdLook[] All =
    [
        new("chick", C(0xFFD93B), C(0xFFF1A6), C(0xFFC21F), Palette.Orange, Palette.Orange, BeakKind.Cone, CrestKind.Tuft) { CrestColor = C(0xFFC21F), Cheeks = true },
        new("sparrow", C(0xB48A5E), C(0xEAD9BD), C(0x8A633D), C(0x6D5A45), C(0xC8A07A), BeakKind.Small, CrestKind.None, TailKind.Fan, FaceKind.Cap, Pattern: PatternKind.Streaks) { FaceColor = C(0x8A633D), PatternColor = C(0x5E4128), Cheeks = true },
        // a mallard's duckling: olive-brown with a yellow face and yellow spots, a flat bill and no tuft, so it is never taken for the chick
        new("duckling", C(0x7E6E3C), C(0xFFE890), C(0x5E5028), Palette.Orange, Palette.Orange, BeakKind.Duck, CrestKind.None, TailKind.Duck, FaceKind.Cap, Pattern: PatternKind.Spots) { HeadColor = C(0xFFE36E), FaceColor = C(0x5E5028), PatternColor = C(0xFFE36E), Cheeks = true, Plump = 1.05f },
        new("robin", C(0x8C6A4F), C(0xF0753A), C(0x735439), C(0x5B4636), C(0xB07A56), BeakKind.Small, Tail: TailKind.Forked) { Plump = 1.12f }, // round, with a forked tail: not the sparrow's outline
        new("owl", C(0xA8794C), C(0xE8CFA4), C(0x8A5E36), C(0xF2B33D), C(0xF2B33D), BeakKind.Hook, CrestKind.EarTufts, TailKind.Fan, FaceKind.Owl, Pattern: PatternKind.Spots) { FaceColor = C(0xF0DDB8), BigEyes = true, PatternColor = C(0xB8956A) },
        new("bluebird", C(0x4A8FE0), C(0xF08A4A), C(0x2E6FC4), C(0x3A3A44), C(0x55505A), BeakKind.Small, CrestKind.None, TailKind.Long, FaceKind.Throat) { FaceColor = C(0xF5A070), TailColor = C(0x2E6FC4), Cheeks = true },
        new("parrot", C(0x39B54A), C(0xA6E05A), C(0x2E8BD8), C(0xF3E9D2), C(0x9A9AA4), BeakKind.Hook, CrestKind.None, TailKind.Long, Pattern: PatternKind.Patch) { HeadColor = C(0xE8343F), TailColor = C(0x2E8BD8), PatternColor = C(0xFFD23F) },
        new("penguin", C(0x2F3442), C(0xFFFFFF), C(0x262A36), Palette.Orange, Palette.Orange, BeakKind.Cone, CrestKind.None, TailKind.Stub, FaceKind.WhiteFace) { Cheeks = true },
        new("flamingo", C(0xFF8FB1), C(0xFFC0D3), C(0xFF6F9C), C(0xFFF0E0), C(0xFF7FA8), BeakKind.Curved, CrestKind.None, TailKind.Fan, Gear: GearKind.Bow) { Cheeks = true, GearColor = C(0xFFFFFF) },
        new("toucan", C(0x26283A), C(0xFFF2B0), C(0x1C1E2C), C(0xFF9A1F), C(0x5A8FD8), BeakKind.Toucan, CrestKind.None, TailKind.Fan, FaceKind.Throat) { FaceColor = C(0xFFF2B0) },
        new("army_chick", C(0xFFD93B), C(0xFFF1A6), C(0xFFC21F), Palette.Orange, Palette.Orange, BeakKind.Cone, CrestKind.None, TailKind.Fan, Gear: GearKind.Helmet, Weapon: WeaponKind.Rifle) { Brow = true, GearColor = C(0x6B7F3A) },
        new("crow", C(0x34344A), C(0x45455E), C(0x24243A), C(0x6A6A78), C(0x44444C), BeakKind.Long, CrestKind.None, TailKind.Fan, Gear: GearKind.Shades) { GearColor = C(0x14141C) },
        new("peacock", C(0x1F6FB8), C(0x2A8FD0), C(0x3FA57A), C(0xD9CBB0), C(0x8E8E8E), BeakKind.Small, CrestKind.Crown, TailKind.Peacock) { CrestColor = C(0x3FA57A), TailColor = C(0x3FA57A) },
        new("army_seagull", C(0xF7F9FB), C(0xFFFFFF), C(0x9AA7B5), C(0xFFC23A), C(0xFFB23A), BeakKind.Long, CrestKind.None, TailKind.Fan, Gear: GearKind.Beret, Weapon: WeaponKind.Pistol) { Brow = true, GearColor = Palette.Berry, TailColor = C(0x6E7B8A) },
        new("swan", C(0xFCFCFF), C(0xFFFFFF), C(0xECEEF6), C(0xFF8A3D), C(0x4A4A52), BeakKind.Cone, CrestKind.None, TailKind.Duck, FaceKind.Mask, GearKind.Tiara) { GearColor = Palette.Gold, Cheeks = true },
        new("cardinal", C(0xD7263D), C(0xE9485A), C(0xB51F33), C(0xFF8A3D), C(0x9C5A4E), BeakKind.Cone, CrestKind.Pointed, TailKind.Long, FaceKind.Mask) { CrestColor = C(0xD7263D), TailColor = C(0xB51F33) },
        new("army_plumkin", C(0x8E4FB5), C(0xD9A6F0), C(0x743C98), C(0xFFB43A), C(0xFFB43A), BeakKind.Cone, CrestKind.None, TailKind.Fan, Gear: GearKind.Bandana, Weapon: WeaponKind.Shotgun) { Brow = true, GearColor = C(0xE23B4A), Plump = 1.1f },
        new("woodpecker", C(0x2E2E3A), C(0xF2F0EA), C(0x1E1E2A), C(0x8A8A94), C(0x55505A), BeakKind.Long, CrestKind.Pointed, TailKind.Fan, FaceKind.WhiteFace, Pattern: PatternKind.Bars) { CrestColor = Palette.Berry, PatternColor = C(0xFFFFFF) },
        new("hen", C(0xFFF8EE), C(0xFFFFFF), C(0xEDE3D3), C(0xFFB43A), C(0xFFB43A), BeakKind.Cone, CrestKind.Comb, TailKind.Fan, FaceKind.Wattle) { CrestColor = Palette.Berry, Cheeks = true },
        new("kiwi", C(0x9C7450), C(0xB89068), C(0x86603E), C(0xE8D2A8), C(0xC8A07A), BeakKind.Curved, CrestKind.None, TailKind.Stub, Pattern: PatternKind.Streaks) { PatternColor = C(0x6E4E30), Plump = 1.12f, Cheeks = true },
        new("army_chicken", C(0xB5612D), C(0xD98A4E), C(0x8E4620), C(0xFFB43A), C(0xFFB43A), BeakKind.Cone, CrestKind.Comb, TailKind.Fan, FaceKind.Wattle, GearKind.Headband, WeaponKind.Knife) { Brow = true, CrestColor = Palette.Berry, GearColor = C(0xE23B4A), TailColor = C(0x2A2A35) },
        new("golden", C(0xFFC83A), C(0xFFE88A), C(0xF09A1F), C(0xFFF0B0), C(0xD88A2A), BeakKind.Hook, CrestKind.Flame, TailKind.Flame) { CrestColor = C(0xFFB42B), TailColor = C(0xFF8A1F), Cheeks = true },
    ];

    /// <summary>
    /// Keeps the table short by sending six-digit hex values through Palette.Rgb, while colours
    /// shared with other art are named from Palette directly. The return type is written in full
    /// because this file does not import SkiaSharp. It runs while the static array is being built,
    /// so it must not read All.
    /// </summary>
    private static SkiaSharp.SKColor C(uint rgb) => Palette.Rgb(rgb);
}
