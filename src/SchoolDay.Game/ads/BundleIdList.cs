using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>The promotions' data holder: which addresses are promoted and which are only on display.</summary>
public sealed class BundleIdList : Component
{
    public static BundleIdList? instance;

    public readonly object locker = new();
    public readonly object moreAppLocker = new();
    public List<string> urls = [];
    public List<string> onlyOnDisplay = [];

    static BundleIdList() => ProcessState.OnReset(() => instance = null);

    protected override void OnCreate() => instance = this;
}
