using System.Numerics;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Engine;

namespace SchoolDay.Game.Tests.Story;

/// <summary>
/// Every cutscene watched frame by frame as a film: what one person holds stays out of everyone
/// else's head, nobody near the camera has their head cut by the frame's edge, hidden behind
/// anything drawn, the body split down the middle by a side edge, or the lens at their nose, and no
/// cut swaps two people's sides.
/// </summary>
public sealed class CutsceneStagingTests
{
    /// <summary>The head's ball about its centre, with the hair over it.</summary>
    const float HeadRadius = 0.2f;

    /// <summary>Half a body's width at the chest.</summary>
    const float ChestRadius = 0.17f;

    /// <summary>Nearer than this, a person is part of the picture and must be framed as such.</summary>
    const float Near = 2.4f;

    /// <summary>Nearer than this, a face on the screen is one the shot shows, and nothing may stand in front of it.</summary>
    const float Framed = 4f;

    /// <summary>The nearest the lens may come to a face it shows.</summary>
    const float ClosestFace = 0.75f;

    /// <summary>How far in front of the head's centre the face is met: the hair round it is the head's own.</summary>
    const float FaceDepth = 0.15f;

    /// <summary>What crosses the line only this near the face is what the head rests on (a pillow), not something in front of it.</summary>
    const float FaceRoom = 0.15f;

    static readonly string[] BodyOfTheHand = ["Mitten", "Thumb"];

    [Theory]
    [MemberData(nameof(CutsceneShotsTests.Every), MemberType = typeof(CutsceneShotsTests))]
    public void Held_things_keep_out_of_heads_people_near_the_camera_are_framed_whole_and_cuts_keep_the_line(Cutscene which)
    {
        using var game = new GamePlayHost(activity: CutsceneShotsTests.ActivityOf(which));
        game.Host.RunSeconds(0.5f);
        var cutscenes = TimelineManager.Instance!;
        cutscenes.PlayFromTimelines(which);
        var camera = cutscenes.CutsceneCamera!;
        var faults = new List<(double Time, string What)>();
        var before = (Eye: camera.Transform.Position, Seen: new Dictionary<string, float>());
        while (cutscenes.playableDirector.IsPlaying)
        {
            var t = cutscenes.playableDirector.Time;
            var people = SceneObject.FindComponents<HumanoidRig>().Where(r => r.IsActiveAndEnabled).ToList();
            var now = (Eye: camera.Transform.Position, Seen: Across(camera, people));
            if (Vector3.Distance(now.Eye, before.Eye) > 0.3f)
            {
                faults.AddRange(LineJumped(before.Seen, now.Seen, people).Select(f => (t, f)));
            }

            before = now;

            // the first frame and the fade's last moments are black anyway
            if (t > 0.05 && t < cutscenes.playableDirector.Asset!.Duration - 0.3)
            {
                faults.AddRange(HeldThingsInHeads(people).Concat(Framing(camera, people)).Concat(HiddenFaces(camera, people)).Concat(HeldOutOfTop(camera, people)).Select(f => (t, f)));
            }

            game.Host.RunSeconds(0.05f);
        }

        var seen = faults.GroupBy(f => f.What).Select(g => $"{g.Min(f => f.Time):F2}-{g.Max(f => f.Time):F2} s: {g.Key}");
        Assert.True(faults.Count == 0, $"{which}:\n" + string.Join('\n', seen));
    }

    /// <summary>How far across the picture each person in it stands, their head whole in the frame.</summary>
    static Dictionary<string, float> Across(Camera camera, List<HumanoidRig> people)
    {
        var s = Runtime.Current.Services;
        return people.Select(r => (r.Name, At: camera.WorldToScreenPoint(HeadCentre(r))))
            .Where(p => p.At.Z > 0.3f && p.At.Z < 8f && p.At.X > 0 && p.At.X < s.ScreenWidth && p.At.Y > 0 && p.At.Y < s.ScreenHeight)
            .ToDictionary(p => p.Name, p => p.At.X / s.ScreenWidth);
    }

    /// <summary>
    /// Two people turned to each other, seen on both sides of a cut, swap sides in the picture: the
    /// camera crossed the line between them. (A group side by side may turn round in a reverse shot.)
    /// </summary>
    static IEnumerable<string> LineJumped(Dictionary<string, float> before, Dictionary<string, float> after, List<HumanoidRig> people)
    {
        var both = before.Keys.Intersect(after.Keys).Order().ToList();
        var rigs = people.ToDictionary(r => r.Name);
        foreach (var a in both)
        {
            foreach (var b in both.Where(b => string.CompareOrdinal(a, b) < 0 && Facing(rigs[a], rigs[b]) && Facing(rigs[b], rigs[a])))
            {
                var then = before[a] - before[b];
                var now = after[a] - after[b];
                if (MathF.Abs(then) > 0.1f && MathF.Abs(now) > 0.1f && MathF.Sign(then) != MathF.Sign(now))
                {
                    yield return $"the cut jumps the line between {a} and {b}";
                }
            }
        }
    }

    /// <summary>Whether <paramref name="who"/> is turned towards <paramref name="other"/>, within sixty degrees.</summary>
    static bool Facing(HumanoidRig who, HumanoidRig other)
    {
        var forward = who[HumanBone.Hips]!.Forward with { Y = 0f };
        var towards = (other[HumanBone.Hips]!.Position - who[HumanBone.Hips]!.Position) with { Y = 0f };
        return forward.LengthSquared() > 1e-6f && towards.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(towards)) > 0.5f;
    }

    static Vector3 HeadCentre(HumanoidRig rig) => rig[HumanBone.Head]!.TransformPoint(new Vector3(0f, 0.138f, 0f));

    static IEnumerable<string> HeldThingsInHeads(List<HumanoidRig> people)
    {
        foreach (var holder in people)
        {
            foreach (var prop in Held(holder))
            {
                foreach (var other in people.Where(p => p != holder))
                {
                    var head = HeadCentre(other);
                    if (Samples(prop).Any(p => Vector3.Distance(p, head) < HeadRadius))
                    {
                        yield return $"{holder.Name}'s {prop.SceneObject.Name} is inside {other.Name}'s head";
                    }
                }
            }
        }
    }

    /// <summary>Points through the box of every shape of a held thing, five to an axis.</summary>
    static IEnumerable<Vector3> Samples(Transform prop)
    {
        foreach (var shape in prop.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var e = shape.Mesh.Extents;
            for (var i = 0; i < 125; i++)
            {
                var f = new Vector3((i % 5) - 2, (i / 5 % 5) - 2, (i / 25) - 2) / 2f;
                yield return shape.Transform.TransformPoint(f * e);
            }
        }
    }

    /// <summary>
    /// What is drawn between the lens and the near side of a face, apart from what it rests on, when it
    /// hides two of five points across the face (its middle and four round it): anything but the head
    /// and its hair, the person's own held things and arms included.
    /// </summary>
    static string? Hiding(DrawnSight drawn, Transform lens, HumanoidRig rig)
    {
        var neck = rig[HumanBone.Neck]!;
        var centre = HeadCentre(rig);
        var eye = lens.Position;
        var towards = Vector3.Normalize(eye - centre) * FaceDepth;
        var hiders = FaceSpread.Select(o => centre + towards + (lens.Right * o.X) + (lens.Up * o.Y))
            .Select(p => drawn.Between(eye, p, r => r.Transform.IsChildOf(neck), clear: FaceRoom))
            .OfType<MeshRenderer>().ToList();
        return hiders.Count < 2 ? null : Named(hiders[0]);
    }

    static readonly Vector2[] FaceSpread = [Vector2.Zero, new(0.1f, 0f), new(-0.1f, 0f), new(0f, 0.1f), new(0f, -0.1f)];

    /// <summary>A drawn thing with the person it belongs to, if any.</summary>
    static string Named(MeshRenderer r)
    {
        var owner = r.SceneObject.GetComponentInParent<HumanoidRig>();
        return owner == null ? r.SceneObject.Name : $"{owner.Name}'s {r.SceneObject.Name}";
    }

    /// <summary>
    /// Things held by someone the shot shows that rise out of the picture's top edge: a broom held up
    /// with its handle cut off above (out at the bottom is only the ground, as feet are).
    /// </summary>
    static IEnumerable<string> HeldOutOfTop(Camera camera, List<HumanoidRig> people)
    {
        var s = Runtime.Current.Services;
        foreach (var holder in people.Where(p => OnScreen(camera, p, s) && Vector3.Distance(HeadCentre(p), camera.Transform.Position) < Framed))
        {
            foreach (var prop in Held(holder))
            {
                var points = Samples(prop).Select(camera.WorldToScreenPoint).Where(p => p.Z > 0.05f).ToList();
                if (points.Any(p => p.Y >= 0 && p.Y <= s.ScreenHeight && p.X >= 0 && p.X <= s.ScreenWidth) && points.Any(p => p.Y < 0 && p.X >= 0 && p.X <= s.ScreenWidth))
                {
                    yield return $"{holder.Name}'s {prop.SceneObject.Name} rises out of the picture";
                }
            }
        }
    }

    static bool OnScreen(Camera camera, HumanoidRig rig, Platform.Services.IAppServices s)
    {
        var head = camera.WorldToScreenPoint(HeadCentre(rig));
        return head.Z > 0.05f && head.X > 0 && head.X < s.ScreenWidth && head.Y > 0 && head.Y < s.ScreenHeight;
    }

    /// <summary>What hangs from a person's hands besides the hands themselves.</summary>
    static IEnumerable<Transform> Held(HumanoidRig holder) =>
        new[] { holder[HumanBone.LeftHand]!, holder[HumanBone.RightHand]! }
            .SelectMany(h => h.Children.Where(c => c.SceneObject.ActiveInHierarchy && !BodyOfTheHand.Contains(c.SceneObject.Name)));

    /// <summary>Faces on the screen within <see cref="Framed"/> of the lens that something drawn hides.</summary>
    static IEnumerable<string> HiddenFaces(Camera camera, List<HumanoidRig> people)
    {
        var s = Runtime.Current.Services;
        var drawn = DrawnSight.Now();
        foreach (var rig in people)
        {
            if (OnScreen(camera, rig, s) && Vector3.Distance(HeadCentre(rig), camera.Transform.Position) < Framed && Hiding(drawn, camera.Transform, rig) is { } hides)
            {
                yield return $"{hides} hides {rig.Name}'s face";
            }
        }
    }

    static IEnumerable<string> Framing(Camera camera, List<HumanoidRig> people)
    {
        var s = Runtime.Current.Services;
        var focal = s.ScreenHeight * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        foreach (var rig in people)
        {
            var head = camera.WorldToScreenPoint(HeadCentre(rig));
            var distance = Vector3.Distance(HeadCentre(rig), camera.Transform.Position);
            if (head.Z <= 0.05f || distance > Near)
            {
                continue;
            }

            var r = focal * HeadRadius / head.Z;
            var inside = head.X - r >= 0 && head.X + r <= s.ScreenWidth && head.Y - r >= 0 && head.Y + r <= s.ScreenHeight;
            var outside = head.X + r < 0 || head.X - r > s.ScreenWidth || head.Y + r < 0 || head.Y - r > s.ScreenHeight;
            if (!inside && !outside)
            {
                yield return $"{rig.Name}'s head is cut by the frame";
            }

            if (!outside && distance < ClosestFace)
            {
                yield return $"the camera is nearer than {ClosestFace} m to {rig.Name}'s face";
            }

            var chest = camera.WorldToScreenPoint(rig[HumanBone.Chest]!.Position);
            var half = focal * ChestRadius / Math.Max(chest.Z, 0.05f);
            if (chest.Z > 0.05f && chest.Y < s.ScreenHeight && (Math.Abs(chest.X) < half || Math.Abs(chest.X - s.ScreenWidth) < half))
            {
                yield return $"{rig.Name} is cut in half by the frame's side";
            }
        }
    }
}
