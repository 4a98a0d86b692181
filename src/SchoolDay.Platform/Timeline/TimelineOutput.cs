namespace SchoolDay.Platform.Timeline;

/// <summary>An output of the asset being played: its stream name and the track behind it, to bind objects to.</summary>
public sealed record TimelineOutput(string StreamName, TimelineTrack Track)
{
    public Type BindingType => Track.BindingType;
}
