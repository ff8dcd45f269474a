/*
 * Builds the record effect as a small skeleton with one four-second clip, "appear". The slots have
 * no setup attachment, so nothing is drawn until the clip shows it.
 */
namespace Grainhop.Art.Skeletons;

/// <summary>Skeletons of the Feeding result panel.</summary>
internal static class FeedingSkeletons
{
    /// <summary>A new record: golden rays burst out and keep turning slowly, three stars twinkle in.</summary>
    public static SkeletonData RecordShine(ArtKit art)
    {
        var b = new SkeletonBuilder(ArtSkeletons.RecordShine);
        b.Bone("root", null, 0, 0);
        b.Bone("rays", "root", 0, 0);
        b.Slot("glow", "root", null);
        b.Slot("rays", "rays", null);
        b.Attach("glow", "glow", art.Sprite("ui/glow"), 0, 0, 0, 0.9f);
        b.Attach("rays", "rays", art.Sprite(FeedingParts.Rays));
        (float X, float Y, float S)[] stars = [(-0.95f, 0.55f, 0.45f), (1.0f, 0.35f, 0.55f), (0.15f, 1.05f, 0.4f)];
        for (int i = 0; i < stars.Length; i++)
        {
            // Bone, slot and attachment share this name, which the clip loop below rebuilds to key
            // the same star.
            string name = "star" + i;
            b.Bone(name, "root", stars[i].X, stars[i].Y);
            b.Slot(name, name, null);
            b.Attach(name, name, art.Sprite("ui/star_full"), 0, 0, 0, stars[i].S);
        }
        var c = new ClipBuilder(b.Data, "appear", 4f);
        c.Show("glow", (0, "glow"));
        c.Show("rays", (0, "rays"));
        // Scaling the root makes rays, glow and stars pop together, overshooting to 1.15 before
        // settling.
        c.Grow("root", (0, 0.1f), (0.35f, 1.15f), (0.6f, 1f), (4f, 1f));
        c.Rotate("rays", (0, 0), (4f, 90f));
        c.Fade("rays", (0, 0f), (0.25f, 1f), (4f, 1f));
        c.Fade("glow", (0, 0f), (0.2f, 1f), (4f, 0.8f));
        for (int i = 0; i < stars.Length; i++)
        {
            string name = "star" + i;
            // Stars start at 0.3, 0.5 and 0.7 s. Each peaks 0.2 s later and settles after another
            // 0.2 s, so the last is at rest by 1.1 s.
            float at = 0.3f + i * 0.2f;
            c.Show(name, (0, null), (at, name));
            c.Grow(name, (0, 0f), (at, 0f), (at + 0.2f, 1.4f), (at + 0.4f, 1f), (4f, 1f));
            c.Rotate(name, (0, 0), (at, 0), (4f, 120f + 40f * i));
        }
        return b.Data;
    }
}
