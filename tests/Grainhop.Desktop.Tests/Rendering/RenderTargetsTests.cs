using Grainhop.Desktop.Rendering;

namespace Grainhop.Desktop.Tests.Rendering;

/// <summary>Render targets live while they are drawn into or sampled and go once left unused, so new scenes' textures do not pile up.</summary>
public class RenderTargetsTests
{
    private sealed class Gpu
    {
        public int Made;
        public List<int> Freed { get; } = new();
    }

    private static (RenderTargets<int> Targets, Gpu Gpu) Make()
    {
        var gpu = new Gpu();
        return (new RenderTargets<int>(_ => ++gpu.Made, gpu.Freed.Add), gpu);
    }

    private static void Frames(RenderTargets<int> targets, int count, Action? eachFrame = null)
    {
        for (int i = 0; i < count; i++)
        {
            eachFrame?.Invoke();
            targets.EndFrame();
        }
    }

    [Fact]
    public void A_target_used_every_frame_stays_one_left_unused_is_freed_and_a_later_use_makes_a_new_one()
    {
        var (targets, gpu) = Make();
        var kept = new RenderTexture(64, 64, "trail");
        var dropped = new RenderTexture(64, 64, "screenshot");
        Assert.Equal(1, targets.Get(kept));
        Assert.Equal(2, targets.Get(dropped));
        dropped.HostHandle = 2;
        Frames(targets, RenderTargets<int>.UnusedFramesBeforeRelease * 2, () => targets.Get(kept));
        Assert.Equal([2], gpu.Freed);
        Assert.Equal(1, targets.Count);
        Assert.Null(dropped.HostHandle);
        Assert.False(targets.TryGet(dropped, out _)); // a read-back of a freed target reads blank, as one never drawn
        Assert.Equal(3, targets.Get(dropped));
        Assert.Equal(1, targets.Get(kept));
    }

    [Fact]
    public void A_scene_loaded_again_and_again_holds_no_more_targets_than_the_last_few_seconds_made()
    {
        var (targets, gpu) = Make();
        for (int scene = 0; scene < 50; scene++)
        {
            // each scene makes its own texture and draws into it once, then lasts a second
            targets.Get(new RenderTexture(2048, 2732, "iPadPro"));
            Frames(targets, 60);
        }
        Assert.InRange(targets.Count, 1, 3);
        Assert.Equal(gpu.Made - targets.Count, gpu.Freed.Count);
        targets.Dispose();
        Assert.Equal(gpu.Made, gpu.Freed.Count);
    }
}
