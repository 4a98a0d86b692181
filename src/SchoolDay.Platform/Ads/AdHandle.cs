namespace SchoolDay.Platform.Ads;

/// <summary>
/// One ad of any format, made for an ad unit: loaded by a request, destroyed when the game is done
/// with it. A destroyed handle hears nothing more from the network.
/// </summary>
public abstract class AdHandle(string unitId)
{
    public string UnitId { get; } = unitId;

    public bool IsLoaded { get; protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The request of the last load, keywords and all.</summary>
    public AdRequest? LastRequest { get; private set; }

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public void Load(AdRequest request)
    {
        LastRequest = request;
        if (IsDestroyed)
        {
            return;
        }

        AdNetwork.Current.RequestLoad(
            () => IsDestroyed,
            () =>
            {
                IsLoaded = true;
                Loaded?.Invoke();
                Arrived();
            },
            error => FailedToLoad?.Invoke(error));
    }

    public virtual void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    /// <summary>What the format does once its ad has arrived.</summary>
    protected virtual void Arrived()
    {
    }

    protected void RaiseOpening() => Opening?.Invoke();

    protected void RaiseClosed() => Closed?.Invoke();
}
