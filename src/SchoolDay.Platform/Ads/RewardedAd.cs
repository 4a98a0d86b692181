namespace SchoolDay.Platform.Ads;

/// <summary>A full-screen ad that earns the player a reward once it has been watched and closed.</summary>
public sealed class RewardedAd(string unitId) : FullScreenAd(unitId, FullScreenKind.Rewarded)
{
    public event Action<AdError>? FailedToShow;

    public event Action? UserEarnedReward;

    protected override void NotShown(AdError reason) => AdNetwork.Current.Post(0f, () => FailedToShow?.Invoke(reason));

    protected override void Finished() => UserEarnedReward?.Invoke();
}
