using System.Numerics;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>
/// The level scene in a headless host, played as a player plays it: walking with W and turning
/// with A and D (or holding the on-screen walk button and dragging it), pressing the goal buttons
/// with E or a click, following the trail of arrows on the floor from goal to goal.
/// </summary>
internal sealed class LevelPlay : IDisposable
{
    public LevelPlay(int level, int cars = 0, params (string Key, int Value)[] stored)
    {
        Host = new HeadlessHost(GameScenes.Create());
        Host.Store.SetInt("CurentLevel", level);
        Host.Store.SetInt("Cars", cars);
        foreach (var (key, value) in stored)
        {
            Host.Store.SetInt(key, value);
        }

        Assert.True(Host.Load(GameManager.SceneName));
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.instance!;

    public Transform Body => Game.player;

    public Transform Node => Game.LevelNode;

    public int Stored(string key) => Host.Store.GetInt(key);

    public void Dispose() => Host.Dispose();

    public SceneObject Goal(int child) => Node.GetChild(child).SceneObject;

    /// <summary>Walks along the floor trail <paramref name="trail"/> and on to <paramref name="goal"/> until <paramref name="arrived"/> holds.</summary>
    public void Follow(int trail, Transform goal, Func<bool> arrived, bool byTouch = false)
    {
        var dashes = Game.FloorPaths.GetChild(Game.currentLevel).GetChild(trail);
        Assert.True(dashes.SceneObject.ActiveInHierarchy, $"trail {trail} is not shown");
        foreach (var dash in dashes.Children)
        {
            if (arrived())
            {
                break;
            }

            WalkTo(Flat(dash.Position), 0.6f, arrived, byTouch);
        }

        WalkTo(Flat(goal.Position), 0.3f, arrived, byTouch);
        Stop();
        Assert.True(arrived(), $"never arrived at {goal.SceneObject.Name}, at {Body.Position}");
    }

    /// <summary>Runs until the character is near <paramref name="point"/>; fails when it stops getting closer.</summary>
    public void WalkTo(Vector2 point, float reach, Func<bool> arrived, bool byTouch = false)
    {
        var best = float.MaxValue;
        var sinceProgress = 0f;
        while (Vector2.Distance(Flat(Body.Position), point) > reach && !arrived())
        {
            var turn = TurnTowards(Body, point);
            if (byTouch)
            {
                Touch(turn);
            }
            else
            {
                Keys(turn);
            }

            Host.RunFrames(1);
            var left = Vector2.Distance(Flat(Body.Position), point);
            sinceProgress = left < best - 0.01f ? 0f : sinceProgress + Host.FrameTime;
            best = MathF.Min(best, left);
            Assert.True(sinceProgress < 2f, $"stuck at {Body.Position} on the way to {point}");
        }
    }

    /// <summary>Drives the car by its pedals and turning keys along the trail to <paramref name="bay"/>, and stops in it.</summary>
    public void DriveTo(Transform car, Transform bay)
    {
        var dashes = Game.FloorPaths.GetChild(Game.currentLevel).GetChild(1);
        foreach (var point in dashes.Children.Select(d => Flat(d.Position)).Append(Flat(bay.Position)))
        {
            var sinceProgress = 0f;
            var best = float.MaxValue;
            while (Vector2.Distance(Flat(car.Position), point) > 0.9f)
            {
                var turn = TurnTowards(car, point);
                Hold(KeyCode.D, turn > 2f);
                Hold(KeyCode.A, turn < -2f);
                Hold(KeyCode.W, true);
                Host.RunFrames(1);
                var left = Vector2.Distance(Flat(car.Position), point);
                sinceProgress = left < best - 0.01f ? 0f : sinceProgress + Host.FrameTime;
                best = MathF.Min(best, left);
                Assert.True(sinceProgress < 3f, $"the car is stuck at {car.Position} on the way to {point}");
            }
        }

        Stop();
    }

    public void Stop()
    {
        foreach (var key in new[] { KeyCode.W, KeyCode.A, KeyCode.D })
        {
            Hold(key, false);
        }

        InputState.Current.LiftTouch(0);
        Host.RunFrames(2);
    }

    public void Press(KeyCode key) => Host.Press(key);

    public void Click(SceneObject button) => Host.Click(button.GetComponent<Button>()!);

    /// <summary>The signed angle in degrees from where <paramref name="mover"/> faces to <paramref name="point"/> (positive: to the right).</summary>
    static float TurnTowards(Transform mover, Vector2 point)
    {
        var to = point - Flat(mover.Position);
        var ahead = Flat(mover.Forward);
        var angle = (MathF.Atan2(to.X, to.Y) - MathF.Atan2(ahead.X, ahead.Y)) * 180f / MathF.PI;
        return ((angle % 360f) + 540f) % 360f - 180f;
    }

    void Keys(float turn)
    {
        Hold(KeyCode.D, turn > 4f);
        Hold(KeyCode.A, turn < -4f);
        Hold(KeyCode.W, MathF.Abs(turn) < 35f);
    }

    /// <summary>A finger on the walk button, dragged sideways to turn; lifted while turning on the spot.</summary>
    void Touch(float turn)
    {
        var walk = Game.PlayerControls[0].GetComponent<RectTransform>()!.ScreenRect;
        var drag = Math.Clamp(turn / 25f, -1f, 1f) * 110f * (Host.Services.ScreenHeight / 1080f);
        InputState.Current.SetTouch(0, walk.Center + new Vector2(MathF.Abs(turn) < 3f ? 0f : drag, 0f));
    }

    static void Hold(KeyCode key, bool held) => InputState.Current.SetKey(key, held);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
