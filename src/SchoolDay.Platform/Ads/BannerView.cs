namespace SchoolDay.Platform.Ads;

/// <summary>
/// A banner: made for a unit, a size and a place on the screen, loaded, then shown until hidden or
/// destroyed. A loaded banner shows itself, as network banners do.
/// </summary>
public sealed class BannerView(string unitId, BannerSize size, BannerPosition position) : AdHandle(unitId)
{
    public BannerSize Size { get; } = size;

    public BannerPosition Position { get; } = position;

    public bool IsShown { get; private set; }

    /// <summary>Hidden by the game: a load that arrives meanwhile keeps it out of sight until it is shown again.</summary>
    bool heldBack;

    public void Show()
    {
        heldBack = false;
        if (!IsLoaded || IsDestroyed || IsShown)
        {
            return;
        }

        IsShown = true;
        AdNetwork.Current.Presenter?.ShowBanner(this);
    }

    public void Hide()
    {
        heldBack = true;
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        AdNetwork.Current.Presenter?.HideBanner(this);
    }

    /// <summary>The player tapped it: the promotion opens and closes again.</summary>
    public void Click()
    {
        RaiseOpening();
        RaiseClosed();
    }

    public override void Destroy()
    {
        Hide();
        base.Destroy();
    }

    protected override void Arrived()
    {
        if (!heldBack)
        {
            Show();
        }
    }
}
