using System.Numerics;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;

namespace SchoolDay.Game.Content.Gameplay.Cutscenes;

/// <summary>
/// One cutscene while it is written: its timeline, its content group (shown for the whole cutscene,
/// so the end notifier inside reports the end when the group hides), the camera's shots and the
/// girl's "Player" track. Positions are in the frame of the place where it happens (x right, y up,
/// z the way the girl faces there), so the cutscene moves with its room.
/// </summary>
internal sealed class CutsceneScript
{
    /// <summary>How long before the end the screen starts going to black.</summary>
    public const double FadeOutTime = 1.0;

    readonly TimelinePlayer director;
    readonly Transform frame;

    public CutsceneScript(Cutscene id, double duration, CutsceneStage stage, Transform frame)
    {
        director = stage.Director;
        this.frame = frame;
        Asset = new TimelineAsset(id.ToString(), duration);
        Content = new SceneObject(id.ToString(), stage.Root.Transform);
        Content.SetActive(false);
        Events = new SceneObject("Timeline Events", Content.Transform).AddComponent<TimelineEvents>();
        var fade = new SceneObject("Fade Out", Content.Transform);
        fade.SetActive(false);
        fade.AddComponent<Story.EventTriggers>().OnEnableEvent.Bind(stage.Manager, nameof(TimelineManager.Fading), 1f);
        Bind(Asset.Activation("Fade Out").Active(duration - FadeOutTime, duration), fade);
        Camera = Asset.Move("Camera");
        Bind(Camera, stage.Camera.SceneObject);
        Girl = Asset.Animation(TimelineManager.PlayerStream);
    }

    public TimelineAsset Asset { get; }

    /// <summary>
    /// Adds the content's own track, last of all: at the end it hides the content, and so reports the
    /// end, only once every other track has had its last say, so the girl given back to her body is
    /// not put back where the cutscene left her by her own track in the same frame.
    /// </summary>
    public CutsceneScript Finish()
    {
        Bind(Asset.Activation("Content").Active(0, Asset.Duration), Content);
        return this;
    }

    public SceneObject Content { get; }

    public TimelineEvents Events { get; }

    public MoveTrack Camera { get; }

    public AnimationTrack Girl { get; }

    /// <summary>A spot in a place's frame, written short because the cutscenes name so many.</summary>
    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public Vector3 At(float x, float y, float z) => frame.TransformPoint(new Vector3(x, y, z));

    public Vector3 At(Vector3 local) => frame.TransformPoint(local);

    public Quaternion Facing(float yaw) => frame.Rotation * EulerDegrees.ToQuaternion(0f, yaw, 0f);

    /// <summary>A shot from <paramref name="start"/> to <paramref name="end"/> that glides from one view to another; consecutive shots cut.</summary>
    public CutsceneScript Shot(double start, double end, Vector3 eye, Vector3 look, Vector3 eyeTo, Vector3 lookTo)
    {
        Camera.KeyLookingAt(start, At(eye), At(look));

        // a hair before the end, so the next shot's first key cuts rather than blends
        Camera.KeyLookingAt(end - 0.001, At(eyeTo), At(lookTo));
        return this;
    }

    /// <summary>Where a character stands at <paramref name="time"/>: a spot in the place's frame and a turn from its facing.</summary>
    public CutsceneScript Place(AnimationTrack track, double time, Vector3 local, float yaw = 0f)
    {
        track.Key(time, At(local.X, local.Y, local.Z), Facing(yaw));
        return this;
    }

    /// <summary>A track for another character of the scene, bound to its animator.</summary>
    public AnimationTrack Actor(Animator actor)
    {
        var track = Asset.Animation(actor.Name);
        Bind(track, actor);
        return track;
    }

    /// <summary>
    /// Someone of the day where no routine of the activity brings them: a double in their own look,
    /// shown with the cutscene only, at a spot of the place facing a turn from it, with a track of their own.
    /// </summary>
    public (Animator Who, AnimationTrack Track) Double(CharacterLook look, Vector3 local, float yaw = 0f)
    {
        var body = HumanoidBuilder.Build(look with { Name = look.Name + " Double" }, Content.Transform);
        body.Transform.SetPositionAndRotation(At(local), Facing(yaw));
        ContactShadow.Under(body, WorldLayers.EnvironmentMask);
        var who = body.GetComponent<Animator>()!;
        var track = Actor(who);
        Place(track, 0, local, yaw);
        return (who, track);
    }

    /// <summary>Walks a character in a straight line between two spots, facing the way it goes.</summary>
    public CutsceneScript Walk(AnimationTrack track, double from, double to, Vector3 start, Vector3 end)
    {
        var way = end - start;
        var yaw = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
        Place(track, from, start, yaw);
        Place(track, to, end, yaw);
        track.Play(LocomotionClips.Walk, from, to - from);
        return this;
    }

    /// <summary>Shows <paramref name="obj"/> from <paramref name="start"/> to <paramref name="end"/> only.</summary>
    public CutsceneScript Show(SceneObject obj, double start, double end)
    {
        obj.SetActive(false);
        Bind(Asset.Activation(obj.Name).Active(start, end), obj);
        return this;
    }

    /// <summary>Moves a prop through keys given in the place's frame.</summary>
    public MoveTrack Move(SceneObject obj)
    {
        var track = Asset.Move(obj.Name);
        Bind(track, obj);
        return track;
    }

    void Bind(TimelineTrack track, object target) => director.SetBinding(track, target);
}
