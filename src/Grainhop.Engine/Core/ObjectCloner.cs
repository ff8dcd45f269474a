using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;

namespace Grainhop.Engine.Core;

/// <summary>
/// Instantiate: a deep copy of an object tree. Components are copied field by field; references to objects
/// and components inside the copied tree point at their copies, references outside it are kept, lists and
/// arrays are new, delegates bound to a copied component are bound to its copy, and <see cref="ICopyable"/>
/// data is copied by value. Everything else (textures, clips, skeleton data) is shared, as assets are.
/// Numbers, flags, structs and strings are copied by a method made once per component type, so a copy boxes
/// nothing; only fields that need remapping go through reflection (references, which box nothing either).
/// </summary>
internal sealed class ObjectCloner(GameEngine engine)
{
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> componentPairs = new();

    public GameObject Clone(GameObject template, Transform? parent, Vector3? position, float? angle, bool hidden = false)
    {
        if (!EngineObject.Alive(template)) throw new ArgumentException("Cannot instantiate a destroyed or missing template.");
        map.Clear();
        componentPairs.Clear();
        try
        {
            var root = CopyTree(template);
            root.Name = template.Name + "(Clone)";
            foreach (var (source, copy) in componentPairs) CopyFields(source, copy);
            if (hidden) root.SetActiveSilently(false);
            Place(root, template, parent, position, angle);
            return root;
        }
        finally
        {
            map.Clear();
            componentPairs.Clear();
        }
    }

    /// <summary>
    /// Gives <paramref name="copy"/>, a copy of <paramref name="source"/> of the same shape, the source's values
    /// again, as a new copy made now would have them: the active flags below its root, local placements, and
    /// every component's fields (references inside the tree mapped to the copy's own; arrays of plain values
    /// copied into the copy's own arrays of the same length). The copy's root keeps its own active flag.
    /// </summary>
    public void CopyOnto(GameObject source, GameObject copy)
    {
        map.Clear();
        componentPairs.Clear();
        try
        {
            Pair(source, copy, isRoot: true);
            foreach (var (from, to) in componentPairs) CopyFieldsOnto(from, to);
        }
        finally
        {
            map.Clear();
            componentPairs.Clear();
        }
    }

    private void Pair(GameObject source, GameObject copy, bool isRoot)
    {
        var sc = source.components;
        var cc = copy.components;
        var st = source.Transform;
        var ct = copy.Transform;
        if (sc.Count != cc.Count || st.ChildCount != ct.ChildCount) throw new ArgumentException($"'{copy.Name}' is not a copy of '{source.Name}' of the same shape.");
        map[source] = copy;
        map[st] = ct;
        ct.SetLocalRaw(st.LocalPosition, st.LocalAngle, st.LocalScale);
        if (!isRoot) copy.SetActive(source.ActiveSelf);
        for (int i = 0; i < sc.Count; i++)
        {
            if (sc[i] is Transform) continue;
            if (sc[i].GetType() != cc[i].GetType()) throw new ArgumentException($"'{copy.Name}' is not a copy of '{source.Name}' of the same shape.");
            map[sc[i]] = cc[i];
            componentPairs.Add((sc[i], cc[i]));
        }
        for (int i = 0; i < st.ChildCount; i++) Pair(st.GetChild(i).GameObject, ct.GetChild(i).GameObject, isRoot: false);
    }

    private void CopyFieldsOnto(Component source, Component copy)
    {
        var plan = FieldPlan.For(source.GetType());
        plan.CopyPlain?.Invoke(source, copy);
        foreach (var field in plan.Mapped)
        {
            var value = field.GetValue(source);
            if (value is Array from && field.GetValue(copy) is Array to && from.Length == to.Length && from.GetType() == to.GetType()
                && FieldPlan.IsPlain(from.GetType().GetElementType()!))
            {
                Array.Copy(from, to, from.Length);
                continue;
            }
            field.SetValue(copy, MapValue(value));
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
        var copy = GameObject.CreateDetachedForClone(engine, source.Name);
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
        var plan = FieldPlan.For(source.GetType());
        plan.CopyPlain?.Invoke(source, copy);
        foreach (var field in plan.Mapped) field.SetValue(copy, MapValue(field.GetValue(source)));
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

    /// <summary>How one component type is copied: its plain fields in one made method, the rest one by one.</summary>
    private sealed class FieldPlan(Action<object, object>? copyPlain, FieldInfo[] mapped)
    {
        private static readonly ConcurrentDictionary<Type, FieldPlan> Cache = new();

        /// <summary>Copies every plain field from the first component to the second (null: the type has none).</summary>
        public Action<object, object>? CopyPlain { get; } = copyPlain;

        /// <summary>Fields whose values are remapped into the copied tree.</summary>
        public FieldInfo[] Mapped { get; } = mapped;

        public static FieldPlan For(Type type) => Cache.GetOrAdd(type, Build);

        private static FieldPlan Build(Type type)
        {
            var plain = new List<FieldInfo>();
            var mapped = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            {
                if (t == typeof(Component)) continue;
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                    (IsPlain(f.FieldType) ? plain : mapped).Add(f);
                }
            }
            return new FieldPlan(plain.Count == 0 ? null : PlainCopier(type, plain), mapped.ToArray());
        }

        // (source, copy) => { copy.f = source.f; … } for every plain field, readonly and private ones included.
        private static Action<object, object> PlainCopier(Type type, List<FieldInfo> fields)
        {
            var method = new DynamicMethod("CopyPlainFieldsOf" + type.Name, null, [typeof(object), typeof(object)], typeof(ObjectCloner).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            foreach (var f in fields)
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, f.DeclaringType!);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, f.DeclaringType!);
                il.Emit(OpCodes.Ldfld, f);
                il.Emit(OpCodes.Stfld, f);
            }
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, object>>();
        }

        /// <summary>Values copied as they are: numbers, enums, strings and structs.</summary>
        public static bool IsPlain(Type t) => t.IsValueType || t == typeof(string);
    }
}
