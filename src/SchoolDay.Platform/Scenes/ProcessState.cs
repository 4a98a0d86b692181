namespace SchoolDay.Platform.Scenes;

/// <summary>
/// Values that outlive a scene (shared instances, counters kept across reloads). Each owner
/// registers how to clear itself, so one call returns the whole process to a fresh start
/// between tests.
/// </summary>
public static class ProcessState
{
    static readonly List<Action> Resets = [];

    public static void OnReset(Action reset) => Resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in Resets.ToArray())
        {
            reset();
        }
    }
}
