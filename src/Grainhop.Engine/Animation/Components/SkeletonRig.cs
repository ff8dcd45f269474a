namespace Grainhop.Engine.Animation.Components;

/// <summary>
/// The skeleton and animation state behind a skeleton component, made from the component's settings. A rig
/// rebuilt for the same data is reset in place, so bones the game holds and listeners it attached stay valid.
/// In an engine that no one sees, a frame only moves the animations on (their events and completions fire
/// as ever); the pose is made when the skeleton or the state is next asked for, so a skeleton nobody reads is
/// never posed.
/// </summary>
internal sealed class SkeletonRig
{
    private readonly Skeleton skeleton;
    private readonly AnimationState state;
    private bool poseDue;

    private SkeletonRig(SkeletonData? source, Skeleton skeleton, AnimationState state)
    {
        Source = source;
        this.skeleton = skeleton;
        this.state = state;
    }

    /// <summary>The component's data this rig was made for (null: the component had none).</summary>
    public SkeletonData? Source { get; private set; }

    /// <summary>The skeleton, posed for the animations' current times.</summary>
    public Skeleton Skeleton
    {
        get
        {
            if (poseDue) Pose();
            return skeleton;
        }
    }

    /// <summary>The animation state (the pose of its current times is made first, as if it had been made each frame).</summary>
    public AnimationState State
    {
        get
        {
            if (poseDue) Pose();
            return state;
        }
    }

    public bool IsFor(SkeletonData? data) => ReferenceEquals(Source, data);

    /// <summary>
    /// A fresh pose: initial skin, setup pose, no tracks but the starting animation. <paramref name="kind"/> and
    /// <paramref name="owner"/> name the component in a complaint (a reset happens often; its text is made only then).
    /// </summary>
    public static SkeletonRig Build(SkeletonRig? rig, SkeletonData? source, string? skinName, string? startingAnimation, bool startingLoop, string kind, EngineObject owner)
    {
        if (rig is null || !rig.IsFor(source))
        {
            var engine = owner.Engine;
            var data = source ?? Missing(engine, $"{kind} on '{owner.Name}'");
            var state = new AnimationState(data, engine);
            SpareEntries.Stock(engine, 2); // a new skeleton brings its own spare entries to the pool
            if (rig is not null) state.TakeListenersFrom(rig.state);
            rig = new SkeletonRig(source, new Skeleton(data), state);
        }
        else
        {
            rig.state.Reset();
            rig.skeleton.ScaleX = rig.skeleton.ScaleY = 1f;
            rig.skeleton.Color = Color.White;
        }

        var skeleton = rig.skeleton;
        skeleton.SetToSetupPose();
        if (!string.IsNullOrEmpty(skinName) && !skeleton.SetSkin(skinName))
        {
            owner.Engine.Log.Error($"{kind} on '{owner.Name}': skeleton '{skeleton.Data.Name}' has no skin '{skinName}'.");
        }
        if (!string.IsNullOrEmpty(startingAnimation)) rig.state.Play(0, startingAnimation, startingLoop); // a spare entry: a rig built again (a panel shown again) makes none
        rig.Pose();
        return rig;
    }

    /// <summary>Moves the animations on by <paramref name="delta"/> seconds and poses the skeleton now.</summary>
    public void Advance(float delta)
    {
        state.Update(delta);
        Pose();
    }

    /// <summary>
    /// Moves the animations on by <paramref name="delta"/> seconds (events and completions fire now) and
    /// leaves the pose until someone asks for the skeleton or the state.
    /// </summary>
    public void AdvanceUnseen(float delta)
    {
        state.Update(delta);
        poseDue = true;
    }

    private void Pose()
    {
        poseDue = false;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    private static SkeletonData Missing(GameEngine engine, string owner)
    {
        engine.Log.Error($"{owner} has no skeleton data; it draws nothing.");
        return new SkeletonData("missing");
    }
}
