using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Gameplay.Steps;
using SchoolDay.Game.Content.People;
using SchoolDay.Game.Content.World;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Content;

/// <summary>The camera of every conversation of the day, played on foot, against everyone's bodies and the world's walls and furniture.</summary>
public sealed class ConversationShotTests
{
    /// <summary>Nearer than this to anyone's body, the camera looks into the back of a head.</summary>
    const float BodyRoom = 0.8f;

    const float SightRoom = 0.25f;

    /// <summary>About a head's half width, with the hair.</summary>
    const float HeadRadius = 0.14f;

    /// <summary>Half a body's width at the chest, with the arms at its sides.</summary>
    const float ChestHalf = 0.2f;

    /// <summary>Someone else in the picture nearer than this to the lens fills its edge.</summary>
    const float EdgeRoom = 1.9f;

    /// <summary>Half the picture's width and height as angles (60 degrees high at 16:9), a little inside its edges.</summary>
    const float HalfWidth = 0.78f;

    const float HalfHeight = 0.5f;

    /// <summary>Each conversation, reached on foot (stopping at the goal's edge) and by the shortcut to the goal's middle.</summary>
    public static TheoryData<int, int, bool> Conversations
    {
        get
        {
            var all = new TheoryData<int, int, bool>();
            for (var a = 0; a < DayPlan.Activities.Count; a++)
            {
                var steps = DayPlan.Activities[a].Steps;
                for (var s = 0; s < steps.Count; s++)
                {
                    if (steps[s] is Conversation)
                    {
                        all.Add(a, s, true);
                        all.Add(a, s, false);
                    }
                }
            }

            return all;
        }
    }

    /// <summary>
    /// At each sentence, once the camera has got there: clear of every body and every solid, and nothing
    /// between it and the two faces of the shot; before a seated task she is in her seat already; and, standing, she has turned to whoever spoke first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversations))]
    public void Each_shot_stands_clear_and_sees_both_faces(int activity, int step, bool onFoot)
    {
        var plan = DayPlan.Activities[activity];
        using var game = new GamePlayHost(activity: activity, cash: plan.Steps.OfType<Pay>().Sum(p => p.Price));
        ScriptedDay.Play(game, onFoot: onFoot, steps: step);
        var dialogue = DialogueManager.Instance!;
        Assert.True(game.Host.RunUntil(() => dialogue.isDialoging, ScriptedDay.BeginWithin), "the conversation never opens");
        var lines = ((Conversation)plan.Steps[step]).Lines;
        var girl = game.Controller.GirlModel!.GetComponent<HumanoidRig>()!;
        var faults = new List<string>();
        for (var i = 0; i < lines.Length; i++)
        {
            game.Host.RunSeconds(1.5f);
            var lens = CameraManager.Instance!.GamePlayCamera.Transform;
            var camera = lens.Position;
            var bodies = SceneObject.FindComponents<HumanoidRig>().Where(r => r.SceneObject.ActiveInHierarchy).ToArray();
            var speaker = lines.Take(i + 1).Reverse().Concat(lines).Select(l => Cast.Body(l.Speaker)).First(b => b != null);
            var shot = new[] { girl, bodies.Single(b => b.Name == speaker) };
            var where = $"{plan.Name}, sentence {i + 1} ({lines[i].Speaker})";
            faults.AddRange(bodies.Where(b => Apart(camera, b) < BodyRoom).Select(b => $"{where}: the camera is {Apart(camera, b):F2} m from {b.Name}"));
            faults.AddRange(PhysicsQuery.OverlapSphere(camera, SightRoom, WorldLayers.WorldMask, includeTriggers: false)
                .Select(c => $"{where}: the camera is in {c.SceneObject.Name}"));
            foreach (var face in shot)
            {
                var sight = Head(face) - camera;
                faults.AddRange(PhysicsQuery.RaycastAll(camera, sight, sight.Length(), WorldLayers.WorldMask, includeTriggers: false)
                    .Select(h => $"{where}: {h.Collider.SceneObject.Name} hides {face.Name}"));
                faults.AddRange(bodies.Except(shot).Where(b => Blocks(b, camera, Head(face))).Select(b => $"{where}: {b.Name} hides {face.Name}"));
                if (!WholeInPicture(CameraManager.Instance!.GamePlayCamera, Head(face)))
                {
                    faults.Add($"{where}: {face.Name}'s face is cut by the picture's edge");
                }

                if (!AcrossInPicture(CameraManager.Instance!.GamePlayCamera, face[HumanBone.Chest]!.Position, ChestHalf))
                {
                    faults.Add($"{where}: {face.Name}'s body is cut by the picture's side");
                }
            }

            faults.AddRange(bodies.Except(shot).Where(b => Apart(camera, b) < EdgeRoom && InPicture(lens, Head(b), 1.2f))
                .Select(b => $"{where}: {b.Name} fills the picture's edge {Apart(camera, b):F2} m from the camera"));

            var her = game.Controller.Player.Transform;
            if (i == 0 && SeatedNext(plan, step) && Standing(girl, her))
            {
                faults.Add($"{where}: she talks standing before the task that seats her");
            }

            if (i == 0 && Standing(girl, her))
            {
                var way = (shot[1].Transform.Position - her.Position) with { Y = 0f };
                if (Vector3.Dot(Vector3.Normalize(way), her.Forward with { Y = 0f }) < 0.94f)
                {
                    faults.Add($"{where}: she doesn't face {speaker}");
                }
            }

            game.Tap(game.ButtonNamed("DialogueContinue"));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Whether the step after the talk is done seated (eating at the table, the quiz at a lab seat).</summary>
    static bool SeatedNext(PlannedActivity plan, int step) => plan.Steps.ElementAtOrDefault(step + 1) is TapTask { Seat: not null } or MathsQuiz;

    /// <summary>Her hips about as high over her feet as when she stands: not in a seat, nor in bed.</summary>
    static bool Standing(HumanoidRig girl, Transform her) =>
        girl[HumanBone.Hips]!.Position.Y - her.Position.Y > 0.85f * girl.Height * HumanoidBuilder.HipsShare;

    /// <summary>Whether <paramref name="point"/> shows in the camera's picture (<paramref name="widen"/> takes in its edges and a little beyond).</summary>
    static bool InPicture(Transform lens, Vector3 point, float widen = 1f)
    {
        var local = Vector3.Transform(point - lens.Position, Quaternion.Inverse(lens.Rotation));
        return local.Z > 0f && MathF.Atan2(MathF.Abs(local.X), local.Z) < HalfWidth * widen && MathF.Atan2(MathF.Abs(local.Y), local.Z) < HalfHeight * widen;
    }

    /// <summary>Whether the whole of a head round <paramref name="head"/> shows on the screen the camera draws, not only its middle.</summary>
    static bool WholeInPicture(Camera cam, Vector3 head)
    {
        var middle = cam.WorldToScreenPoint(head);
        var side = cam.WorldToScreenPoint(head + (cam.Transform.Right * HeadRadius));
        var r = new Vector2(side.X - middle.X, side.Y - middle.Y).Length();
        var screen = Runtime.Current.Services;
        return middle.Z > 0f && middle.X - r >= 0f && middle.X + r <= screen.ScreenWidth && middle.Y - r >= 0f && middle.Y + r <= screen.ScreenHeight;
    }

    /// <summary>Whether a body <paramref name="half"/> wide either side of <paramref name="at"/> stays between the screen's sides (up and down it may run off).</summary>
    static bool AcrossInPicture(Camera cam, Vector3 at, float half)
    {
        var left = cam.WorldToScreenPoint(at - (cam.Transform.Right * half));
        var right = cam.WorldToScreenPoint(at + (cam.Transform.Right * half));
        var width = Runtime.Current.Services.ScreenWidth;
        return left.Z > 0f && right.Z > 0f && Math.Min(left.X, right.X) >= 0f && Math.Max(left.X, right.X) <= width;
    }

    static Vector3 Head(HumanoidRig body) => body[HumanBone.Head]!.Position + (Vector3.UnitY * ViewedBody.HeadAboveBone);

    /// <summary>How far <paramref name="point"/> is from the body's line from hips to head.</summary>
    static float Apart(Vector3 point, HumanoidRig body) => Apart(point, body[HumanBone.Hips]!.Position, Head(body));

    static bool Blocks(HumanoidRig body, Vector3 from, Vector3 to) =>
        Enumerable.Range(0, 41).Any(i => Apart(Vector3.Lerp(from, to, i / 40f), body) < SightRoom);

    static float Apart(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }
}
