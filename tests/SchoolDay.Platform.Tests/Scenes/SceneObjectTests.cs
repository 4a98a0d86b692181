/*
 * Checks lookup by name, tag and component type, and the range of layer numbers. xUnit builds a
 * new instance for each case, so a case starts from the constructor's work: an "ads" object that
 * outlives loads, then the Street scene with a visible car and a hidden parked one. The lookups
 * are static, so the host must exist before they run.
 */
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public sealed class SceneObjectTests : IDisposable
{
    readonly HeadlessHost host = new(new SceneTable().Add("Street", () =>
    {
        var street = new SceneObject("street");
        new SceneObject("car", street.Transform) { Tag = "Vehicle" }.AddComponent<Marker>();
        var parked = new SceneObject("parked", street.Transform) { Tag = "Vehicle" };
        parked.AddComponent<Marker>();
        // Hidden only after its Marker is attached, so the component exists but is counted only
        // with includeInactive.
        parked.SetActive(false);
    }));

    public SceneObjectTests()
    {
        var ads = new SceneObject("ads") { Tag = "Vehicle" };
        ads.SurviveSceneLoads();
        host.Load("Street");
    }

    public void Dispose() => host.Dispose();

    sealed class Marker : Component
    {
    }

    [Fact]
    public void Finding_covers_the_scene_and_the_survivors_but_only_active_objects()
    {
        Assert.Equal("car", SceneObject.Find("car")?.Name);
        Assert.Null(SceneObject.Find("parked"));
        // The order matters: "ads" was made before the scene was loaded, so it is also what
        // FindWithTag returns.
        Assert.Equal(["ads", "car"], SceneObject.FindAllWithTag("Vehicle").Select(o => o.Name));
        Assert.Equal("ads", SceneObject.FindWithTag("Vehicle")?.Name);
        Assert.Single(SceneObject.FindComponents<Marker>());
        Assert.Equal(2, SceneObject.FindComponents<Marker>(includeInactive: true).Length);
    }

    [Fact]
    public void Components_are_found_on_children_and_parents()
    {
        var street = SceneObject.Find("street")!;
        var car = SceneObject.Find("car")!;

        Assert.Same(car.GetComponent<Marker>(), street.GetComponentInChildren<Marker>());
        Assert.Single(street.GetComponentsInChildren<Marker>());
        Assert.Equal(2, street.GetComponentsInChildren<Marker>(includeInactive: true).Length);
        Assert.Same(car.Transform, car.GetComponentInParent<Marker>()!.Transform);
        // The upward search begins at the object itself: car finds its own Marker, while street
        // has none and must not be given its child's.
        Assert.Null(street.GetComponentInParent<Marker>());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(31, true)]
    [InlineData(32, false)]
    [InlineData(-1, false)]
    public void Layers_run_from_0_to_31(int layer, bool allowed)
    {
        var o = new SceneObject("layered");

        var error = Record.Exception(() => o.Layer = layer);

        Assert.Equal(allowed, error == null);
    }
}
