/*
 * Duplicates a scene object in two passes. CopyTree walks the original depth-first, creates
 * matching objects and components, and records each original with its copy in a map; Clone then
 * fills the component fields through a delegate compiled per component type, looking references up
 * in that map. The fields must wait for the second pass because one may point at an object that
 * comes later in the walk. ObjectRegistry.Instantiate runs all this inside Build, in a holder that
 * is not live, and lets hooks run after the copy is complete.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Copies an object tree for templates and <see cref="SceneObject.Instantiate(SceneObject, Transform)"/>.
/// Copied per component: public fields and fields marked <see cref="CloneFieldAttribute"/>. References to
/// objects and components inside the copied tree are re-pointed at their copies; references outside stay.
/// Lists and arrays are copied element-wise, [Serializable] classes are copied deeply, scene events keep
/// their persistent listeners; delegates are not copied (run-time wiring belongs to the original).
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();
    static readonly ConcurrentDictionary<Type, Action<object, object, Func<EngineObject, EngineObject>>> copiers = new();

    public static SceneObject Clone(SceneObject original)
    {
        // Keys are compared by reference because EngineObject's own equality treats two destroyed
        // instances as equal.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var root = CopyTree(original, null, map, pairs);
        // Null and objects missing from the map come back as they are, which leaves references out
        // of the tree unchanged.
        EngineObject Remap(EngineObject o) => o is not null && map.TryGetValue(o, out var c) ? c : o;
        Func<EngineObject, EngineObject> remap = Remap;
        foreach (var (from, to) in pairs) CopierOf(from.GetType())(from, to, remap);
        return root;
    }

    static Action<object, object, Func<EngineObject, EngineObject>> CopierOf(Type type) => copiers.GetOrAdd(type, BuildCopier);

    /// <summary>
    /// Compiles the field copy of one component type, once: values (structs are copied as they are, as
    /// before) and strings are assigned directly (no boxing), object references go through the re-pointing map, anything else through
    /// <see cref="CopyValue"/>. Read-only fields can only be written by reflection.
    /// </summary>
    static Action<object, object, Func<EngineObject, EngineObject>> BuildCopier(Type type)
    {
        var fields = FieldsOf(type);
        var src = Expression.Parameter(typeof(object), "src");
        var dst = Expression.Parameter(typeof(object), "dst");
        var remap = Expression.Parameter(typeof(Func<EngineObject, EngineObject>), "remap");
        var s = Expression.Variable(type, "s");
        var d = Expression.Variable(type, "d");
        var body = new List<Expression> { Expression.Assign(s, Expression.Convert(src, type)), Expression.Assign(d, Expression.Convert(dst, type)) };
        var slow = new List<FieldInfo>();
        foreach (var f in fields)
        {
            if (f.IsInitOnly) { slow.Add(f); continue; }
            var from = Expression.Field(s, f);
            Expression value;
            // A struct is assigned whole, so a reference held inside it still points at the
            // original's object.
            if (f.FieldType.IsValueType || f.FieldType == typeof(string)) value = from;
            else if (typeof(EngineObject).IsAssignableFrom(f.FieldType))
                value = Expression.Convert(Expression.Invoke(remap, from), f.FieldType);
            else
                value = Expression.Convert(Expression.Call(typeof(ObjectCloner).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!,
                    Expression.Convert(from, typeof(object)), remap, Expression.Constant(0)), f.FieldType);
            body.Add(Expression.Assign(Expression.Field(d, f), value));
        }
        var fast = Expression.Lambda<Action<object, object, Func<EngineObject, EngineObject>>>(Expression.Block(new[] { s, d }, body), src, dst, remap).Compile();
        if (slow.Count == 0) return fast;
        var slowFields = slow.ToArray();
        return (a, b, r) =>
        {
            fast(a, b, r);
            foreach (var f in slowFields) f.SetValue(b, CopyValue(f.GetValue(a), r, 0));
        };
    }


    /// <summary>
    /// Links parent and child lists directly, so no reparenting or activation logic runs. Component
    /// fields keep their initial values here; pairs lists what Clone must still fill.
    /// </summary>
    static SceneObject CopyTree(SceneObject original, Transform parent, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, original.transform is RectTransform)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            activeSelf = original.activeSelf,
            origin = original,
        };
        map[original] = copy;
        copy.transform.CopyFrom(original.transform);
        map[original.transform] = copy.transform;
        if (parent is not null)
        {
            // The new object already sits among its scene's roots; a child must leave them or it
            // would be listed twice. The top copy stays a root until Instantiate takes it out.
            copy.scene.roots.Remove(copy);
            copy.transform.parent = parent;
            parent.children.Add(copy.transform);
        }
        foreach (var c in original.components)
        {
            // The transform was already filled by CopyFrom above. A destroyed component gets no
            // map entry, so a field naming it keeps pointing at the destroyed instance.
            if (c is Transform || c.destroyed) continue;
            var cc = copy.AddComponentOfType(c.GetType());
            // The flag is a private field of Behaviour, where FieldsOf does not look, so it is
            // carried over here.
            if (c is Behaviour b && cc is Behaviour bc) bc.EnabledNoNotify = b.Enabled;
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in original.transform.children)
            if (!child.destroyed) CopyTree(child.owner, copy.transform, map, pairs);
        return copy;
    }

    static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Each level is read separately because reflection on the derived type alone would miss
        // the private fields of its base classes.
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(Transform); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !f.IsPublic && f.GetCustomAttribute<CloneFieldAttribute>() is null) continue;
                if (f.IsPublic || f.GetCustomAttribute<CloneFieldAttribute>() is not null) list.Add(f);
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Copies one value by its run-time type. Containers nested deeper than 8 are shared, which
    /// also ends cycles: in a chain of [Serializable] nodes, the first nine (depths 0 to 8) are
    /// copied and the ninth copy points at the original tenth. Nothing remembers earlier copies, so
    /// one list reached through two fields becomes two lists.
    /// </summary>
    static object CopyValue(object value, Func<EngineObject, EngineObject> remap, int depth)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case EngineObject eo: return remap(eo);
            case SceneEvent se: return se.CloneRemapped(remap);
            // The copy's field becomes null even if the component's initial value was a delegate.
            case Delegate: return null;
        }
        var type = value.GetType();
        if (type.IsValueType || depth > 8) return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SceneEvent<>))
            return type.GetMethod("CloneRemapped", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(value, new object[] { remap });
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), remap, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value) list.Add(CopyValue(item, remap, depth + 1));
            return list;
        }
        if (type.IsClass && !type.IsAbstract && type.IsDefined(typeof(SerializableAttribute), false) && type.Namespace?.StartsWith("System") != true)
        {
            // The shallow clone needs no parameterless constructor; the loop then replaces its
            // fields with copies.
            var copy = RuntimeHelpersClone(value);
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                f.SetValue(copy, CopyValue(f.GetValue(value), remap, depth + 1));
            return copy;
        }
        // Any other class, such as a Dictionary, is shared between original and copy.
        return value;
    }

    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    static object RuntimeHelpersClone(object o) => memberwiseClone.Invoke(o, null);
}
