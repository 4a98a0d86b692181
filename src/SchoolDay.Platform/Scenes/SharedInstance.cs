namespace SchoolDay.Platform.Scenes;

/// <summary>
/// The shared instance of a manager class. The first one to register wins; one whose scene
/// object has been destroyed counts as absent, so the managers of a reloaded scene register.
/// </summary>
public static class SharedInstance<T>
    where T : Component
{
    static T? current;

    static SharedInstance() => ProcessState.OnReset(() => current = null);

    public static T? Current => current is { IsDestroyed: false } ? current : null;

    /// <summary>Registers <paramref name="candidate"/> when none is registered; returns whether it was.</summary>
    public static bool TryRegister(T candidate)
    {
        if (Current != null)
        {
            return false;
        }

        current = candidate;
        return true;
    }

    /// <summary>For the few managers where the newest instance takes over.</summary>
    public static void Replace(T? candidate) => current = candidate;
}
