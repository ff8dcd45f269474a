/*
 * Builds the bird in layers: bones first, then slots, then the attachments shared by all looks,
 * then one skin for each entry in BirdLooks.All. Build lays the clips over the finished rig, while
 * ChickSkeleton calls Rig itself with a larger root and a neck bone. Clips find bones, slots and
 * attachments by name, so a renamed part has to be renamed in the clips too.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>
/// The player's bird: about one world unit tall, feet at the origin, facing +x (its run direction).
/// Every skin hangs its own painted parts on the same bones, so every animation fits every skin.
/// </summary>
internal static class BirdSkeleton
{
    /// <summary>Slots a skin may leave empty: its weapon and its optional crest and gear.</summary>
    public static readonly string[] OptionalSlots = ["crest", "gear", "cheek", "weapon"];

    /// <summary>
    /// The clip sets come after Rig because ClipBuilder looks up bones and slots as it keys them
    /// and throws when one is missing.
    /// </summary>
    public static SkeletonData Build(ArtKit art)
    {
        var b = Rig(art, ArtSkeletons.Bird, 1f, neck: false);
        BirdClips.AddAll(b);
        BirdBonusClips.AddAll(b.Data);
        BirdFootballClips.AddAll(b.Data);
        return b.Data;
    }

    /// <summary>
    /// The bones, slots and every skin of the bird, its root scaled by <paramref name="rootScale"/>; with
    /// <paramref name="neck"/>, the head hangs from a "neck" bone that no clip keys, so code can lean it.
    /// </summary>
    public static SkeletonBuilder Rig(ArtKit art, string name, float rootScale, bool neck)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0, scale: rootScale);
        // Body and legs both hang from the hip, so a clip that moves the hip lifts the whole bird
        // while the shadow, on the root, stays on the ground.
        b.Bone("hip", "root", 0, 0.27f);
        b.Bone("body", "hip", 0, 0);
        b.Bone("legFront", "hip", 0.07f, 0.0f);
        b.Bone("legBack", "hip", -0.07f, 0.02f);
        b.Bone("tail", "body", -0.27f, 0.19f, 8f);
        b.Bone("wingBack", "body", 0.08f, 0.29f, 10f);
        // The neck takes over the head's offset and the head sits at zero on it, so the head rests
        // in the same place either way and head keys fit both rigs. That place is 0.27 + 0.36 =
        // 0.63 above the root, or about 1.64 at the chick's root scale of 2.6.
        if (neck)
        {
            b.Bone("neck", "body", 0.14f, 0.36f);
            b.Bone("head", "neck", 0f, 0f);
        }
        else
        {
            b.Bone("head", "body", 0.14f, 0.36f);
        }
        b.Bone("beak", "head", 0.2f, 0.07f);
        b.Bone("crest", "head", 0.02f, 0.29f);
        b.Bone("wingFront", "body", 0.01f, 0.26f, 15f);
        b.Bone("gun", "body", 0.2f, 0.14f);
        // Tear, stars, puff and note share this bone, so they follow the head, and a key on "fx"
        // shifts all four.
        b.Bone("fx", "head", 0.03f, 0.1f);

        // Slots are drawn in the order they are added, so the back wing lies behind the body and
        // the front wing covers the weapon.
        b.Slot("shadow", "root", "shadow");
        b.Slot("legBack", "legBack", "leg");
        b.Slot("legFront", "legFront", "leg");
        b.Slot("tail", "tail", "tail");
        b.Slot("wingBack", "wingBack", "wing_back");
        b.Slot("body", "body", "body");
        b.Slot("crest", "crest", "crest");
        b.Slot("head", "head", "head");
        b.Slot("cheek", "head", "cheek");
        b.Slot("eye", "head", "eye");
        b.Slot("beak", "beak", "beak");
        b.Slot("gear", "head", "gear");
        b.Slot("weapon", "gun", "weapon");
        b.Slot("wingFront", "wingFront", "wing");
        // With no setup attachment, these slots stay empty until a clip shows something in them.
        b.Slot("muzzle", "gun", null);
        b.Slot("tear", "fx", null);
        b.Slot("stars", "fx", null);
        b.Slot("puff", "fx", null);
        b.Slot("note", "fx", null);

        b.Attach("shadow", "shadow", art.Sprite("bird/shadow"));
        b.Attach("tear", "tear", art.Sprite("bird/fx/tear"), 0.09f, 0.02f);
        // The attachment's name differs from its slot's: a clip must show "dizzy" on "stars".
        b.Attach("stars", "dizzy", art.Sprite("bird/fx/dizzy"), 0.0f, 0.26f);
        b.Attach("puff", "puff", art.Sprite("bird/fx/puff"), 0.3f, -0.02f);
        b.Attach("note", "note", art.Sprite("bird/fx/note"), 0.05f, 0.3f);
        b.Attach("muzzle", "muzzle_flash", art.Sprite("bird/fx/muzzle_flash"), 0.3f, 0.05f);

        foreach (var look in BirdLooks.All) AddSkin(b, art, look);
        return b;
    }

    /// <summary>
    /// Every skin uses the same attachment names, so a clip that shows "eye_closed" gets the
    /// current look's own picture. Optional parts are attached only when the look has them.
    /// </summary>
    private static void AddSkin(SkeletonBuilder b, ArtKit art, BirdLook look)
    {
        var skin = b.Skin(look.Name);
        Sprite Part(string part) => art.Sprite(BirdParts.Part(look.Name, part));
        b.Attach(skin, "legBack", "leg", Part("leg"));
        b.Attach(skin, "legFront", "leg", Part("leg"));
        b.Attach(skin, "tail", "tail", Part("tail"));
        b.Attach(skin, "wingBack", "wing_back", Part("wing_back"));
        b.Attach(skin, "body", "body", Part("body"), -0.02f, 0.2f);
        b.Attach(skin, "head", "head", Part("head"), 0.03f, 0.1f);
        // All the eye pictures share one offset, so swapping them in a clip doesn't make the eye
        // jump.
        b.Attach(skin, "eye", "eye", art.Sprite(BirdParts.Eye(look, "open")), 0.11f, 0.14f);
        b.Attach(skin, "eye", "eye_closed", art.Sprite(BirdParts.Eye(look, "closed")), 0.11f, 0.14f);
        b.Attach(skin, "eye", "eye_hurt", art.Sprite(BirdParts.Eye(look, "hurt")), 0.11f, 0.14f);
        b.Attach(skin, "eye", "eye_sad", art.Sprite(BirdParts.Eye(look, "sad")), 0.11f, 0.14f);
        b.Attach(skin, "beak", "beak", Part("beak"));
        b.Attach(skin, "beak", "beak_open", Part("beak_open"));
        b.Attach(skin, "wingFront", "wing", Part("wing"));
        if (look.Cheeks) b.Attach(skin, "cheek", "cheek", art.Sprite("bird/cheek"), 0.13f, 0.04f);
        if (look.Crest != CrestKind.None) b.Attach(skin, "crest", "crest", Part("crest"));
        if (look.Gear != GearKind.None) b.Attach(skin, "gear", "gear", Part("gear"), 0.03f, 0.1f);
        if (look.Weapon != WeaponKind.None)
        {
            b.Attach(skin, "weapon", "weapon", Part("weapon"));
            // The flash goes where this weapon's muzzle is, in place of the shared position set in
            // Rig.
            var m = BirdParts.MuzzleOf(look.Weapon);
            b.Attach(skin, "muzzle", "muzzle_flash", art.Sprite("bird/fx/muzzle_flash"), m.X, m.Y);
        }
    }
}
