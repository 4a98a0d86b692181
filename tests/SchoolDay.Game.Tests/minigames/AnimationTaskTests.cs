/*
 * Exercises the tapping task, in which taps add to the manager's Progress and a slider follows it
 * at a limited speed until it is full. The tests use the real game scene's manager, bar and tap
 * button, and build their own AnimationTask objects whose start and done events write to a log.
 * They set the bar's maximum, click through the headless host and then read the log, the bar and
 * the character's speed. The last test uses a bare host of its own to show what happens without a
 * bar.
 */
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class AnimationTaskTests : IDisposable
{
    /// <summary>
    /// Must stay above the manager field: initializers run in order, and
    /// AnimationTaskManager.Instance is read right after this host is made.
    /// </summary>
    readonly GamePlayHost game = new();
    readonly AnimationTaskManager manager = AnimationTaskManager.Instance!;
    readonly Slider bar;
    readonly Button tap;

    public AnimationTaskTests()
    {
        bar = manager.TaskSlider!;
        tap = game.ButtonNamed("TapButton");
    }

    public void Dispose() => game.Dispose();

    HeadlessHost Host => game.Host;

    /// <summary>
    /// Makes a task wired to the scene's button and player. The name prefixes its log lines, so two
    /// tasks sharing a log can be told apart.
    /// </summary>
    AnimationTask Task(float tapProgress, List<string> log, string name = "Task")
    {
        var task = new SceneObject(name).AddComponent<AnimationTask>();
        task.TapButton = tap;
        task.Actor = game.Controller.Player;
        task.ActorPosition = game.Controller.Player.Transform;
        task.TapProgress = tapProgress;
        var heard = task.SceneObject.AddComponent<Heard>();
        heard.Log = log;

        // authored, as the scene's are: starting a task drops the run-time handlers of its list
        task.OnTaskStart.Bind(heard, nameof(Heard.Note), name + " start");
        task.OnTaskComplete.Bind(heard, nameof(Heard.Note), name + " done");
        return task;
    }

    sealed class Heard : Component
    {
        public List<string> Log { get; set; } = [];

        public void Note(string what) => Log.Add(what);
    }

    /// <summary>Clicks the tap button <paramref name="taps"/> times, two frames a click, then lets the bar run.</summary>
    void Taps(int taps)
    {
        for (var i = 0; i < taps; i++)
        {
            Host.Click(tap);
        }
    }

    /// <summary>
    /// The needed taps are the maximum divided by the progress per tap, rounded up: 6 / 2.5 is 2.4,
    /// so 3 taps.
    /// </summary>
    [Theory]
    [InlineData(3f, 6f, 2)]
    [InlineData(0.6f, 6f, 10)]
    [InlineData(2.5f, 6f, 3)]
    [InlineData(1.5f, 6f, 4)]
    public void A_full_bar_takes_the_smallest_number_of_taps_that_reach_it_and_never_fills_faster_than_one_a_second(float tapProgress, float maximum, int needed)
    {
        bar.MaxValue = maximum;
        var log = new List<string>();
        var task = Task(tapProgress, log);
        task.StartTask();
        Assert.True(bar.SceneObject.ActiveSelf && tap.SceneObject.ActiveSelf);
        Assert.True(CameraManager.Instance!.focus);

        // One tap short, the bar is given more than enough time to catch up and must stop at the
        // progress earned, for example 2 x 2.5 = 5 of 6.
        Taps(needed - 1);
        Host.RunSeconds(maximum + 1f);
        Assert.DoesNotContain("Task done", log);
        Assert.Equal((needed - 1) * tapProgress, bar.Value, 3);

        var before = bar.Value;
        Taps(1);
        // Starts at two frames because the click that made the last tap already ran them.
        var seconds = 2 * Host.FrameTime;
        var last = bar.Value;
        // The 30 second limit ends the loop if the task never completes; the range check below
        // then fails.
        while (!log.Contains("Task done") && seconds < 30f)
        {
            Host.RunFrames(1);
            seconds += Host.FrameTime;
            Assert.True(bar.Value - last <= Host.FrameTime + 1e-4f, $"the bar jumped {bar.Value - last} in a frame");
            last = bar.Value;
        }

        // At one unit a second, going from 3 to 6 takes at least 3 seconds. The extra half second
        // leaves room for the delay between a full bar and the done event.
        Assert.InRange(seconds, maximum - before, maximum - before + 0.5f);
        Assert.False(bar.SceneObject.ActiveSelf || tap.SceneObject.ActiveSelf);
        Assert.False(CameraManager.Instance!.focus);
        Host.RunFrames(2);
        Assert.Equal(1f, game.Controller.Player.Speed);
    }

    /// <summary>
    /// The manager stops performing shortly before it reports the task done, and this test taps
    /// inside that gap. The first tap gives 3 and the two late ones 6 more, hence a Progress of 9
    /// with a single "done".
    /// </summary>
    [Fact]
    public void Taps_in_the_tenth_of_a_second_before_the_end_add_progress_but_complete_only_once()
    {
        bar.MaxValue = 2f;
        var log = new List<string>();
        Task(3f, log).StartTask();
        Taps(1);
        Assert.True(Host.RunUntil(() => !manager.performing, 3f), "the bar never fills");
        Assert.DoesNotContain("Task done", log);

        Taps(2);
        Host.RunSeconds(1f);

        Assert.Equal(["Task start", "Task done"], log);
        Assert.Equal(9f, manager.Progress);
    }

    /// <summary>
    /// The character keeps normal speed at 0.2 seconds and crawls by 0.35. A tap restores the
    /// speed, and the same wait without taps brings the crawl back.
    /// </summary>
    [Fact]
    public void Without_taps_the_character_crawls_after_the_first_tick_and_the_task_never_ends()
    {
        var log = new List<string>();
        Task(3f, log).StartTask();
        var girl = game.Controller.Player;
        Host.RunSeconds(0.2f);
        Assert.Equal(1f, girl.Speed);
        Host.RunSeconds(0.15f);
        Assert.Equal(AnimationTaskManager.CrawlSpeed, girl.Speed);

        Taps(1);
        Assert.Equal(1f, girl.Speed);
        Host.RunSeconds(0.35f);
        Assert.Equal(AnimationTaskManager.CrawlSpeed, girl.Speed);

        // One tap is worth 3, so a maximum of 100 stays out of reach however long the bar runs.
        bar.MaxValue = 100f;
        Host.RunSeconds(20f);
        Assert.Equal(["Task start"], log);
    }

    /// <summary>
    /// The second task resets Progress but not the bar, which stands at 3. After one tap worth 1
    /// the bar sinks towards 1, passing about 2.5 half a second later. Five more taps make 6, the
    /// maximum, and the first task must never report done.
    /// </summary>
    [Fact]
    public void A_new_task_takes_the_bar_over_from_where_it_stands_and_only_it_completes()
    {
        bar.MaxValue = 6f;
        var log = new List<string>();
        Task(3f, log, "First").StartTask();
        Taps(1);
        Host.RunSeconds(3f);
        Assert.Equal(3f, bar.Value, 3);

        Task(1f, log, "Second").StartTask();
        Assert.Equal(0f, manager.Progress);
        Taps(1);
        Host.RunSeconds(0.5f);
        Assert.InRange(bar.Value, 2.4f, 2.6f);

        Taps(5);
        Host.RunSeconds(8f);
        Assert.Equal(["First start", "Second start", "Second done"], log);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.E)]
    public void The_keyboard_taps_too(KeyCode key)
    {
        Task(1f, []).StartTask();

        game.PressKey(key);
        game.PressKey(key);

        Assert.Equal(2f, manager.Progress);
    }

    [Fact]
    public void Without_its_bar_the_manager_refuses_to_start_a_task_and_says_why()
    {
        using var host = new HeadlessHost();
        var lone = new SceneObject("Manager").AddComponent<AnimationTaskManager>();
        var button = new SceneObject("Tap").AddComponent<Button>();
        // Hidden beforehand, so that finding it hidden at the end proves the refused start did not
        // show it.
        button.SceneObject.SetActive(false);
        var task = new SceneObject("Task").AddComponent<AnimationTask>();
        task.TapButton = button;
        task.Actor = new SceneObject("Actor").AddComponent<Platform.Animation.Animator>();
        var started = 0;
        task.OnTaskStart.AddListener(() => started++);
        host.RunFrames(1);

        task.StartTask();
        lone.StartTask(task.Actor, 0.3f);
        host.RunFrames(2);

        // The count covers the manager's first frame as well as the two attempts to start.
        Assert.Equal(3, Log.Captured.Count(l => l is { Level: LogLevel.Error, Text: "No Slider" }));
        Assert.Equal(0, started);
        Assert.False(button.SceneObject.ActiveSelf);
        Assert.False(lone.performing);
    }
}
