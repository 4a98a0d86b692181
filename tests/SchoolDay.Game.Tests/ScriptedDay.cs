using System.Globalization;
using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Game.Tests.Player;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Navigation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests;

/// <summary>
/// Plays the shown activity as a player would, step by step in the order the day plan gives: each
/// kind of step has one routine here that waits for its step to begin, does what the player does
/// (walks her in, taps a button or presses its key) and returns once the step has ended. A new kind of
/// step adds its routine to <see cref="Routines"/>.
/// </summary>
internal static class ScriptedDay
{
    /// <summary>Long enough for any step to begin after the one before it ended, a cutscene included.</summary>
    public const float BeginWithin = 60f;

    static readonly Dictionary<Type, Action<StepPlay>> Routines = new()
    {
        [typeof(WalkTo)] = WalkIn,
        [typeof(Press)] = PressTheButton,
        [typeof(PlayCutscene)] = WatchTheCutscene,
        [typeof(Customize)] = DressAndClose,
        [typeof(Ride)] = RideThere,
        [typeof(TapTask)] = TapUntilDone,
        [typeof(Hunt)] = HuntForEverything,
        [typeof(Chase)] = GetCaughtThreeTimes,
        [typeof(MathsQuiz)] = SolveTheSums,
        [typeof(Conversation)] = TalkThrough,
        [typeof(Pay)] = PayAtTheCounter,
        [typeof(Jigsaw)] = PutThePiecesTogether,
        [typeof(LieInBed)] = StayAsleep,
    };

    public static bool Plays(Type kind) => Routines.ContainsKey(kind);

    /// <summary>
    /// Plays every step of the activity being shown. With <paramref name="onFoot"/> she walks on the stick
    /// along the navigation path instead of being set down at each goal; with <paramref name="byKeys"/>
    /// on-screen buttons are answered from the keyboard instead of tapped; with <paramref name="skip"/>
    /// every cutscene and conversation is skipped with its skip control instead of watched or read to its end;
    /// with <paramref name="steps"/> only that many of the first steps are played.
    /// </summary>
    public static void Play(GamePlayHost game, bool onFoot = false, bool byKeys = false, bool skip = false, int steps = int.MaxValue)
    {
        var activity = game.Day.currentActivity!;
        var plan = DayPlan.Activities[game.Stored("Activity")];
        Assert.Equal(plan.Name, activity.Name);
        for (var i = 0; i < Math.Min(steps, plan.Steps.Count); i++)
        {
            var step = plan.Steps[i];
            Assert.True(Routines.TryGetValue(step.GetType(), out var routine), $"no scripted routine plays a {step.GetType().Name} step");
            Assert.False(game.Hud.ActivityCompletePanel.ActiveSelf, $"{plan.Name} completed before its step {i + 1}, {step}");
            routine(new StepPlay(game, step, activity.Transform.Find(DayBuilder.StepName(i))!, onFoot, byKeys, skip));
        }
    }

    /// <summary>Waits for the goal, checks the guide points at it, walks her in and sees the goal go.</summary>
    static void WalkIn(StepPlay play)
    {
        var goal = play.Part("Goal");
        play.WaitFor(() => goal.SceneObject.ActiveSelf, "the goal is never armed");
        play.Game.Host.RunSeconds(0.3f);
        AssertGuidePointsAt(play.Game, goal.Position);
        if (play.OnFoot)
        {
            WalkOnFoot(play.Game, goal, arrived: () => !goal.SceneObject.ActiveSelf);
        }
        else
        {
            // facing the way she would have walked there
            var her = play.Game.Controller.Player.Transform;
            var way = (goal.Position - her.Position) with { Y = 0f };
            var facing = way.LengthSquared() > 1e-4f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(way.X, way.Z)) : her.Rotation;
            her.SetPositionAndRotation(goal.Position, facing);
        }

        play.WaitFor(() => !goal.SceneObject.ActiveSelf, "walking in doesn't end the walk", 1f);
    }

    /// <summary>Waits for the action button where she stands, taps it, and sees the button and its spot go.</summary>
    static void PressTheButton(StepPlay play)
    {
        var spot = play.Part("Button Spot").SceneObject;
        var action = play.Game.ButtonNamed("ActionButton");
        play.WaitFor(() => action.SceneObject.ActiveSelf, "no action button is offered");
        if (play.ByKeys)
        {
            play.Game.PressKey(KeyCode.E);
        }
        else
        {
            play.Game.Tap(action);
        }

        Assert.False(action.SceneObject.ActiveSelf, "the button stays after its press");
        Assert.False(spot.ActiveSelf, "the button's spot stays after its press");
    }

    /// <summary>
    /// Waits for the cutscene to cut in, sees cutscene mode (its camera, the girl taken off her body, the
    /// HUD gone), skips it or lets it play out, and sees gameplay come back with the girl on her body.
    /// </summary>
    static void WatchTheCutscene(StepPlay play)
    {
        var cutscenes = TimelineManager.Instance!;
        var content = cutscenes.AllCutscenesAssets!.Transform.Find(((PlayCutscene)play.Step).Which.ToString())!.SceneObject;
        var skip = play.Game.ButtonNamed("SkipCutscene");
        var body = play.Game.Controller.Player.Transform;
        var girl = play.Game.Controller.GirlModel!.Transform;
        play.WaitFor(() => content.ActiveSelf, "the cutscene never starts");
        Assert.True(cutscenes.CutsceneCamera!.SceneObject.ActiveSelf && !cutscenes.MainCamera!.SceneObject.ActiveSelf, "no cutscene camera");
        Assert.Null(girl.Parent);
        Assert.True(skip.SceneObject.ActiveSelf, "a cutscene without its skip button");
        var length = cutscenes.playableDirector.Duration;
        if (play.Skip)
        {
            play.Game.Host.RunSeconds(0.5f);
            if (play.ByKeys)
            {
                play.Game.PressKey(KeyCode.Escape);
            }
            else
            {
                play.Game.Tap(skip);
            }

            play.WaitFor(() => !content.ActiveSelf, "skipping doesn't end the cutscene", 0.5f);
        }
        else
        {
            play.Game.Host.RunSeconds((float)length - 0.3f);
            Assert.True(content.ActiveSelf, "the cutscene ended early");
            play.WaitFor(() => !content.ActiveSelf, "the cutscene never ends", 1f);
        }

        Assert.False(skip.SceneObject.ActiveSelf, "the skip button stays after the cutscene");
        Assert.Same(body, girl.Parent);
        Assert.True(cutscenes.MainCamera!.SceneObject.ActiveSelf && !cutscenes.CutsceneCamera!.SceneObject.ActiveSelf, "the orbit camera is not back");
    }

    /// <summary>Waits for the customization screen and closes it at once, as a first-time player who buys nothing may.</summary>
    static void DressAndClose(StepPlay play)
    {
        var screen = CustomizationManager.Instance!.CustomizePanel;
        play.WaitFor(() => screen.ActiveSelf, "the customization screen never opens");
        if (play.ByKeys)
        {
            play.Game.PressKey(KeyCode.Escape);
        }
        else
        {
            play.Game.Tap(play.Game.ButtonNamed("Done"));
        }

        Assert.False(screen.ActiveSelf, "Done leaves the screen open");
    }

    /// <summary>Waits for her to be on the bicycle and rides it on its stick along the world's ride route into the arrival spot.</summary>
    static void RideThere(StepPlay play)
    {
        var arrival = play.Part("Arrival");
        play.WaitFor(() => arrival.SceneObject.ActiveSelf, "the ride never begins");
        var way = Enumerable.Range(1, 8).Select(i => SceneObject.Find($"RideRoute {i}")!.Transform.Position).Where(p => p.Z < arrival.Position.Z).ToList();
        way.Add(arrival.Position);
        new BicycleDriver(play.Game).Ride(way, () => !arrival.SceneObject.ActiveSelf);
    }

    /// <summary>Waits for the tap button, taps it (or presses Space) until the bar is full, and sees the button and bar go.</summary>
    /// <summary>Sees her lying where the cutscene left her, still there as the day ends.</summary>
    static void StayAsleep(StepPlay play)
    {
        var her = play.Game.Controller.Player;
        var bed = play.Part("In Bed");
        play.WaitFor(() => play.Game.Hud.ActivityCompletePanel.ActiveSelf, "the day never ends in bed", 5f);
        Assert.True(Vector3.Distance(her.Transform.Position, bed.Position) < 0.05f, $"she is at {her.Transform.Position}, not in bed at {bed.Position}");
        Assert.True(her.GetBool("Action") && her.GetInteger("ActionType") == (int)Actions.Sleeping, "she doesn't sleep in bed");
        Assert.All(her.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == "Sole"), r => Assert.False(r.IsActiveAndEnabled, "her shoes are on in bed"));
    }

    static void TapUntilDone(StepPlay play)
    {
        var tap = play.Game.ButtonNamed("TapButton");
        var task = play.Root.SceneObject.GetComponent<AnimationTask>()!;
        play.WaitFor(() => tap.SceneObject.ActiveSelf, "no tap button is offered");
        Assert.Same(play.Part("Focus"), CameraManager.Instance!.Target);
        var taps = 0;
        while (tap.SceneObject.ActiveSelf && taps < 40)
        {
            if (play.ByKeys)
            {
                play.Game.PressKey(KeyCode.Space);
            }
            else
            {
                play.Game.Tap(tap);
            }

            taps++;
            if (taps == 8)
            {
                var girl = play.Game.Controller.Player;
                Assert.True(girl.GetBool("Action") && girl.GetInteger("ActionType") == ((TapTask)play.Step).Action, $"she isn't doing the task's action {((TapTask)play.Step).Action} while it is tapped");
            }
        }

        play.WaitFor(() => !tap.SceneObject.ActiveSelf, "the bar never fills", 10f);
        Assert.False(task.manager!.TaskSlider!.SceneObject.ActiveSelf, "the bar stays after the task");
        Assert.False(play.Game.Controller.Player.GetComponent<PlayerInput>()!.m_Jump, "a Space that tapped is kept as a jump for afterwards");
        Assert.False(CameraManager.Instance!.focus, "the camera stays on the task");
    }

    /// <summary>
    /// Goes to each hidden thing and picks it up with the action button, sees her friend come after
    /// her, then follows the trail that shows once all are found into the finish.
    /// </summary>
    static void HuntForEverything(StepPlay play)
    {
        var hunt = play.Part("Hunt").SceneObject;
        var girl = play.Game.Controller.Player.Transform;
        play.WaitFor(() => hunt.ActiveSelf, "the hunt never starts");
        var friend = hunt.GetComponentInChildren<FollowAi>()!.Transform;
        var trail = play.Part("Hunt/Trail").SceneObject;
        var things = hunt.GetComponentsInChildren<ButtonEventsAssign>().Select(b => b.SceneObject).ToList();
        Assert.True(things.Count >= 8, $"only {things.Count} things hidden");
        foreach (var thing in things)
        {
            Assert.False(trail.ActiveSelf, "the trail shows before everything is found");
            GoTo(play, thing.Transform, arrived: () => play.Game.ButtonNamed("ActionButton").SceneObject.ActiveSelf);
            play.WaitFor(() => play.Game.ButtonNamed("ActionButton").SceneObject.ActiveSelf, $"no action button at the {thing.Name}", 1f);
            Press(play, play.Game.ButtonNamed("ActionButton"));
            play.WaitFor(() => !thing.ActiveSelf, $"the {thing.Name} is still there after picking it up", 1f);
            if (thing == things[0])
            {
                var walking = friend.SceneObject.GetComponent<Platform.Animation.Animator>()!;
                Assert.True(walking.GetBool("Walk"), "her friend doesn't set off after her");
                play.WaitFor(() => Vector3.Distance(friend.Position, girl.Position) <= FollowAi.WalkDistance, "her friend never catches up with her", 15f);
                play.Game.Host.RunFrames(2);
                Assert.False(walking.GetBool("Walk"), "her friend walks on beside her");
            }
        }

        Assert.True(trail.ActiveSelf, "no trail once everything is found");
        var finish = play.Part("Hunt/Trail/Finish");
        GoTo(play, finish, arrived: () => !hunt.ActiveSelf);
        play.WaitFor(() => !hunt.ActiveSelf, "the finish doesn't end the hunt", 1f);
    }

    /// <summary>Stands in the chaser's way three times, getting away after each catch, and sees the activity complete.</summary>
    static void GetCaughtThreeTimes(StepPlay play)
    {
        var game = play.Part("Tag").SceneObject;
        play.WaitFor(() => game.ActiveSelf, "the tag game never starts");
        var chaser = game.GetComponentInChildren<EnemyController>()!;
        var girl = play.Game.Controller.Player.Transform;
        for (var catches = 1; catches <= EnemyController.CatchesToWin; catches++)
        {
            var caught = catches;
            play.WaitFor(() => EnemyController.f_Caughted == caught, $"the chaser never makes catch {caught}", 20f);
            Assert.Contains($"{caught}/{EnemyController.CatchesToWin}", play.Game.Hud.Controls.Transform.Parent!.Find("Caught Counter/Count")!.SceneObject.GetComponent<Platform.UI.Text>()!.Value);
            if (caught < EnemyController.CatchesToWin)
            {
                // she gets away a few metres, still near enough to be chased
                var away = girl.Position - chaser.Transform.Position;
                girl.Position += (away with { Y = 0f }) * (3f / Math.Max(away.Length(), 0.1f));
                play.Game.Host.RunSeconds(0.5f);
            }
        }

        Assert.False(play.Game.Hud.ActivityCompletePanel.ActiveSelf, "the third catch completes at once instead of 3 s later");
        play.WaitFor(() => play.Game.Hud.ActivityCompletePanel.ActiveSelf, "the third catch never completes the tag game", 4f);
    }

    static void GoTo(StepPlay play, Transform target, Func<bool> arrived)
    {
        if (play.OnFoot)
        {
            WalkOnFoot(play.Game, target, arrived);
        }
        else
        {
            play.Game.Controller.Player.Transform.Position = target.Position;
        }
    }

    static void Press(StepPlay play, Button button) => Answer(play, button, KeyCode.E);

    /// <summary>Waits for the box to open, reads each sentence and continues (or skips it all), and sees the box close and the camera let go.</summary>
    static void TalkThrough(StepPlay play)
    {
        var dialogue = DialogueManager.Instance!;
        var conversation = play.Root.SceneObject.GetComponent<DialogueTrigger>()!.dialogue;
        var next = play.Game.ButtonNamed("DialogueContinue");
        play.WaitFor(() => dialogue.isDialoging, "the conversation never opens");
        Assert.Same(conversation.Focus, CameraManager.Instance!.Target);
        if (play.Skip)
        {
            play.Game.Host.RunSeconds(0.4f);
            Answer(play, play.Game.ButtonNamed("DialogueSkip"), KeyCode.Escape);
        }
        else
        {
            for (var i = 0; i < conversation.sentences.Length; i++)
            {
                play.Game.Host.RunSeconds(0.4f);
                Assert.True(dialogue.isDialoging, $"{play.Step}: the box shut before sentence {i + 1}");
                Assert.NotEqual("", dialogue.dialogueText.Value);
                Answer(play, next, i % 2 == 0 ? KeyCode.Space : KeyCode.Enter);
            }
        }

        play.WaitFor(() => !dialogue.isDialoging, "the conversation doesn't close", 0.5f);
    }

    /// <summary>
    /// Presses pay at the counter. Short of cash, she sees the red alert and the step waits; she closes it,
    /// earns what she lacks (the store stands in for another activity's reward) and pays again.
    /// </summary>
    static void PayAtTheCounter(StepPlay play)
    {
        var price = ((Pay)play.Step).Price;
        var spot = play.Part("Pay Spot").SceneObject;
        var action = play.Game.ButtonNamed("ActionButton");
        play.WaitFor(() => action.SceneObject.ActiveSelf, "no pay button is offered");
        var cash = play.Game.Stored("Cash");
        if (cash < price)
        {
            Answer(play, action, KeyCode.E);
            Assert.True(play.Game.Hud.AlertPanel.ActiveSelf, "short of cash, no alert");
            Assert.Equal(("Not Enough Cash", 1f, 0f), (play.Game.Hud.AlertMsgText.Value, play.Game.Hud.AlertMsgText.Color.R, play.Game.Hud.AlertMsgText.Color.G));
            play.Game.Host.RunSeconds(1f);
            Assert.True(spot.ActiveSelf, "short of cash, the step ended");
            Assert.Equal(cash, play.Game.Stored("Cash"));
            play.Game.Tap(play.Game.ButtonNamed("Close"));
            play.Game.Host.Store.SetInt("Cash", price);
            cash = price;
            play.WaitFor(() => action.SceneObject.ActiveSelf, "the pay button isn't offered again", 1f);
        }

        Answer(play, action, KeyCode.E);
        Assert.False(spot.ActiveSelf, "paid, the pay spot stays");
        Assert.Equal(cash - price, play.Game.Stored("Cash"));
    }

    static void Answer(StepPlay play, Button button, KeyCode key)
    {
        if (play.ByKeys)
        {
            play.Game.PressKey(key);
        }
        else
        {
            play.Game.Tap(button);
        }
    }

    /// <summary>Waits for the maths quiz, types each answer and checks it (Enter, or the check button), and sees the panel go after the last.</summary>
    static void SolveTheSums(StepPlay play)
    {
        var quiz = SceneObject.FindComponent<MathsQuestion>(includeInactive: true)!;
        var check = quiz.GetComponentsInChildren<Button>().Single(b => b.Name == "Check");
        play.WaitFor(() => quiz.SceneObject.ActiveSelf, "the maths quiz never opens");
        Assert.True(CameraManager.Instance!.focus, "the camera is not on her during the quiz");
        for (var i = 0; i < quiz.Answers.Length; i++)
        {
            Assert.Equal(quiz.Questions[i], quiz.QueTxt.Value);
            play.Game.Host.Type(quiz.Answers[i].ToString(CultureInfo.InvariantCulture));
            if (play.ByKeys)
            {
                play.Game.PressKey(KeyCode.Enter);
            }
            else
            {
                play.Game.Tap(check);
            }

            Assert.True(quiz.isTrue, $"the answer to '{quiz.Questions[i]}' was taken as wrong");
            play.Game.Host.RunSeconds(1.05f);
        }

        Assert.False(quiz.SceneObject.ActiveSelf, "the quiz stays after its last answer");
        Assert.False(CameraManager.Instance!.focus, "the camera stays on the quiz");
    }

    /// <summary>Waits for the jigsaw and drags every piece onto its slot with the mouse, seeing each one lock there.</summary>
    static void PutThePiecesTogether(StepPlay play)
    {
        var puzzle = SceneObject.FindComponent<PuzzleManager>(includeInactive: true)!;
        play.WaitFor(() => puzzle.SceneObject.ActiveSelf, "the jigsaw never opens");
        play.Game.Host.RunFrames(2);
        var pieces = puzzle.PuzzleContainer!.GetComponentsInChildren<Dragger>();
        Assert.Equal(puzzle.TotalPuzzlePieces, pieces.Length);
        foreach (var piece in pieces)
        {
            play.Game.Host.Drag(Fingers.Centre(piece), Fingers.Centre(piece.DropeZone!));
            Assert.False(piece.Enabled, $"{piece.Name} didn't lock on its slot");
        }

        Assert.Equal(pieces.Length, puzzle.solvedCount);
        Assert.False(CameraManager.Instance!.focus, "the camera stays on the jigsaw");
    }

    static void AssertGuidePointsAt(GamePlayHost game, Vector3 goal)
    {
        var guide = game.Controller.Player.GetComponentInChildren<GoalGuide>()!.Arrow;
        var way = (goal - guide.Transform.Position) with { Y = 0f };
        Assert.True(way.Length() > GoalGuide.CloseEnough || !guide.ActiveSelf, "the guide stays at the goal");
        Assert.True(way.Length() <= GoalGuide.InSight || guide.ActiveSelf, "a far goal has no guide");
        Assert.True(!guide.ActiveSelf || Aims(way) || Doors().Any(Aims), "the guide points neither at the goal nor through a door");

        bool Aims(Vector3 towards) => Vector3.Dot(Vector3.Normalize(towards with { Y = 0f }), guide.Transform.Forward) > 0.99f;

        // a goal in another room is led to by a door on the way, just past it on either side
        IEnumerable<Vector3> Doors() => DoorSpots(SceneObject.Find("Scenery")!.Transform).SelectMany(d => new[] { -1f, 1f }.Select(side => d.Position + (d.Forward * side * DoorRoute.Beyond) - guide.Transform.Position));
    }

    /// <summary>The world's named doors: the spots marked in the middle of each door's gap, with no shape of their own.</summary>
    static IEnumerable<Transform> DoorSpots(Transform under) =>
        under.Children.SelectMany(DoorSpots).Concat(
            under.SceneObject.Name.EndsWith(" Door", StringComparison.Ordinal) && under.SceneObject.GetComponent<Platform.Rendering.MeshRenderer>() == null ? [under] : []);

    static void WalkOnFoot(GamePlayHost game, Transform goal, Func<bool> arrived)
    {
        var girl = game.Controller.Player.Transform;
        var path = new SceneObject("Path").AddComponent<NavigationAgent>();
        path.UpdatePosition = false;
        path.Warp(girl.Position);
        Assert.True(path.SetDestination(goal.Position), $"no path from {girl.Position} to {goal.Position}");
        var stick = new StickDriver(game.Host, girl);
        foreach (var corner in path.Corners.Skip(1))
        {
            stick.WalkTo(StickDriver.Flat(corner), arrived: arrived);
        }

        StickDriver.Release();
        SceneObject.Destroy(path.SceneObject);
        Assert.True(arrived(), $"she stopped at {girl.Position}, short of {goal.Position}");
    }
}
