namespace Grainhop.Engine.Tests.Animation;

/// <summary>
/// A small skeleton: "root" with "arm" (at 1, 0) and "IK" (at 0, 2) under it; slots "body" (root), "hand"
/// (arm) and "beak" (IK) in that draw order; skins "red" and "blue" that repaint the body. Animations:
/// "wave" (1 s, arm turns 0 → 90, events "step" at 0 and 0.5, "end" at 1), "shot" (0.5 s, arm at 45 and
/// the hand tinted red), "hide" (1 s, hand attachment hidden from 0.5), "still" (0.5 s, keys nothing).
/// </summary>
internal static class TestSkeleton
{
    public static readonly Texture2D Atlas = new(64, 32, "atlas");

    // Body fills the left half of the atlas; hand and beak share the right half, pivots centred.
    public static readonly Sprite BodySprite = new(Atlas, new RectangleF(0, 0, 32, 32), new Vector2(0.5f, 0.5f));
    public static readonly Sprite HandSprite = new(Atlas, new RectangleF(32, 0, 32, 16), new Vector2(0.5f, 0.5f));
    public static readonly Sprite BeakSprite = new(Atlas, new RectangleF(32, 16, 32, 16), new Vector2(0.5f, 0.5f));

    public static SkeletonData Build()
    {
        var data = new SkeletonData("test");
        var root = data.AddBone("root", null);
        var arm = data.AddBone("arm", root);
        arm.X = 1f;
        var ik = data.AddBone("IK", root);
        ik.Y = 2f;

        var body = data.AddSlot("body", root, "body");
        var hand = data.AddSlot("hand", arm, "hand");
        var beak = data.AddSlot("beak", ik, "beak");

        data.DefaultSkin.SetAttachment(body.Index, "body", new RegionAttachment("body", BodySprite) { Width = 2f, Height = 2f });
        data.DefaultSkin.SetAttachment(hand.Index, "hand", new RegionAttachment("hand", HandSprite) { Width = 1f, Height = 0.5f });
        data.DefaultSkin.SetAttachment(beak.Index, "beak", new RegionAttachment("beak", BeakSprite) { Width = 0.5f, Height = 0.25f });
        foreach (var name in new[] { "red", "blue" })
        {
            var skin = new Skin(name);
            skin.SetAttachment(body.Index, "body", new RegionAttachment(name + "_body", BodySprite) { Width = 2f, Height = 2f });
            data.Skins.Add(skin);
        }

        var step = data.AddEvent("step");
        var end = data.AddEvent("end");

        var wave = new SkeletonClip("wave", 1f);
        var waveArm = new BoneTimeline(arm.Index);
        waveArm.Rotate.Add(new FloatKey(0f, 0f));
        waveArm.Rotate.Add(new FloatKey(1f, 90f));
        wave.Bones.Add(waveArm);
        wave.Events.Add(new EventKey(0.5f, step));
        wave.Events.Add(new EventKey(0f, step));
        wave.Events.Add(new EventKey(1f, end));
        data.Animations.Add(wave);

        var shot = new SkeletonClip("shot", 0.5f);
        var shotArm = new BoneTimeline(arm.Index);
        shotArm.Rotate.Add(new FloatKey(0f, 45f));
        shot.Bones.Add(shotArm);
        var shotHand = new SlotTimeline(hand.Index);
        shotHand.Color.Add(new ColorKey(0f, Color.Red));
        shot.Slots.Add(shotHand);
        data.Animations.Add(shot);

        var hide = new SkeletonClip("hide", 1f);
        var hideHand = new SlotTimeline(hand.Index);
        hideHand.Attachment.Add(new AttachmentKey(0.5f, null));
        hide.Slots.Add(hideHand);
        data.Animations.Add(hide);

        data.Animations.Add(new SkeletonClip("still", 0.5f));
        return data;
    }

    /// <summary>Adds an animation that keys one bone's rotation with the given keys.</summary>
    public static SkeletonClip AddRotation(SkeletonData data, string name, float duration, string bone, params FloatKey[] keys)
    {
        var clip = new SkeletonClip(name, duration);
        var timeline = new BoneTimeline(data.FindBone(bone)!.Index);
        timeline.Rotate.AddRange(keys);
        clip.Bones.Add(timeline);
        data.Animations.Add(clip);
        return clip;
    }

    /// <summary>Quads of a skeleton component, by their attachment's slot order.</summary>
    public static List<DrawQuad> Quads(IQuadSource source)
    {
        var list = new List<DrawQuad>();
        source.CollectQuads(list);
        return list;
    }

    public static Vector2 Centre(DrawQuad q) => (q.P0 + q.P1 + q.P2 + q.P3) / 4f;
}
