/*
 * Adds two clips to the skeleton data, each written through its own ClipBuilder. The idle clip's
 * head ends at its starting angle and its waves have a period of half its length, so it can repeat
 * without a jump. The bite returns body, head and tail to rest.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>The bird's daily-bonus animations: "bonus_idle", eager before the worm, and "bonus_eat", a bite.</summary>
internal static class BirdBonusClips
{
    public static void AddAll(SkeletonData d)
    {
        var c = new ClipBuilder(d, "bonus_idle", 1.2f);
        c.Wave("body", 0.03f, 0f, 8, period: 0.6f, kind: WaveKind.Squash);
        c.Rotate("head", (0, -6), (0.3f, -10), (0.6f, -6), (0.9f, -10), (1.2f, -6));
        c.Wave("tail", 10f, 0.25f, 8, period: 0.6f);
        c.Wave("wingFront", 6f, 0.5f, 8, period: 0.6f);
        c.Show("eye", (0, "eye"), (0.8f, "eye_closed"), (0.9f, "eye"));

        c = new ClipBuilder(d, "bonus_eat", 0.36f);
        c.Rotate("body", (0, 0), (0.08f, -26), (0.16f, -26), (0.36f, 0));
        c.Rotate("head", (0, 0), (0.08f, -30), (0.16f, -30), (0.36f, 0));
        c.Move("head", (0, 0, 0), (0.08f, 0.1f, -0.05f), (0.16f, 0.1f, -0.05f), (0.36f, 0, 0));
        c.Rotate("tail", (0, 0), (0.08f, 22), (0.36f, 0));
        // The beak shuts at 0.08, just as body and head reach their lowest angle, then opens and
        // shuts once more as they rise.
        c.Show("beak", (0, "beak_open"), (0.08f, "beak"), (0.2f, "beak_open"), (0.3f, "beak"));
        c.Show("eye", (0, "eye_closed"), (0.28f, "eye"));
        c.Scale("body", (0, 1f, 1f), (0.2f, 1f, 1f), (0.26f, 1.06f, 0.95f), (0.36f, 1f, 1f));
    }
}
