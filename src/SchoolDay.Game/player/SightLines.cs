using System.Numerics;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Player;

/// <summary>
/// What stands between a camera and the girl, for <see cref="ClearView"/>: the room a camera has at a
/// point and along a line from the pivot, and the lines from her head, chest and hips to it. Her own
/// colliders (tagged as the view's <see cref="ClearView.dontClipTag"/>) and triggers never count.
/// </summary>
internal sealed class SightLines(ClearView view, ViewedBody body)
{
    /// <summary>
    /// The farthest distance up to <paramref name="upTo"/> along <paramref name="back"/> where the camera
    /// has room and sees her; when none does, <paramref name="upTo"/> itself (nearer would not help, and
    /// a raised view will be looked for).
    /// </summary>
    public (float Distance, bool Sees) ClearDistance(Vector3 pivot, Vector3 back, float upTo, Transform target)
    {
        upTo = MathF.Max(upTo, view.NearestDistance);
        for (var d = upTo; d >= view.NearestDistance; d -= view.DistanceStep)
        {
            if (Sees(pivot + (back * d), target))
            {
                return (d, true);
            }
        }

        return (upTo, false);
    }

    RoomShells? shells;

    /// <summary>The world's rooms, found once the world is there to be asked.</summary>
    public RoomShells Rooms => shells ??= RoomShells.Find();

    /// <summary>
    /// How far a camera can go from the pivot along a line before it meets something, or, kept to
    /// <paramref name="rooms"/>, leaves them (or goes up through a ceiling): see <see cref="RoomShells.Within"/>.
    /// </summary>
    public float FreeAlong(Vector3 pivot, Vector3 back, float upTo, (int Hers, int Its)? rooms = null)
    {
        upTo = rooms is { } r ? Rooms.Within(pivot, back, upTo, view.CameraRadius, r.Hers, r.Its) : upTo;
        foreach (var hit in PhysicsQuery.SphereCastAll(pivot, view.CameraRadius, back, upTo, includeTriggers: false))
        {
            if (!Ignored(hit.Collider))
            {
                return MathF.Max(0f, hit.Distance - 0.02f);
            }
        }

        return upTo;
    }

    bool Sees(Vector3 camera, Transform target)
    {
        foreach (var c in PhysicsQuery.OverlapSphere(camera, view.CameraRadius, includeTriggers: false))
        {
            if (!Ignored(c))
            {
                return false;
            }
        }

        return !Blocked(body.Head(target), camera) && !Blocked(body.Chest(target), camera) && !Blocked(body.Hips(target), camera);
    }

    /// <summary>Whether anything but her stands on the line between a point of her body and the camera.</summary>
    public bool Blocked(Vector3 from, Vector3 camera)
    {
        var way = camera - from;
        var length = way.Length();
        if (length < 1e-4f || !PhysicsQuery.Raycast(from, way, out var hit, length, includeTriggers: false))
        {
            return false;
        }

        if (!Ignored(hit.Collider))
        {
            return true;
        }

        foreach (var h in PhysicsQuery.RaycastAll(from, way, length, includeTriggers: false))
        {
            if (!Ignored(h.Collider))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The share of the picture taken up by something within <paramref name="within"/> of the lens,
    /// seen along rays across the middle and top of a camera's view from <paramref name="eye"/>: a door
    /// jamb or a wall beside the camera fills a third of the screen without standing between it and her.
    /// </summary>
    /// <remarks>A bed or a rug low in the foreground frames her; a wall or a door jamb standing up beside the lens blocks the view.</remarks>
    public float Crowding(Vector3 eye, Quaternion look, float fieldOfView, float aspect, float within) =>
        NearLens.Share(eye, look, fieldOfView, aspect, within, NearLens.MiddleAndTop, Layers.Everything, c => !Ignored(c));

    bool Ignored(Collider c) => c.SceneObject.Tag == view.dontClipTag || c.AttachedBody is { } b && b.SceneObject.Tag == view.dontClipTag;
}
