using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Platform.Timeline;

/// <summary>
/// Plays a timeline asset in scaled time and applies its tracks to the objects bound to them.
/// Setting <see cref="Time"/> jumps there and playback goes on, so whatever the tracks switch
/// after that moment still happens. At the end playback stops (or starts over when looping).
/// Bindings belong to the player, keyed by track, so one asset serves several scenes.
/// </summary>
public sealed class TimelinePlayer : Component
{
    readonly Dictionary<TimelineTrack, object> bindings = [];
    double time;

    public TimelineAsset? Asset { get; set; }

    public bool PlayOnCreate { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public double Duration => Asset?.Duration ?? 0;

    /// <summary>Seconds from the start of the asset; setting it jumps and keeps the playback state.</summary>
    public double Time
    {
        get => time;
        set => time = Math.Clamp(value, 0, Duration);
    }

    /// <summary>The outputs of the assigned asset, in track order.</summary>
    public IReadOnlyList<TimelineOutput> Outputs =>
        Asset == null ? [] : [.. Asset.Tracks.Select(t => new TimelineOutput(t.StreamName, t))];

    /// <summary>Makes <paramref name="asset"/> the player's asset and plays it from its start.</summary>
    public void Play(TimelineAsset asset)
    {
        if (IsPlaying && Asset != asset)
        {
            ReleaseAll();
        }

        Asset = asset;
        Play();
    }

    public void Play()
    {
        if (Asset == null)
        {
            return;
        }

        time = 0;
        IsPlaying = true;
        EvaluateTracks();
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            ReleaseAll();
        }

        time = 0;
    }

    /// <summary>Binds an object (an animator for an animation track, a scene object otherwise) to a track of any asset.</summary>
    public void SetBinding(TimelineTrack track, object? value)
    {
        if (value == null)
        {
            bindings.Remove(track);
        }
        else
        {
            bindings[track] = value;
        }
    }

    public object? GetBinding(TimelineTrack track) => bindings.GetValueOrDefault(track);

    protected internal override void OnCreate()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Asset == null)
        {
            return;
        }

        time += Clock.DeltaTime;
        if (time < Duration)
        {
            EvaluateTracks();
            return;
        }

        time = Duration;
        EvaluateTracks();
        if (Loop)
        {
            time = 0;
            return;
        }

        IsPlaying = false;
        ReleaseAll();
    }

    protected internal override void OnDisabled()
    {
        if (IsPlaying)
        {
            ReleaseAll();
        }
    }

    void EvaluateTracks()
    {
        foreach (var track in Asset!.Tracks)
        {
            if (Bound(track) is { } target)
            {
                track.Evaluate(time, target);
            }
        }
    }

    void ReleaseAll()
    {
        foreach (var track in Asset?.Tracks ?? [])
        {
            if (Bound(track) is { } target)
            {
                track.Release(target);
            }
        }
    }

    /// <summary>The binding when it fits the track and still exists.</summary>
    object? Bound(TimelineTrack track) =>
        bindings.TryGetValue(track, out var b) && track.BindingType.IsInstanceOfType(b) && b is not Component { IsDestroyed: true } && b is not SceneObject { IsDestroyed: true }
            ? b
            : null;
}
