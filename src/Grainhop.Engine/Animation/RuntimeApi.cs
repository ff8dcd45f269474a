// Runtime surface of skeletons, animation state and the animator. STUB: bodies are placeholders that the
// skeletal runtime work replaces; signatures are what the game codes against.
namespace Grainhop.Engine;

public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData Data { get; } = data;
    public Bone? Parent { get; } = parent;
    public float X, Y, Rotation, ScaleX = 1f, ScaleY = 1f;

    /// <summary>World placement in skeleton space after <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public float WorldX, WorldY, WorldRotation, WorldScaleX = 1f, WorldScaleY = 1f;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }
}

public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;
    public Bone Bone { get; } = bone;
    public Color Color = data.Color;
    public Attachment? Attachment;
}

public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
    }

    public SkeletonData Data { get; }
    public List<Bone> Bones { get; } = new();
    public List<Slot> Slots { get; } = new();
    public Skin? Skin { get; private set; }
    public float ScaleX = 1f, ScaleY = 1f;
    public Color Color = Color.White;

    public bool SetSkin(string skinName)
    {
        Skin = Data.FindSkin(skinName);
        return Skin is not null;
    }

    public void SetToSetupPose() { }
    public void SetSlotsToSetupPose() { }
    public Bone? FindBone(string boneName) => Bones.Find(b => b.Data.Name == boneName);
    public Slot? FindSlot(string slotName) => Slots.Find(s => s.Data.Name == slotName);
    public void UpdateWorldTransform() { }
}

public sealed class TrackEntry(int trackIndex, SkeletonClip animation, bool loop)
{
    public int TrackIndex { get; } = trackIndex;
    public SkeletonClip Animation { get; } = animation;
    public string AnimationName => Animation.Name;
    public bool Loop = loop;
    public float TrackTime;
    public float TimeScale = 1f;
    public float Delay;
    public TrackEntry? Next { get; internal set; }
    public event Action<TrackEntry>? Complete;
    internal void RaiseComplete() => Complete?.Invoke(this);
}

public sealed class AnimationState(SkeletonData data)
{
    public SkeletonData Data { get; } = data;
    public float TimeScale = 1f;
    public event Action<TrackEntry, SkeletonEvent>? Event;
    public event Action<TrackEntry>? Complete;

    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        new(trackIndex, Data.FindAnimation(animationName) ?? new SkeletonClip(animationName, 0f), loop);

    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        new(trackIndex, Data.FindAnimation(animationName) ?? new SkeletonClip(animationName, 0f), loop) { Delay = delay };

    public TrackEntry? GetCurrent(int trackIndex) => null;
    public void ClearTracks() { }
    public void ClearTrack(int trackIndex) { }
    public void Update(float delta) { }
    public void Apply(Skeleton skeleton) { }
    internal void Raise(TrackEntry e, SkeletonEvent ev) => Event?.Invoke(e, ev);
    internal void RaiseComplete(TrackEntry e) => Complete?.Invoke(e);
}

/// <summary>A skeleton drawn in the world and advanced every frame by game time × <see cref="TimeScale"/>.</summary>
public sealed class SkeletonAnimation : Renderer
{
    public SkeletonData? SkeletonData;
    public string InitialSkinName = "default";
    public string? StartingAnimation;
    public bool StartingLoop = true;
    public float TimeScale = 1f;
    public bool UseUnscaledTime;
    public Color Color = Color.White;

    [NotCopied] private Skeleton? skeleton;
    [NotCopied] private AnimationState? state;

    public Skeleton Skeleton => skeleton ??= new Skeleton(SkeletonData!);
    public AnimationState AnimationState => state ??= new AnimationState(SkeletonData!);
    public bool IsValid => SkeletonData is not null;

    /// <summary>Builds a fresh skeleton and animation state (with <paramref name="overwrite"/>, even if it has them).</summary>
    public void Initialize(bool overwrite) { skeleton = null; state = null; }

    /// <summary>Advances the animation by <paramref name="deltaTime"/> (0 applies the current pose now).</summary>
    public void UpdateNow(float deltaTime) { }
}

/// <summary>A skeleton drawn inside a canvas rectangle.</summary>
public sealed class SkeletonGraphic : Graphic
{
    public SkeletonData? SkeletonData;
    public string InitialSkinName = "default";
    public string? StartingAnimation;
    public bool StartingLoop = true;
    public float TimeScale = 1f;
    public bool UseUnscaledTime;

    /// <summary>Canvas units per skeleton unit.</summary>
    public float Scale = 100f;

    [NotCopied] private Skeleton? skeleton;
    [NotCopied] private AnimationState? state;

    public Skeleton Skeleton => skeleton ??= new Skeleton(SkeletonData!);
    public AnimationState AnimationState => state ??= new AnimationState(SkeletonData!);
    public bool IsValid => SkeletonData is not null;

    public void Initialize(bool overwrite) { skeleton = null; state = null; }
    public void UpdateNow(float deltaTime) { }
}

public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
}

/// <summary>Linear keys of one property of the animator's object or a child found by path ("" = itself, "a/b" = child b of child a).</summary>
public sealed class PropertyCurve(string path, AnimatedProperty property, params FloatKey[] keys)
{
    public string Path { get; } = path;
    public AnimatedProperty Property { get; } = property;
    public FloatKey[] Keys { get; } = keys;
}

public sealed class AnimatorState(string fullName, float length, bool loop)
{
    public string FullName { get; } = fullName;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public List<PropertyCurve> Curves { get; } = new();
}

public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;
    public Dictionary<string, AnimatorState> States { get; } = new(StringComparer.Ordinal);
    public string? DefaultState;

    public AnimatorState AddState(AnimatorState s)
    {
        States[s.FullName] = s;
        return s;
    }
}

/// <summary>Plays named states ("Base Layer.CameraShake") that animate position, scale, rotation and alpha.</summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? Controller;
    public bool UseUnscaledTime;

    public string? CurrentState { get; private set; }
    public float StateTime { get; private set; }

    /// <summary>Plays <paramref name="stateName"/> from <paramref name="normalizedTime"/> (0 = its start).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        CurrentState = stateName;
        StateTime = 0f;
    }
}
