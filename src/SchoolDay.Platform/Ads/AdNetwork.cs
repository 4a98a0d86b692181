using SchoolDay.Platform.Engine;

namespace SchoolDay.Platform.Ads;

/// <summary>
/// The ad network the game's ad client talks to, simulated on this machine: it never reaches the
/// internet. Loads are answered after <see cref="AdNetworkSettings.LoadLatency"/> seconds of
/// unscaled time with success or failure as the settings say, and every notification is delivered
/// on the main thread at the start of a frame, never inside the call that caused it.
/// </summary>
public sealed class AdNetwork : RuntimeSystem
{
    readonly List<(double Due, Action Deliver)> pending = [];
    readonly List<Action> due = [];
    Random? draws;

    public static AdNetwork Current => Runtime.Current.GetSystem<AdNetwork>();

    /// <summary>Draws what is served; the game sets it.</summary>
    public IAdPresenter? Presenter { get; set; }

    public AdRequestConfiguration Configuration { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>A full-screen ad is up until the player closes it.</summary>
    public bool FullScreenOnScreen { get; internal set; }

    /// <summary>Every load asked of the network this run, for tests.</summary>
    public int LoadsRequested { get; private set; }

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onComplete)
    {
        if (AdNetworkSettings.Mode != AdMode.Off)
        {
            Post(0f, () =>
            {
                IsInitialized = true;
                onComplete();
            });
        }
    }

    /// <summary>Asks for a load on behalf of a handle; its answer is dropped if the handle was destroyed meanwhile.</summary>
    internal void RequestLoad(Func<bool> destroyed, Action loaded, Action<AdError> failed) => RequestLoad(
        () =>
        {
            if (!destroyed())
            {
                loaded();
            }
        },
        error =>
        {
            if (!destroyed())
            {
                failed(error);
            }
        });

    void RequestLoad(Action loaded, Action<AdError> failed)
    {
        LoadsRequested++;
        switch (AdNetworkSettings.Mode)
        {
            case AdMode.Off:
                return;
            case AdMode.Fail:
                Post(AdNetworkSettings.LoadLatency, () => failed(new AdError("No fill")));
                return;
            default:
                draws ??= new Random(AdNetworkSettings.Seed);
                var fails = draws.NextDouble() < AdNetworkSettings.FailureRate;
                Post(AdNetworkSettings.LoadLatency, fails ? () => failed(new AdError("No fill")) : loaded);
                return;
        }
    }

    /// <summary>Runs <paramref name="deliver"/> at the start of a frame at least <paramref name="delay"/> seconds away.</summary>
    internal void Post(float delay, Action deliver) => pending.Add((Runtime.Clock.UnscaledTime + delay, deliver));

    protected internal override void BeforeFrame()
    {
        var now = Runtime.Clock.UnscaledTime;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due <= now + 1e-9)
            {
                due.Add(pending[i].Deliver);
                pending.RemoveAt(i--);
            }
        }

        // a notification may request again; what it posts waits for a later frame
        foreach (var deliver in due)
        {
            deliver();
        }

        due.Clear();
    }
}
