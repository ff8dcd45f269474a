/*
 * Builds the animated skeletons for the tap hint, the skins and daily-bonus buttons, the logo and
 * the result stars. Each public method works alone: it lays down bones, puts slots on them, hangs
 * pictures from the ArtKit in the slots, then writes its clips straight into b.Data, which it
 * returns. The steps are tied together by strings: a slot names its bone, and a Show key names a
 * picture attached to that slot, so a rename has to reach each use. A slot created with null holds
 * no picture until a clip shows one.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>
/// Skeletons of the HUD and the menus (drawn by skeleton graphics: 1 skeleton unit = 100 canvas units
/// at the graphic's default scale).
/// </summary>
internal static class UiSkeletons
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>The first level's tap hint: a finger tapping, with a ring; "animation" (and "tap") loop.</summary>
    public static SkeletonData TapHint(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.TapHint);
        b.Bone("root", null, 0, 0);
        b.Bone("ring", "root", 0, 0);
        b.Bone("finger", "root", 0.05f, -0.05f);
        b.Slot("ring", "ring", "ring");
        b.Slot("finger", "finger", "finger");
        b.Attach("ring", "ring", art.Sprite("ui/tap_ring"));
        b.Attach("finger", "finger", art.Sprite("ui/tap_finger"));
        foreach (var name in new[] { "animation", "tap" })
        {
            var c = new ClipBuilder(b.Data, name, 1f);
            // The finger lands at 0.35, rests until 0.45 and returns to its first key, so the loop
            // closes without a jump.
            c.Move("finger", (0, 0.25f, -0.35f), (0.35f, 0, 0), (0.45f, 0, 0), (1f, 0.25f, -0.35f));
            c.Grow("finger", (0, 1.05f), (0.35f, 0.92f), (0.45f, 0.92f), (1f, 1.05f));
            // The ring begins to spread at 0.35, the moment the finger lands. Its size jumps from
            // 1.2 back to 0.2 when the loop restarts; that goes unseen because the fade below
            // holds it at 0 from 0.8 on and again at time 0.
            c.Grow("ring", (0, 0.2f), (0.35f, 0.2f), (0.8f, 1.2f), (1f, 1.2f));
            c.Fade("ring", (0, 0f), (0.35f, 1f), (0.8f, 0f), (1f, 0f));
        }
        return b.Data;
    }

    /// <summary>The skins button: a bird peeking from a round button; the alert adds a bouncing badge.</summary>
    public static SkeletonData SkinsButton(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.SkinsButton);
        b.Bone("root", null, 0, 0);
        b.Bone("button", "root", 0, 0);
        b.Bone("bird", "button", 0.05f, -0.35f);
        b.Bone("head", "bird", 0, 0.45f);
        b.Bone("badge", "button", 0.62f, 0.62f);
        b.Slot("button", "button", "button");
        b.Slot("birdHead", "head", "head");
        b.Slot("birdEye", "head", "eye");
        b.Slot("birdBeak", "head", "beak");
        b.Slot("badge", "badge", null);
        b.Attach("button", "button", art.Sprite("ui/button_skins"));
        // The bird on the button is whichever look stands first in BirdLooks.All, so reordering
        // that list changes the button.
        var look = BirdLooks.All[0];
        // Enlarges the bird's parts. The eye and beak offsets are multiplied by it as well, or the
        // face would bunch up in the middle of the bigger head: the eye's 0.08 across becomes
        // 0.192 and the beak's 0.17 becomes 0.408.
        const float k = 2.4f;
        b.Attach("birdHead", "head", art.Sprite(BirdParts.Part(look.Name, "head")), 0, 0, 0, k);
        b.Attach("birdEye", "eye", art.Sprite(BirdParts.Eye(look, "open")), 0.08f * k, 0.04f * k, 0, k);
        b.Attach("birdEye", "eye_closed", art.Sprite(BirdParts.Eye(look, "closed")), 0.08f * k, 0.04f * k, 0, k);
        b.Attach("birdBeak", "beak", art.Sprite(BirdParts.Part(look.Name, "beak")), 0.17f * k, -0.03f * k, 0, k);
        b.Attach("badge", "badge", art.Sprite("ui/alert_badge"));
        // Both passes write the same two clips; the second adds the _alert suffix and the badge
        // keys, so a change to the shared keys reaches the plain and the alert version alike.
        foreach (var alert in new[] { false, true })
        {
            string suffix = alert ? "_alert" : "";
            var c = new ClipBuilder(b.Data, "birds_appear" + suffix, 0.5f);
            c.Grow("button", (0, 0.3f), (0.3f, 1.1f), (0.5f, 1f));
            // The head waits 0.4 below its place until the button has swelled to 1.1 at 0.3, then
            // pops 0.08 too high and settles at 0, where the idle clip picks it up.
            c.Move("head", (0, 0, -0.4f), (0.3f, 0, -0.4f), (0.45f, 0, 0.08f), (0.5f, 0, 0));
            if (alert)
            {
                c.Show("badge", (0, null), (0.3f, "badge"));
                c.Grow("badge", (0, 0f), (0.3f, 0f), (0.42f, 1.3f), (0.5f, 1f));
            }
            c = new ClipBuilder(b.Data, "birds_idle" + suffix, 1.6f);
            c.Rotate("head", (0, 0), (0.4f, 8), (0.8f, 0), (1.2f, -8), (1.6f, 0));
            c.Show("birdEye", (0, "eye"), (1.0f, "eye_closed"), (1.12f, "eye"));
            if (alert)
            {
                c.Show("badge", (0, "badge"));
                // Two pulses fill the first 0.8 s; the badge then rests to 1.6, the length of the
                // head's sway.
                c.Grow("badge", (0, 1f), (0.2f, 1.25f), (0.4f, 1f), (0.6f, 1.2f), (0.8f, 1f), (1.6f, 1f));
                c.Rotate("button", (0, 0), (0.1f, 6), (0.2f, -6), (0.3f, 4), (0.4f, 0), (1.6f, 0));
            }
        }
        return b.Data;
    }

    /// <summary>The "Grainhop" logo: letters ride a wave and a little army chick fires ("shot" event) on each loop.</summary>
    public static SkeletonData Logo(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.Logo);
        b.Bone("root", null, 0, 0);
        b.Bone("word", "root", 0, 0);
        // The sum of the letter widths, halved below to centre the word on the root.
        // LogoParts.Advance needs an entry for each letter of Word, and extra entries would push
        // the word off centre.
        float total = LogoParts.Advance.Sum();
        float x = -total / 2f;
        for (int i = 0; i < LogoParts.Word.Length; i++)
        {
            // Half a width before the bone and half after it put each bone in the middle of its
            // letter. With widths 0.6 and 0.4 the word starts at -0.5 and the bones land at -0.2
            // and 0.3.
            x += LogoParts.Advance[i] / 2f;
            b.Bone("letter" + i, "word", x, 0, i % 2 == 0 ? -4f : 4f);
            x += LogoParts.Advance[i] / 2f;
        }
        b.Bone("chick", "root", total / 2f + 0.35f, -0.3f);
        b.Bone("gun", "chick", 0.2f, 0.14f);
        b.Slot("chickBody", "chick", "body");
        b.Slot("chickHead", "chick", "head");
        b.Slot("chickEye", "chick", "eye");
        b.Slot("chickGear", "chick", "gear");
        b.Slot("gun", "gun", "weapon");
        b.Slot("flash", "gun", null);
        for (int i = 0; i < LogoParts.Word.Length; i++)
        {
            b.Slot("letter" + i, "letter" + i, "letter");
            b.Attach("letter" + i, "letter", art.Sprite(LogoParts.Letter(i)));
        }
        // First throws when no look has this name, so renaming the look breaks the logo at build
        // time.
        var look = BirdLooks.All.First(l => l.Name == "army_chick");
        b.Attach("chickBody", "body", art.Sprite(BirdParts.Part(look.Name, "body")), -0.02f, 0.2f);
        b.Attach("chickHead", "head", art.Sprite(BirdParts.Part(look.Name, "head")), 0.17f, 0.46f);
        b.Attach("chickEye", "eye", art.Sprite(BirdParts.Eye(look, "open")), 0.25f, 0.5f);
        b.Attach("chickGear", "gear", art.Sprite(BirdParts.Part(look.Name, "gear")), 0.17f, 0.46f);
        b.Attach("gun", "weapon", art.Sprite(BirdParts.Part(look.Name, "weapon")), 0, 0, 25f);
        var muzzle = BirdParts.MuzzleOf(WeaponKind.Rifle);
        // The weapon picture is attached at 25 degrees, but the muzzle point is measured on the
        // level weapon, so it is rotated by the same angle to find the flash's place. A muzzle at
        // (0.4, 0.1) gives about (0.32, 0.26). The 25 here, in the gun's attachment and in the
        // flash's has to stay equal.
        float tilt = 25f * MathF.PI / 180f;
        b.Attach("flash", "flash", art.Sprite("bird/fx/muzzle_flash"), muzzle.X * MathF.Cos(tilt) - muzzle.Y * MathF.Sin(tilt), muzzle.X * MathF.Sin(tilt) + muzzle.Y * MathF.Cos(tilt), 25f, 1.2f);
        foreach (var name in new[] { "animation", "idle" })
        {
            var c = new ClipBuilder(b.Data, name, 3f);
            for (int i = 0; i < LogoParts.Word.Length; i++)
            {
                // Each letter hops 0.08 s after the one before it. The eighth starts at 0.66 and
                // is down at 0.96, well before the shared hop at 2.0; key times stay in order for
                // words of up to 20 letters.
                float start = 0.1f + i * 0.08f;
                c.Move("letter" + i, (0, 0, 0), (start, 0, 0), (start + 0.15f, 0, 0.16f), (start + 0.3f, 0, 0), (2.0f, 0, 0), (2.05f, 0, 0.1f), (2.25f, 0, 0), (3f, 0, 0));
                c.Scale("letter" + i, (0, 1, 1), (start, 1, 1), (start + 0.08f, 1.05f, 0.94f), (start + 0.3f, 1, 1), (3f, 1, 1));
            }
            // The shot happens at 2.0: the gun's kick, the chick's recoil, the flash, the letters'
            // second hop and the "shot" event are all timed from it, so they have to be moved
            // together.
            c.Rotate("gun", (0, 0), (2.0f, 0), (2.03f, 16), (2.3f, 0), (3f, 0));
            c.Move("chick", (0, 0, 0), (2.0f, 0, 0), (2.03f, 0.06f, 0), (2.3f, 0, 0), (3f, 0, 0));
            c.Show("flash", (0, null), (2.0f, "flash"), (2.1f, null));
            c.Wave("chick", 0.03f, 0f, 6, kind: WaveKind.Squash);
            c.Event(2.0f, "shot");
        }
        return b.Data;
    }

    /// <summary>The daily-bonus button: a gift that waits ("daily_bonus") or shakes and shines ("daily_bonus_active").</summary>
    public static SkeletonData DailyBonus(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.DailyBonus);
        b.Bone("root", null, 0, 0);
        b.Bone("glow", "root", 0, 0);
        b.Bone("button", "root", 0, 0);
        b.Bone("gift", "button", 0, 0.05f);
        b.Bone("badge", "button", 0.62f, 0.62f);
        b.Slot("glow", "glow", null);
        b.Slot("button", "button", "button");
        b.Slot("gift", "gift", "gift");
        b.Slot("badge", "badge", null);
        b.Attach("glow", "glow", art.Sprite("ui/glow"), 0, 0, 0, 0.9f);
        b.Attach("button", "button", art.Sprite("ui/button_round"));
        b.Attach("gift", "gift", art.Sprite("ui/gift"));
        b.Attach("badge", "badge", art.Sprite("ui/alert_badge"));
        // Keys neither the glow nor the badge; both slots start empty and only the active clip
        // fills them.
        var c = new ClipBuilder(b.Data, "daily_bonus", 2f);
        c.Wave("gift", 0.03f, 0f, 8, kind: WaveKind.MoveY);
        c = new ClipBuilder(b.Data, "daily_bonus_active", 1.2f);
        c.Show("glow", (0, "glow"));
        c.Rotate("glow", (0, 0), (1.2f, 60));
        c.Fade("glow", (0, 0.7f), (0.6f, 1f), (1.2f, 0.7f));
        // The shaking dies out by 0.5 and the gift stays still to 1.2, which leaves a pause
        // between bursts.
        c.Rotate("gift", (0, 0), (0.1f, 10), (0.2f, -10), (0.3f, 8), (0.4f, -6), (0.5f, 0), (1.2f, 0));
        c.Grow("gift", (0, 1f), (0.5f, 1.1f), (0.7f, 1f), (1.2f, 1f));
        c.Show("badge", (0, "badge"));
        c.Grow("badge", (0, 1f), (0.3f, 1.2f), (0.6f, 1f), (1.2f, 1f));
        return b.Data;
    }

    /// <summary>A result star: "black" (not earned), "white" (earned), "appear" (earned just now).</summary>
    public static SkeletonData ResultStar(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.ResultStar);
        b.Bone("root", null, 0, 0);
        b.Bone("full", "root", 0, 0);
        // The empty star is shown in each state; the clips only decide whether the full one, at
        // the same 1.6 scale, joins it.
        b.Slot("empty", "root", "empty");
        b.Slot("full", "full", null);
        b.Attach("empty", "empty", art.Sprite("ui/star_empty"), 0, 0, 0, 1.6f);
        b.Attach("full", "full", art.Sprite("ui/star_full"), 0, 0, 0, 1.6f);
        var c = new ClipBuilder(b.Data, "black", 1f);
        c.Show("full", (0, null));
        c = new ClipBuilder(b.Data, "white", 2f);
        c.Show("full", (0, "full"));
        c.Wave("full", 0.03f, 0f, 8, kind: WaveKind.Grow);
        c = new ClipBuilder(b.Data, "appear", 0.6f);
        c.Show("full", (0, "full"));
        // The star drops in from more than twice its size, dips to 0.9 and bounces, ending upright
        // at scale 1 so that "white" can follow.
        c.Grow("full", (0, 2.2f), (0.25f, 0.9f), (0.4f, 1.1f), (0.6f, 1f));
        c.Rotate("full", (0, -40), (0.25f, 8), (0.4f, -4), (0.6f, 0));
        c.Fade("full", (0, 0f), (0.15f, 1f));
        return b.Data;
    }

    /// <summary>The glow behind a result star: "appear" flares up and fades.</summary>
    public static SkeletonData StarGlow(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.StarGlow);
        b.Bone("root", null, 0, 0);
        b.Slot("glow", "root", null);
        b.Attach("glow", "glow", art.Sprite("ui/glow"), 0, 0, 0, 1.2f);
        var c = new ClipBuilder(b.Data, "appear", 0.9f);
        c.Show("glow", (0, "glow"), (0.9f, null));
        // Growth and turn are keyed on the root, which carries the glow slot directly; only the
        // fade is keyed on the slot.
        c.Grow("root", (0, 0.2f), (0.3f, 1.2f), (0.9f, 1.4f));
        c.Rotate("root", (0, 0), (0.9f, 45));
        c.Fade("glow", (0, 0f), (0.2f, 1f), (0.9f, 0f));
        return b.Data;
    }
}
