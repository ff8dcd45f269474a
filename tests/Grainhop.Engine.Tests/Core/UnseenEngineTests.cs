namespace Grainhop.Engine.Tests.Core;

/// <summary>
/// An engine no one sees leaves out the work done only for drawing, and nothing the game reads may differ
/// from a seen engine's: the skeletons' events, completions and poses, and the canvases' rectangles.
/// </summary>
public class UnseenEngineTests
{
    private const float Frame = 0.0625f;

    /// <summary>Steps a seen and an unseen engine through the same frames and returns what each read.</summary>
    private static (T Seen, T Unseen) Both<T>(Func<HeadlessHost, T> play)
    {
        var seen = new HeadlessHost(frameTime: Frame);
        var unseen = new HeadlessHost(frameTime: Frame);
        unseen.Engine.Unseen = true;
        return (play(seen), play(unseen));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(21)] // past the end of "wave" and into a second pass
    public void Skeleton_events_completions_and_the_pose_read_match_a_seen_engine(int frames)
    {
        var (seen, unseen) = Both(host =>
        {
            var anim = new GameObject(host.Engine, "bird").AddComponent<SkeletonAnimation>();
            anim.SkeletonData = Animation.TestSkeleton.Build();
            anim.StartingAnimation = "wave";
            var heard = new List<string>();
            anim.AnimationState.Event += (_, e) => heard.Add($"{host.Engine.Time.FrameCount}:{e.Data.Name}");
            anim.AnimationState.Complete += _ => heard.Add($"{host.Engine.Time.FrameCount}:complete");
            host.Step(frames);
            var arm = anim.Skeleton.FindBone("arm")!;
            return (string.Join(",", heard), arm.Rotation, arm.WorldRotation, anim.AnimationState.GetCurrent(0)!.TrackTime);
        });
        Assert.Equal(seen, unseen);
        Assert.NotEmpty(seen.Item1);
    }

    [Fact]
    public void A_pose_nobody_reads_is_not_made_until_the_skeleton_is_asked_for()
    {
        var host = new HeadlessHost(frameTime: Frame);
        host.Engine.Unseen = true;
        var a = new GameObject(host.Engine, "bird").AddComponent<SkeletonAnimation>();
        a.SkeletonData = Animation.TestSkeleton.Build();
        a.StartingAnimation = "wave";
        var anim = a;
        var arm = anim.Skeleton.FindBone("arm")!;
        host.Step(4); // a quarter of "wave": the arm keyed from 0 towards 90
        Assert.Equal(0f, arm.Rotation); // the bone the game holds has not been posed
        _ = anim.Skeleton;
        Assert.Equal(22.5f, arm.Rotation, 3);
    }

    [Fact]
    public void Asking_for_the_animation_state_poses_first_as_a_seen_frame_would_have()
    {
        var host = new HeadlessHost(frameTime: Frame);
        host.Engine.Unseen = true;
        var a = new GameObject(host.Engine, "bird").AddComponent<SkeletonAnimation>();
        a.SkeletonData = Animation.TestSkeleton.Build();
        a.StartingAnimation = "wave";
        var (anim, arm) = (a, a.Skeleton.FindBone("arm")!);
        host.Step(4);
        anim.AnimationState.SetAnimation(0, "shot", false); // the pose of "wave" at 0.25 s is made before the change
        Assert.Equal(22.5f, arm.Rotation, 3);
        host.Step();
        _ = anim.Skeleton;
        Assert.Equal(45f, arm.Rotation, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_skeleton_shows_its_starting_animation_at_once(bool unseen)
    {
        var host = new HeadlessHost(frameTime: Frame);
        host.Engine.Unseen = unseen;
        var a = new GameObject(host.Engine, "bird").AddComponent<SkeletonAnimation>();
        a.SkeletonData = Animation.TestSkeleton.Build();
        a.StartingAnimation = "shot"; // keys the arm at 45 from its first moment
        float rotation = a.Skeleton.FindBone("arm")!.Rotation;
        Assert.Equal(45f, rotation, 3);
    }

    [Fact]
    public void Canvas_rectangles_are_laid_out_for_whoever_reads_them_and_for_the_pointer()
    {
        var (seen, unseen) = Both(host =>
        {
            var go = new GameObject(host.Engine, "Canvas");
            go.AddComponent<RectTransform>();
            var c = go.AddComponent<Canvas>();
            c.ReferenceResolution = new Vector2(1080f, 1920f);
            var b = new GameObject(host.Engine, "Button");
            b.Transform.SetParent(go.Transform, false);
            var rt = b.AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(200f, 100f);
            b.AddComponent<Image>();
            var counter = new int[1];
            b.AddComponent<PointerTrigger>().Clicked = () => counter[0]++;
            var (canvas, button, clicks) = (c, rt, counter);
            host.Step(2);
            button.AnchoredPosition = new Vector2(300f, 0f);
            host.Step();
            host.Tap(540f + 300f, 960f); // where the button moved to
            host.Step(3);
            var badge = new GameObject(host.Engine, "Badge"); // a graphic added with no pointer about: only a reader lays it out
            badge.Transform.SetParent(canvas.Transform, false);
            badge.AddComponent<RectTransform>();
            badge.AddComponent<Image>();
            host.Step();
            var graphics = UiSystem.Of(host.Engine).GraphicsOf(0).Length;
            return (Clicks: clicks[0], graphics, button.Rect);
        });
        Assert.Equal(seen, unseen);
        Assert.Equal((1, 2), (seen.Clicks, seen.graphics));
    }
}
