/*
 * Copies a scene object tree in two passes that share one map from each template object, transform
 * and component to its copy. The first pass builds the whole tree and fills the map; the second
 * walks the fields of each copied component by reflection and swaps in mapped references. Remap
 * decides what happens to each value and calls itself through arrays, lists, dictionaries and data
 * records, with a depth count that limits how far records are followed. The map must be complete
 * before any field is remapped, because a reference missing from it counts as pointing outside the
 * template.
 */
using System.Collections;
using System.Reflection;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Events;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Copies an object tree with its components. Every reference that pointed into the template
/// (objects, transforms, components, also inside arrays, lists, event lists and plain data
/// records) points into the copy afterwards; references to anything outside stay as they were.
/// Arrays, lists and event lists are never shared with the template, so changing a copy's list
/// leaves the template and the other copies alone. Only the game's own data records are copied:
/// objects of a library (a physics body, say) are left shared rather than copied field by field.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Records nested directly in one another are copied at depths 0 to 3 and shared from depth 4
    /// on, which also ends the walk when records refer back to each other.
    /// </summary>
    const int MaxDataDepth = 4;
    /// <summary>
    /// MemberwiseClone is protected, so copying an arbitrary record from here needs reflection.
    /// </summary>
    static readonly MethodInfo Memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Clone(Runtime runtime, SceneObject template)
    {
        // Keys compare by identity, so a type with its own Equals cannot make two template objects
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(runtime, template, null, map);
        // Runs after the full tree exists, so a component can refer to a sibling or child that was
        // copied later than itself.
        foreach (var (original, clone) in map.ToArray())
        {
            if (original is Component)
            {
                RemapFields(clone, map, 0);
            }
        }

        return copy;
    }

    static SceneObject CopyTree(Runtime runtime, SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(runtime, source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        map[source] = copy;
        // Fields may hold a transform rather than its object, so both need an entry.
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            var cc = c.ShallowCopy();
            copy.AddComponentSilently(cc);
            cc.Phases = c.Phases;
            map[c] = cc;
        }

        foreach (var child in source.Transform.Children)
        {
            CopyTree(runtime, child.SceneObject, copy.Transform, map);
        }

        return copy;
    }

    static void RemapFields(object target, Dictionary<object, object> map, int depth)
    {
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read by itself. The walk stops before Component, leaving alone the owner and
        // life-cycle state the copy has already been given.
        for (var type = target.GetType(); type != null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string))
                {
                    continue;
                }

                var value = f.GetValue(target);
                var remapped = Remap(value, map, depth);
                if (!ReferenceEquals(value, remapped))
                {
                    f.SetValue(target, remapped);
                }
            }
        }
    }

    static object? Remap(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A miss means the target lies outside the template, and the reference is kept.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case IRemappable remappable:
                return remappable.CopyRemapped(o => Remap(o, map, depth + 1));
            case Array array:
                return RemapArray(array, map, depth);
            case IList list when IsList(value.GetType()):
                return RemapList(list, map, depth);
            case IDictionary dictionary when IsSystemCollection(value.GetType()):
                return CopyDictionary(dictionary, map, depth);
            // Returned before the record test below, which could otherwise copy an asset class of
            // the game field by field.
            case Delegate or IAsset:
                return value;
        }

        var type = value.GetType();
        // The cheap tests come first, since References walks the value's fields and everything
        // below them.
        if (depth >= MaxDataDepth || !type.IsClass || !IsOwnType(type) || !References(value, map, depth))
        {
            return value;
        }

        var copy = Memberwise.Invoke(value, null)!;
        // The shallow copy still holds the template's references until this call. It is not
        // entered in the map, so two fields holding the same record end up with separate copies.
        RemapFields(copy, map, depth + 1);
        return copy;
    }

    /// <summary>Copy a data record only when something inside it points into the template.</summary>
    static bool References(object value, Dictionary<object, object> map, int depth)
    {
        foreach (var f in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.FieldType.IsValueType || f.FieldType == typeof(string))
            {
                continue;
            }

            var v = f.GetValue(value);
            // Remap hands back a new instance for a non-null array or List, so a record holding
            // one is copied even if nothing in it points into the template.
            if (!ReferenceEquals(Remap(v, map, depth + 1), v))
            {
                return true;
            }
        }

        return false;
    }

    static object RemapArray(Array array, Dictionary<object, object> map, int depth)
    {
        // The clone already holds the original elements, so the loop below writes only those that
        // changed.
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        if (elementType.IsValueType || elementType == typeof(string))
        {
            return copy;
        }

        for (var i = 0; i < array.Length; i++)
        {
            var v = array.GetValue(i);
            var r = Remap(v, map, depth + 1);
            if (!ReferenceEquals(v, r))
            {
                copy.SetValue(r, i);
            }
        }

        return copy;
    }

    static object RemapList(IList list, Dictionary<object, object> map, int depth)
    {
        var element = list.GetType().GetGenericArguments()[0];
        if (element.IsValueType || element == typeof(string))
        {
            // Elements that need no remapping are copied in one go by the list's constructor that
            // takes a sequence.
            return Activator.CreateInstance(list.GetType(), list)!;
        }

        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var v in list)
        {
            copy.Add(Remap(v, map, depth + 1));
        }

        return copy;
    }

    /// <summary>Private caches must not be shared between a template and its copies.</summary>
    static object CopyDictionary(IDictionary dictionary, Dictionary<object, object> map, int depth)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        foreach (DictionaryEntry e in dictionary)
        {
            // Keys are remapped too, so an entry keyed by a template component is found under its
            // copy.
            copy[Remap(e.Key, map, depth + 1)!] = Remap(e.Value, map, depth + 1);
        }

        return copy;
    }

    /// <summary>
    /// Matches on the assembly name's prefix; a type from any other assembly stays shared.
    /// </summary>
    static bool IsOwnType(Type t) => t.Assembly.GetName().Name?.StartsWith("SchoolDay", StringComparison.Ordinal) == true;

    static bool IsSystemCollection(Type t) => t.IsGenericType && t.Namespace == "System.Collections.Generic";

    /// <summary>
    /// Accepts List itself and no subclass, so RemapList can rely on the first generic argument
    /// being the element type.
    /// </summary>
    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}
