using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Grainhop.Engine;

/// <summary>
/// Instantiate: a deep copy of an object tree. Components are copied field by field; references to objects
/// and components inside the copied tree point at their copies, references outside it are kept, lists and
/// arrays are new, delegates bound to a copied component are bound to its copy, and <see cref="ICopyable"/>
/// data is copied by value. Everything else (textures, clips, skeleton data) is shared, as assets are.
/// </summary>
internal sealed class ObjectCloner(GameEngine engine)
{
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> componentPairs = new();

    public GameObject Clone(GameObject template, Transform? parent, Vector3? position, float? angle)
    {
        if (!EngineObject.Alive(template)) throw new ArgumentException("Cannot instantiate a destroyed or missing template.");
        map.Clear();
        componentPairs.Clear();
        try
        {
            var root = CopyTree(template);
            root.Name = template.Name + "(Clone)";
            foreach (var (source, copy) in componentPairs) CopyFields(source, copy);
            Place(root, template, parent, position, angle);
            return root;
        }
        finally
        {
            map.Clear();
            componentPairs.Clear();
        }
    }

    public T CloneComponent<T>(T template, Transform? parent, Vector3? position, float? angle) where T : Component
    {
        var go = template.GameObject;
        int index = go.components.IndexOf(template);
        var copy = Clone(go, parent, position, angle);
        return (T)copy.components[index];
    }

    private GameObject CopyTree(GameObject source)
    {
        var copy = GameObject.CreateDetachedForClone(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var st = source.Transform;
        copy.Transform.SetLocalRaw(st.LocalPosition, st.LocalAngle, st.LocalScale);
        foreach (var c in source.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
            componentPairs.Add((c, cc));
        }
        foreach (var child in st.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(child.GameObject);
            copy.Transform.AdoptChildRaw(childCopy.Transform);
        }
        return copy;
    }

    private void Place(GameObject root, GameObject template, Transform? parent, Vector3? position, float? angle)
    {
        var scenes = engine.Scenes;
        if (parent is not null)
        {
            parent.AdoptChildRaw(root.Transform);
        }
        else if (scenes.ConstructionTemplate)
        {
            root.isTemplateRoot = true;
        }
        else
        {
            scenes.AddRoot(root);
        }

        if (position is { } p) root.Transform.Position = p;
        if (angle is { } a) root.Transform.Angle = a;
        _ = template;

        if (root.IsLive && !scenes.IsConstructing && root.ActiveInHierarchy) engine.Lifecycle.ActivateTree(root);
    }

    private void CopyFields(Component source, Component copy)
    {
        foreach (var field in FieldPlan.For(source.GetType()))
        {
            var value = field.Info.GetValue(source);
            field.Info.SetValue(copy, field.Kind == FieldKind.Plain ? value : MapValue(value));
        }
    }

    private object? MapValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Delegate d:
                return RebindDelegate(d);
            case ICopyable copyable:
                return copyable.CopyForClone();
            case Array array:
            {
                var elementType = array.GetType().GetElementType()!;
                var result = Array.CreateInstance(elementType, array.Length);
                bool plain = FieldPlan.IsPlain(elementType);
                for (int i = 0; i < array.Length; i++)
                {
                    var v = array.GetValue(i);
                    result.SetValue(plain ? v : MapValue(v), i);
                }
                return result;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var result = (IList)Activator.CreateInstance(value.GetType())!;
                var elementType = value.GetType().GetGenericArguments()[0];
                bool plain = FieldPlan.IsPlain(elementType);
                foreach (var v in list) result.Add(plain ? v : MapValue(v));
                return result;
            }
            case IDictionary dict when value.GetType().IsGenericType:
            {
                var result = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict) result[MapValue(e.Key)!] = MapValue(e.Value);
                return result;
            }
            default:
                return value;
        }
    }

    private Delegate RebindDelegate(Delegate d)
    {
        var calls = d.GetInvocationList();
        Delegate? result = null;
        foreach (var call in calls)
        {
            var rebound = call;
            if (call.Target is EngineObject target && map.TryGetValue(target, out var mappedTarget))
            {
                rebound = Delegate.CreateDelegate(call.GetType(), mappedTarget, call.Method);
            }
            result = Delegate.Combine(result, rebound);
        }
        return result!;
    }

    private enum FieldKind
    {
        Plain,
        Mapped,
    }

    private readonly record struct FieldPlan(FieldInfo Info, FieldKind Kind)
    {
        private static readonly ConcurrentDictionary<Type, FieldPlan[]> Cache = new();

        public static FieldPlan[] For(Type type) => Cache.GetOrAdd(type, Build);

        private static FieldPlan[] Build(Type type)
        {
            var plans = new List<FieldPlan>();
            for (var t = type; t is not null && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            {
                if (t == typeof(Component)) continue;
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                    plans.Add(new FieldPlan(f, IsPlain(f.FieldType) ? FieldKind.Plain : FieldKind.Mapped));
                }
            }
            return plans.ToArray();
        }

        /// <summary>Values copied as they are: numbers, enums, strings and structs.</summary>
        public static bool IsPlain(Type t) => t.IsValueType || t == typeof(string);
    }
}
