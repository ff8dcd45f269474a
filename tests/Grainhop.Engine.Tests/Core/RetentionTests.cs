using System.Runtime.CompilerServices;
namespace Grainhop.Engine.Tests.Core;

/// <summary>Nothing of the engine keeps a destroyed object alive: a scene reloaded for hours must not grow.</summary>
public class RetentionTests
{
    private sealed class OnlyStarts : Behaviour
    {
        protected internal override void Start()
        {
        }
    }

    private sealed class Updates : Behaviour
    {
        protected internal override void Update()
        {
        }
    }

    [Theory]
    [InlineData(typeof(OnlyStarts))]
    [InlineData(typeof(Updates))]
    public void A_destroyed_behaviour_with_or_without_frame_callbacks_is_not_held(Type kind)
    {
        var f = new EngineFixture();
        var weak = Make(f, kind);
        f.Step(3);
        Destroy(weak);
        f.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(weak.IsAlive);
    }

    // Kept out of the test's own frame, so no slot of the test holds the object while it is collected.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Destroy(WeakReference weak) => EngineObject.Destroy(((Behaviour)weak.Target!).GameObject);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Make(EngineFixture f, Type kind) =>
        new(new GameObject(f.Engine, "probe").AddComponent(kind));
}
