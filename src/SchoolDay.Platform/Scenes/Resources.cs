using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Object templates loaded by name. Content registers a builder once; the first load in a runtime
/// builds the template out of sight (it never receives callbacks) and later loads return it.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Action<SceneObject>> Builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, SceneObject> Built = new(StringComparer.Ordinal);
    static Runtime? builtFor;

    static Resources() => ProcessState.OnReset(() => Built.Clear());

    /// <summary>Registers a template: <paramref name="build"/> fills the root object it is given.</summary>
    public static void Register(string name, Action<SceneObject> build) => Builders[name] = build;

    public static bool Has(string name) => Builders.ContainsKey(name);

    /// <summary>The template named <paramref name="name"/>, or null (with an error) when none is registered.</summary>
    public static SceneObject? Load(string name)
    {
        var runtime = Runtime.Current;
        if (builtFor != runtime)
        {
            Built.Clear();
            builtFor = runtime;
        }

        if (Built.TryGetValue(name, out var template))
        {
            return template;
        }

        if (!Builders.TryGetValue(name, out var build))
        {
            Log.Error($"No template named '{name}' in the resources");
            return null;
        }

        template = runtime.Lifecycle.BuildIn(ObjectHome.Detached, () =>
        {
            var root = new SceneObject(runtime, name);
            build(root);
            return root;
        });
        Built[name] = template;
        return template;
    }
}
