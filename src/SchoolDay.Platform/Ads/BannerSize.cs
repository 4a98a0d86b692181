namespace SchoolDay.Platform.Ads;

/// <summary>A banner's size in density-independent pixels; a smart banner spans the screen's width.</summary>
public sealed record BannerSize(string Name, int Width, int Height)
{
    public static BannerSize Smart { get; } = new("Smart", 0, 50);

    public static BannerSize Banner { get; } = new("Banner", 320, 50);

    public static BannerSize IabBanner { get; } = new("IABBanner", 468, 60);

    public static BannerSize MediumRectangle { get; } = new("MediumRectangle", 300, 250);

    public static BannerSize Custom(int width, int height) => new("Custom", width, height);
}
