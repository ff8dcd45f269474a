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

    /// <summary>A component's rig: <paramref name="rig"/> while it is made for the component's data, else one built now from its setup.</summary>
    public static SkeletonRig Current(ref SkeletonRig? rig, in SkeletonSetup setup, EngineObject owner) =>
        rig is not null && rig.IsFor(setup.Data) ? rig : rig = Build(rig, setup, owner);

    /// <summary>
    /// Back to a fresh pose: initial skin, setup pose, only the starting animation (with <paramref name="overwrite"/>,
    /// even if it was made already). Bones and listeners the game holds stay valid.
    /// </summary>
    public static void Initialize(ref SkeletonRig? rig, in SkeletonSetup setup, EngineObject owner, bool overwrite)
    {
        if (!overwrite && rig is not null && rig.IsFor(setup.Data)) return;
        rig = Build(rig, setup, owner);
    }

    /// <summary>A frame of the component: the animations move on by the frame's game time (or real time) × <paramref name="timeScale"/>.</summary>
    public void Step(GameEngine engine, bool unscaledTime, float timeScale)
    {
        float delta = (unscaledTime ? engine.Time.UnscaledDeltaTime : engine.Time.DeltaTime) * timeScale;
        if (engine.Unseen) AdvanceUnseen(delta);
        else Advance(delta);
    }

    private static SkeletonRig Build(SkeletonRig? rig, in SkeletonSetup setup, EngineObject owner) =>
        Build(rig, setup.Data, setup.SkinName, setup.StartingAnimation, setup.StartingLoop, setup.Kind, owner);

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

/// <summary>What a skeleton component makes its rig from; <see cref="Kind"/> names the component in a complaint.</summary>
internal readonly record struct SkeletonSetup(SkeletonData? Data, string? SkinName, string? StartingAnimation, bool StartingLoop, string Kind);
