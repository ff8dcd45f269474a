namespace Grainhop.Game.FeedingMode;

/// <summary>
/// A chick of the Feeding mode on its platform: it wears a random owned bird skin, runs along the platform
/// towards food in its catch zone, reaches for it, and eats the first bullet that touches it.
/// </summary>
public sealed class Chick : Behaviour
{
    /// <summary>The run this chick is fed in; the run hands itself over when it shows the chick.</summary>
    [NotCopied] public Feeding? feeding;

    public const string IdleAnimation = "small_idle";
    public const string RunAnimation = "small_run";
    public const string EatAnimation = "small_eat";
    public const string EatIdleAnimation = "small_eat_idle";

    /// <summary>Where the neck target rests when no food is near (skeleton space).</summary>
    public static readonly Vector3 DummyRest = new(0f, 2f, 0f);

    /// <summary>How fast the chick runs along its platform (units per second).</summary>
    public const float RunSpeed = 2f;

    public SkeletonAnimation body;
    public Transform dummy;
    public Transform leftDummy;
    public Transform rightDummy;
    public Transform bottomDummy;
    public SpriteRenderer platformSprite;
    public BoxCollider2D platformCollider;
    public List<AudioSource> eatSounds = new();
    public bool isActive;
    [NotCopied] public Bone? targetBone;
    [NotCopied] public List<Transform?> targets = new(4); // room made with the chick, not when the first bullet comes near
    public float size;
    public string skinName = "";

    public void Init(float sizeValue) => size = sizeValue;

    /// <summary>
    /// Puts a retired chick back as a new copy of <paramref name="template"/> would be before its Start:
    /// the template's values, the parts it moved back in place, its skeleton built again, nothing near.
    /// </summary>
    public void ResetTo(Chick template)
    {
        isActive = template.isActive;
        size = template.size;
        skinName = template.skinName;
        targets.Clear();
        targetBone = null;
        if (body && template.body)
        {
            body.Transform.LocalPosition = template.body.Transform.LocalPosition;
            body.Initialize(true);
        }
        if (dummy && template.dummy) dummy.LocalPosition = template.dummy.LocalPosition;
        if (leftDummy && template.leftDummy) leftDummy.LocalPosition = template.leftDummy.LocalPosition;
        if (rightDummy && template.rightDummy) rightDummy.LocalPosition = template.rightDummy.LocalPosition;
        if (platformSprite && template.platformSprite)
        {
            platformSprite.Color = template.platformSprite.Color;
            platformSprite.Size = template.platformSprite.Size;
        }
        if (platformCollider && template.platformCollider) platformCollider.Size = template.platformCollider.Size;
        GetComponentInChildren<ChickNeck>(true)?.Straighten();
    }

    protected override void Start()
    {
        isActive = true;
        if (body)
        {
            body.Initialize(true);
            body.AnimationState.SetAnimation(0, IdleAnimation, true);
        }
        var skins = Services.Get<SkinManager>();
        if (skins) skinName = skins!.GetAnimationName(skins.GetRandomUnlockedSkin());
        if (body)
        {
            if (!string.IsNullOrEmpty(skinName)) body.Skeleton.SetSkin(skinName);
            targetBone = body.Skeleton.FindBone("IK");
        }
        if (platformSprite) platformSprite.Size = new Vector2(size, platformSprite.Size.Y);
        if (platformCollider) platformCollider.Size = new Vector2(size, platformCollider.Size.Y);
    }

    public void AddTarget(Transform target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    public void RemoveTarget(Transform target) => targets.Remove(target);

    /// <summary>
    /// A bullet that left play and is loaded again is a new bullet to this chick: its old place in the list
    /// stays, empty, as a destroyed bullet's would.
    /// </summary>
    public void ForgetTarget(Transform target)
    {
        int i = targets.IndexOf(target);
        if (i >= 0) targets[i] = null;
    }

    /// <summary>A bullet destroyed, or resting out of play until it is loaded again.</summary>
    private static bool Gone(Transform? t) => !t || !t!.GameObject.ActiveSelf;

    public Vector3 GetBottom() => bottomDummy.Position;

    public bool IsActive() => isActive;

    public string GetSkinName() => skinName;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isActive || !other.CompareTag(FeedingBullet.BulletTag)) return;
        var bullet = other.AttachedRigidbody;
        if (bullet && feeding) feeding.ChickHit(this, bullet!);
        isActive = false;
        if (body)
        {
            // entries of the engine's spares: a chick fed again and again makes none
            body.AnimationState.Play(0, EatAnimation, false);
            body.AnimationState.Queue(0, EatIdleAnimation, true, 0f);
        }
        if (platformSprite) platformSprite.Color = Color.White;
        if (eatSounds.Count > 0)
        {
            var sound = eatSounds[Random.Range(0, eatSounds.Count)];
            if (sound) sound.Play();
        }
    }

    protected override void Update()
    {
        if (!isActive || !body) return;
        if (targets.Count == 0)
        {
            if (CurrentAnimation() != RunAnimation) return;
            body.AnimationState.Play(0, IdleAnimation, true);
            dummy.LocalPosition = DummyRest;
            PlaceTargetBone();
            return;
        }

        Transform? target = null;
        float best = float.MaxValue;
        var bodyPosition = body.Transform.Position;
        foreach (var t in targets)
        {
            if (Gone(t)) continue;
            float d = Vector3.Distance(bodyPosition, t!.Position);
            if (d < best)
            {
                best = d;
                target = t;
            }
        }
        if (target is null)
        {
            targets.Clear();
            return;
        }
        if (CurrentAnimation() == IdleAnimation) body.AnimationState.Play(0, RunAnimation, true);

        var targetPosition = target.Position;
        float step = RunSpeed * Time.DeltaTime;
        float half = size / 2f;
        leftDummy.LocalPosition = body.Transform.LocalPosition + new Vector3(-step, 0f, 0f);
        if (leftDummy.LocalPosition.X < -half) leftDummy.LocalPosition = new Vector3(-half, 0f, 0f);
        if (Vector3.Distance(leftDummy.Position, targetPosition) < best)
        {
            body.Transform.Position = leftDummy.Position;
        }
        else
        {
            rightDummy.LocalPosition = body.Transform.LocalPosition + new Vector3(step, 0f, 0f);
            if (rightDummy.LocalPosition.X > half) rightDummy.LocalPosition = new Vector3(half, 0f, 0f);
            if (Vector3.Distance(rightDummy.Position, targetPosition) < best) body.Transform.Position = rightDummy.Position;
        }
        dummy.Position = targetPosition;
        PlaceTargetBone();
    }

    private string? CurrentAnimation() => body.AnimationState.GetCurrent(0)?.AnimationName;

    private void PlaceTargetBone()
    {
        if (targetBone is null) return;
        var local = dummy.LocalPosition;
        targetBone.X = local.X;
        targetBone.Y = local.Y;
    }
}
