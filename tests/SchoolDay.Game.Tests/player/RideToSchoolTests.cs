/*
 * Plays the ride to school from the parked bicycle to the school gate in a full game host. The
 * test puts her at the walking goal, taps the button to get on, checks the seat, controls and
 * camera, then hands the route to BicycleDriver and inspects where the bicycle ends up. The order
 * follows the activity's steps: the button is awaited after she stands at the goal, and the riding
 * checks need her seated.
 */
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Riding;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

public sealed class RideToSchoolTests
{
    /// <summary>
    /// Looks the activity up by name, so the test keeps working when the day plan is reordered.
    /// FindIndex gives -1 if no activity has that name.
    /// </summary>
    static readonly int RideToSchool = DayPlan.Activities.ToList().FindIndex(a => a.Name == "Ride To School");

    /// <summary>The whole ride in the headless runtime with real physics: the driver fails it if the bicycle tips over or stops getting closer.</summary>
    [Fact]
    public void She_gets_on_at_the_bicycle_spot_and_rides_along_the_street_into_the_school_gate_on_the_bicycles_stick()
    {
        using var game = new GamePlayHost(RideToSchool);
        var activity = game.Day.currentActivity!.Transform;
        var bike = SceneObject.FindWithTag(BicycleModel.BicycleTag)!.Transform;
        var spot = SceneObject.Find("BicycleSpot")!.Transform;
        var walk = activity.Find("Step 1/Goal")!;
        Assert.True(game.Host.RunUntil(() => walk.SceneObject.ActiveSelf, 5f));
        Assert.True(StickDriver.Flat(bike.Position - spot.Position).Length() < 0.1f, "the bicycle isn't parked at its spot");
        // She is placed on the goal directly, since walking there isn't what this test is about.
        game.Controller.Player.Transform.Position = walk.Position;
        var getOn = game.ButtonNamed("ActionButton");
        Assert.True(game.Host.RunUntil(() => getOn.SceneObject.ActiveSelf, 3f), "no button to get on");
        game.Tap(getOn);

        var girl = game.Controller.GirlModel!;
        // Getting on moves her model under the bicycle's seat, while the body she walks with is
        // switched off; both have to hold, or she would be in the scene twice.
        Assert.Equal("Rider Seat", girl.Transform.Parent?.SceneObject.Name);
        Assert.True(girl.GetBool("Riding") && girl.Enabled);
        Assert.False(game.Controller.Player.SceneObject.ActiveSelf, "her walking body stays about");
        Assert.True(SceneObject.Find("CycleControls")!.ActiveSelf && !game.Hud.PlayerControls[0].ActiveSelf, "the walking stick shows instead of the bicycle's");
        Assert.True(StickDriver.Flat(bike.Position - spot.Position).Length() < 0.1f);

        var arrival = activity.Find("Step 3/Arrival")!;
        var camera = SceneObject.Find("Bicycle Camera")!.GetComponent<Camera>()!;
        game.Host.RunSeconds(1f);
        Assert.Null(HerView.Unseen(camera, girl.SceneObject));
        var hips = girl.GetComponent<HumanoidRig>()![HumanBone.Hips]!.Position;
        var inTheWay = DrawnSight.Now().Between(camera.Transform.Position, (hips + bike.Position) / 2f, r => r.Transform.IsChildOf(bike));
        Assert.True(inTheWay == null, $"{inTheWay?.Name} of {inTheWay?.Transform.Parent?.SceneObject.Name} stands between the camera and her on the bicycle");
        var hub = SceneObject.Find(controlHub.ObjectName)!.GetComponent<controlHub>()!;
        // The widest view and the ride loop are gathered during the ride, because neither can be
        // told from the state after it has ended.
        var widest = 0f;
        var rideLoop = false;
        // The route points are numbered from 1 and have to be ridden in that order.
        var way = Enumerable.Range(1, 7).Select(i => SceneObject.Find($"RideRoute {i}")!.Transform.Position).ToList();
        new BicycleDriver(game).Ride(way, () =>
        {
            widest = MathF.Max(widest, camera.FieldOfView);
            rideLoop |= hub.bikeRideLoop!.IsPlaying;
            Assert.Same(camera, Camera.Rendering);
            return !arrival.SceneObject.ActiveSelf;
        });

        Assert.True(widest > 62f, $"the view never widened: {widest}");
        Assert.True(rideLoop, "the ride loop never played");
        Assert.InRange(bike.Position.X, -2f, 2f);
        Assert.InRange(bike.Position.Z, 6.5f, 10f);
        Assert.True(game.Hud.ActivityCompletePanel.ActiveSelf);
        // Gives the bicycle two seconds to come to rest before its speed is measured.
        game.Host.RunSeconds(2f);
        Assert.True(bike.SceneObject.GetComponent<PhysicsBody>()!.Velocity.Length() < 0.3f, "the bicycle rolls on after the gate");
        // An up vector above 0.95 means a lean of less than about 18 degrees.
        Assert.True(bike.Up.Y > 0.95f);
    }
}
