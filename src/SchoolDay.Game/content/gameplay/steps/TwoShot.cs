using System.Numerics;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// The focus point of a conversation's two-shot of the girl and a speaker: out to the side of the line
/// between them, far enough that both are in the picture, inside the room that holds them, clear of
/// everyone else there and with nobody between the camera and the two faces (and, as far as the room
/// allows, in front of her, so her face shows). <see cref="Frame()"/> takes it from where she really
/// stands when the conversation opens, since a walk ends anywhere in its goal and a cutscene seats her
/// where it likes, and takes it again while the talk lasts if she is still settling (pushed off the
/// furniture she arrived against, or sliding to a stop). The camera's focus puts it a metre out from the
/// point, on the same sight line.
/// </summary>
public sealed class TwoShot : Component
{
    /// <summary>How far the camera's focus puts it out from the focus point.</summary>
    const float CameraDistance = 1f;

    /// <summary>The focus puts the camera this much above where the point's forward leads.</summary>
    const float FocusLift = 0.25f;

    /// <summary>
    /// Half the picture's width as an angle, with room to spare at the edges for a whole head (the view
    /// is 55 degrees high at 16:9). Each face keeps within it of where the camera looks: from a camera
    /// swung round the two, the nearer face stands farther off the middle than the other.
    /// </summary>
    const float HalfView = 0.62f;

    const float Margin = 0.35f;

    /// <summary>
    /// Half the picture's real width as an angle (a hair inside it), and half a body's width with the
    /// arm out: a face near the camera keeps the whole of the body under it in the picture, where
    /// <see cref="HalfView"/> alone left a speaker a metre off cut down the middle by the edge.
    /// </summary>
    const float PictureHalf = 0.72f;

    const float BodyHalf = 0.3f;

    const float MinDistance = 2f;

    /// <summary>
    /// Nearer the lens than this, a desk or a globe in the picture fills its foreground; a spot pays
    /// <see cref="CrowdCost"/> metres of distance for a picture wholly crowded, so it steps round it.
    /// </summary>
    const float CrowdedWithin = 1f;

    const float CrowdCost = 3f;

    /// <summary>The camera's view, degrees high.</summary>
    const float ViewHeight = 55f;

    const float WallMargin = 0.35f;

    /// <summary>How near the camera may come to anyone, and the line from it to a face to someone not in the shot.</summary>
    const float PersonRoom = 1f;

    const float SightRoom = 0.45f;

    /// <summary>Someone else in the picture stays this far from the camera, so nobody fills its edge; in a crowd the first that leaves a spot for the camera.</summary>
    static readonly float[] EdgeRooms = [2.1f, 1.9f, 1.7f, 1.5f, 1.3f, PersonRoom];

    /// <summary>Half the picture's width and a little beyond, as an angle from where the camera looks.</summary>
    const float PictureEdge = 1f;

    /// <summary>The camera looks slightly down on the faces, from this much above them.</summary>
    const float Rise = 0.3f;

    /// <summary>How much farther out a shot from behind her would have to be to win over one that shows her face.</summary>
    const float FaceBonus = 0.8f;

    /// <summary>Degrees the camera may swing round the two from straight out to the side, to get clear of the others; each degree costs this much distance.</summary>
    static readonly float[] Swings = [0f, 20f, -20f, 40f, -40f, 60f, -60f, 80f, -80f];

    const float SwingCost = 0.01f;

    /// <summary>How much farther out than wanted the camera may go, and what each metre of that costs.</summary>
    const float Farther = 1.6f;

    const float FartherCost = 0.5f;

    /// <summary>How far she may move from where the shot was framed for before it is framed again.</summary>
    const float Settle = 0.25f;

    /// <summary>Where she stood when the shot was last framed, while its talk lasts.</summary>
    Vector3? framedAt;

    /// <summary>The girl's body; where it stands when the conversation opens is one end of the shot.</summary>
    public Transform? Girl;

    /// <summary>Where the speaker stands, and where everyone else in the activity does.</summary>
    public Vector3 Speaker;

    public Vector3[] Others = [];

    /// <summary>Which side of the line from the girl to the speaker the camera takes (1 her right, -1 her left); 0 lets the room decide.</summary>
    public int Side;

    /// <summary>How high above the floor the camera looks, between the faces.</summary>
    public float Height = 1.25f;

    public IReadOnlyList<WorldArea> Areas = [];

    public void Frame()
    {
        if (Girl != null)
        {
            framedAt = Girl.Position;
            FrameFor(Girl.Position, Girl.Forward);
        }
    }

    /// <summary>The talk is over: where she goes next no longer moves the shot.</summary>
    public void Release() => framedAt = null;

    protected override void OnLateUpdate()
    {
        if (framedAt is { } at && Girl != null && Flat(Girl.Position - at).Length() > Settle)
        {
            Frame();
        }
    }

    /// <summary>Frames the shot for the girl standing at <paramref name="girl"/>, facing <paramref name="facing"/>.</summary>
    public void FrameFor(Vector3 girl, Vector3 facing)
    {
        var middle = (girl + Speaker) / 2f;
        var line = (Speaker - girl) with { Y = 0f };
        var half = line.Length() / 2f;
        var across = line.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(new Vector3(line.Z, 0f, -line.X));
        var wanted = MathF.Max(MinDistance, (half / MathF.Tan(HalfView)) + Margin);
        var sides = Side == 0 ? new[] { across, -across } : [across * Side];
        var room = RoomOf(middle);
        var look = middle with { Y = MathF.Min(girl.Y, Speaker.Y) + Height };
        // in a crowd, someone else may come nearer the picture's edge, then stand anywhere, rather than lose the two of them
        var (camera, score) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var (others, edge) in EdgeRooms.Select(room => (Others, room)).Append(([], 0f)))
        {
            (camera, score) = sides.Select(side => Shot(room, middle, look, side, wanted, facing with { Y = 0f }, [girl, Speaker], others, edge)).MaxBy(shot => shot.Score);
            if (!float.IsNegativeInfinity(score))
            {
                break;
            }
        }

        camera.Y = look.Y + Rise - FocusLift;
        var sight = Vector3.Normalize(camera - look);
        Transform.SetPositionAndRotation(camera - (sight * CameraDistance), LookRotation.Towards(sight, Vector3.UnitY));
    }

    /// <summary>The best camera spot out to <paramref name="side"/> (or swung a little either way of it), up to <paramref name="wanted"/>, and how good it is.</summary>
    static (Vector3 Camera, float Score) Shot(WorldArea? room, Vector3 middle, Vector3 look, Vector3 side, float wanted, Vector3 facing, Vector3[] faces, Vector3[] others, float edge)
    {
        var best = (Camera: middle + (side * CameraDistance), Score: float.NegativeInfinity);
        foreach (var swing in Swings)
        {
            var way = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(Vector3.UnitY, swing * MathF.PI / 180f));
            var bonus = (Vector3.Dot(way, facing) > 0f ? FaceBonus : 0f) - (MathF.Abs(swing) * SwingCost);
            foreach (var d in Distances(wanted))
            {
                // farther out than wanted the two get smaller: worth less the farther
                var score = (d <= wanted ? d : wanted - ((d - wanted) * FartherCost)) + bonus;
                var at = middle + (way * d);
                if (score > best.Score && (room == null || room.Contains(at, WallMargin)) && Clear(at, middle, faces, others, edge)
                    && score - (CrowdCost * Crowded(at with { Y = look.Y + Rise }, look)) is var kept && kept > best.Score)
                {
                    best = (at, kept);
                }
            }
        }

        return best;
    }

    /// <summary>How much of the picture from <paramref name="eye"/> a desk, a shelf or a wall within <see cref="CrowdedWithin"/> of the lens fills.</summary>
    static float Crowded(Vector3 eye, Vector3 look) =>
        NearLens.Share(eye, LookRotation.Towards(Vector3.Normalize(look - eye), Vector3.UnitY), ViewHeight, 16f / 9f, CrowdedWithin, NearLens.Whole, WorldLayers.WorldMask, _ => true);

    /// <summary>The distances out from the middle tried, from <paramref name="wanted"/> in, then a little farther out: in a crowd the one clear spot may lie behind the others.</summary>
    static IEnumerable<float> Distances(float wanted)
    {
        for (var d = wanted; d > CameraDistance; d -= 0.1f)
        {
            yield return d;
        }

        for (var d = wanted + 0.2f; d <= wanted + Farther; d += 0.2f)
        {
            yield return d;
        }
    }

    /// <summary>The smallest room or yard round <paramref name="point"/>: the camera stays in it, never looking through a wall from the next.</summary>
    WorldArea? RoomOf(Vector3 point) =>
        Areas.Where(a => a.Contains(point)).MinBy(a => (a.Max.X - a.Min.X) * (a.Max.Y - a.Min.Y));

    /// <summary>
    /// Whether a camera at <paramref name="at"/>, looking at <paramref name="middle"/>, stands off everyone, has both faces in the
    /// picture with the bodies under them, sees them past the others and has nobody else near it in the picture (on the floor plan).
    /// </summary>
    static bool Clear(Vector3 at, Vector3 middle, Vector3[] faces, Vector3[] others, float edge) =>
        faces.All(f => Flat(f - at).Length() >= PersonRoom)
        && faces.All(f => Angle(Flat(f - at), Flat(middle - at)) <= MathF.Min(HalfView, PictureHalf - MathF.Atan(BodyHalf / Flat(f - at).Length())))
        && others.All(o => OffEdge(at, middle, o, edge) && faces.All(f => Apart(Flat(o), Flat(at), Flat(f)) >= SightRoom));

    static bool OffEdge(Vector3 at, Vector3 middle, Vector3 other, float edge)
    {
        var away = Flat(other - at).Length();
        return away >= edge || (away >= PersonRoom && Angle(Flat(other - at), Flat(middle - at)) > PictureEdge);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static float Angle(Vector2 a, Vector2 b) => MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f));

    /// <summary>How far <paramref name="p"/> is from the segment <paramref name="a"/>..<paramref name="b"/>.</summary>
    static float Apart(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
