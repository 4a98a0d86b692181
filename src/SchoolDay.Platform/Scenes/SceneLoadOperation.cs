namespace SchoolDay.Platform.Scenes;

/// <summary>An asynchronous load: progress rises from 0 to 0.9 while the scene is built, then it is done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneEntry? entry)
    {
        Entry = entry;
        Failed = entry == null;
    }

    internal SceneEntry? Entry { get; }

    public string? SceneName => Entry?.Name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The name was not in the scene table or its builder failed; the current scene keeps running.</summary>
    public bool Failed { get; internal set; }
}
