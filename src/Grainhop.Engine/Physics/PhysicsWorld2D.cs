/*
 * Integrates registered bodies, then tests collider pairs by brute force and tells behaviours
 * which overlaps started or stopped. Bodies and colliders register through Add and Remove, and
 * Step does the rest in a fixed order: move, collect overlaps, diff against the previous step's
 * set, swap the sets, then call back. Nothing here pushes shapes apart; overlaps only lead to
 * callbacks. The contact set carries over from one step to the next, and Forget can prune it in
 * between.
 */
using System.Numerics;

namespace Grainhop.Engine.Physics;

/// <summary>
/// The fixed-step 2D trigger world: moves rigid bodies, then reports trigger pairs that began or ended
/// overlapping in this step.
/// </summary>
public sealed class PhysicsWorld2D(LogService log)
{
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private HashSet<(Collider2D, Collider2D)> contacts = new();
    private HashSet<(Collider2D, Collider2D)> nextContacts = new();
    /// <summary>
    /// Exits and enters are copied into lists before any callback runs, so a callback that reaches
    /// Forget changes the contact set without disturbing the loops that notify.
    /// </summary>
    private readonly List<(Collider2D, Collider2D)> exits = new();
    private readonly List<(Collider2D, Collider2D)> enters = new();

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    internal void Add(Rigidbody2D b)
    {
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    internal void Remove(Rigidbody2D b) => bodies.Remove(b);

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);

    private readonly List<(Collider2D, Collider2D)> forgotten = new();

    /// <summary>Drops every overlap of a collider in <paramref name="go"/>'s tree without a trigger callback.</summary>
    internal void Forget(GameObject go)
    {
        // Only the remembered contacts are pruned. A pair whose colliders stay registered and
        // still overlap at the next Step is therefore reported as entering again.
        forgotten.Clear();
        foreach (var pair in contacts)
        {
            if (pair.Item1.Transform.IsChildOf(go.Transform) || pair.Item2.Transform.IsChildOf(go.Transform)) forgotten.Add(pair);
        }
        for (int i = 0; i < forgotten.Count; i++) contacts.Remove(forgotten[i]);
        forgotten.Clear();
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, Gravity);

        // After the swap this set still holds the pairs from two steps ago, so it must be emptied
        // before reuse.
        nextContacts.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var ra = a.AttachedRigidbody;
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                var rb = b.AttachedRigidbody;
                // At least one side needs a body, and two colliders on the same body never form a
                // pair.
                if (ra is null && rb is null) continue;
                if (ra is not null && ra == rb) continue;
                if (Overlaps(a, b)) nextContacts.Add(Ordered(a, b));
            }
        }

        exits.Clear();
        enters.Clear();
        foreach (var pair in contacts)
        {
            if (!nextContacts.Contains(pair)) exits.Add(pair);
        }
        foreach (var pair in nextContacts)
        {
            if (!contacts.Contains(pair)) enters.Add(pair);
        }
        (contacts, nextContacts) = (nextContacts, contacts);

        foreach (var (a, b) in exits)
        {
            // A destroyed collider on either side suppresses the exit callback for both.
            if (!a.IsDestroyed && !b.IsDestroyed) Notify(a, b, enter: false);
        }
        foreach (var (a, b) in enters) Notify(a, b, enter: true);
    }

    /// <summary>
    /// The lower hash code goes first, so swapped list positions do not turn a continuing overlap
    /// into an exit plus an enter.
    /// </summary>
    private static (Collider2D, Collider2D) Ordered(Collider2D a, Collider2D b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    private void Notify(Collider2D a, Collider2D b, bool enter)
    {
        Send(a.GameObject, b, enter);
        Send(b.GameObject, a, enter);
    }

    private void Send(GameObject target, Collider2D other, bool enter)
    {
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked just before each call, so a behaviour disabled by an earlier callback is
            // skipped.
            if (comps[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                if (enter) b.OnTriggerEnter2D(other);
                else b.OnTriggerExit2D(other);
            }
            catch (Exception e)
            {
                // Catching per behaviour lets the remaining components and pairs still be
                // notified.
                log.Error($"{b.GetType().Name} trigger callback threw: {e}");
            }
        }
    }

    /// <summary>
    /// Compares squared distances to avoid a root. The test is strict: circles of radius 1 and 2
    /// whose centres are 3 apart give 9 &lt; 9, so touching is not overlapping.
    /// </summary>
    internal static bool Overlaps(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <
            (ca.WorldRadius + cb.WorldRadius) * (ca.WorldRadius + cb.WorldRadius),
        (CircleCollider2D c, BoxCollider2D box) => CircleBox(c, box),
        (BoxCollider2D box, CircleCollider2D c) => CircleBox(c, box),
        (BoxCollider2D ba, BoxCollider2D bb) => BoxBox(ba.WorldBox, bb.WorldBox),
        _ => false,
    };

    private static bool CircleBox(CircleCollider2D c, BoxCollider2D box)
    {
        var (center, ax, ay) = box.WorldBox;
        var d = c.WorldCenter - center;
        // Closest point of the oriented box to the circle's centre.
        var closest = center;
        foreach (var axis in (ReadOnlySpan<Vector2>)[ax, ay])
        {
            float len = axis.Length();
            if (len == 0f) return false;
            var unit = axis / len;
            // The axes are half-extent vectors, so clamping to ±len keeps the point on the box. A
            // centre inside the box yields itself, at distance 0.
            float t = Math.Clamp(Vector2.Dot(d, unit), -len, len);
            closest += unit * t;
        }
        float r = c.WorldRadius;
        return Vector2.DistanceSquared(closest, c.WorldCenter) < r * r;
    }

    private static bool BoxBox((Vector2 C, Vector2 X, Vector2 Y) a, (Vector2 C, Vector2 X, Vector2 Y) b)
    {
        // Separating axis test over the four face normals.
        foreach (var axis in (ReadOnlySpan<Vector2>)[a.X, a.Y, b.X, b.Y])
        {
            if (axis == Vector2.Zero) return false;
            var n = Vector2.Normalize(axis);
            float ra = MathF.Abs(Vector2.Dot(a.X, n)) + MathF.Abs(Vector2.Dot(a.Y, n));
            float rb = MathF.Abs(Vector2.Dot(b.X, n)) + MathF.Abs(Vector2.Dot(b.Y, n));
            // Each radius is a box's half-width projected on the axis. Half-widths 1 and 1 with
            // centres 2 apart give 2 >= 2: separated.
            if (MathF.Abs(Vector2.Dot(b.C - a.C, n)) >= ra + rb) return false;
        }
        return true;
    }
}
