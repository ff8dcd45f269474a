using System.Numerics;

namespace Grainhop.Engine.Core;

/// <summary>
/// Place of an object relative to its parent: a position whose z is kept (it orders nothing but is carried
/// through), an angle in degrees about z, and a scale. World values are derived through the parent chain
/// and cached until something above changes.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPosition;
    private float localAngle;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private readonly List<Transform> children = new(0);

    // World cache: a 2D affine map (row vectors, v * M) plus the summed z and angle.
    private bool worldDirty = true;
    private Matrix3x2 localToWorld;
    private float worldZ;
    private float worldAngle;
    private Vector3 lossyScale;

    // The place before the tick that last moved it, for drawing between ticks (TickBlend), and the place the
    // tick left while a blended one is shown.
    private long movedInTick = -1;
    private bool appearedInTick;
    private Vector3 beforePosition, beforeScale, heldPosition, heldScale;
    private float beforeAngle, heldAngle;

    /// <summary>Bumped whenever the world placement of this transform changes; renderers use it to cache.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Makes room for <paramref name="more"/> children beyond those it has, so adopting them later (in play) makes nothing.</summary>
    public void MakeRoomForChildren(int more) => children.EnsureCapacity(children.Count + more);

    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { KeepPlaceBeforeTick(); localPosition = value; MarkDirty(); }
    }

    /// <summary>Local angle about z in degrees, kept in [0, 360).</summary>
    public float LocalAngle
    {
        get => localAngle;
        set { KeepPlaceBeforeTick(); localAngle = NormalizeAngle(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { KeepPlaceBeforeTick(); localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(localToWorld.M31, localToWorld.M32, worldZ);
        }
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            var p = parent.InverseTransformPoint(value);
            LocalPosition = p;
        }
    }

    /// <summary>World angle about z in degrees, in [0, 360).</summary>
    public float Angle
    {
        get
        {
            EnsureWorld();
            return worldAngle;
        }
        set => LocalAngle = parent is null ? value : value - parent.Angle;
    }

    /// <summary>World scale: the product of the scales up the chain (rotation is not folded in).</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureWorld();
            return lossyScale;
        }
    }

    /// <summary>The local +y axis in world space.</summary>
    public Vector3 Up
    {
        get
        {
            float r = Angle * MathF.PI / 180f;
            return new Vector3(-MathF.Sin(r), MathF.Cos(r), 0f);
        }
    }

    /// <summary>The local +x axis in world space.</summary>
    public Vector3 Right
    {
        get
        {
            float r = Angle * MathF.PI / 180f;
            return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return localToWorld;
        }
    }

    public void SetLocalPositionAndAngle(Vector3 position, float angle)
    {
        KeepPlaceBeforeTick();
        localPosition = position;
        localAngle = NormalizeAngle(angle);
        MarkDirty();
    }

    public void SetPositionAndAngle(Vector3 position, float angle)
    {
        Position = position;
        Angle = angle;
    }

    /// <summary>Turns the object about z by <paramref name="degrees"/>.</summary>
    public void Rotate(float degrees) => LocalAngle = localAngle + degrees;

    public void Translate(Vector3 delta) => LocalPosition = localPosition + delta;

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld);
        return new Vector3(p.X, p.Y, worldZ + local.Z * lossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        if (!Matrix3x2.Invert(localToWorld, out var inv)) return Vector3.Zero;
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        float sz = lossyScale.Z == 0f ? 1f : lossyScale.Z;
        return new Vector3(p.X, p.Y, (world.Z - worldZ) / sz);
    }

    public Vector3 TransformDirection(Vector3 local)
    {
        float r = Angle * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(local.X * c - local.Y * s, local.X * s + local.Y * c, local.Z);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var t = newParent; t is not null; t = t.parent)
        {
            if (t == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        }

        Vector3 worldPos = default;
        float worldAng = 0f;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldAng = Angle;
            worldScale = LossyScale;
        }

        var go = GameObject;
        bool wasLive = go.IsLive;
        bool wasActive = go.ActiveInHierarchy;
        bool wasTemplate = go.IsTemplate;

        if (parent is not null) parent.children.Remove(this);
        else go.Engine.Scenes.RemoveRoot(go);
        go.isTemplateRoot = false;
        Appeared();

        parent = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else if (wasTemplate) go.isTemplateRoot = true; // a part taken off a template stays a template
        else go.Engine.Scenes.AddRoot(go);

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            localAngle = NormalizeAngle(newParent is null ? worldAng : worldAng - newParent.Angle);
            localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        MarkDirty();

        go.Engine.Lifecycle.OnReparented(go, wasLive, wasActive);
    }

    internal void DetachFromParentForDestroy()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
    }

    internal void SetLocalRaw(Vector3 position, float angle, Vector3 scale)
    {
        KeepPlaceBeforeTick();
        localPosition = position;
        localAngle = angle;
        localScale = scale;
        MarkDirty();
    }

    /// <summary>Adds a child during cloning without lifecycle side effects (the clone is not live yet).</summary>
    internal void AdoptChildRaw(Transform child)
    {
        child.parent = this;
        children.Add(child);
        child.MarkDirty();
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == childName) return c;
        }
        return null;
    }

    public int GetSiblingIndex() => parent is null ? 0 : parent.children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    internal T? FindInSubtree<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !GameObject.ActiveSelf) return null;
        var c = GameObject.GetComponent<T>();
        if (c is not null) return c;
        foreach (var child in children)
        {
            var found = child.FindInSubtree<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal void CollectInSubtree<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !GameObject.ActiveSelf) return;
        foreach (var c in GameObject.components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }
        foreach (var child in children) child.CollectInSubtree(result, includeInactive);
    }

    /// <summary>The first change in a tick keeps the place before it, when the engine draws between ticks.</summary>
    private void KeepPlaceBeforeTick()
    {
        var blend = GameObject.Engine.Blend;
        if (!blend.On || movedInTick == blend.Tick) return;
        movedInTick = blend.Tick;
        appearedInTick = false;
        beforePosition = localPosition;
        beforeAngle = localAngle;
        beforeScale = localScale;
        blend.Moved(this);
    }

    /// <summary>Reparented or shown again: this tick's place is drawn as it is, not reached from the last one.</summary>
    internal void Appeared()
    {
        KeepPlaceBeforeTick();
        appearedInTick = true;
    }

    internal void ShowBetweenTicks(float between)
    {
        heldPosition = localPosition;
        heldAngle = localAngle;
        heldScale = localScale;
        if (appearedInTick || GameObject.IsDestroyed) return;
        float turn = localAngle - beforeAngle;
        if (turn > 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        localPosition = Vector3.Lerp(beforePosition, heldPosition, between);
        localAngle = NormalizeAngle(beforeAngle + turn * between);
        localScale = Vector3.Lerp(beforeScale, heldScale, between);
        MarkDirty();
    }

    internal void ShowCurrentTick()
    {
        if (appearedInTick || GameObject.IsDestroyed) return;
        localPosition = heldPosition;
        localAngle = heldAngle;
        localScale = heldScale;
        MarkDirty();
    }

    // A dirty transform always has dirty descendants (a node is cleaned only after its parent), so the
    // walk stops at the first node that is dirty already.
    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        Version++;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        float r = localAngle * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        // Scale, then rotate, then translate.
        var local = new Matrix3x2(
            localScale.X * c, localScale.X * s,
            -localScale.Y * s, localScale.Y * c,
            localPosition.X, localPosition.Y);
        if (parent is null)
        {
            localToWorld = local;
            worldZ = localPosition.Z;
            worldAngle = localAngle;
            lossyScale = localScale;
        }
        else
        {
            parent.EnsureWorld();
            localToWorld = local * parent.localToWorld;
            worldZ = parent.worldZ + localPosition.Z * parent.lossyScale.Z;
            worldAngle = NormalizeAngle(parent.worldAngle + localAngle);
            lossyScale = localScale * parent.lossyScale;
        }
        worldDirty = false;
    }

    public static float NormalizeAngle(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>The signed smallest angle in degrees that turns <paramref name="from"/> onto <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
