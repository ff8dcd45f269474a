namespace Grainhop.Engine.Animation.Components;

/// <summary>
/// A skeleton drawn inside a canvas at its object's pivot, <see cref="Scale"/> canvas units per skeleton unit,
/// advanced every frame like <see cref="SkeletonAnimation"/>.
/// </summary>
public sealed class SkeletonGraphic : Graphic, IQuadSource
{
    public SkeletonData? SkeletonData;
    public string InitialSkinName = "default";
    public string? StartingAnimation;
    public bool StartingLoop = true;
    public float TimeScale = 1f;
    public bool UseUnscaledTime;

    /// <summary>Canvas units per skeleton unit.</summary>
    public float Scale = 100f;

    [NotCopied] private SkeletonRig? rig;

    public Skeleton Skeleton => Rig.Skeleton;
    public AnimationState AnimationState => Rig.State;
    public bool IsValid => SkeletonData is not null;

    private SkeletonRig Rig => SkeletonRig.Current(ref rig, Setup, this);

    private SkeletonSetup Setup => new(SkeletonData, InitialSkinName, StartingAnimation, StartingLoop, "Skeleton graphic");

    /// <inheritdoc cref="SkeletonAnimation.Initialize"/>
    public void Initialize(bool overwrite) => SkeletonRig.Initialize(ref rig, Setup, this, overwrite);

    /// <inheritdoc cref="SkeletonAnimation.UpdateNow"/>
    public void UpdateNow(float deltaTime) => Rig.Advance(deltaTime * TimeScale);

    protected internal override void Update() => Rig.Step(Engine, UseUnscaledTime, TimeScale);

    /// <summary>Quads in canvas units (the canvas object's space).</summary>
    public void CollectQuads(List<DrawQuad> output)
    {
        var skeleton = Rig.Skeleton;
        skeleton.UpdateWorldTransform();
        var toCanvas = Matrix3x2.CreateScale(Scale) * Transform.LocalToWorld;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is not null && !canvas.Transform.LocalToWorld.IsIdentity && Matrix3x2.Invert(canvas.Transform.LocalToWorld, out var worldToCanvas))
        {
            toCanvas *= worldToCanvas;
        }
        SkeletonQuads.Append(skeleton, toCanvas, Color.WithAlpha(Color.A * InheritedAlpha), output);
    }
}
