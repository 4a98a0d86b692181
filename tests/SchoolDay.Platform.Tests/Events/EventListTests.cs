/*
 * Checks lists of event handlers, which hold authored bindings, stored as a target, an operation
 * name and an optional constant, next to runtime delegates. Each test binds to a Listener that
 * writes down what it was called with, invokes the list and compares the record. The record's
 * order matters as much as its content, because it shows which kind of handler ran first.
 */
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Events;

public sealed class EventListTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host has to stay above the listener,
    /// whose scene object is created under it.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Listener listener = new SceneObject("speaker").AddComponent<Listener>();

    public void Dispose() => host.Dispose();

    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Ping() => Heard.Add("ping");

        public void Say(string text) => Heard.Add(text);

        /// <summary>
        /// The two Count overloads write different prefixes, so the record shows which one a
        /// binding picked.
        /// </summary>
        public void Count(int n) => Heard.Add($"int {n}");

        public void Count(float f) => Heard.Add($"float {f}");

        public void Flag(bool on) => Heard.Add($"bool {on}");

        public void Take(SceneObject obj) => Heard.Add($"object {obj.Name}");
    }

    [Fact]
    public void Authored_handlers_run_first_in_authored_order_then_runtime_ones_in_the_order_added()
    {
        var list = new EventList();
        // Authored and runtime handlers are added alternately, so plain insertion order would give
        // a different result from the expected one.
        list.Bind(listener, "Say", "authored 1");
        list.AddListener(() => listener.Heard.Add("runtime 1"));
        list.Bind(listener, "Say", "authored 2");
        list.AddListener(() => listener.Heard.Add("runtime 2"));

        list.Invoke();
        // Drops the runtime handlers and leaves the bindings, so the second Invoke adds just the
        // two authored entries.
        list.RemoveAllListeners();
        list.Invoke();

        Assert.Equal(["authored 1", "authored 2", "runtime 1", "runtime 2", "authored 1", "authored 2"], listener.Heard);
    }

    [Theory]
    [InlineData(ArgumentKind.None, null, "ping")]
    [InlineData(ArgumentKind.Int, 3, "int 3")]
    [InlineData(ArgumentKind.Float, 2.5f, "float 2.5")]
    [InlineData(ArgumentKind.String, "hello", "hello")]
    [InlineData(ArgumentKind.Bool, true, "bool True")]
    public void An_authored_handler_passes_its_constant_to_the_overload_of_that_type(ArgumentKind kind, object? argument, string expected)
    {
        // Int and Float share the name Count, so the argument kind alone has to select the
        // overload.
        var operation = kind switch
        {
            ArgumentKind.None => "Ping",
            ArgumentKind.String => "Say",
            ArgumentKind.Bool => "Flag",
            _ => "Count",
        };
        var list = new EventList();
        list.Bind(new PersistentCall(listener, operation, kind, argument));

        list.Invoke();

        Assert.Equal([expected], listener.Heard);
    }

    [Fact]
    public void An_object_argument_and_a_scene_object_target_resolve()
    {
        var door = new SceneObject("door");
        var list = new EventList();
        list.BindObject(listener, "Take", door);
        // The target here is the scene object itself rather than one of its components, so
        // SetActive must be found on SceneObject.
        list.Bind(door, "SetActive", false);

        list.Invoke();

        Assert.Equal(["object door"], listener.Heard);
        Assert.False(door.ActiveSelf);
    }

    [Fact]
    public void A_value_list_hands_its_value_to_dynamic_handlers_and_constants_to_the_others()
    {
        var slider = new EventList<string>();
        // The dynamic binding receives the invoked value "moved", while the plain one below
        // ignores it and passes its stored 7.
        slider.BindDynamic(listener, "Say");
        slider.Bind(listener, "Count", 7);
        slider.AddListener(v => listener.Heard.Add($"runtime {v}"));

        slider.Invoke("moved");

        Assert.Equal(["moved", "int 7", "runtime moved"], listener.Heard);
    }

    [Fact]
    public void A_handler_on_a_destroyed_component_is_skipped()
    {
        var list = new EventList();
        list.Bind(listener, "Ping");
        // The scene object goes at once, but the managed listener can still be read, so an empty
        // record proves Ping was skipped.
        SceneObject.DestroyNow(listener.SceneObject);

        list.Invoke();

        Assert.Empty(listener.Heard);
    }
}
