namespace SchoolDay.Platform.Ads;

/// <summary>
/// An ad that covers the screen until the player closes it: load it, show it once, then make a new
/// one for the next time. Notifications come on the main thread.
/// </summary>
public abstract class FullScreenAd : AdHandle
{
    protected FullScreenAd(string unitId, FullScreenKind kind)
        : base(unitId) => Kind = kind;

    public FullScreenKind Kind { get; }

    public event Action<AdValue>? Paid;

    /// <summary>Shows the loaded ad; an ad is shown once, so a second show finds nothing loaded.</summary>
    public void Show()
    {
        if (!IsLoaded || IsDestroyed)
        {
            NotShown(new AdError("The ad is not ready to be shown"));
            return;
        }

        IsLoaded = false;
        var network = AdNetwork.Current;
        network.Post(0f, () =>
        {
            // one full-screen ad at a time: a second one asked for meanwhile is not presented
            if (network.FullScreenOnScreen)
            {
                NotShown(new AdError("Another full-screen ad is on screen"));
                return;
            }

            network.FullScreenOnScreen = true;
            RaiseOpening();
            Shown();
            Paid?.Invoke(new AdValue("USD", 0));
            if (network.Presenter is { } presenter)
            {
                presenter.ShowFullScreen(Kind, () => network.Post(0f, Finish));
            }
            else
            {
                Finish();
            }
        });
    }

    /// <summary>What the kind adds when a show can't happen.</summary>
    protected virtual void NotShown(AdError reason)
    {
    }

    /// <summary>What the kind adds once the ad is on screen.</summary>
    protected virtual void Shown()
    {
    }

    /// <summary>What the kind adds after the player closed it, before the closed notification.</summary>
    protected virtual void Finished()
    {
    }

    void Finish()
    {
        AdNetwork.Current.FullScreenOnScreen = false;
        Finished();
        RaiseClosed();
    }
}
