/*
 * Builds small skeletons in code, so the HUD can animate its parts without loading skeleton files.
 * Each public method gets a one-picture skeleton from SinglePicture, adds its clips and returns
 * the data, which HudBuilder gives to a SkeletonGraphic. Clips are looked up by name, so the
 * strings here must match those used by the code that plays them. Nothing is cached: each call
 * paints its picture and builds its data anew.
 */
namespace Grainhop.Content;

/// <summary>
/// Stand-in skeletons for the HUD's animated parts (tutorial, tap hint, skins button), with the animation
/// names the HUD plays: one picture on one bone, moved and tinted by simple keys.
/// </summary>
internal static class HudSkeletons
{
    public static SkeletonData Tutorial()
    {
        var (data, bone, slot) = SinglePicture("tutorial", HudLooks.Disc(256), 4f);
        // The clip passes full size and falls back to it, which gives a small bounce; disappear
        // swells in the same way before it shrinks to nothing.
        data.Animations.Add(ScaleClip("appear", bone, 0.5f, (0f, 0f), (0.35f, 1.1f), (0.5f, 1f)));
        data.Animations.Add(ScaleClip("disappear", bone, 0.5333f, (0f, 1f), (0.15f, 1.1f), (0.5333f, 0f)));
        // Both colours are the same here, so this lesson only breathes, while the other three also
        // switch colour.
        data.Animations.Add(Lesson("corn", bone, slot, Color.FromHex(0xF6C431), Color.FromHex(0xF6C431)));
        data.Animations.Add(Lesson("corn2", bone, slot, Color.FromHex(0xF6C431), Color.FromHex(0x4A3B35)));
        data.Animations.Add(Lesson("tnt", bone, slot, Color.FromHex(0xE0452B), Color.FromHex(0xFFB13B)));
        data.Animations.Add(Lesson("worm", bone, slot, Color.FromHex(0xF08DB0), Color.FromHex(0xF6C431)));
        return data;
    }

    /// <summary>
    /// The finger comes down from 0.3 to 0 by 0.4 seconds, rests until 0.55 and is back up at 1.
    /// First and last keys are equal, so the loop has no jump.
    /// </summary>
    public static SkeletonData TapHint()
    {
        var (data, bone, _) = SinglePicture("tap", HudLooks.Finger(128), 1.2f);
        var clip = new SkeletonClip("tap", 1f);
        var t = new BoneTimeline(bone.Index);
        t.Translate.Add(new Vector2Key(0f, new Vector2(0f, 0.3f)));
        t.Translate.Add(new Vector2Key(0.4f, Vector2.Zero));
        t.Translate.Add(new Vector2Key(0.55f, Vector2.Zero));
        t.Translate.Add(new Vector2Key(1f, new Vector2(0f, 0.3f)));
        t.Scale.Add(new Vector2Key(0f, Vector2.One));
        t.Scale.Add(new Vector2Key(0.4f, new Vector2(0.9f, 0.9f)));
        t.Scale.Add(new Vector2Key(1f, Vector2.One));
        clip.Bones.Add(t);
        data.Animations.Add(clip);
        return data;
    }

    /// <summary>
    /// Each clip has an alert twin. The two appear clips move alike; the alert idle takes 0.6
    /// seconds instead of 1.2 and swells to 1.12 instead of 1.06.
    /// </summary>
    public static SkeletonData BirdButton()
    {
        var (data, bone, _) = SinglePicture("birds", HudLooks.BirdIcon(128), 1.1f);
        data.Animations.Add(ScaleClip("birds_appear", bone, 0.4f, (0f, 0f), (0.3f, 1.15f), (0.4f, 1f)));
        data.Animations.Add(ScaleClip("birds_appear_alert", bone, 0.4f, (0f, 0f), (0.3f, 1.15f), (0.4f, 1f)));
        data.Animations.Add(ScaleClip("birds_idle", bone, 1.2f, (0f, 1f), (0.6f, 1.06f), (1.2f, 1f)));
        data.Animations.Add(ScaleClip("birds_idle_alert", bone, 0.6f, (0f, 1f), (0.3f, 1.12f), (0.6f, 1f)));
        return data;
    }

    private static (SkeletonData Data, BoneData Bone, SlotData Slot) SinglePicture(string name, Sprite picture, float size)
    {
        var data = new SkeletonData(name);
        var root = data.AddBone("root", null);
        var bone = data.AddBone("picture", root);
        var slot = data.AddSlot("picture", bone, "picture");
        // The attachment is stored under the slot's index and the same name the slot was given,
        // which is how the slot finds its picture.
        data.DefaultSkin.SetAttachment(slot.Index, "picture", new RegionAttachment("picture", picture) { Width = size, Height = size });
        return (data, bone, slot);
    }

    /// <summary>
    /// Uses one value for both axes, so the picture is never stretched. Callers pass keys in rising
    /// time order, with the last one at the clip's duration.
    /// </summary>
    private static SkeletonClip ScaleClip(string name, BoneData bone, float duration, params (float Time, float Scale)[] keys)
    {
        var clip = new SkeletonClip(name, duration);
        var t = new BoneTimeline(bone.Index);
        foreach (var (time, scale) in keys) t.Scale.Add(new Vector2Key(time, new Vector2(scale, scale)));
        clip.Bones.Add(t);
        return clip;
    }

    /// <summary>A lesson: the picture breathes and swaps between two colours (good against bad, bomb, worm).</summary>
    private static SkeletonClip Lesson(string name, BoneData bone, SlotData slot, Color first, Color second)
    {
        const float length = 8f;
        var clip = new SkeletonClip(name, length);
        var colour = new SlotTimeline(slot.Index);
        var scale = new BoneTimeline(bone.Index);
        // Nine keys, one second apart: key 3, for example, is at 3 seconds with the second colour
        // and scale 0.92. Key 8 is even like key 0, so the clip ends as it began and can repeat
        // smoothly.
        for (int i = 0; i <= 8; i++)
        {
            float time = i * length / 8f;
            // Stepped keys hold a colour for the whole second and then switch at once, with no
            // blend between the two.
            colour.Color.Add(new ColorKey(time, i % 2 == 0 ? first : second, CurveType.Stepped));
            float s = i % 2 == 0 ? 1f : 0.92f;
            scale.Scale.Add(new Vector2Key(time, new Vector2(s, s)));
        }
        clip.Slots.Add(colour);
        clip.Bones.Add(scale);
        return clip;
    }
}
