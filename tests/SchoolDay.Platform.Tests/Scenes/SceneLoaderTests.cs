/*
 * Checks switching between scenes, both at once and spread over frames, and what is left standing
 * when a load fails. The constructor registers four builders and loads Menu, so each test begins
 * with a running scene whose Ticker counts its updates. Tests then ask the loader for another
 * scene, run frames, and look at the operation's state, the log and which objects can be found.
 * After a failed load, Menu must have kept ticking once per frame.
 */
using System.Collections;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Tests.Scenes;

public sealed class SceneLoaderTests : IDisposable
{
    readonly HeadlessHost host;
    readonly List<string> destroyed = [];

    public SceneLoaderTests()
    {
        // The order of the Add calls sets the build positions, with Menu at 0 and Level at 1,
        // which tests below rely on.
        var table = new SceneTable()
            .Add("Menu", BuildMenu)
            .Add("Level", BuildLevel)
            .Add("Broken", BuildBroken)
            .Add("Refused", BuildRefused);
        host = new HeadlessHost(table);
        host.Load("Menu");
    }

    public void Dispose() => host.Dispose();

    sealed class Ticker : Component
    {
        public int Frames;
        public Action<string>? Destroyed;

        protected internal override void OnUpdate() => Frames++;

        protected internal override void OnDestroyed() => Destroyed?.Invoke(Name);
    }

    void BuildMenu()
    {
        // Only menu reports its destruction to the list; keeper's Ticker has no callback and is
        // looked up by name instead.
        new SceneObject("menu").AddComponent<Ticker>().Destroyed = destroyed.Add;
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<Ticker>();
        keeper.SurviveSceneLoads();
    }

    static IEnumerable BuildLevel()
    {
        // Each yield ends one build step, so an asynchronous load has five steps over which to
        // report progress.
        for (var i = 0; i < 5; i++)
        {
            new SceneObject($"level part {i}");
            yield return null;
        }
    }

    static IEnumerable BuildBroken()
    {
        new SceneObject("half built");
        // As an iterator, this runs nothing until it is enumerated, and fails on the second step,
        // with one object already made.
        yield return null;
        throw new InvalidOperationException("bad content");
    }

    /// <summary>A builder that fails when called, before it yields anything.</summary>
    static IEnumerable BuildRefused()
    {
        new SceneObject("half built");
        throw new InvalidOperationException("bad content");
    }

    /// <summary>
    /// Looks the object up afresh on each use, so it works only while the menu scene is loaded.
    /// </summary>
    Ticker Menu => SceneObject.Find("menu")!.GetComponent<Ticker>()!;

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_to_0_9_then_switches_keeping_the_survivors()
    {
        // Held from before the load, because the lookup would find nothing once the scene has
        // switched.
        var menu = Menu;
        var op = host.Runtime.Loader.LoadSceneAsync("Level");
        var seen = new List<float>();
        // The cap of 100 ends the loop if the load never finishes, so the test fails rather than
        // hangs.
        while (!op.IsDone && seen.Count < 100)
        {
            // Read before the frame runs, so the first value is 0 and the last is the one just
            // before the switch.
            seen.Add(op.Progress);
            // Parts already built must stay out of reach of Find until the whole scene is switched
            // in.
            Assert.Null(SceneObject.Find("level part 0"));
            host.RunFrames(1);
        }

        Assert.True(op is { IsDone: true, Failed: false });
        Assert.Equal(0f, seen[0]);
        Assert.Equal(0.9f, seen[^1]);
        Assert.Equal(seen.Order(), seen);
        Assert.True(seen.Distinct().Count() >= 4, string.Join(", ", seen));
        Assert.True(menu.Frames >= seen.Count - 1, "the old scene keeps running while the new one is built");
        Assert.Equal(["menu"], destroyed);
        Assert.Null(SceneObject.Find("menu"));
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.NotNull(SceneObject.Find("level part 4"));
        Assert.Equal(("Level", 1), (host.Runtime.Loader.CurrentName, host.Runtime.Loader.CurrentBuildIndex));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_name_not_in_the_table_is_logged_and_the_current_scene_keeps_running(bool async)
    {
        if (async)
        {
            // Checked before a frame has run: an unknown name must give an operation that is
            // already finished and failed.
            Assert.True(host.Runtime.Loader.LoadSceneAsync("Nowhere") is { Failed: true, IsDone: true });
        }
        else
        {
            host.Runtime.Loader.LoadScene("Nowhere");
        }

        host.RunFrames(3);

        Assert.True(Log.Contains(LogLevel.Error, "Scene 'Nowhere' couldn't be loaded because it is not in the scene table"));
        Assert.Equal("Menu", host.Runtime.Loader.CurrentName);
        Assert.Equal(3, Menu.Frames);
    }

    [Theory]
    [InlineData("Broken", false)]
    [InlineData("Broken", true)]
    [InlineData("Refused", false)]
    [InlineData("Refused", true)]
    public void A_scene_whose_builder_throws_is_dropped_whole_and_the_current_scene_keeps_running(string scene, bool async)
    {
        var op = async ? host.Runtime.Loader.LoadSceneAsync(scene) : null;
        if (!async)
        {
            host.Runtime.Loader.LoadScene(scene);
        }

        host.RunFrames(4);

        // The direct load returns no operation, so null is accepted there; an asynchronous one
        // must be both done and failed.
        Assert.True(op is null or { Failed: true, IsDone: true });
        var error = Assert.Single(Log.Captured, l => l.Level == LogLevel.Error);
        Assert.StartsWith($"Scene '{scene}' failed to build and was not loaded: System.InvalidOperationException: bad content", error.Text);
        Assert.Equal("Menu", host.Runtime.Loader.CurrentName);
        // The object made before the throw must be gone as well, so no part of the failed scene
        // stays behind.
        Assert.Null(SceneObject.Find("half built"));
        Assert.Equal(4, Menu.Frames);
    }

    [Fact]
    public void A_second_asynchronous_load_starts_its_progress_from_the_bottom_again()
    {
        var first = host.Runtime.Loader.LoadSceneAsync("Level");
        host.RunUntil(() => first.IsDone);

        var again = host.Runtime.Loader.LoadSceneAsync("Level");
        host.RunFrames(1);

        // One step of five is well below half, while a value carried over from the first load
        // would be near its end.
        Assert.True(again.Progress < 0.5f, $"progress after one of five steps: {again.Progress}");
    }

    [Fact]
    public void A_load_by_build_position_replaces_the_scene_at_the_end_of_the_frame()
    {
        host.Runtime.Loader.LoadScene(1);
        // The call only requests the change: until the frame has run, Menu is still current and
        // its objects can be found.
        Assert.Equal("Menu", host.Runtime.Loader.CurrentName);
        Assert.NotNull(SceneObject.Find("menu"));

        host.RunFrames(1);

        Assert.Equal("Level", host.Runtime.Loader.CurrentName);
        Assert.Null(SceneObject.Find("menu"));
        Assert.NotNull(SceneObject.Find("level part 0"));
    }
}
