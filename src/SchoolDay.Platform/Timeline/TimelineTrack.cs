using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Timeline;

/// <summary>
/// One output of a timeline. The asset holds no scene references: the player binds each track
/// to an object of its scene (an animator, a scene object), found by the track's stream name.
/// </summary>
public abstract class TimelineTrack(string streamName) : IAsset
{
    public string StreamName { get; } = streamName;

    /// <summary>What a binding must be for this track to act (an animator, a scene object).</summary>
    public abstract Type BindingType { get; }

    internal abstract void Evaluate(double time, object binding);

    /// <summary>The player stopped: give back whatever the track took over.</summary>
    internal virtual void Release(object binding)
    {
    }
}
