namespace SchoolDay.Platform.Ads;

/// <summary>Settings every later request carries.</summary>
public sealed class AdRequestConfiguration
{
    public List<string> TestDeviceIds { get; } = [];

    /// <summary>Null while unspecified.</summary>
    public bool? TagForChildDirectedTreatment { get; set; }
}
