namespace Grainhop.Game.FeedingMode;

/// <summary>
/// The look of a chick reaching for food: it turns to face the side its neck target is on and leans its
/// head that way, a short way and smoothly; once fed it straightens up again.
/// </summary>
public sealed class ChickNeck : Behaviour
{
    /// <summary>How far the head leans at most, in skeleton units.</summary>
    public const float MaxReach = 0.7f;

    /// <summary>How quickly the lean follows the target (per second).</summary>
    public const float Follow = 14f;

    public Chick chick;
    public SkeletonAnimation body;

    [NotCopied] private Bone? ik;
    [NotCopied] private Bone? neck;
    [NotCopied] private Vector2 neckRest;
    [NotCopied] private Vector2 lean;
    [NotCopied] private float facing = 1f;
    [NotCopied] private Skeleton? rigged;

    /// <summary>Upright and facing right, as a new chick stands.</summary>
    public void Straighten()
    {
        lean = Vector2.Zero;
        facing = 1f;
    }

    protected override void LateUpdate()
    {
        if (!body || !chick) return;
        var skeleton = body.Skeleton;
        if (!ReferenceEquals(skeleton, rigged))
        {
            rigged = skeleton;
            ik = skeleton.FindBone("IK");
            neck = skeleton.FindBone("neck");
            if (neck is not null) neckRest = new Vector2(neck.Data.X, neck.Data.Y);
        }
        if (ik is null || neck is null) return;

        var wanted = Vector2.Zero;
        var offset = new Vector2(ik.X, ik.Y) - new Vector2(Chick.DummyRest.X, Chick.DummyRest.Y);
        if (chick.IsActive() && offset.LengthSquared() > 0.0001f)
        {
            if (MathF.Abs(ik.X) > 0.3f) facing = MathF.Sign(ik.X);
            wanted = new Vector2(offset.X * facing, offset.Y);
            float length = wanted.Length();
            if (length > MaxReach) wanted *= MaxReach / length;
        }
        float k = 1f - MathF.Exp(-Follow * Time.DeltaTime);
        lean += (wanted - lean) * k;
        skeleton.ScaleX = facing;
        float scale = neck.Parent is null ? 1f : MathF.Max(0.01f, neck.Parent.WorldScaleY);
        neck.X = neckRest.X + lean.X / scale;
        neck.Y = neckRest.Y + lean.Y / scale;
    }
}
