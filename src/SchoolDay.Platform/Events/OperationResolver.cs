/*
 * Looks up by reflection the method an authored binding names: Find walks the type's methods and
 * Matches compares each parameter list with the argument kind. The first match wins, and null
 * means none fits.
 */
using System.Reflection;

namespace SchoolDay.Platform.Events;

/// <summary>Finds an operation by exact name and parameter list, as authored bindings name them.</summary>
public static class OperationResolver
{
    /// <summary>
    /// Non-public methods count too, but a base class's private ones are not returned.
    /// </summary>
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static MethodInfo? Find(Type type, string name, ArgumentKind kind, object? argument = null, Type? dynamicType = null)
    {
        foreach (var m in type.GetMethods(Flags))
        {
            if (m.Name == name && Matches(m.GetParameters(), kind, argument, dynamicType))
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>
    /// Simple kinds need the exact type, so an Int binding doesn't match a float parameter. Object
    /// with a null argument accepts any reference-type parameter; Dynamic goes by assignability, so
    /// a float fits a float or an object parameter.
    /// </summary>
    static bool Matches(ParameterInfo[] ps, ArgumentKind kind, object? argument, Type? dynamicType) => kind switch
    {
        ArgumentKind.None => ps.Length == 0,
        ArgumentKind.Int => ps.Length == 1 && ps[0].ParameterType == typeof(int),
        ArgumentKind.Float => ps.Length == 1 && ps[0].ParameterType == typeof(float),
        ArgumentKind.String => ps.Length == 1 && ps[0].ParameterType == typeof(string),
        ArgumentKind.Bool => ps.Length == 1 && ps[0].ParameterType == typeof(bool),
        ArgumentKind.Object => ps.Length == 1 && !ps[0].ParameterType.IsValueType && (argument == null || ps[0].ParameterType.IsInstanceOfType(argument)),
        ArgumentKind.Dynamic => ps.Length == 1 && dynamicType != null && ps[0].ParameterType.IsAssignableFrom(dynamicType),
        _ => false,
    };
}
