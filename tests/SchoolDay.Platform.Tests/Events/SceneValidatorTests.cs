/*
 * Checks that bindings naming an operation their target doesn't have are found before anything
 * invokes them. BuildScene makes a lamp and a door and hides the binding under test in one of
 * several places on the door. One test calls the validator directly, and the other loads scenes
 * through a table and looks for the same message in the log.
 */
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Events;

public sealed class SceneValidatorTests
{
    sealed class Lamp : Component
    {
        public void TurnOn()
        {
        }
    }

    /// <summary>
    /// A plain class rather than a component, so its event list is found only if the validator
    /// looks inside the door's fields, arrays and lists.
    /// </summary>
    sealed class Step
    {
        public EventList Done = new();
    }

    sealed class Door : Component
    {
        public EventList OnOpen = new();
        /// <summary>
        /// Stays null in every scene built here, so validation has to get past an unset list
        /// without failing or reporting it.
        /// </summary>
        public EventList? Unset = null;
        public Step[] Steps = [new()];
        public List<Step> More = [new()];
        public Step Record = new();
    }

    static Door BuildScene(string where, string operation, bool withArgument)
    {
        var lamp = new SceneObject("lamp").AddComponent<Lamp>();
        var door = new SceneObject("gate").AddComponent<Door>();
        var list = where switch
        {
            "field" => door.OnOpen,
            "array" => door.Steps[0].Done,
            "list" => door.More[0].Done,
            _ => door.Record.Done,
        };
        // This first binding is valid, so a single reported error also shows that good bindings in
        // the same list aren't reported.
        list.Bind(lamp, "TurnOn");
        if (withArgument)
        {
            // The constant 5 turns the lookup into TurnOn(int), which Lamp lacks even though
            // TurnOn() exists.
            list.Bind(lamp, operation, 5);
        }
        else
        {
            list.Bind(lamp, operation);
        }

        return door;
    }

    [Theory]
    [InlineData("field", "TurnOnn", false, "TurnOnn()")]
    [InlineData("array", "TurnOnn", false, "TurnOnn()")]
    [InlineData("list", "TurnOn", true, "TurnOn(int)")]
    [InlineData("record", "TurnOn", true, "TurnOn(int)")]
    public void An_unresolvable_binding_fails_validation_naming_object_component_and_operation(string where, string operation, bool withArgument, string shown)
    {
        using var host = new HeadlessHost();
        var door = BuildScene(where, operation, withArgument);

        // Only the gate is passed in, yet the message starts with the lamp: it names the binding's
        // target first and the holder in brackets.
        var errors = SceneValidator.Validate([door.SceneObject]);

        var error = Assert.Single(errors);
        Assert.Equal($"object 'lamp', component 'Lamp': operation '{shown}' not found (bound in Door on 'gate')", error);
    }

    [Fact]
    public void A_scene_with_a_bad_binding_reports_it_when_it_loads_and_a_good_scene_reports_nothing()
    {
        var table = new SceneTable()
            .Add("Good", () => BuildScene("field", "TurnOn", false))
            .Add("Bad", () => BuildScene("field", "TurnOnn", false));
        using var host = new HeadlessHost(table);

        host.Load("Good");
        // Must be checked before the bad scene loads, because that load adds an error to the
        // captured log.
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);

        host.Load("Bad");
        Assert.True(Log.Contains(LogLevel.Error, "Scene 'Bad': object 'lamp', component 'Lamp': operation 'TurnOnn()' not found (bound in Door on 'gate')"));
    }
}
