namespace SchoolDay.Platform.Services;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IAppServices
{
    bool IsInternetReachable { get; }

    /// <summary>Opens an http, https or store address; anything else is refused and logged.</summary>
    void OpenUrl(string address);

    void Quit();

    bool QuitRequested { get; }

    /// <summary>Seconds before the screen may sleep; -1 keeps it awake.</summary>
    int SleepTimeout { get; set; }

    string DeviceId { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    float Dpi { get; }

    PlatformKind Platform { get; }
}
