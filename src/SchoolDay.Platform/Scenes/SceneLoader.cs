using System.Collections;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;

namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Replaces the running scene. A load at once switches at the end of the frame; an asynchronous
/// one builds one step per frame, out of sight, and switches in the frame after the last step.
/// Surviving objects live on; everything else is destroyed with its callbacks. A scene whose
/// builder fails is thrown away whole and the current scene keeps running.
/// </summary>
public sealed class SceneLoader
{
    readonly Runtime runtime;
    SceneEntry? immediate;
    SceneLoadOperation? async;
    IEnumerator? building;
    int stepsDone;
    bool built;

    internal SceneLoader(Runtime runtime) => this.runtime = runtime;

    public string CurrentName { get; private set; } = "";

    public int CurrentBuildIndex { get; private set; } = -1;

    public void LoadScene(string name) => Request(runtime.Scenes.Find(name), name);

    public void LoadScene(int buildIndex) => Request(runtime.Scenes.At(buildIndex), $"#{buildIndex}");

    public SceneLoadOperation LoadSceneAsync(string name) => RequestAsync(runtime.Scenes.Find(name), name);

    public SceneLoadOperation LoadSceneAsync(int buildIndex) => RequestAsync(runtime.Scenes.At(buildIndex), $"#{buildIndex}");

    /// <summary>Builds and switches in <paramref name="name"/> right now; the host's first scene.</summary>
    public bool LoadImmediately(string name)
    {
        var entry = runtime.Scenes.Find(name);
        if (entry == null)
        {
            Unknown(name);
            return false;
        }

        return BuildAndSwitch(entry);
    }

    void Request(SceneEntry? entry, string asked)
    {
        if (entry == null)
        {
            Unknown(asked);
            return;
        }

        immediate = entry;
    }

    SceneLoadOperation RequestAsync(SceneEntry? entry, string asked)
    {
        var op = new SceneLoadOperation(entry);
        if (entry == null)
        {
            Unknown(asked);
            return op;
        }

        AbandonAsync();
        async = op;
        return op;
    }

    static void Unknown(string name) =>
        Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene table");

    /// <summary>End of frame: advance or finish a pending load; true when a new scene came in.</summary>
    internal bool SwitchIfReady()
    {
        if (immediate != null)
        {
            var entry = immediate;
            immediate = null;
            AbandonAsync();
            return BuildAndSwitch(entry);
        }

        return async != null && AdvanceAsync();
    }

    bool AdvanceAsync()
    {
        var op = async!;
        if (built)
        {
            ForgetAsync();
            Switch(op.Entry!);
            op.Progress = 1f;
            op.IsDone = true;
            return true;
        }

        if (!StepStaged(op.Entry!, out var fraction))
        {
            ForgetAsync();
            op.Fail();
            return false;
        }

        stepsDone++;
        if (building == null)
        {
            built = true;
            op.Progress = 0.9f;
            return false;
        }

        var estimate = fraction ?? (1f - MathF.Pow(0.5f, stepsDone));
        op.Progress = Math.Max(op.Progress, Math.Clamp(estimate, 0f, 1f) * 0.9f);
        return false;
    }

    /// <summary>Runs one builder step in the staging area (the first starts the builder, which may fail at once); false when the builder failed.</summary>
    bool StepStaged(SceneEntry entry, out float? fraction)
    {
        fraction = null;
        try
        {
            var more = runtime.Lifecycle.BuildIn(ObjectHome.Staged, () => (building ??= entry.Build().GetEnumerator()).MoveNext());
            if (!more)
            {
                building = null;
            }
            else if (building!.Current is float f)
            {
                fraction = f;
            }

            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Scene '{async?.SceneName ?? immediate?.Name}' failed to build and was not loaded: {e}");
            runtime.Lifecycle.DiscardStaged();
            return false;
        }
    }

    bool BuildAndSwitch(SceneEntry entry)
    {
        try
        {
            runtime.Lifecycle.BuildIn(ObjectHome.Staged, () =>
            {
                var steps = entry.Build().GetEnumerator();
                while (steps.MoveNext())
                {
                }

                return true;
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Scene '{entry.Name}' failed to build and was not loaded: {e}");
            runtime.Lifecycle.DiscardStaged();
            return false;
        }

        Switch(entry);
        return true;
    }

    void Switch(SceneEntry entry)
    {
        runtime.Lifecycle.UnloadScene();
        CurrentName = entry.Name;
        CurrentBuildIndex = entry.BuildIndex;
        var staged = runtime.Lifecycle.StagedRoots.ToArray();
        foreach (var error in SceneValidator.Validate(staged))
        {
            Log.Error($"Scene '{entry.Name}': {error}");
        }

        runtime.Lifecycle.CommitStaged();
    }

    void AbandonAsync()
    {
        if (async == null)
        {
            return;
        }

        runtime.Lifecycle.DiscardStaged();
        ForgetAsync();
    }

    void ForgetAsync()
    {
        async = null;
        building = null;
        built = false;
        stepsDone = 0;
    }
}
