using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

/// <summary>Walks the girl by pushing the virtual stick the way a player would, relative to the camera's view.</summary>
public sealed class StickDriver(HeadlessHost host, Transform girl)
{
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public float Floor { get; set; } = girl.Position.Y;

    /// <summary>Runs until the girl is within <paramref name="reach"/> of <paramref name="point"/> or <paramref name="arrived"/> holds; fails when she stops getting closer or leaves the floor.</summary>
    public void WalkTo(Vector2 point, float reach = 0.35f, Func<bool>? arrived = null)
    {
        var best = float.MaxValue;
        var sinceProgress = 0f;
        while (Vector2.Distance(Flat(girl.Position), point) > reach && arrived?.Invoke() != true)
        {
            Steer(point);
            host.RunFrames(1);
            Assert.InRange(girl.Position.Y, Floor - 0.05f, Floor + 0.05f);
            var left = Vector2.Distance(Flat(girl.Position), point);
            sinceProgress = left < best - 0.01f ? 0f : sinceProgress + host.FrameTime;
            best = MathF.Min(best, left);
            Assert.True(sinceProgress < 1.5f, $"stuck at {girl.Position} on the way to {point}");
        }
    }

    public static void Release()
    {
        VirtualInput.Current.SetAxis("Horizontal", 0f);
        VirtualInput.Current.SetAxis("Vertical", 0f);
    }

    void Steer(Vector2 goal)
    {
        var cam = CameraManager.Instance!.GamePlayCamera.Transform;
        var want = Vector2.Normalize(goal - Flat(girl.Position));
        var forward = Vector2.Normalize(Flat(cam.Forward));
        var right = Vector2.Normalize(Flat(cam.Right));
        VirtualInput.Current.SetAxis("Horizontal", Vector2.Dot(want, right));
        VirtualInput.Current.SetAxis("Vertical", Vector2.Dot(want, forward));
    }
}
