/*
 * Keeps tracks in the order they are added, which is the order TimelinePlayer evaluates them, so
 * when two set the same property of one object the later one wins.
 */
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Timeline;

/// <summary>An authored cutscene: tracks over a fixed duration, shared by every player that plays it.</summary>
public sealed class TimelineAsset(string name, double duration) : IAsset
{
    readonly List<TimelineTrack> tracks = [];

    public string Name { get; } = name;

    /// <summary>
    /// Must not be negative, since setting TimelinePlayer.Time clamps to 0..Duration and Math.Clamp
    /// throws when the maximum is below the minimum.
    /// </summary>
    public double Duration { get; } = duration;

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>
    /// Returns the same instance in its own type, so the caller can go on adding keys or spans and
    /// later pass it to SetBinding.
    /// </summary>
    public T Add<T>(T track) where T : TimelineTrack
    {
        tracks.Add(track);
        return track;
    }

    public AnimationTrack Animation(string streamName) => Add(new AnimationTrack(streamName));

    public ActivationTrack Activation(string streamName) => Add(new ActivationTrack(streamName));

    public MoveTrack Move(string streamName) => Add(new MoveTrack(streamName));
}
