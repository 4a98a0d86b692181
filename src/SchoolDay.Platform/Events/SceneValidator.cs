/*
 * Walks object graphs by reflection from the components of the given scene objects and their
 * descendants, collecting error texts. Visit reads an object's fields, and VisitValue decides
 * whether to stop, validate a list or go deeper, so the two call each other. Both share one
 * identity-based set, which ends cycles and reports a shared event list once.
 */
using System.Collections;
using System.Reflection;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Events;

/// <summary>
/// Resolves every authored handler of every event list reachable from the components' fields
/// (also inside arrays, lists and plain data records), and the other by-name bindings components
/// declare, and reports the ones that don't resolve.
/// </summary>
public static class SceneValidator
{
    /// <summary>
    /// A component is at depth 0 and each nested object or collection adds one: a record in a
    /// component's list field is visited at depth 2.
    /// </summary>
    const int MaxDepth = 4;

    public static IReadOnlyList<string> Validate(IEnumerable<SceneObject> roots)
    {
        var errors = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var root in roots)
        {
            foreach (var obj in root.SelfAndDescendants())
            {
                foreach (var c in obj.Components)
                {
                    Visit(c, c, errors, seen, 0);
                    if (c is IHasBindings owner)
                    {
                        errors.AddRange(owner.ValidateBindings());
                    }
                }
            }
        }

        return errors;
    }

    static void Visit(Component owner, object value, List<string> errors, HashSet<object> seen, int depth)
    {
        if (!seen.Add(value) || depth > MaxDepth)
        {
            return;
        }

        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is read separately, stopping before Component's own fields.
        for (var type = value.GetType(); type != null && type != typeof(object) && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsValueType || f.FieldType == typeof(string))
                {
                    continue;
                }

                VisitValue(owner, f.GetValue(value), errors, seen, depth);
            }
        }
    }

    static void VisitValue(Component owner, object? v, List<string> errors, HashSet<object> seen, int depth)
    {
        switch (v)
        {
            // Stops at references to other components, whose lists would otherwise be reported
            // under this owner; Validate reaches those in the hierarchy by itself.
            case null or string or SceneObject or Transform or Component or Delegate or IAsset:
                return;
            case EventListBase list:
                if (seen.Add(list))
                {
                    errors.AddRange(list.Validate().Select(e => $"{e} (bound in {owner.GetType().Name} on '{owner.SceneObject.Name}')"));
                }

                return;
            // Has to precede the general case, or large number arrays would be walked item by
            // item.
            case IEnumerable when HoldsOnlyValues(v.GetType()):
                return;
            case IEnumerable items:
                foreach (var item in items)
                {
                    VisitValue(owner, item, errors, seen, depth + 1);
                }

                return;
        }

        // Core library objects are not opened, which keeps the walk out of their internals.
        if (v.GetType().IsClass && v.GetType().Assembly != typeof(object).Assembly)
        {
            Visit(owner, v, errors, seen, depth + 1);
        }
    }

    /// <summary>Arrays and collections of numbers or strings (vertex data, say) hold no event list.</summary>
    static bool HoldsOnlyValues(Type t)
    {
        if (t.IsArray)
        {
            return IsValue(t.GetElementType()!);
        }

        return t.IsGenericType && t.GetGenericArguments().All(IsValue);
    }

    static bool IsValue(Type t) => t.IsValueType || t == typeof(string);
}
