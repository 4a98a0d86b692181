/*
 * Checks that the number stored under SelectedBus decides which arrival BusStopTimeLines plays on
 * its Station. Two tests store a value and call PlayTimeline themselves; the last stores it,
 * reloads the GamePlay scene and lets the scene start the bus. The value has to be stored before
 * the timeline is asked for or the scene loaded.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Tests.Story;

public sealed class BusStopTests
{
    /// <summary>
    /// Found by its Ride step, so moving the activity within the day doesn't break the tests.
    /// </summary>
    static readonly int RideToSchool = DayPlan.Activities.ToList().FindIndex(a => a.Steps.Any(s => s is Ride));

    /// <summary>The stored bus picks its arrival; no bus stored, or one past the five, brings none.</summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Bus 1")]
    [InlineData(5, "Bus 5")]
    [InlineData(6, null)]
    [InlineData(-1, null)]
    public void The_stored_bus_plays_its_arrival_and_any_other_value_none(int selected, string? arrival)
    {
        using var game = new GamePlayHost(activity: RideToSchool);
        var buses = SceneObject.FindComponent<BusStopTimeLines>()!;
        Store.SetInt("SelectedBus", selected);

        buses.PlayTimeline();

        Assert.Equal(arrival != null, buses.Station!.IsPlaying);
        Assert.Equal(arrival, buses.Station.IsPlaying ? buses.Station.Asset!.Name : null);
    }

    [Fact]
    public void A_stored_bus_past_the_arrivals_there_are_plays_none()
    {
        using var game = new GamePlayHost(activity: RideToSchool);
        var buses = SceneObject.FindComponent<BusStopTimeLines>()!;
        // With two scenes left, a stored 3 is within the usual five but past the end of this list.
        buses.Scenes = [.. buses.Scenes.Take(2)];
        Store.SetInt("SelectedBus", 3);

        buses.PlayTimeline();

        Assert.False(buses.Station!.IsPlaying);
    }

    /// <summary>With a bus stored, it comes as she sets off for school, and the children who board ride away in it.</summary>
    [Fact]
    public void The_stored_bus_arrives_as_the_ride_starts_and_takes_its_riders_along()
    {
        using var game = new GamePlayHost(activity: RideToSchool);
        Store.SetInt("SelectedBus", 2);
        // The host opened its scene before the bus was stored, so the scene is loaded again to
        // start with it.
        game.Host.Runtime.Loader.LoadScene("GamePlay");
        game.Host.RunFrames(3);
        var buses = SceneObject.FindComponent<BusStopTimeLines>()!;
        Assert.Equal("Bus 2", buses.Station!.Asset?.Name);
        var scene = buses.Transform.Find("Bus 2")!;
        var bus = scene.Find("Bus")!;
        var riders = scene.SceneObject.GetComponent<BusManager>()!.passengers!.Transform;

        game.Host.RunSeconds(6.5f);
        Assert.Same(bus, riders.Parent);
        // Taken once the riders hang from the bus; the same offset a second later shows they
        // travel with it.
        var gap = riders.Position - bus.Position;
        game.Host.RunSeconds(1f);
        Assert.Equal(gap, riders.Position - bus.Position);
        Assert.True(bus.Position.X < SceneObject.Find("BusStop")!.Transform.Position.X, "the bus doesn't pull away west");
    }
}
