using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>The family-build switch: once it goes, no in-house ads and no network banner remain.</summary>
public sealed class NutralBuild : Component
{
    protected override void OnDisabled()
    {
        Store.SetInt("IsFamily", 1);
        Store.SetInt("MGRU", 1);
        Store.SetInt("banner", 0);
        InHouse.Destroy(InHouse.Big);
        InHouse.Destroy(InHouse.Banner);
        InHouse.Destroy(InHouse.Container);
    }
}
