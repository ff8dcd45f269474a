/*
 * Checks the components that put a skeleton on a game object, both in the world and on a canvas.
 * Data from TestSkeleton goes in, time passes through host steps or UpdateNow, and the results are
 * read from the collected quads, the bones or the track entries. World() only sets the fields; the
 * skeleton can then be built by Initialize or by the first read of Skeleton, so whatever affects
 * the build has to be set before that.
 */
namespace Grainhop.Engine.Tests.Animation;

public class SkeletonComponentTests
{
    private const float Frame = 0.0625f; // exact in binary and under the engine's longest frame

    /// <summary>Places the "IK" bone every tick, as the chicks do with their neck target: x = tick number, y = 3.</summary>
    private sealed class BonePlacer : Behaviour
    {
        /// <summary>
        /// Must be assigned before the first host step, since Update dereferences it without a
        /// check.
        /// </summary>
        public SkeletonAnimation? Body;

        protected internal override void Update()
        {
            var ik = Body!.Skeleton.FindBone("IK")!;
            // The value changes each tick, so a quad drawn from the previous tick's pose would
            // land one unit short.
            ik.X = Time.FrameCount;
            ik.Y = 3f;
        }
    }

    /// <summary>
    /// Pass null for starting when the test sets its own animation or needs the pose left as it was
    /// built.
    /// </summary>
    private static SkeletonAnimation World(HeadlessHost host, Vector3 position, string? starting = "wave")
    {
        var go = new GameObject(host.Engine, "bird");
        go.Transform.LocalPosition = position;
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = TestSkeleton.Build();
        anim.StartingAnimation = starting;
        return anim;
    }

    /// <summary>
    /// The result must not depend on which component was added first. After three ticks the placer
    /// has put the bone at (3, 3), and the object's (5, 1) brings the beak to (8, 4) in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bone_placed_by_the_game_moves_its_attachments_quad(bool placerUpdatesFirst)
    {
        // One frame lasts exactly one tick here, so three steps are three ticks and the bone's x
        // is 3.
        var host = new HeadlessHost(frameTime: TimeService.TickLength);
        var go = new GameObject(host.Engine, "chick");
        go.Transform.LocalPosition = new Vector3(5f, 1f, 0f);
        BonePlacer? placer = placerUpdatesFirst ? go.AddComponent<BonePlacer>() : null;
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.SkeletonData = TestSkeleton.Build();
        anim.StartingAnimation = "wave"; // keys the arm only
        // Adds the placer after the skeleton component, and only in the case where it was not
        // added before it.
        placer ??= go.AddComponent<BonePlacer>();
        placer.Body = anim;
        host.Step(3);

        var beak = TestSkeleton.Quads(host.Engine.Find("chick")!.GetComponent<SkeletonAnimation>()!)[2];
        Assert.Equal(new Vector2(8f, 4f), TestSkeleton.Centre(beak));
    }

    [Fact]
    public void Quads_follow_attachment_bone_and_object_with_uvs_and_every_tint()
    {
        var host = new HeadlessHost();
        var anim = World(host, new Vector3(10f, 0f, 0f), starting: null);
        anim.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        anim.Color = new Color(1f, 1f, 1f, 0.5f);
        anim.GameObject.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var skeleton = anim.Skeleton;
        skeleton.Color = new Color(0.5f, 1f, 1f);
        skeleton.FindSlot("hand")!.Color = new Color(1f, 0.5f, 1f);
        var hand = (RegionAttachment)skeleton.FindSlot("hand")!.Attachment!;
        hand.Color = new Color(1f, 1f, 0.5f);
        hand.X = 0.5f; // along the arm
        hand.Rotation = 90f;
        // Nothing recomputes the world transforms between this change and the quads, so collecting
        // them has to take in the new rotation itself.
        skeleton.FindBone("arm")!.Rotation = 90f;
        var quads = TestSkeleton.Quads(anim);

        Assert.Equal(3, quads.Count);
        var q = quads[1]; // the hand: arm at (1, 0) turned 90, attachment 0.5 further on and turned 90 again
        // 1 × 0.5 picture turned 180 about (1, 0.5), then the object's ×2 and offset.
        Assert.Equal(new Vector2(12f, 1f), TestSkeleton.Centre(q));
        // The corner at (-0.5, -0.25) becomes (0.5, 0.25) after the half turn. Added to (1, 0.5)
        // this is (1.5, 0.75), and the object's scale and offset make it (13, 1.5).
        Assert.Equal(new Vector2(13f, 1.5f), q.P0, new Near());
        Assert.Equal(new Vector2(11f, 0.5f), q.P2, new Near());
        // The hand's picture covers x 32 to 64 and y 0 to 16 of the 64 × 32 atlas, so u runs from
        // 0.5 to 1 and v from 0 to 0.5. Corner 0 takes the larger v, as v grows downwards in the
        // picture.
        Assert.Equal((new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0.5f)), (q.Uv0, q.Uv1, q.Uv2, q.Uv3));
        Assert.Same(TestSkeleton.Atlas, q.Texture);
        // Each tint lowers a different channel, so a missing factor can be told by its channel:
        // red from the skeleton, green from the slot, blue from the attachment. Alpha is the
        // component's 0.5 times the group's 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), q.Color);
    }

    [Fact]
    public void Hidden_and_transparent_slots_make_no_quad_and_flip_mirrors()
    {
        var host = new HeadlessHost();
        var anim = World(host, Vector3.Zero, starting: null);
        var skeleton = anim.Skeleton;
        // Two ways to lose a quad are covered: the hand has no attachment and the body has a fully
        // transparent colour. Only the beak is left of the three.
        skeleton.SetAttachment("hand", null);
        skeleton.FindSlot("body")!.Color = Color.Clear;
        skeleton.ScaleX = -1f;
        var quads = TestSkeleton.Quads(anim);

        var beak = Assert.Single(quads);
        // The beak lies on the mirror axis at x 0, so its centre does not move and only the order
        // of its corners shows the flip.
        Assert.Equal(new Vector2(0f, 2f), TestSkeleton.Centre(beak));
        Assert.True(beak.P0.X > beak.P3.X); // the left edge now lies on the right
    }

    [Theory]
    // component time scale, game time scale, real time → entry track time after 16 frames of 1/16 s
    [InlineData(2f, 1f, false, 3f)] // 1 s × entry 3 × state 0.5 × component 2
    [InlineData(1f, 0.5f, false, 0.75f)] // game time halved
    [InlineData(1f, 0.5f, true, 1.5f)] // real time ignores the game's time scale
    [InlineData(0f, 1f, false, 0f)]
    public void Time_scales_of_entry_state_and_component_multiply(float component, float game, bool unscaled, float expected)
    {
        var host = new HeadlessHost(frameTime: Frame);
        host.Engine.Time.TimeScale = game;
        var anim = World(host, Vector3.Zero, starting: null);
        anim.TimeScale = component;
        anim.UseUnscaledTime = unscaled;
        anim.AnimationState.TimeScale = 0.5f;
        var e = anim.AnimationState.SetAnimation(0, "wave", true);
        e.TimeScale = 3f;
        var entry = e;
        host.Step(16);
        // Track time is not wrapped: the first row reads 3 on a looping clip that lasts 1 s.
        Assert.Equal(expected, entry.TrackTime, 4);
    }

    [Fact]
    public void Update_now_with_zero_shows_the_first_pose_at_once()
    {
        var host = new HeadlessHost();
        var anim = World(host, Vector3.Zero, starting: null);
        anim.AnimationState.SetAnimation(0, "shot", false);
        // SetAnimation alone does not pose the bones. The arm stays at its setup angle until an
        // update applies the clip's 45 degree key, and an update of zero seconds is enough.
        Assert.Equal(0f, anim.Skeleton.FindBone("arm")!.WorldRotation, 3);
        anim.UpdateNow(0f);
        Assert.Equal(45f, anim.Skeleton.FindBone("arm")!.WorldRotation, 3);
    }

    [Fact]
    public void Initialize_gives_a_fresh_pose_and_keeps_what_the_game_holds()
    {
        var host = new HeadlessHost();
        var anim = World(host, Vector3.Zero);
        anim.InitialSkinName = "red";
        anim.Initialize(false);
        var arm = anim.Skeleton.FindBone("arm")!;
        int events = 0;
        anim.AnimationState.Event += (_, _) => events++;
        // Turns the arm to 67.5 degrees, so the later check for 0 proves that the pose was reset.
        // The skin, the second track and the time scale changed below serve the same end.
        anim.UpdateNow(0.75f);
        anim.Skeleton.SetSkin("blue");
        anim.AnimationState.SetAnimation(1, "shot", true);
        anim.AnimationState.TimeScale = 4f;

        anim.Initialize(false); // made already: nothing changes
        Assert.Equal("blue", anim.Skeleton.Skin!.Name);

        // Forcing resets the state in place: references to bones and event listeners taken earlier
        // must still work afterwards.
        anim.Initialize(true);
        Assert.Equal("red", anim.Skeleton.Skin!.Name);
        Assert.Equal("red_body", anim.Skeleton.FindSlot("body")!.Attachment!.Name);
        Assert.Equal(0f, arm.Rotation); // setup pose, on the same bone object
        Assert.Same(arm, anim.Skeleton.FindBone("arm"));
        Assert.Equal(1f, anim.AnimationState.TimeScale);
        Assert.Null(anim.AnimationState.GetCurrent(1));
        Assert.Equal(0f, anim.AnimationState.GetCurrent(0)!.TrackTime); // the starting animation again
        events = 0;
        // The restarted "wave" has events at 0 and 0.5, so the first 0.25 s raises just the one at
        // 0. It would be missed if Initialize had already moved past it.
        anim.UpdateNow(0.25f);
        Assert.Equal(1, events); // listeners stay attached
    }

    [Fact]
    public void Copies_made_by_instantiate_build_their_own_skeleton()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var template = GameObject.CreateTemplate(host.Engine, "bird");
        var source = template.AddComponent<SkeletonAnimation>();
        source.SkeletonData = TestSkeleton.Build();
        source.StartingAnimation = "wave";
        source.InitialSkinName = "blue";
        _ = source.Skeleton; // the template's own runtime must not leak into copies

        var a = host.Engine.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        var b = host.Engine.Instantiate(template).GetComponent<SkeletonAnimation>()!;
        Assert.NotSame(a.Skeleton, b.Skeleton);
        Assert.NotSame(source.Skeleton, a.Skeleton);
        Assert.Equal("blue", a.Skeleton.Skin!.Name);
        // Only the first copy's entry is doubled. Eight frames are 0.5 s, so the copies read 1 and
        // 0.5; shared state would make them equal. The list has two values, so the template is not
        // among the scene's root objects.
        a.AnimationState.GetCurrent(0)!.TimeScale = 2f;
        host.Step(8);
        var copies = host.Engine.Scenes.Active.RootObjects.Select(r => r.GetComponent<SkeletonAnimation>()!);
        Assert.Equal([1f, 0.5f], copies.Select(c => c.AnimationState.GetCurrent(0)!.TrackTime));
    }

    [Fact]
    public void Missing_data_is_logged_and_draws_nothing()
    {
        var host = new HeadlessHost();
        var anim = new GameObject(host.Engine, "empty").AddComponent<SkeletonAnimation>();
        Assert.False(anim.IsValid);
        anim.UpdateNow(0.1f);
        Assert.Empty(TestSkeleton.Quads(anim));
        // The validity check, the update and the quad collection each meet the missing data, yet
        // one error is logged.
        Assert.Equal(1, host.Log.Count(e => e.Level == LogLevel.Error && e.Message.Contains("no skeleton data")));
    }

    [Fact]
    public void Skeleton_graphic_draws_in_canvas_units_at_its_rectangle()
    {
        var host = new HeadlessHost(width: 1080, height: 1920);
        var canvasObject = new GameObject(host.Engine, "canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<RectTransform>();
        var go = new GameObject(host.Engine, "bird");
        var rect = go.AddComponent<RectTransform>();
        go.Transform.SetParent(canvasObject.Transform, false);
        // With both anchors at zero the position counts from the canvas corner, so the beak's y is
        // 400 + 2 × 50 = 500.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(300f, 400f);
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = TestSkeleton.Build();
        graphic.Scale = 50f;
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        host.Step();

        var quads = TestSkeleton.Quads(host.Engine.Find("bird")!.GetComponent<SkeletonGraphic>()!);
        Assert.Equal(new Vector2(300f, 500f), TestSkeleton.Centre(quads[2])); // beak on IK at (0, 2) × 50
        Assert.Equal(100f, quads[0].P2.X - quads[0].P0.X, 3); // body 2 units wide
        Assert.Equal(0.5f, quads[0].Color.A);
    }

    /// <summary>
    /// Two looping tracks keep rotation, attachment keys and events all at work while allocations
    /// are counted.
    /// </summary>
    [Fact]
    public void Steady_play_allocates_nothing()
    {
        var host = new HeadlessHost();
        var anim = World(host, Vector3.Zero);
        anim.AnimationState.SetAnimation(1, "hide", true);
        int events = 0;
        anim.AnimationState.Event += (_, _) => events++;
        // Room for more than the three quads a frame can give, so the list never grows during the
        // measurement.
        var quads = new List<DrawQuad>(16);
        // About 3.3 s of play, more than three loops of both clips, so that anything made once on
        // first use exists before counting starts.
        for (int i = 0; i < 200; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: zero bytes would mean little if no event had been raised.
        Assert.True(events > 0);

        void Frame()
        {
            anim.UpdateNow(1f / 60f);
            quads.Clear();
            anim.CollectQuads(quads);
        }
    }

    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that are nearly equal could hash differently, so a constant keeps the hash in
        /// line with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void A_skeleton_built_ahead_plays_its_first_animation_mid_play_without_making_an_entry_and_the_pool_stays_bounded()
    {
        var host = new HeadlessHost(frameTime: Frame);
        var anim = World(host, Vector3.Zero, starting: null);
        anim.Initialize(false); // built with its level, shown much later
        var worm = anim;
        host.Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Playing and queueing need two entries at once. Zero bytes allocated means that both were
        // already in stock.
        worm.AnimationState.Play(0, "shot", false);
        worm.AnimationState.Queue(0, "wave", true, 0f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0L, bytes);

        // scene after scene of new skeletons: the spares stocked never pass their bound
        for (int i = 0; i < 100; i++) World(host, Vector3.Zero, starting: null).Initialize(false);
        // The stock belongs to the engine's services, not to a single skeleton, so all the
        // skeletons built above add to the same count.
        int spares = host.Engine.Services.Find<SpareEntries>()!.Count;
        Assert.InRange(spares, 1, SpareEntries.MostStocked);
    }
}
