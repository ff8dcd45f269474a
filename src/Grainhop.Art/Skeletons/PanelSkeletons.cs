/*
 * Builds the skeletons of the bonus worm, the bonus panel's bursts and the update notice's sign.
 * Each method sets up bones, slots and sprites first and then adds several named clips to the same
 * data. The worm and the sign rely on parent bones to carry their children, while the burst pieces
 * are independent bones whose paths are computed in loops. Those paths depend only on constants,
 * so repeated builds give the same motion.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>Skeletons of the daily bonus and the update notice (skeleton units: 100 canvas units at scale 100).</summary>
internal static class PanelSkeletons
{
    private const int ConfettiPieces = 30;
    /// <summary>
    /// Must be at least 2, because the fan of drops divides by Drops - 1.
    /// </summary>
    private const int Drops = 7;

    /// <summary>The daily bonus's big worm: "appear" out of its hole, "idle", "hit" when bitten, "hide".</summary>
    public static SkeletonData BonusWorm(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.BonusWorm);
        b.Bone("root", null, 0, 0);
        // The segments form a chain up to the head, so a turn or squash of a lower one carries
        // everything above it. At rest the head stands at 0.1 + 3 * 0.42 + 0.5 = 1.86.
        b.Bone("s0", "root", 0, 0.1f);
        b.Bone("s1", "s0", 0, 0.42f);
        b.Bone("s2", "s1", 0, 0.42f);
        b.Bone("s3", "s2", 0, 0.42f);
        b.Bone("head", "s3", 0, 0.5f);
        for (int i = 0; i < 4; i++) b.Slot("s" + i, "s" + i, "segment");
        b.Slot("head", "head", "head");
        // Segments taper upward: 1.12, 1.04, 0.96, 0.88.
        for (int i = 0; i < 4; i++) b.Attach("s" + i, "segment", art.Sprite("bonus/worm_segment"), 0, 0, 0, 1.12f - i * 0.08f);
        b.Attach("head", "head", art.Sprite("bonus/worm_head"));
        // A second picture on the head slot; it appears only when a clip names it, as "hit" does.
        b.Attach("head", "head_hit", art.Sprite("bonus/worm_head_hit"));

        var c = new ClipBuilder(b.Data, "appear", 0.6f);
        // It grows up out of its hole (nothing is drawn below the ground).
        c.Scale("s0", (0, 0.6f, 0f), (0.35f, 0.92f, 1.12f), (0.48f, 1.06f, 0.94f), (0.6f, 1f, 1f));
        c.Rotate("head", (0, 0), (0.4f, 0), (0.5f, 12), (0.6f, 0));

        c = new ClipBuilder(b.Data, "idle", 1.2f);
        c.Wave("s1", 7f, 0f, 8);
        // The third argument rises by 0.15 from bone to bone, so the bends do not happen in step
        // and the worm wriggles rather than tilting as one.
        c.Wave("s2", 9f, 0.15f, 8);
        c.Wave("s3", 10f, 0.3f, 8);
        c.Wave("head", 8f, 0.45f, 8);
        // A period of 0.6 fits twice into the 1.2 s clip, so the squash ends where it began.
        c.Wave("s0", 0.03f, 0.1f, 8, period: 0.6f, kind: WaveKind.Squash);

        c = new ClipBuilder(b.Data, "hit", 0.3f);
        // The normal head is back before the clip ends, so the worm does not keep its hurt face.
        c.Show("head", (0, "head_hit"), (0.24f, "head"));
        c.Scale("s0", (0, 1f, 1f), (0.06f, 1.15f, 0.8f), (0.18f, 0.95f, 1.05f), (0.3f, 1f, 1f));
        c.Rotate("s2", (0, 0), (0.06f, -14), (0.18f, 6), (0.3f, 0));
        c.Rotate("head", (0, 0), (0.06f, -18), (0.18f, 8), (0.3f, 0));

        c = new ClipBuilder(b.Data, "hide", 0.5f);
        // Flattening s0 to zero height flattens the whole chain with it. The slots are emptied
        // just before the end, so no squashed remnant is left.
        c.Scale("s0", (0, 1f, 1f), (0.1f, 0.9f, 1.12f), (0.5f, 0.6f, 0f));
        for (int i = 0; i < 4; i++) c.Show("s" + i, (0, "segment"), (0.48f, null));
        c.Show("head", (0, "head"), (0.48f, null));
        return b.Data;
    }

    /// <summary>The bonus panel's bursts: "pshik", the splash of a bite; "konfeti", the claim's confetti; "none".</summary>
    public static SkeletonData BonusBursts(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.BonusBursts);
        b.Bone("root", null, 0, 0);
        for (int i = 0; i < Drops; i++)
        {
            b.Bone("drop" + i, "root", 0, 0);
            // Drops and pieces start empty, so the keyless "none" clip shows nothing.
            b.Slot("drop" + i, "drop" + i, null);
            b.Attach("drop" + i, "drop", art.Sprite("bonus/drop"));
        }
        for (int i = 0; i < ConfettiPieces; i++)
        {
            b.Bone("piece" + i, "root", 0, 0);
            b.Slot("piece" + i, "piece" + i, null);
            b.Attach("piece" + i, "piece", art.Sprite("bonus/confetti" + (i % PanelParts.ConfettiColours.Length)));
        }
        _ = new ClipBuilder(b.Data, "none", 0.1f);

        var c = new ClipBuilder(b.Data, "pshik", 0.45f);
        for (int i = 0; i < Drops; i++)
        {
            // Fans the drops from 40 to 140 degrees, centred on straight up. Drop 3 is at 90
            // degrees with radius 1.1: it rises to (0, 1.1) and sinks to (0, 0.6).
            float a = (40f + i * 100f / (Drops - 1)) * MathF.PI / 180f;
            float r = 1.1f + (i % 3) * 0.3f;
            c.Show("drop" + i, (0, "drop"), (0.45f, null));
            c.Move("drop" + i, (0, 0, 0), (0.2f, r * MathF.Cos(a), r * MathF.Sin(a)), (0.45f, r * 1.3f * MathF.Cos(a), r * MathF.Sin(a) - 0.5f));
            // Subtracting 90 turns an upright drop along its direction of flight; equal keys hold
            // that angle.
            c.Rotate("drop" + i, (0, a * 180f / MathF.PI - 90f), (0.45f, a * 180f / MathF.PI - 90f));
            c.Grow("drop" + i, (0, 0.5f), (0.1f, 1.1f), (0.45f, 0.6f));
            c.Fade("drop" + i, (0, 1f), (0.3f, 1f), (0.45f, 0f));
        }

        c = new ClipBuilder(b.Data, "konfeti", 2.2f);
        // A fixed seed makes the scatter look random yet come out the same on each build.
        uint h = 2417;
        for (int i = 0; i < ConfettiPieces; i++)
        {
            // The product is meant to wrap at 32 bits, which is C#'s default; checked arithmetic
            // would throw. Different bits then feed the angle (10 to 169 degrees), radius (1.3 to
            // about 2.54) and spin (360 to 719 either way). Piece 0 gets 13 degrees, about 2.46
            // and 690.
            h = h * 1103515245 + 12345;
            float a = (10f + ((h >> 8) % 160)) * MathF.PI / 180f;
            float r = 1.3f + ((h >> 4) % 100) / 80f;
            float x = r * MathF.Cos(a), y = r * MathF.Sin(a);
            float spin = ((h >> 12) % 2 == 0 ? 1f : -1f) * (360f + (h >> 16) % 360);
            c.Show("piece" + i, (0, "piece"), (2.2f, null));
            c.Move("piece" + i, (0, 0, 0), (0.35f, x * 0.8f, y * 0.8f), (0.7f, x, y), (2.2f, x * 1.15f, y - 2.2f));
            c.Rotate("piece" + i, (0, 0), (2.2f, spin));
            // Squeezing the height to 0.3 and back makes a flat piece seem to tumble.
            c.Scale("piece" + i, (0, 1f, 1f), (0.5f, 1f, 0.3f), (0.9f, 1f, 1f), (1.3f, 1f, 0.3f), (1.7f, 1f, 1f), (2.2f, 1f, 0.4f));
            c.Fade("piece" + i, (0, 1f), (1.7f, 1f), (2.2f, 0f));
        }
        ClipBuilder.Tidy(b.Data);
        return b.Data;
    }

    /// <summary>A notice board of the update notice: "appear" swings it in, "idle" sways it gently.</summary>
    public static SkeletonData UpdateSign(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.UpdateSign);
        b.Bone("root", null, 0, 0);
        b.Bone("board", "root", 0, 0);
        // As a child of the board, the badge swings and sways with it.
        b.Bone("badge", "board", 1.3f, 1.1f);
        b.Slot("board", "board", "sign");
        b.Slot("badge", "badge", "badge");
        b.Attach("board", "sign", art.Sprite("ui/sign"));
        b.Attach("badge", "badge", art.Sprite("ui/sign_new"));

        var c = new ClipBuilder(b.Data, "appear", 0.6f);
        c.Grow("board", (0, 0.1f), (0.35f, 1.08f), (0.5f, 0.97f), (0.6f, 1f));
        c.Rotate("board", (0, -20), (0.35f, 6), (0.5f, -2), (0.6f, 0));
        c.Fade("board", (0, 0f), (0.2f, 1f));
        // The badge stays at zero size until 0.4 s, then pops and settles together with the board
        // at 0.6.
        c.Grow("badge", (0, 0f), (0.4f, 0f), (0.52f, 1.3f), (0.6f, 1f));

        c = new ClipBuilder(b.Data, "idle", 2.4f);
        c.Wave("board", 2f, 0f, 8);
        // Three periods of 0.8 fill the 2.4 s clip, so the pulse repeats smoothly.
        c.Wave("badge", 0.08f, 0f, 8, period: 0.8f, kind: WaveKind.Grow);
        return b.Data;
    }
}
