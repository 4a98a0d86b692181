using System.Diagnostics;
using Raylib_cs;
using SchoolDay.Desktop.Audio;
using SchoolDay.Desktop.Input;
using SchoolDay.Desktop.Launch;
using SchoolDay.Desktop.Rendering;
using SchoolDay.Desktop.Ui;
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Props;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Hosting;

/// <summary>
/// The window and its loop: each turn draws a frame, then steps the runtime once with the real frame
/// time and gathers what the next frame draws, in the order <see cref="FrameLoop"/> sets down.
/// Closing the window saves the store.
/// </summary>
public sealed class GameHost(LaunchOptions options) : IFrameStages
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The frame rate of play: the window shows no more.</summary>
    const double PlayFrameMs = 1000.0 / 60.0;

    /// <summary>What the bench holds the view to, with no frame cap to hide behind.</summary>
    const double BenchFrameMs = 1000.0 / 120.0;

    /// <summary>
    /// The game time a frame of a screenshot run moves on by, whatever the frame took: the same
    /// command then shows the same moment on a busy machine as on a quiet one.
    /// </summary>
    const float ShotStep = 1f / 30f;

    DesktopServices services = null!;
    Runtime runtime = null!;
    SceneRenderer renderer = null!;
    UiRenderer ui = null!;
    RaylibAudio? audio;
    readonly InputFeed input = new();
    SceneWatch watch = null!;
    readonly FrameTimer timer = new();
    readonly SceneScan scan = new();
    RenderScale scale = null!;
    BenchRun? bench;
    FocusWatch focus = null!;
    ButtonPress? press;
    FrameSpans spans;
    int drawn;
    long lastStep;

    public int Run()
    {
        var scenes = GameScenes.Create();
        var start = options.BenchScene ?? options.Scene ?? scenes.Opening?.Name ?? "";
        if (LaunchCheck.Find(scenes, start, options.Screenshot) is { } problem)
        {
#pragma warning disable RS0030 // reported before the log exists, like any other usage error
            Console.Error.WriteLine($"schoolday: {problem.Message}");
#pragma warning restore RS0030
            return problem.ExitCode;
        }

        runtime = HostSetup.Start(scenes, options.DataDir, folder => services = new DesktopServices(folder, options.Offline, options.Scripted));
        LaunchSettings.AlternativeStore = options.Store == "alternative";
        LaunchSettings.Language = options.Language;
        AdNetworkSettings.Mode = options.Ads switch
        {
            "fail" => AdMode.Fail,
            "off" => AdMode.Off,
            _ => AdMode.House,
        };
        LaunchSettings.StartPlace = options.Place;
        if (options.Activity is { } activity)
        {
            runtime.Store.SetInt("Activity", activity);
        }

        audio = RaylibAudio.Open();
        if (audio != null)
        {
            runtime.GetSystem<AudioSystem>().Backend = audio;
        }

        watch = runtime.GetSystem<SceneWatch>();
        FpsDisplay.Install(options.ShowFps);
        var font = new UiFont();
        BackgroundLoad? loading = null;
        if (font.Measures)
        {
            TextMeasurement.Measurer = font;
            loading = new BackgroundLoad(() => runtime.Loader.LoadImmediately(start));
        }

        try
        {
            OpenWindow();
            renderer = new SceneRenderer(!options.NoShadows, smoothStretch: !options.PlainStretch);
            ui = new UiRenderer(renderer.Textures, font);
            if (loading == null)
            {
                runtime.Loader.LoadImmediately(start);
            }
            else
            {
                loading.Join();
                loading = null;
            }

            return Loop();
        }
        finally
        {
            // a window that failed to open still waits for the build before the runtime shuts down
            JoinQuietly(loading);
            ui?.Dispose();
            if (ui == null)
            {
                font.Dispose();
            }

            renderer?.Dispose();
            audio?.Dispose();
            runtime.Shutdown();
            Raylib.CloseWindow();
        }
    }

    static void JoinQuietly(BackgroundLoad? loading)
    {
        try
        {
            loading?.Join();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"The first scene's build failed as the window closed: {e.Message}");
        }
    }

    void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.BenchScene == null ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "SchoolDay");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        // the loop keeps to the frame rate itself, so it knows how long a frame's work took apart from the wait
        Raylib.SetTargetFPS(0);
    }

    int Loop()
    {
        var paced = options.BenchScene == null;
        var aim = paced ? PlayAim() : BenchFrameMs;
        scale = new RenderScale(aim, options.RenderScale);
        if (!scale.Fixed)
        {
            Log.Info($"The 3D view's scale follows the frame times, keeping to {aim:F1} ms a frame");
        }

        var shot = options.Screenshot == null ? null : new ScreenshotRequest(options.Screenshot, options.ScreenshotAt);
        bench = paced ? null : new BenchRun(options.BenchScene!, options.BenchSeconds, timer, () => (renderer.StillShadowDraws, renderer.MovingShadowDraws), scale);
        focus = new FocusWatch(runtime);
        press = options.Press == null ? null : new ButtonPress(options.Press);
        var loop = new FrameLoop(this, paced ? PlayFrameMs : null, Now);
        StepAndGather();
        while (!Raylib.WindowShouldClose() && !services.QuitRequested)
        {
            var taped = bench?.TapeThisFrame == true;
            loop.Turn();

            var load = new TapeChoice.Load(renderer.DrawCalls, renderer.Triangles, DrawTape.TakePlayed());
            timer.Add(spans, load);
            if (!taped)
            {
                // the taped frames are replayed as they were drawn: their target must stay as it is
                TimeScale(loop.WorkMs);
            }

            var time = runtime.Clock.UnscaledTime;
            if (shot != null && shot.Due(time))
            {
                return shot.Take(scale.Scale);
            }

            if (bench != null && Benched(time, load))
            {
                return 0;
            }

            if (options.QuitAfter is { } q && time >= q)
            {
                break;
            }
        }

        return 0;
    }

    /// <summary>The bench's turn after a frame; the time its replays took is no time of the game's.</summary>
    bool Benched(double time, TapeChoice.Load load)
    {
        var from = Stopwatch.GetTimestamp();
        var over = bench!.Advance(time, load);
        lastStep += Stopwatch.GetTimestamp() - from;
        return over;
    }

    static double Now() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    void TimeScale(double frameMs)
    {
        var was = scale.Scale;
        scale.Add(frameMs);
        if (scale.Scale != was)
        {
            Log.Info($"The 3D view is drawn at {scale.Scale:F2} of the window's side now");
        }
    }

    /// <summary>The frame time play keeps to: the frame rate's, or a slower display's refresh, which no scale beats.</summary>
    static double PlayAim()
    {
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return refresh > 0 ? Math.Max(PlayFrameMs, 1000.0 / refresh) : PlayFrameMs;
    }

    void Step(float dt)
    {
        services.ScreenWidth = Raylib.GetScreenWidth();
        services.ScreenHeight = Raylib.GetScreenHeight();
        if (Raylib.IsWindowMinimized())
        {
            return;
        }

        input.Feed(runtime.GetSystem<InputState>(), runtime.GetSystem<VirtualInput>());
        runtime.Step(dt);
        if (watch.TakeChange())
        {
            renderer.SceneChanged();
        }
    }

    void IFrameStages.Draw()
    {
        var from = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        if (bench?.TapeThisFrame == true)
        {
            DrawTape.Start();
        }

        renderer.Render(scan, scale.Scale);
        ui.Draw(scan, Raylib.GetTime());
        // what EndDrawing sends before its swap
        Rlgl.DrawRenderBatchActive();
        drawn++;
        spans.DrawMs = Stopwatch.GetElapsedTime(from).TotalMilliseconds;
    }

    void IFrameStages.Flush() => ContextFlush.Flush();

    void IFrameStages.Swap()
    {
        var from = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        spans.SwapMs = Stopwatch.GetElapsedTime(from).TotalMilliseconds;
        if (drawn == 1)
        {
            // the first frame is on the screen now, whether or not the next frame's step came first
            bench?.FirstFrameDrawn();
        }
    }

    void IFrameStages.Wait(double ms) => Raylib.WaitTime(ms / 1000.0);

    void IFrameStages.Poll() => Raylib.PollInputEvents();

    /// <summary>Window requests and scripted presses, then the runtime's step and the walk over what it will draw.</summary>
    void IFrameStages.Update()
    {
        if (drawn == 1 && options.ResizeTo is var (w, h))
        {
            Raylib.SetWindowSize(w, h);
        }

        focus.Check();
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // borderless over the whole screen rather than a mode switch: quick, and the desktop stays as it was
            Raylib.ToggleBorderlessWindowed();
        }

        press?.Check(runtime.Clock.UnscaledTime);
        StepAndGather();
    }

    /// <summary>The game time the coming step covers: none for the first, the fixed step in a screenshot run, else the time since the last.</summary>
    float StepSince(long now) =>
        lastStep == 0 ? 0f
        : options.Screenshot != null ? ShotStep
        : (float)Stopwatch.GetElapsedTime(lastStep, now).TotalSeconds;

    void StepAndGather()
    {
        var from = Stopwatch.GetTimestamp();
        Step(StepSince(from));
        lastStep = from;
        var stepped = Stopwatch.GetTimestamp();
        scan.Refresh(runtime);
        renderer.Prepare(scan, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        spans.UpdateMs = Stopwatch.GetElapsedTime(from, stepped).TotalMilliseconds;
        spans.GatherMs = Stopwatch.GetElapsedTime(stepped).TotalMilliseconds;
    }
}
