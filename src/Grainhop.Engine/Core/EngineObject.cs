using System.Diagnostics.CodeAnalysis;

namespace Grainhop.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and converts to
/// false, so rules can test "is it still there?" the way they read. (`is null` and `?.` bypass the
/// operators; use `==` or the bool conversion for objects that may have been destroyed.)
/// </summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    public static bool Alive([NotNullWhen(true)] EngineObject? o) => o is not null && !o.IsDestroyed;

    // The compiler learns from a true answer that the object is there, so `if (x) x.Do()` needs no `!`.
    public static implicit operator bool([NotNullWhen(true)] EngineObject? o) => Alive(o);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aliveA = Alive(a), aliveB = Alive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // Collections compare by identity; only == and the bool conversion treat a destroyed object as absent.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>The engine this object lives in: the one it was made in, or the one it was copied into.</summary>
    public abstract GameEngine Engine { get; }

    /// <summary>Destroys the object (a game object with its children, or one component) at the end of the frame.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (!Alive(o)) return;
        o.Engine.Lifecycle.ScheduleDestroy(o);
    }

    /// <summary>
    /// Hides a copy that is to be shown again (a pooled one) at the moment a destroy would end it: it is still
    /// there for the rest of the frame, then inactive, and its colliders leave their triggers unannounced, as
    /// a destroyed object's do, so that shown again it enters them as a new copy would.
    /// </summary>
    public static void Retire(GameObject? go)
    {
        if (!Alive(go)) return;
        go.Engine.Lifecycle.ScheduleRetire(go);
    }

    /// <summary>
    /// <see cref="Retire"/> at once rather than at the end of the frame, for a copy that may be shown again
    /// in the same frame: shown again, its behaviours also run Start again, as a new copy's would.
    /// </summary>
    public static void RetireNow(GameObject? go)
    {
        if (!Alive(go)) return;
        go.Engine.Lifecycle.RetireNow(go);
    }

    /// <summary>Keeps the object's whole tree (from its root) through scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o)
    {
        var go = o as GameObject ?? (o as Component)?.GameObject;
        if (go is null) return;
        go.Engine.Scenes.MarkPersistent(go.Transform.Root.GameObject);
    }
}

/// <summary>Marks a field that Instantiate leaves at the copy's constructed value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Data held by value in a component (gradients, particle settings): Instantiate copies it with this.</summary>
public interface ICopyable
{
    object CopyForClone();
}
