namespace SchoolDay.Platform.Ads;

/// <summary>A full-screen ad shown when the game comes back to the foreground; loaded through <see cref="Load"/>.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    AppOpenAd(string unitId, ScreenOrientation orientation)
        : base(unitId, FullScreenKind.AppOpen)
    {
        Orientation = orientation;
        Loaded += () => Delivered?.Invoke(this, null);
        FailedToLoad += error => Delivered?.Invoke(null, error);
    }

    event Action<AppOpenAd?, AdError?>? Delivered;

    public ScreenOrientation Orientation { get; }

    public event Action<AdError>? FailedToPresent;

    public event Action? Presented;

    public event Action? ImpressionRecorded;

    /// <summary>Loads an app-open ad; <paramref name="done"/> gets the ad, or the error.</summary>
    public static void Load(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> done)
    {
        var ad = new AppOpenAd(unitId, orientation);
        ad.Delivered += done;
        ad.Load(request);
    }

    protected override void NotShown(AdError reason) => AdNetwork.Current.Post(0f, () => FailedToPresent?.Invoke(reason));

    protected override void Shown()
    {
        Presented?.Invoke();
        ImpressionRecorded?.Invoke();
    }
}
