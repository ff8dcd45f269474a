namespace Grainhop.Engine.Animation.Components;

/// <summary>
/// A skeleton drawn in the world and advanced every frame by game time (or real time with
/// <see cref="UseUnscaledTime"/>) × <see cref="TimeScale"/>. Its skeleton and state are made from its fields
/// on first use, so a copy made by Instantiate builds its own.
/// </summary>
public sealed class SkeletonAnimation : Renderer, IQuadSource
{
    public SkeletonData? SkeletonData;
    public string InitialSkinName = "default";
    public string? StartingAnimation;
    public bool StartingLoop = true;
    public float TimeScale = 1f;
    public bool UseUnscaledTime;
    public Color Color = Color.White;

    [NotCopied] private SkeletonRig? rig;

    public Skeleton Skeleton => Rig.Skeleton;
    public AnimationState AnimationState => Rig.State;
    public bool IsValid => SkeletonData is not null;

    private SkeletonRig Rig => SkeletonRig.Current(ref rig, Setup, this);

    private SkeletonSetup Setup => new(SkeletonData, InitialSkinName, StartingAnimation, StartingLoop, "Skeleton animation");

    /// <summary>
    /// Back to a fresh pose: initial skin, setup pose, only the starting animation (with <paramref name="overwrite"/>,
    /// even if it was made already). Bones and listeners the game holds stay valid.
    /// </summary>
    public void Initialize(bool overwrite) => SkeletonRig.Initialize(ref rig, Setup, this, overwrite);

    /// <summary>Advances the animation by <paramref name="deltaTime"/> × <see cref="TimeScale"/> and poses it now (0 shows the current pose at once).</summary>
    public void UpdateNow(float deltaTime) => Rig.Advance(deltaTime * TimeScale);

    protected internal override void Update() => Rig.Step(Engine, UseUnscaledTime, TimeScale);

    /// <summary>World-space quads; the bones are placed again here so what game code set this frame shows.</summary>
    public void CollectQuads(List<DrawQuad> output)
    {
        var skeleton = Rig.Skeleton;
        skeleton.UpdateWorldTransform();
        SkeletonQuads.Append(skeleton, Transform.LocalToWorld, Color.WithAlpha(Color.A * InheritedAlpha), output);
    }
}
