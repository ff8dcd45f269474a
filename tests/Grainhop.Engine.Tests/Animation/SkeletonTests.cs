/*
 * Tests skeletons, skins and animation states directly, with no engine or game object. A test
 * completes its SkeletonData first and then builds a Skeleton and, where it animates, an
 * AnimationState from it. SetAnimation chooses a clip, Update moves its time and Apply writes the
 * pose into the skeleton, so bones and slots are read only after Apply. World positions are a
 * further step: after a direct change they need UpdateWorldTransform.
 */
namespace Grainhop.Engine.Tests.Animation;

public class SkeletonTests
{
    /// <summary>
    /// Gives the attachment's own name, not the key it was looked up by: "red_body" for the key
    /// "body" in the red skin. Null means that the slot shows nothing; an unknown slot name throws.
    /// </summary>
    private static string? Shown(Skeleton s, string slot) => s.FindSlot(slot)!.Attachment?.Name;

    [Theory]
    [InlineData(0, "wing", "wing 2")] // set twice: the last one stays
    [InlineData(0, "tail", "tail")]
    [InlineData(2, "wing", "far wing")] // a slot past gaps
    [InlineData(1, "wing", null)] // a slot with none
    [InlineData(0, "Wing", null)] // names match exactly
    [InlineData(3, "wing", null)] // past the last slot
    [InlineData(-1, "wing", null)]
    public void A_skin_finds_an_attachment_by_its_slot_and_exact_name(int slot, string name, string? expected)
    {
        var skin = new Skin("test");
        var sprite = TestSkeleton.BodySprite;
        skin.SetAttachment(0, "wing", new RegionAttachment("wing 1", sprite));
        skin.SetAttachment(0, "tail", new RegionAttachment("tail", sprite));
        skin.SetAttachment(0, "wing", new RegionAttachment("wing 2", sprite));
        // Leaves slot 1 without entries. A lookup there, or outside the range on either side, must
        // return null rather than throw.
        skin.SetAttachment(2, "wing", new RegionAttachment("far wing", sprite));
        Assert.Equal(expected, skin.GetAttachment(slot, name)?.Name);
    }

    [Fact]
    public void Bones_compose_parent_placement_rotation_scale_and_flip()
    {
        var data = new SkeletonData("chain");
        var root = data.AddBone("root", null);
        root.X = 1f;
        root.Rotation = 90f;
        root.ScaleX = root.ScaleY = 2f;
        var child = data.AddBone("child", root);
        child.X = 1f;
        child.Rotation = 30f;
        // Building the skeleton already places its bones, so world values can be read without an
        // update call.
        var skeleton = new Skeleton(data);

        var bone = skeleton.FindBone("child")!;
        // The child's (1, 0) doubled and turned by 90 degrees is (0, 2), and the root's own x of 1
        // makes it (1, 2). The angles add up: 90 + 30.
        Assert.Equal(1f, bone.WorldX, 4); // the root's x axis points up, doubled
        Assert.Equal(2f, bone.WorldY, 4);
        Assert.Equal(120f, bone.WorldRotation, 3);
        Assert.Equal(new Vector2(1f, 2f), bone.WorldToLocal(bone.LocalToWorld(new Vector2(1f, 2f))), new Vector2Comparer());

        skeleton.ScaleX = -1f;
        // World values are stored, so the flip shows only after this call.
        skeleton.UpdateWorldTransform();
        Assert.Equal(-1f, bone.WorldX, 4);
        Assert.Equal(2f, bone.WorldY, 4);
    }

    [Fact]
    public void Skin_switch_shows_each_slots_attachment_of_the_same_name_from_the_new_skin()
    {
        var skeleton = new Skeleton(TestSkeleton.Build());
        Assert.Null(skeleton.Skin);
        Assert.Equal("body", Shown(skeleton, "body"));

        Assert.True(skeleton.SetSkin("red"));
        Assert.Equal("red_body", Shown(skeleton, "body"));
        Assert.Equal("hand", Shown(skeleton, "hand")); // the red skin has no hand: the default skin's

        // An unknown skin returns false and leaves both the current skin and the shown attachments
        // as they were.
        Assert.False(skeleton.SetSkin("green"));
        Assert.Equal("red", skeleton.Skin!.Name);
        Assert.Equal("red_body", Shown(skeleton, "body"));

        skeleton.SetAttachment("hand", null);
        Assert.True(skeleton.SetSkin("blue"));
        Assert.Equal("blue_body", Shown(skeleton, "body"));
        // The slot keeps the lookup name "body" while it shows "blue_body", so the next switch can
        // find the matching attachment again.
        Assert.Equal("body", skeleton.FindSlot("body")!.AttachmentName);
        Assert.Null(Shown(skeleton, "hand")); // hidden stays hidden

        skeleton.SetSlotsToSetupPose();
        Assert.Equal("hand", Shown(skeleton, "hand"));
        Assert.True(skeleton.SetSkin("default"));
        Assert.Equal("body", Shown(skeleton, "body"));
    }

    [Fact]
    public void Keyed_attachments_are_looked_up_in_the_current_skin_and_null_hides()
    {
        var data = TestSkeleton.Build();
        var swap = new SkeletonClip("swap", 1f);
        var keys = new SlotTimeline(data.FindSlot("body")!.Index);
        keys.Attachment.Add(new AttachmentKey(0.5f, "body"));
        keys.Attachment.Add(new AttachmentKey(0.75f, null));
        swap.Slots.Add(keys);
        data.Animations.Add(swap);
        var skeleton = new Skeleton(data);
        skeleton.SetSkin("red");
        // Hides the body by hand. The clip keys this slot, so applying it before its first key
        // must bring the setup attachment back, seen as "red_body" in the first sample.
        skeleton.SetAttachment("body", null);
        var state = new AnimationState(data);
        state.SetAnimation(0, "swap", false);

        var seen = new List<string>();
        // Applies before updating, so the four samples fall at 0, 0.25, 0.5 and 0.75, the last two
        // exactly on the keys.
        for (int i = 0; i < 4; i++)
        {
            state.Apply(skeleton);
            seen.Add(Shown(skeleton, "body") ?? "-");
            state.Update(0.25f);
        }

        // Before the first key the setup attachment shows (through the skin); then the keys, holding.
        Assert.Equal(["red_body", "red_body", "red_body", "-"], seen);
    }

    [Theory]
    // keys: 0 → 0 then 1 → 90 with the first key's curve; sampled at a time
    [InlineData(CurveType.Linear, 0.5f, 45f)]
    [InlineData(CurveType.Linear, 1.5f, 90f)]
    [InlineData(CurveType.Stepped, 0.5f, 0f)]
    [InlineData(CurveType.Stepped, 0.999f, 0f)]
    [InlineData(CurveType.Stepped, 1f, 90f)]
    public void Key_curves_say_how_to_reach_the_next_key(CurveType curve, float time, float expected)
    {
        var data = TestSkeleton.Build();
        // A setup angle other than zero tells adding from replacing: halfway along the linear
        // curve the arm must read 10 + 45 = 55.
        data.FindBone("arm")!.Rotation = 10f;
        // The clip lasts 2 s though its last key is at 1, so the sample at 1.5 is still inside it
        // and holds 90.
        TestSkeleton.AddRotation(data, "turn", 2f, "arm", new FloatKey(0f, 0f, curve), new FloatKey(1f, 90f));
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "turn", false);
        state.Update(time);
        state.Apply(skeleton);

        Assert.Equal(10f + expected, skeleton.FindBone("arm")!.Rotation, 3); // added to the setup rotation
    }

    [Fact]
    public void Translate_adds_to_setup_scale_multiplies_and_slot_colour_is_keyed()
    {
        var data = TestSkeleton.Build();
        var arm = data.FindBone("arm")!;
        arm.ScaleX = 2f;
        var clip = new SkeletonClip("move", 1f);
        var bone = new BoneTimeline(arm.Index);
        bone.Translate.Add(new Vector2Key(0f, Vector2.Zero));
        bone.Translate.Add(new Vector2Key(1f, new Vector2(2f, -4f)));
        bone.Scale.Add(new Vector2Key(0f, new Vector2(3f, 0.5f), CurveType.Stepped));
        clip.Bones.Add(bone);
        var slot = new SlotTimeline(data.FindSlot("hand")!.Index);
        slot.Color.Add(new ColorKey(0f, Color.White));
        // All four channels run from 1 to 0, so each must read 0.5 halfway.
        slot.Color.Add(new ColorKey(1f, Color.Black.WithAlpha(0f)));
        clip.Slots.Add(slot);
        data.Animations.Add(clip);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "move", false);
        state.Update(0.5f);
        state.Apply(skeleton);

        var b = skeleton.FindBone("arm")!;
        Assert.Equal((2f, -2f), (b.X, b.Y)); // setup (1, 0) + half of (2, -4)
        // Setup 2 × key 3 gives 6 on x, and setup 1 × key 0.5 gives 0.5 on y. The single key at 0
        // holds for the whole clip.
        Assert.Equal((6f, 0.5f), (b.ScaleX, b.ScaleY));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), skeleton.FindSlot("hand")!.Color);
    }

    [Fact]
    public void Higher_track_overrides_what_it_keys_and_dropped_keys_return_to_setup()
    {
        var data = TestSkeleton.Build();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var arm = skeleton.FindBone("arm")!;
        var hand = skeleton.FindSlot("hand")!;

        state.SetAnimation(1, "wave", true); // arm only
        state.SetAnimation(0, "shot", false); // arm at 45 and a red hand
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(45f, arm.Rotation, 3); // track 1 wins the arm
        Assert.Equal(Color.Red, hand.Color); // only track 0 keys the hand

        // "still" keys nothing, so once it replaces both clips the arm and the hand belong to no
        // track. The next Apply has to return them to setup, even with no time passed.
        state.SetAnimation(0, "still", false);
        state.SetAnimation(1, "still", false);
        state.Apply(skeleton);
        Assert.Equal(0f, arm.Rotation);
        Assert.Equal(Color.White, hand.Color);
    }

    [Fact]
    public void Bones_no_animation_keys_are_left_to_the_game()
    {
        var data = TestSkeleton.Build();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var ik = skeleton.FindBone("IK")!;
        state.SetAnimation(0, "wave", true);

        // Neither clip keys this bone. Its values must survive the applies and also the change
        // from "wave" to "shot", where properties that are no longer keyed go back to setup.
        ik.X = 3f;
        ik.Y = -1f;
        state.Update(0.25f);
        state.Apply(skeleton);
        state.SetAnimation(0, "shot", true);
        state.Update(0.25f);
        state.Apply(skeleton);

        Assert.Equal((3f, -1f), (ik.X, ik.Y));
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Constant, so that vectors which count as equal within the tolerance never differ in
        /// hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
