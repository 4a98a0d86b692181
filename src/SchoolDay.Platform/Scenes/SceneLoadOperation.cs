namespace SchoolDay.Platform.Scenes;

/// <summary>
/// An asynchronous load: progress rises from 0 to 0.9 while the scene is built, then it is done. A
/// load that can't be made (a name not in the table, a builder that throws) is done as well, and
/// failed, so a loop waiting for it ends and can tell the player; the current scene keeps running.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneEntry? entry)
    {
        Entry = entry;
        if (entry == null)
        {
            Fail();
        }
    }

    internal SceneEntry? Entry { get; }

    public string? SceneName => Entry?.Name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Done without a new scene: the name was not in the scene table or its builder failed.</summary>
    public bool Failed { get; private set; }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }
}
