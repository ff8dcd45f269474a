namespace Grainhop.Engine;

/// <summary>
/// The skeleton and animation state behind a skeleton component, made from the component's settings. A rig
/// rebuilt for the same data is reset in place, so bones the game holds and listeners it attached stay valid.
/// </summary>
internal sealed class SkeletonRig
{
    private SkeletonRig(SkeletonData? source, Skeleton skeleton, AnimationState state)
    {
        Source = source;
        Skeleton = skeleton;
        State = state;
    }

    /// <summary>The component's data this rig was made for (null: the component had none).</summary>
    public SkeletonData? Source { get; private set; }

    public Skeleton Skeleton { get; private set; }

    public AnimationState State { get; private set; }

    public bool IsFor(SkeletonData? data) => ReferenceEquals(Source, data);

    /// <summary>
    /// A fresh pose: initial skin, setup pose, no tracks but the starting animation. <paramref name="kind"/> and
    /// <paramref name="owner"/> name the component in a complaint (a reset happens often; its text is made only then).
    /// </summary>
    public static SkeletonRig Build(SkeletonRig? rig, SkeletonData? source, string? skinName, string? startingAnimation, bool startingLoop, string kind, EngineObject owner)
    {
        if (rig is null || !rig.IsFor(source))
        {
            var data = source ?? Missing($"{kind} on '{owner.Name}'");
            var state = new AnimationState(data);
            if (rig is not null) state.TakeListenersFrom(rig.State);
            rig = new SkeletonRig(source, new Skeleton(data), state);
        }
        else
        {
            rig.State.Reset();
            rig.Skeleton.ScaleX = rig.Skeleton.ScaleY = 1f;
            rig.Skeleton.Color = Color.White;
        }

        var skeleton = rig.Skeleton;
        skeleton.SetToSetupPose();
        if (!string.IsNullOrEmpty(skinName) && !skeleton.SetSkin(skinName) && GameEngine.HasCurrent)
        {
            GameEngine.Current.Log.Error($"{kind} on '{owner.Name}': skeleton '{skeleton.Data.Name}' has no skin '{skinName}'.");
        }
        if (!string.IsNullOrEmpty(startingAnimation)) rig.State.SetAnimation(0, startingAnimation, startingLoop);
        rig.State.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return rig;
    }

    /// <summary>Moves the animations on by <paramref name="delta"/> seconds and poses the skeleton now.</summary>
    public void Advance(float delta)
    {
        State.Update(delta);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    private static SkeletonData Missing(string owner)
    {
        if (GameEngine.HasCurrent) GameEngine.Current.Log.Error($"{owner} has no skeleton data; it draws nothing.");
        return new SkeletonData("missing");
    }
}
