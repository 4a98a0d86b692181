/*
 * Checks that instantiating a template gives an independent copy whose references are redirected.
 * Build makes a small tree whose Car component refers to objects inside the tree and to one
 * outside it, through plain fields, an array, a list, a nested object and event bindings. Template
 * wraps that tree either as a hidden scene object or as a registered resource. The tests copy it,
 * then compare both sides: inner references must lead into the copy, outer ones must stay, and
 * changes to the copy must not reach the template.
 */
using System.Numerics;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public sealed class TemplateCopyTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Initialised after host because field initialisers run in textual order, and objects are made
    /// only once a host exists.
    /// </summary>
    readonly SceneObject outside = new("outside");

    public void Dispose() => host.Dispose();

    sealed class Horn : Component
    {
        /// <summary>
        /// Counts OnCreate calls: a copy's horn should show 1, a resource template's horn 0.
        /// </summary>
        public int Creations;

        protected internal override void OnCreate() => Creations++;

        public void Honk()
        {
        }
    }

    /// <summary>
    /// A plain class, not a component, so the copy has to look inside it to redirect Horn while
    /// keeping Label.
    /// </summary>
    sealed class Slot
    {
        public Horn? Horn;
        public string Label = "";
    }

    sealed class Car : Component
    {
        public SceneObject? Wheel;
        public Transform? Seat;
        public Horn? Horn;
        public SceneObject? Outside;
        public Horn[] Horns = [];
        public List<SceneObject> Parts = [];
        public Slot Slot = new();
        public Slot Unlinked = new();
        public EventList Pressed = new();
        /// <summary>
        /// Holds no object references; it is here to show that even plain arrays are not shared
        /// with the template.
        /// </summary>
        public int[] Gears = [1, 2, 3];
        public List<string> Stickers = ["star"];
    }

    /// <summary>
    /// Wires one horn into four places on the Car (field, array, slot and event), so a copy that
    /// redirects only some of them is caught.
    /// </summary>
    static void Build(SceneObject root, SceneObject outside)
    {
        var wheel = new SceneObject("wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 2);
        var seat = new SceneObject("seat", root.Transform);
        var horn = seat.AddComponent<Horn>();
        var car = root.AddComponent<Car>();
        car.Wheel = wheel;
        car.Seat = seat.Transform;
        car.Horn = horn;
        car.Outside = outside;
        car.Horns = [horn];
        car.Parts = [wheel, outside];
        car.Slot = new Slot { Horn = horn, Label = "front" };
        car.Pressed.Bind(horn, "Honk");
        car.Pressed.Bind(outside, "SetActive", true);
    }

    SceneObject Template(string kind)
    {
        if (kind == "resources")
        {
            Resources.Register("TestCar", root => Build(root, outside));
            return Resources.Load("TestCar")!;
        }

        var authored = new SceneObject("TestCar");
        // Hidden before Build adds components, so they are attached to an inactive object.
        authored.SetActive(false);
        Build(authored, outside);
        return authored;
    }

    [Theory]
    [InlineData("inactive scene object")]
    [InlineData("resources")]
    public void A_copy_points_into_itself_and_leaves_outside_references_alone(string kind)
    {
        var template = Template(kind);
        var garage = new SceneObject("garage");

        var copy = SceneObject.Instantiate(template, garage.Transform);
        // Switched on explicitly so that both kinds of template reach the same state before
        // Creations is checked.
        copy.SetActive(true);

        var car = copy.GetComponent<Car>()!;
        var horn = copy.Transform.Find("seat")!.SceneObject.GetComponent<Horn>()!;
        Assert.Equal("TestCar(Clone)", copy.Name);
        Assert.Same(garage.Transform, copy.Transform.Parent);
        Assert.Same(copy.Transform.Find("wheel")!.SceneObject, car.Wheel);
        Assert.Equal(new Vector3(1, 0, 2), car.Wheel!.Transform.LocalPosition);
        Assert.Same(copy.Transform.Find("seat"), car.Seat);
        Assert.Same(horn, car.Horn);
        Assert.Same(horn, Assert.Single(car.Horns));
        // A mixed list is redirected element by element: the wheel becomes the copy's wheel, while
        // outside stays the same object.
        Assert.Equal([car.Wheel, outside], car.Parts);
        Assert.Same(horn, car.Slot.Horn);
        Assert.Equal("front", car.Slot.Label);
        Assert.Equal([horn, (object)outside], car.Pressed.Authored.Select(c => c.Target));
        Assert.Same(outside, car.Outside);
        Assert.Equal(1, horn.Creations);
    }

    [Fact]
    public void A_copy_shares_no_list_with_its_template_and_the_template_gets_no_callbacks()
    {
        var template = Template("resources");
        var templateCar = template.GetComponent<Car>()!;

        var car = SceneObject.Instantiate(template).GetComponent<Car>()!;
        // From here the copy is changed in four ways, through an array element, two lists and the
        // event bindings; the template's values are compared afterwards.
        car.Gears[0] = 9;
        car.Stickers.Add("moon");
        car.Parts.Clear();
        car.Pressed.Bind(car, "Honk");

        Assert.Equal([1, 2, 3], templateCar.Gears);
        Assert.Equal(["star"], templateCar.Stickers);
        Assert.Equal(["star", "moon"], car.Stickers);
        Assert.Equal(2, templateCar.Parts.Count);
        Assert.Equal(2, templateCar.Pressed.Authored.Count);
        Assert.Same(template.Transform.Find("wheel")!.SceneObject, templateCar.Wheel);
        Assert.Equal(0, template.GetComponentInChildren<Horn>()!.Creations);
        // A resource template is not part of the scene, so a search by name must miss it.
        Assert.Null(SceneObject.Find("TestCar"));
    }

    [Fact]
    public void A_copy_of_a_component_returns_the_matching_component_of_the_copy()
    {
        var template = Template("resources");

        var car = SceneObject.Instantiate(template.GetComponent<Car>()!);

        // The result is the Car on a whole new object, which is why its name carries the clone
        // suffix.
        Assert.Equal("TestCar(Clone)", car.Name);
        Assert.NotSame(template, car.SceneObject);
    }

    [Fact]
    public void An_unknown_template_name_is_logged()
    {
        Assert.Null(Resources.Load("NoSuchThing"));
        Assert.True(Log.Contains(LogLevel.Error, "No template named 'NoSuchThing' in the resources"));
    }

    sealed class Counter : Component
    {
        public int Updates;
        public int Disables;

        protected internal override void OnUpdate() => Updates++;

        protected internal override void OnDisabled() => Disables++;
    }

    [Fact]
    public void A_live_object_moved_under_a_template_falls_dormant_and_its_copies_come_alive()
    {
        var template = Template("resources");
        var counter = new SceneObject("counter").AddComponent<Counter>();
        // One frame while still live, so the counter enters the template with Updates at 1.
        host.RunFrames(1);

        // Moving under a template takes the object out of play: OnDisabled runs once and the next
        // two frames add no updates.
        counter.Transform.SetParent(template.Transform);
        host.RunFrames(2);
        var copy = SceneObject.Instantiate(template).GetComponentInChildren<Counter>()!;
        host.RunFrames(2);

        Assert.Equal((1, 1), (counter.Updates, counter.Disables));
        // The copy starts with the carried-over count of 1 and gains 2 from its own frames, so it
        // reads 3 against the original's 1.
        Assert.Equal(2, copy.Updates - counter.Updates);
    }
}
