using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Platform.Engine;

/// <summary>
/// The engine: one per process (tests make a fresh one each). <see cref="Step"/> runs one frame:
/// systems' BeforeFrame; first-frame callbacks; zero or more fixed physics steps of 0.02 s of scaled
/// time (components, then systems); every-frame callbacks; timed sequences; delayed calls; systems'
/// AfterUpdate; after-frame callbacks; systems' AfterLateUpdate; end of frame (deferred destroys,
/// a pending scene switch, saving a changed store).
/// </summary>
public sealed class Runtime
{
    static Runtime? current;
    readonly List<RuntimeSystem> systems = [];
    double fixedAccumulator;

    public Runtime(SceneTable scenes, IAppServices services, KeyValueStore store)
    {
        Scenes = scenes;
        Services = services;
        Store = store;
        Clock = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Loader = new SceneLoader(this);
        current = this;
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running");

    public static bool HasCurrent => current != null;

    public SceneTable Scenes { get; }

    public IAppServices Services { get; }

    public KeyValueStore Store { get; }

    public FrameClock Clock { get; }

    public Lifecycle Lifecycle { get; }

    public SequenceRunner Sequences { get; }

    public DelayedCalls DelayedCalls { get; }

    public SceneLoader Loader { get; }

    public bool IsPaused { get; private set; }

    public T GetSystem<T>() where T : RuntimeSystem, new()
    {
        foreach (var s in systems)
        {
            if (s is T found)
            {
                return found;
            }
        }

        var made = new T { Runtime = this };
        systems.Add(made);
        return made;
    }

    public T? FindSystem<T>() where T : RuntimeSystem => systems.OfType<T>().FirstOrDefault();

    public IReadOnlyList<RuntimeSystem> Systems => systems;

    /// <summary>Runs one frame that took <paramref name="unscaledDelta"/> seconds.</summary>
    public void Step(float unscaledDelta)
    {
        current = this;
        Clock.Advance(unscaledDelta);
        ForSystems(static (s, _) => s.BeforeFrame(), 0f);
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.Updates.ForEach(default(UpdateCall));
        Sequences.Tick();
        DelayedCalls.Tick();
        ForSystems(static (s, _) => s.AfterUpdate(), 0f);
        Lifecycle.LateUpdates.ForEach(default(LateUpdateCall));
        ForSystems(static (s, _) => s.AfterLateUpdate(), 0f);
        EndFrame();
        Clock.InFrame = false;
    }

    void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        var step = Clock.FixedDeltaTime;
        while (fixedAccumulator >= step - 1e-7)
        {
            fixedAccumulator -= step;
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.FixedUpdates.ForEach(default(FixedUpdateCall));
                ForSystems(static (s, step) => s.PhysicsStep(step), step);
            }
            finally
            {
                Clock.InFixedStep = false;
                Clock.FixedTime += step;
            }
        }
    }

    void EndFrame()
    {
        Lifecycle.FlushDestroys();
        if (Loader.SwitchIfReady())
        {
            ForSystems(static (s, _) => s.SceneLoaded(), 0f);
        }

        Store.SaveIfDue();
    }

    /// <summary>The window lost focus or was minimised (true), or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Lifecycle.BroadcastPause(paused);
        if (paused)
        {
            Store.Flush();
        }
    }

    /// <summary>Saves the store and closes the log; the host calls it once when the window closes.</summary>
    public void Shutdown()
    {
        Store.Flush();
        Log.CloseFile();
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>The phase takes its argument separately so that no closure is made every frame.</summary>
    void ForSystems(Action<RuntimeSystem, float> phase, float argument)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                phase(systems[i], argument);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"{systems[i].GetType().Name} failed: {e}");
            }
        }
    }

    /// <summary>Forgets the current runtime; part of the reset between tests.</summary>
    public static void ClearCurrent() => current = null;
}
