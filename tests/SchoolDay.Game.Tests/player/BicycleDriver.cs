using System.Numerics;
using SchoolDay.Game.Content.Riding;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Player;

/// <summary>
/// Rides the bicycle as a player would, with a finger held on the bicycle's on-screen stick: pushed up to
/// pedal and sideways to steer towards the next way point. Fails when the bicycle tips over or stops
/// getting closer to the end of the way for 3 seconds.
/// </summary>
public sealed class BicycleDriver(GamePlayHost game)
{
    const int Finger = 5;

    readonly Transform bike = SceneObject.FindWithTag(BicycleModel.BicycleTag)!.Transform;
    readonly OnScreenJoystick stick = SceneObject.FindComponents<OnScreenJoystick>().Single(s => s.VerticalAxis == "Vertical2");

    public Transform Bike => bike;

    /// <summary>Rides through <paramref name="way"/> in order until <paramref name="arrived"/> holds.</summary>
    public void Ride(IReadOnlyList<Vector3> way, Func<bool> arrived, float within = 60f)
    {
        var next = 0;
        var best = float.MaxValue;
        var sinceCloser = 0f;
        for (var t = 0f; !arrived(); t += game.Host.FrameTime)
        {
            Assert.True(t < within, $"the ride takes longer than {within} s; at {bike.Position}");
            while (next < way.Count - 1 && Flat(way[next] - bike.Position).Length() < 2f)
            {
                next++;
            }

            Push(Steer(way[next]), 1f);
            game.Host.RunFrames(1);
            Assert.True(bike.Up.Y > 0.8f, $"the bicycle tipped over at {bike.Position}: up {bike.Up}");
            var left = Remaining(way, next);
            sinceCloser = left < best - 0.05f ? 0f : sinceCloser + game.Host.FrameTime;
            best = MathF.Min(best, left);
            Assert.True(sinceCloser < 3f, $"the bicycle stopped getting closer at {bike.Position}, {left:0.0} m from the end");
        }

        Lift();
    }

    public void Lift()
    {
        InputState.Current.LiftTouch(Finger);
        game.Host.RunFrames(2);
    }

    /// <summary>Holds the finger on the stick pulled <paramref name="steer"/> to the right and <paramref name="pedal"/> up, each -1..1.</summary>
    public void Push(float steer, float pedal)
    {
        var rect = stick.GetComponent<RectTransform>()!;
        var reach = rect.Placement.Unit * stick.HandleRange;
        InputState.Current.SetTouch(Finger, rect.ScreenRect.Center + (new Vector2(steer, -pedal) * reach * 0.98f));
    }

    /// <summary>Full lock at 30 degrees off the way point, less as she lines up.</summary>
    float Steer(Vector3 point)
    {
        var want = Flat(point - bike.Position);
        var ahead = Flat(bike.Forward);
        var error = MathF.Atan2((ahead.X * want.Y) - (ahead.Y * want.X), Vector2.Dot(ahead, want)) * 180f / MathF.PI;
        return Math.Clamp(-error / 30f, -1f, 1f);
    }

    float Remaining(IReadOnlyList<Vector3> way, int next)
    {
        var left = Flat(way[next] - bike.Position).Length();
        for (var i = next; i < way.Count - 1; i++)
        {
            left += Flat(way[i + 1] - way[i]).Length();
        }

        return left;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
