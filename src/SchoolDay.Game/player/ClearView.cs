using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Player;

/// <summary>
/// Keeps the girl in clear view of the orbit rig's camera. The wall protection keeps the camera in
/// front of what stands on the line behind the pivot; this also looks along the lines from her head,
/// chest and hips to the camera, so a bench, a shelf or a door jamb between them pulls the camera in
/// front of it too. When that would bring it up against her head, the view rises over her (a higher
/// tilt on top of the player's own, which stays as the orbit keeps it) to where it sees her from
/// farther out, and comes back down when there is room again. The rig's root is kept close behind
/// her, so it never trails through a doorway with the wall between them. A rig just put somewhere
/// new takes its view at once (<see cref="Settle"/>), and <see cref="BestHeading"/> finds the side of
/// her with the most room to look from. The camera keeps to the room she is in (or the one it is in
/// still, while she steps through a door) and under its ceiling: a long clear line out through a door
/// gap would show her from the yard, and one up through a ceiling from over the walls. Rather than
/// rise over her past <see cref="RaisedTilts"/>, the view swings its heading along the wall it is
/// pressed to (<see cref="SlideTurns"/>) while the player isn't turning it.
/// </summary>
public sealed class ClearView : Component
{
    /// <summary>Of the camera's full distance, how far from her head a view needs to be to be as good as any.</summary>
    public float EnoughOfFullDistance = 0.85f;

    /// <summary>Nearer than this to her head a view is poor: a better tilt is looked for at once, and almost any tilt is better.</summary>
    public float NearestView = 1.2f;

    /// <summary>Metres of distance from her head a degree of tilt is worth, above <see cref="LowTilt"/> and more above <see cref="HighTilt"/>: a steep view reads less well.</summary>
    public float TiltCost = 0.01f;

    public float HighTiltCost = 0.04f;

    public float LowTilt = 25f;

    public float HighTilt = 45f;

    /// <summary>Metres of distance a metre nearer than <see cref="NearestView"/> costs.</summary>
    public float PoorCost = 2f;

    /// <summary>How much better another tilt must be than the one wanted now, so the view does not hunt between two.</summary>
    public float Stickiness = 0.1f;

    /// <summary>
    /// The tilts the view may rise to, lowest first, when she is backed up against something tall: no
    /// steeper, since a view from over her head loses the room round her and reads as a flip.
    /// </summary>
    public float[] RaisedTilts = [25f, 35f, 45f, 55f, 65f];

    /// <summary>The turns of the heading either way tried, smallest first, when the view from behind her has come up against her head.</summary>
    public float[] SlideTurns = [20f, 45f, 90f, 135f, 180f];

    /// <summary>Nearer than this to her head a view looks for a turn of the heading: soon enough that she running at a camera backed against a wall meets it turned already.</summary>
    public float SlideWithin = 1.6f;

    /// <summary>A view raised more than this over the player's tilt looks for a turn too: from the side she reads better than from above.</summary>
    public float SlideAbove = 20f;

    /// <summary>Metres of distance from her head a degree of turn costs, and degrees a second the heading turns by.</summary>
    public float SlideCost = 0.004f;

    public float SlideRate = 240f;

    /// <summary>Room the camera needs round it.</summary>
    public float CameraRadius = 0.12f;

    /// <summary>How finely nearer distances are tried when the view is blocked.</summary>
    public float DistanceStep = 0.15f;

    /// <summary>The camera never comes nearer the pivot than this, blocked or not, as with the wall protection alone.</summary>
    public float NearestDistance = 0.5f;

    /// <summary>Degrees a second the view rises by, and comes back down by once it has wanted to for <see cref="LowerAfter"/> seconds.</summary>
    public float RiseRate = 300f;

    public float LowerRate = 45f;

    public float LowerAfter = 0.5f;

    /// <summary>Seconds between looks for a better tilt while the view is clear.</summary>
    public float LookEvery = 0.05f;

    /// <summary>Smoothing time of the camera going back out, and while it is up against her head.</summary>
    public float ReturnTime = 0.3f;

    public float PoorReturnTime = 0.08f;

    /// <summary>Farthest the rig's root may trail behind her.</summary>
    public float MaxLag = 0.4f;

    /// <summary>
    /// Nearer the lens than this share of the way to her, a wall edge or a piece of furniture in the
    /// picture crowds it; a start pays <see cref="CrowdCost"/> metres of distance for a picture wholly
    /// crowded, so it turns to a side with a clear foreground when there is one.
    /// </summary>
    public float CrowdedWithin = 0.75f;

    public float CrowdCost = 3f;

    public string dontClipTag = TargetFollower.PlayerTag;

    readonly ViewedBody body = new();

    SightLines? lines;

    OrbitCamera? orbit;

    CameraWallProtector? protection;

    float returnVelocity;

    float lowerWanted;

    float sinceLook;

    float wanted;

    /// <summary>The room the camera stood in after the last frame; none for a rig just placed, which belongs in hers.</summary>
    int? cameraRoom;

    /// <summary>Degrees of heading still to turn for a clearer view.</summary>
    float slide;

    /// <summary>Degrees added onto the player's own tilt at the moment.</summary>
    public float Raise { get; private set; }

    /// <summary>The camera's distance behind the pivot after this frame's clearing.</summary>
    public float Distance { get; private set; } = -1f;

    // looked up on first use: a scene being built places (and settles) its rig before creation calls run
    OrbitCamera rig => orbit ??= GetComponent<OrbitCamera>()!;

    CameraWallProtector? protector => protection ??= GetComponent<CameraWallProtector>();

    SightLines sight => lines ??= new SightLines(this, body);

    float FullDistance => protector is { m_OriginalDist: > 0f } p ? p.m_OriginalDist : rig.Distance;

    /// <summary>Whom the rig follows, or will once it has looked for her.</summary>
    Transform? Followed => rig.m_Target ?? (rig.m_AutoTargetPlayer ? SceneObject.FindWithTag(TargetFollower.PlayerTag)?.Transform : null);

    float OwnTilt => rig.m_TiltAngle;

    /// <summary>
    /// Called by the orbit once it has turned the rig this frame: keeps the root close behind her and
    /// tilts the pivot up by the raise the view calls for. Called by the rig rather than run on its own,
    /// since a focus switches the rig off and on again, which puts it last in the frame's order.
    /// </summary>
    public void Turned()
    {
        // the rig looking at its own focus point has the pivot turned for it
        if (!Enabled || rig.focus || rig.m_Target == null || rig.m_VerticalAutoReturn)
        {
            return;
        }

        Tether(rig.m_Target);
        sinceLook += Clock.DeltaTime;
        var poor = HeadDistance(Distance) < NearestView;
        if (sinceLook >= LookEvery || poor)
        {
            sinceLook = 0f;
            var view = Choose(rig.Transform.Position, rig.Transform.Rotation, OwnTilt, rig.m_Target, Kept(rig.m_Target));
            wanted = view.Raise;
            slide = (view.FromHead < SlideWithin || view.Raise > SlideAbove) && rig.x == 0f ? SlideFor(view, rig.m_Target) : 0f;
        }

        Slide(Clock.DeltaTime);
        Apply(Towards(wanted, Clock.DeltaTime, poor));
    }

    /// <summary>
    /// The turn of the heading that would see her from farther out, when the view from behind her has
    /// come up against her head: the camera swings along the wall it is pressed to instead of rising
    /// over her. Each degree of turn costs a little, so it turns no more than it must.
    /// </summary>
    float SlideFor(View here, Transform target)
    {
        var (best, turn) = (here.Quality + Stickiness, 0f);
        var heading = EulerDegrees.From(rig.Transform.Rotation).Y;
        foreach (var offset in SlideTurns)
        {
            foreach (var way in (ReadOnlySpan<float>)[offset, -offset])
            {
                var rotation = EulerDegrees.ToQuaternion(rig.xRotationAnglePivot, heading + way, 0f);
                var view = Look(PivotAt(rig.Transform.Position, rotation), rotation, OwnTilt, OwnTilt, target, Kept(target));
                var score = view.Quality - (SlideCost * offset);
                (best, turn) = score > best ? (score, way) : (best, turn);
            }
        }

        return turn;
    }

    /// <summary>Turns the rig's heading on towards the slide it wants, at <see cref="SlideRate"/>.</summary>
    void Slide(float dt)
    {
        if (slide == 0f)
        {
            return;
        }

        var step = MathF.Abs(slide) <= SlideRate * dt ? slide : MathF.Sign(slide) * SlideRate * dt;
        slide -= step;
        rig.m_LookAngle += step;
        rig.m_TransformTargetRot = EulerDegrees.ToQuaternion(rig.xRotationAnglePivot, rig.m_LookAngle, 0f);
        rig.Transform.LocalRotation = rig.m_TransformTargetRot;
    }

    /// <summary>Called by the wall protection once it has put the camera on its line: brings it in front of whatever hides her, or back out.</summary>
    public void Protected()
    {
        var target = rig.m_Target;
        if (!Enabled || !rig.Enabled || target == null)
        {
            return;
        }

        // the wall protection's own line is looked along again here, so that the camera comes back
        // out as soon as she is clear of a door jamb instead of over the protection's slow return
        var pivot = rig.m_Pivot.Position;
        var back = -rig.m_Pivot.Forward;
        var clear = sight.ClearDistance(pivot, back, sight.FreeAlong(pivot, back, FullDistance, Kept(target)), target).Distance;
        if (Distance < 0f || clear < Distance)
        {
            // in at once: a frame with her hidden is a frame lost
            Distance = clear;
            returnVelocity = 0f;
        }
        else
        {
            var poor = HeadDistance(Distance) < NearestView;
            Distance = SmoothDamp.Towards(Distance, clear, ref returnVelocity, poor ? PoorReturnTime : ReturnTime, Clock.DeltaTime);
        }

        rig.m_Cam.LocalPosition = new Vector3(0f, 0f, -Distance);
        cameraRoom = sight.Rooms.At(rig.m_Cam.Position);
    }

    protected override void OnDisabled() => Apply(0f);

    /// <summary>Takes the view the rig's place calls for at once, for a rig just put somewhere new.</summary>
    public void Settle()
    {
        if (rig.m_Pivot == null || Followed is not { } target)
        {
            return;
        }

        cameraRoom = null;
        slide = 0f;
        var view = Choose(rig.Transform.Position, rig.Transform.Rotation, OwnTilt, target, Only(target.Position));
        wanted = view.Raise;
        Apply(view.Raise);
        Distance = view.Distance;
        returnVelocity = 0f;
        lowerWanted = 0f;
        rig.m_Cam.LocalPosition = new Vector3(0f, 0f, -Distance);
    }

    /// <summary>
    /// The heading to look from, with the rig's root at <paramref name="feet"/>: <paramref name="preferred"/>
    /// (the way she faces) when it sees her well, else the one round her that sees her from farthest
    /// out, a little in favour of those nearer the preferred one.
    /// </summary>
    public float BestHeading(Vector3 feet, float preferred)
    {
        if (Followed is not { } target)
        {
            return preferred;
        }

        const int headings = 16;
        var best = preferred;
        var bestScore = float.NegativeInfinity;
        for (var i = 0; i < headings; i++)
        {
            // 0, +1, -1, +2, -2 ... steps away from the preferred heading
            var steps = (i + 1) / 2 * (i % 2 == 0 ? -1 : 1);
            var yaw = preferred + (steps * 360f / headings);
            var rotation = EulerDegrees.ToQuaternion(rig.xRotationAnglePivot, yaw, 0f);
            var view = Choose(feet, rotation, OwnTilt, target, Only(feet));
            var score = view.Quality - (MathF.Abs(steps) * 0.05f) - (CrowdCost * Crowded(feet, rotation, view));
            if (score > bestScore)
            {
                (best, bestScore) = (yaw, score);
            }
        }

        return best;
    }

    /// <summary>Of a view, how far out from her head is as good as any.</summary>
    public float EnoughDistance => FullDistance * EnoughOfFullDistance;

    /// <summary>
    /// From how far out the camera would see her head with the rig's root at <paramref name="feet"/>
    /// turned to <paramref name="yaw"/>, at the player's own tilt, raised by nothing; 0 when it would not.
    /// </summary>
    public float SeenFrom(Vector3 feet, float yaw)
    {
        if (Followed is not { } target)
        {
            return 0f;
        }

        var rotation = EulerDegrees.ToQuaternion(rig.xRotationAnglePivot, yaw, 0f);
        return Look(PivotAt(feet, rotation), rotation, OwnTilt, OwnTilt, target, Only(feet)).FromHead;
    }

    /// <summary>How much of the picture a view from the rig at <paramref name="feet"/> has crowded by things near the lens.</summary>
    float Crowded(Vector3 feet, Quaternion rotation, View view)
    {
        if (rig.m_Cam.SceneObject.GetComponent<Camera>() is not { } lens)
        {
            return 0f;
        }

        var pivot = PivotAt(feet, rotation);
        var look = rotation * PivotRotation(OwnTilt + view.Raise);
        var eye = pivot - (Vector3.Transform(Vector3.UnitZ, look) * view.Distance);
        return sight.Crowding(eye, look, lens.FieldOfView, lens.Aspect, CrowdedWithin * view.Distance);
    }

    void Tether(Transform target)
    {
        var feet = target.Position;
        var lag = Transform.Position - feet;
        var root = lag.Length() > MaxLag ? feet + (Vector3.Normalize(lag) * MaxLag) : Transform.Position;
        if (sight.Blocked(body.Chest(target), PivotAt(root, Transform.Rotation)))
        {
            root = feet;
        }

        Transform.Position = root;
    }

    /// <summary>Turns the pivot to the player's tilt with the raise on top, after the orbit has turned it to the player's alone.</summary>
    void Apply(float raise)
    {
        Raise = raise;
        rig.m_Pivot.LocalRotation = PivotRotation(rig.m_TiltAngle + raise);
    }

    /// <summary>
    /// The raise for this frame on the way to <paramref name="goal"/>: up at once, and down at once
    /// while the view is poor; from a good view it comes down only once it has wanted to for a while,
    /// and slowly, so walking past a shelf doesn't bob the camera.
    /// </summary>
    float Towards(float goal, float dt, bool poor)
    {
        if (goal >= Raise || poor)
        {
            lowerWanted = 0f;
            return MoveTowards(Raise, goal, RiseRate * dt);
        }

        lowerWanted += dt;
        return lowerWanted < LowerAfter ? Raise : MoveTowards(Raise, goal, LowerRate * dt);
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);

    /// <summary>The best way to look at her from the rig at this pose: the tilt (the player's own or a higher one) whose view is worth most.</summary>
    View Choose(Vector3 root, Quaternion rotation, float own, Transform target, (int, int) rooms)
    {
        var pivot = PivotAt(root, rotation);
        var enough = EnoughDistance;
        var best = Look(pivot, rotation, own, own, target, rooms);
        foreach (var tilt in RaisedTilts)
        {
            // a higher tilt can't beat a view that is far enough out already
            if (best.FromHead >= enough)
            {
                break;
            }

            if (tilt > own)
            {
                var view = Look(pivot, rotation, own, tilt, target, rooms);
                var held = MathF.Abs(view.Raise - wanted) < 0.5f ? Stickiness : 0f;
                best = view.Quality + held > best.Quality ? view : best;
            }
        }

        return best;
    }

    /// <summary>What a view is worth, in metres of distance from her head: the farther out the better up to enough, less for a steep tilt, much less up against her.</summary>
    float Worth(float tilt, float fromHead) =>
        MathF.Min(fromHead, EnoughDistance)
        - (TiltCost * MathF.Max(0f, tilt - LowTilt))
        - (HighTiltCost * MathF.Max(0f, tilt - HighTilt))
        - (PoorCost * MathF.Max(0f, NearestView - fromHead));

    /// <summary>The view at one tilt, the camera kept to <paramref name="rooms"/>.</summary>
    View Look(Vector3 pivot, Quaternion rotation, float own, float tilt, Transform target, (int, int) rooms)
    {
        var back = Vector3.Transform(-Vector3.UnitZ, rotation * PivotRotation(tilt));
        var (distance, sees) = sight.ClearDistance(pivot, back, sight.FreeAlong(pivot, back, FullDistance, rooms), target);
        var fromHead = sees ? Vector3.Distance(pivot + (back * distance), body.Head(target)) : 0f;
        return new View(tilt - own, distance, fromHead, Worth(tilt, fromHead));
    }

    /// <summary>The rooms the camera keeps to while following her: hers, and the one it stood in last frame.</summary>
    (int, int) Kept(Transform target) => (sight.Rooms.At(target.Position), cameraRoom ?? sight.Rooms.At(target.Position));

    /// <summary>The room a rig put down at <paramref name="feet"/> keeps to: hers alone.</summary>
    (int, int) Only(Vector3 feet) => (sight.Rooms.At(feet), sight.Rooms.At(feet));

    float HeadDistance(float distance) =>
        distance < 0f || rig.m_Target == null ? 0f : Vector3.Distance(rig.m_Pivot.Position - (rig.m_Pivot.Forward * distance), body.Head(rig.m_Target));

    Vector3 PivotAt(Vector3 root, Quaternion rotation) => root + Vector3.Transform(rig.m_Pivot.LocalPosition, rotation);

    Quaternion PivotRotation(float tilt) => EulerDegrees.ToQuaternion(tilt, rig.m_PivotEulers.Y, rig.m_PivotEulers.Z);

    /// <summary>A way of looking at her: the raise over the player's tilt, the camera's distance behind the pivot, from how far it sees her head, and what that is worth.</summary>
    readonly record struct View(float Raise, float Distance, float FromHead, float Quality);
}
