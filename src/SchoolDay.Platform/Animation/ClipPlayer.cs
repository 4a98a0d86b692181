using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Animation;

/// <summary>
/// Plays one of its own clips by name, without a controller (props such as a ceiling fan). A
/// looping clip runs until stopped; another one holds its last frame and stops.
/// </summary>
public sealed class ClipPlayer : Component
{
    static readonly AnimatorParameters Parameters = new(null);
    readonly PoseBuffer buffer = new();
    TrackBinder? tracks;
    float time;

    public List<AnimationClip> Clips { get; } = [];

    /// <summary>The clip played when the object is first shown, or null.</summary>
    public string? PlayOnCreate { get; set; }

    public AnimationClip? Playing { get; private set; }

    public bool IsPlaying => Playing != null;

    public float Speed { get; set; } = 1f;

    public bool IsPlayingClip(string name) => Playing?.Name == name;

    /// <summary>Starts the named clip from its beginning; false (and nothing changes) when there is none.</summary>
    public bool Play(string name)
    {
        var clip = Clips.Find(c => c.Name == name);
        if (clip == null)
        {
            Logging.Log.Warning($"'{Name}' has no animation clip \"{name}\"");
            return false;
        }

        Playing = clip;
        time = 0f;
        Sample();
        return true;
    }

    public void Stop() => Playing = null;

    protected internal override void OnCreate()
    {
        if (PlayOnCreate != null)
        {
            Play(PlayOnCreate);
        }
    }

    protected internal override void OnEnabled() => Runtime.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisabled() => Runtime.GetSystem<AnimationSystem>().Remove(this);

    internal void Advance(float deltaTime)
    {
        if (Playing == null)
        {
            return;
        }

        time += deltaTime * Speed;
        Sample();
        if (!Playing.Looping && time >= Playing.Length)
        {
            Playing = null;
        }
    }

    void Sample()
    {
        buffer.Clear();
        Playing!.Sample(time / Playing.Length, Parameters, buffer, 1f);
        (tracks ??= new TrackBinder(Transform)).Apply(buffer);
    }
}
