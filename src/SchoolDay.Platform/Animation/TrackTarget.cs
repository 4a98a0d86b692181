namespace SchoolDay.Platform.Animation;

/// <summary>A child of the animated object (by slash-separated path, "" for itself) and one of its transform channels.</summary>
public readonly record struct TrackTarget(string Path, TransformChannel Channel);
