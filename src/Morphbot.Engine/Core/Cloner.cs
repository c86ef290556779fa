/*
 * Instantiate copies in two passes that share one map from source object to copy. CopyHierarchy
 * first creates the objects and components, inactive and not woken; then CopyFields fills each
 * component, passing every value through CopyValue, which looks references up in the map. Only
 * then is the copy placed, flagged active and handed to the life cycle, which therefore meets
 * filled fields. Field lists are cached per type in a static dictionary behind a lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Morphbot.Engine;

/// <summary>
/// Deep copies of object hierarchies. Fields are copied by value; references to objects inside the
/// copied hierarchy are re-pointed at the copies, references outside are kept. Arrays, lists and plain
/// data classes of the game are copied too; delegates and framework objects are shared.
/// Fields marked [NonSerialized] are runtime state and are not copied.
/// </summary>
internal static class Cloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldStays) where T : Obj
    {
        if (!original) throw new ArgumentException("The object to instantiate is null or destroyed");
        var rt = Runtime.Current;
        GameObject srcGo = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate {original.GetType().Name}"),
        };

        // Keys compare by reference, so two data objects that are equal by value, such as records,
        // still get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clones = new List<Behaviour>();
        var copyGo = CopyHierarchy(srcGo, null, map);
        copyGo.Name = srcGo.Name + "(Clone)";
        // fields second, once every copy exists to point at
        foreach (var (src, dst) in map.ToArray()) // copying fields adds entries for data classes
        {
            // The map also holds game objects and transforms, which CopyHierarchy has already set
            // up, so they are passed over here.
            if (src is Component sc && dst is Component dc && sc is not Transform)
            {
                CopyFields(sc, dc, map);
                if (dc is Behaviour b) clones.Add(b);
            }
        }

        var t = copyGo.Transform;
        if (parent != null) t.SetParentRaw(parent);
        // The position is in world space, and a missing rotation then means identity, not the
        // source's rotation. A rotation without a position is not used. When neither branch
        // applies, the local values set by CopyHierarchy stay and count relative to the new
        // parent.
        if (position.HasValue)
        {
            t.Position = position.Value;
            t.Rotation = rotation ?? Quaternion.Identity;
        }
        else if (parent != null && worldStays)
        {
            t.Position = srcGo.Transform.Position;
            t.Rotation = srcGo.Transform.Rotation;
        }
        t.MarkDirty();
        // activation state, then the life cycle of the copy
        SetActiveFlags(copyGo);
        // Every clone finishes its fix-up before the first one is woken, so a hook that reaches
        // for a sibling finds it ready.
        for (int i = 0; i < clones.Count; i++) clones[i].OnClonedInternal();
        rt.Lifecycle.WakeClones(clones);

        return original is GameObject ? (T)(Obj)copyGo : (T)map[original];
    }

    /// <summary>
    /// Goes from parent to child, because ComputeActive reads the parent's stored flag: under a
    /// root that is switched off, each child comes out inactive whatever its own switch says.
    /// </summary>
    static void SetActiveFlags(GameObject go)
    {
        go.activeInHierarchy = go.ComputeActive();
        foreach (var ch in go.Transform.children) SetActiveFlags(ch.GameObject);
    }

    static GameObject CopyHierarchy(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        {
            var go = new GameObject(src.Name, parent) { Tag = src.Tag, Layer = src.Layer };
            go.SetActiveSilently(src.ActiveSelf);
            // The constructor may have computed true; the copy must count as inactive until
            // SetActiveFlags runs.
            go.activeInHierarchy = false;
            map[src] = go;
            map[src.Transform] = go.Transform;
            go.Transform.SetLocalRaw(src.Transform);
            for (int i = 0; i < src.components.Count; i++)
            {
                var c = src.components[i];
                if (c is Transform || c.destroyed) continue;
                var copy = (Component)Activator.CreateInstance(c.GetType(), true)!;
                // The enabled switch is declared in Behaviour, where Fields stops, so it is
                // carried over by hand, and raw so that the life cycle is not told yet.
                if (copy is Behaviour cb && c is Behaviour sb) cb.SetEnabledRaw(sb.Enabled);
                go.AddComponentInstance(copy, wake: false);
                map[c] = copy;
            }
            for (int i = 0; i < src.Transform.children.Count; i++)
                CopyHierarchy(src.Transform.children[i].GameObject, go.Transform, map);
            return go;
        }
    }

    static FieldInfo[] Fields(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // DeclaredOnly at each level also finds private fields of base classes, which a single
            // reflection query on the derived type would leave out. Stopping at the engine's base
            // types keeps the copy's own attachment and life-cycle state from being overwritten.
            for (var k = t; k != null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(Obj) && k != typeof(object); k = k.BaseType)
            {
                foreach (var fi in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (fi.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                    list.Add(fi);
                }
            }
            f = list.ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var f in Fields(src.GetType()))
        {
            var v = f.GetValue(src);
            f.SetValue(dst, CopyValue(v, f.FieldType, map));
        }
    }

    static object? CopyValue(object? v, Type declared, Dictionary<object, object> map)
    {
        if (v == null) return null;
        var t = v.GetType();
        if (t.IsPrimitive || t.IsEnum || v is string || v is Delegate || v is Type) return v;
        // This test must come before IsGameData, which would otherwise accept components and
        // objects of our own assemblies as data and duplicate them.
        if (v is Obj o) return map.TryGetValue(o, out var m) ? m : o;
        if (t.IsValueType) return v;
        // An object reached twice yields one shared copy. Each branch below enters its copy in the
        // map before visiting the contents, so a cycle ends here instead of recursing forever.
        if (map.TryGetValue(v, out var seen)) return seen;
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(t.GetElementType()!, arr.Length);
            map[v] = copy;
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), t.GetElementType()!, map), i);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(t, src.Count)!;
            map[v] = copy;
            var et = t.GetGenericArguments()[0];
            foreach (var item in src) copy.Add(CopyValue(item, et, map));
            return copy;
        }
        if (IsGameData(t))
        {
            object copy;
            // A data class without a parameterless constructor cannot be created this way and is
            // shared with the source.
            try { copy = Activator.CreateInstance(t, true)!; }
            catch (MissingMethodException) { return v; }
            map[v] = copy;
            CopyFields(v, copy, map);
            return copy;
        }
        // Other framework collections end here: a Dictionary field refers to the same dictionary
        // in source and clone.
        return v;
    }

    // plain data classes of our own assemblies are copied; framework objects are shared
    static bool IsGameData(Type t)
    {
        var asm = t.Assembly.GetName().Name ?? "";
        // The && binds tighter than the ||, so the Serializable test matters only for assemblies
        // whose name does not start with Morphbot.
        return asm.StartsWith("Morphbot", StringComparison.Ordinal) || t.IsDefined(typeof(SerializableAttribute), false) && !asm.StartsWith("System", StringComparison.Ordinal);
    }
}
