using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>Every level of the level scene played to its win panel the way a player plays it, and a run that times out.</summary>
public sealed class LevelRunTests
{
    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(0, 12)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Each_level_is_played_through_its_goals_to_the_win_panel(int level)
    {
        using var play = new LevelPlay(level, cars: level % 4, ("Cash", 100), ("UnlockedLevel", level));
        Assert.Equal(LevelPlan.Titles[level], play.Game.MissionBrief.Value);
        var camera = CameraSpy.Watch();
        Scripts[level](play);

        Assert.True(play.Host.RunUntil(() => play.Game.gameWinDailog.SceneObject.ActiveSelf, 12f), "no win panel");
        play.Host.RunFrames(1);
        Assert.Equal(0f, SceneObject.Find("Controls")!.GetComponent<Platform.UI.CanvasGroup>()!.Alpha);
        Assert.Equal((300, Math.Min(level + 1, 11)), (play.Stored("Cash"), play.Stored("UnlockedLevel")));
        Assert.Equal(level != 11, play.Game.nextbtn.ActiveSelf);
        Assert.True(play.Game.timertxt.Value != CountdownText.TimeOut, "won at the very end of the time");
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error || l.Text.StartsWith("Missing translation", StringComparison.Ordinal));

        // at head height in front of walls and lockers, never looking down on her from over them
        Assert.True(camera.Highest < HeadHeightView, $"the camera rose {camera.Highest:0.00} m over her feet");
        Assert.True(camera.Unseen.Count <= camera.Sampled / 50, $"{camera.Unseen.Count} of {camera.Sampled} frames: {string.Join("; ", camera.Unseen.Take(5))}");
    }

    /// <summary>Metres over her feet: the orbit's own view stands at 2.1 m, a view raised to 25° at 2.7 m.</summary>
    const float HeadHeightView = 2.7f;

    static readonly Action<LevelPlay>[] Scripts =
    [
        Tutorial, Storybook, Quiz, TwoGoals, DadsCar, TwoGoals, TwoGoals, TwoGoals, TwoGoals, TwoGoals, Piano, Parking,
    ];

    /// <summary>Held on screen and steered by dragging the walk button; the first walk moves the balloons on.</summary>
    static void Tutorial(LevelPlay play)
    {
        Assert.True(play.Game.Baloon1.ActiveSelf && play.Game.LeftRightBaloon.ActiveSelf);
        var end = play.Goal(1);
        play.Follow(0, end.Transform, () => play.Game.LevelUpCams.GetChild(0).SceneObject.ActiveSelf, byTouch: true);
        Assert.False(play.Game.Baloon1.ActiveSelf);
        Assert.True(play.Game.Baloon2.ActiveSelf);
        Assert.False(play.Body.SceneObject.ActiveSelf);
        Assert.True(end.Transform.GetChild(play.Stored("Cars") + 1).SceneObject.ActiveSelf);
    }

    /// <summary>The action button is clicked on screen here; the other levels press E.</summary>
    static void Storybook(LevelPlay play)
    {
        var book = play.Goal(1);
        play.Follow(0, book.Transform, () => play.Game.ActionBtn.ActiveSelf);
        play.Click(play.Game.ActionBtn);
        Assert.True(play.Body.SceneObject.GetComponent<PlayerConditioner>()!.Book.ActiveSelf);
    }

    /// <summary>The quiz comes up on its own; each picture's name is typed and checked with Enter.</summary>
    static void Quiz(LevelPlay play)
    {
        Assert.False(play.Body.SceneObject.ActiveSelf);
        Assert.True(play.Host.RunUntil(() => play.Game.QuizPanel.SceneObject.ActiveSelf, 4.2f));
        play.Host.RunFrames(1);
        Assert.Equal(0f, SceneObject.Find("MissionCard")!.GetComponent<Platform.UI.CanvasGroup>()!.Alpha);
        var quiz = play.Game.QuizPanel.SceneObject.GetComponent<QuestionManager>()!;
        for (var i = 0; i < quiz.Images_Names.Length; i++)
        {
            play.Host.Type(Translator.GetTranslation(quiz.Images_Names[i]));
            play.Press(KeyCode.Enter);
            play.Host.RunSeconds(1.1f);
        }
    }

    /// <summary>Take the thing at the first goal, follow the new trail, use it or give it at the second.</summary>
    static void TwoGoals(LevelPlay play)
    {
        var first = play.Goal(1);
        play.Follow(0, first.Transform, () => play.Game.ActionBtn.ActiveSelf);
        play.Press(KeyCode.E);
        var second = play.Goal(2);
        Assert.True(second.ActiveSelf);
        play.Host.RunSeconds(0.5f);
        play.Follow(1, second.Transform, () => play.Game.ActionBtn.ActiveSelf);
        play.Press(KeyCode.E);
        if (play.Game.currentLevel == 5)
        {
            Assert.True(play.Host.RunUntil(() => !second.Transform.GetChild(0).SceneObject.ActiveSelf, 2.5f), "the fire never goes out");
        }
    }

    static void DadsCar(LevelPlay play)
    {
        var car = play.Goal(1).Transform;
        var parked = car.Position;
        play.Follow(0, play.Goal(3).Transform, () => play.Game.DriveBtn.ActiveSelf);
        play.Press(KeyCode.E);
        Assert.False(play.Body.SceneObject.ActiveSelf);
        play.Host.RunSeconds(2f);
        Assert.True(System.Numerics.Vector3.Distance(parked, car.Position) > 8f, "the car never drives off");
    }

    /// <summary>Open the music room's door with the open button, sit at the piano, play the tune on keys 1 to 8, then take a bow at the end point by the door, in her own person.</summary>
    static void Piano(LevelPlay play)
    {
        var door = play.Node.GetChild(4);
        play.Follow(0, door, () => play.Game.ActionContinueBtn.ActiveSelf);
        play.Press(KeyCode.E);
        play.Host.RunSeconds(0.8f);
        play.Follow(0, play.Goal(1).Transform, () => play.Game.ActionBtn.ActiveSelf);
        play.Press(KeyCode.E);
        Assert.True(play.Game.PianoPanel.SceneObject.ActiveSelf);
        play.Host.RunSeconds(5f);
        Assert.False(play.Game.Won);
        foreach (var key in PianoKeys.Tune)
        {
            play.Press(KeyCode.Alpha1 + key);
        }

        var end = play.Goal(2);
        Assert.True(play.Host.RunUntil(() => play.Body.SceneObject.ActiveSelf, 8f), "she never gets up from the piano");
        Assert.False(play.Game.PianoPanel.SceneObject.ActiveSelf || play.Game.Won);
        Assert.Equal((end.Transform, "EndPoint"), (Game.Player.ArrowLookAt.instance!.Target, end.Tag));
        Assert.Equal(Translator.GetTranslation(LevelErrands.TakeABow), play.Game.BriefText.Value);
        play.Follow(1, end.Transform, () => play.Game.LevelUpCams.GetChild(10).SceneObject.ActiveSelf);
        Assert.True(play.Body.SceneObject.ActiveSelf, "the end point put an ending figure in her place");
        play.Host.RunSeconds(0.5f);
        Assert.All(end.GetComponentsInChildren<Pose>(), friend => Assert.Equal(Pose.Happy, friend.Action));
    }

    /// <summary>Walk to the car's door, get in, drive down the lane and into the bay with the P, and hold still there.</summary>
    static void Parking(LevelPlay play)
    {
        var car = play.Goal(1).Transform;
        play.Follow(0, play.Goal(3).Transform, () => play.Game.DriveBtn.ActiveSelf);
        play.Press(KeyCode.E);
        play.DriveTo(car, play.Goal(2).Transform);
        Assert.True(play.Host.RunUntil(() => play.Game.ParkFill.SceneObject.ActiveSelf, 2f), "the car is not in the bay");
        play.Host.RunSeconds(2f);
        Assert.False(play.Game.Won);
    }

    /// <summary>A pupil following the arrows on the floor never scrapes a wall, a piece of furniture or a parked car: each arrow has room round it for her (the level's own cars move out of the way).</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void Every_floor_trail_leaves_room_for_her_to_walk_it(int level)
    {
        using var play = new LevelPlay(level);
        const float room = 0.27f;
        var solid = SchoolDay.Game.Content.World.WorldLayers.WorldMask;
        var trails = play.Game.FloorPaths.GetChild(level);
        for (var t = 0; t < trails.ChildCount; t++)
        {
            trails.GetChild(t).SceneObject.SetActive(true);
        }

        var cramped = trails.SceneObject.GetComponentsInChildren<Platform.Rendering.MeshRenderer>()
            .Select(d => d.Transform.Position)
            .Where(p => Platform.Physics.PhysicsQuery.OverlapCapsule(p + new System.Numerics.Vector3(0f, 0.3f + room, 0f), p + new System.Numerics.Vector3(0f, 1.4f, 0f), room, solid, includeTriggers: false).Length > 0)
            .ToList();
        Assert.True(cramped.Count == 0, $"no room at {string.Join(", ", cramped.Take(5))}");
    }

    /// <summary>Level 8 starts her in the corridor facing along it: turned to either wall, she is looked at from along the corridor, at head height.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void Facing_a_wall_of_the_corridor_she_is_seen_from_along_it_at_head_height(float yaw)
    {
        using var play = new LevelPlay(7);
        play.Body.Rotation = EulerDegrees.ToQuaternion(0f, yaw, 0f);
        play.Host.RunSeconds(2.5f);

        var cam = Platform.Rendering.Camera.Main!.Transform.Position;
        var head = play.Body.Position + new System.Numerics.Vector3(0f, 1.45f, 0f);
        Assert.True(System.Numerics.Vector3.Distance(cam, head) > 2f, $"the camera is squeezed against the wall behind her, at {cam}");
        Assert.True(cam.Y - play.Body.Position.Y < HeadHeightView, $"the camera rose over the corridor, to {cam}");
    }

    [Fact]
    public void Left_shift_with_walking_runs_twice_as_fast_and_alone_leaves_her_standing()
    {
        using var play = new LevelPlay(0);
        var run = SceneObject.Find("Run")!;
        var walk = Pace(play, KeyCode.W);
        var sprint = Pace(play, KeyCode.W, KeyCode.LeftShift);
        var alone = Pace(play, KeyCode.LeftShift);

        Assert.True(run.ActiveInHierarchy && run.GetComponent<HoldButton>() != null);
        Assert.Equal(Move.Speed, walk.Speed, 0.15f);
        Assert.Equal((Move.RunSpeed, "RunCycle"), (MathF.Round(sprint.Speed), sprint.State));
        Assert.Equal((0f, "Grounded"), (MathF.Round(alone.Speed, 1), alone.State));

        // where she must stand still the run button goes with the walk button
        play.Game.StopControls();
        InputState.Current.SetKey(KeyCode.LeftShift, true);
        play.Host.RunFrames(3);
        Assert.False(run.GetComponent<Platform.UI.Image>()!.Enabled || play.Game.anim.GetBool("Running"));
        InputState.Current.SetKey(KeyCode.LeftShift, false);
    }

    /// <summary>Metres a second over half a second with these keys held, and the animation state at the end.</summary>
    static (float Speed, string State) Pace(LevelPlay play, params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            InputState.Current.SetKey(key, true);
        }

        play.Host.RunSeconds(0.3f);
        var from = play.Body.Position;
        play.Host.RunSeconds(0.5f);
        var speed = System.Numerics.Vector3.Distance(from, play.Body.Position) / 0.5f;
        var state = play.Game.anim.CurrentState.Name;
        foreach (var key in keys)
        {
            InputState.Current.SetKey(key, false);
        }

        play.Host.RunSeconds(0.3f);
        return (speed, state);
    }

    [Fact]
    public void Time_running_out_offers_more_time_once_and_the_next_time_ends_the_run()
    {
        using var play = new LevelPlay(1);
        var game = play.Game;
        Assert.True(play.Host.RunUntil(() => game.gameOverDailog.SceneObject.ActiveSelf, 61f));
        Assert.True(game.ExtraTimePanel.SceneObject.ActiveSelf);
        Assert.False(game.gameOverDailog.GetChild(0).SceneObject.ActiveSelf, "the game-over panel shows under the offer");
        Assert.Equal(CountdownText.TimeOut, game.timertxt.Value);
        Assert.True(game.more.ActiveSelf);
        Assert.True(game.timertxt.Transform.Parent!.Find("Clock")!.SceneObject.ActiveInHierarchy, "the clock went with the time");

        play.Press(KeyCode.Enter);
        Assert.False(game.gameOverDailog.SceneObject.ActiveSelf || game.ExtraTimePanel.SceneObject.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal("1:00", game.timertxt.Value);

        Assert.True(play.Host.RunUntil(() => game.gameOverDailog.SceneObject.ActiveSelf, 61f));
        Assert.False(game.ExtraTimePanel.SceneObject.ActiveSelf);
        play.Host.RunFrames(1);
        Assert.True(game.gameOverDailog.GetChild(0).SceneObject.ActiveSelf);
        var again = game.gameOverDailog.SceneObject.GetComponentsInChildren<Platform.UI.Button>().Single(b => b.Name == "Restart");
        play.Host.Click(again);
        Assert.True(play.Host.RunUntil(() => GameManager.instance != game, 3f), "again never reloads the level");
        Assert.Equal(1, play.Stored("CurentLevel"));
    }

    [Fact]
    public void Skipping_asks_first_and_without_a_network_says_there_is_no_video_and_skips_nothing()
    {
        using var play = new LevelPlay(3, 0, ("UnlockedLevel", 3));
        var game = play.Game;
        play.Host.Services.IsInternetReachable = false;
        play.Click(game.skipBtn);
        Assert.True(game.skipSureDailog.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);

        play.Press(KeyCode.Enter);
        Assert.True(game.skipDailog.ActiveSelf);
        play.Press(KeyCode.Enter);
        Assert.False(game.skipDailog.ActiveSelf || game.skipSureDailog.ActiveSelf);
        Assert.Equal((1f, 3), (Clock.TimeScale, play.Stored("CurentLevel")));
        Assert.Same(game, GameManager.instance);

        play.Host.Services.IsInternetReachable = true;
        play.Click(game.skipBtn);
        play.Press(KeyCode.Enter);
        Assert.True(play.Host.RunUntil(() => GameManager.instance != game, 1f), "the skip never reloads");
        Assert.Equal((4, 4), (play.Stored("CurentLevel"), play.Stored("UnlockedLevel")));
    }
}
