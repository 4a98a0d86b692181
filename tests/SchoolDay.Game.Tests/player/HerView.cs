using System.Numerics;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Player;

/// <summary>Whether the gameplay camera sees the girl as it should: a metre or more from her head, her chest on the screen, nothing but her on the lines to her head, chest and hips.</summary>
internal static class HerView
{
    public const float NearestView = 1f;

    /// <summary>Nearer the middle of her head than this the camera is inside it.</summary>
    public const float InsideHead = 0.45f;

    /// <summary>How far <paramref name="cam"/> is from the middle of the head of the girl whose model is <paramref name="model"/>.</summary>
    public static float FromHead(Camera cam, SceneObject model) =>
        Vector3.Distance(cam.Transform.Position, model.GetComponent<HumanoidRig>()![HumanBone.Head]!.Position + (Vector3.UnitY * ViewedBody.HeadAboveBone));

    /// <summary>Why <paramref name="cam"/> doesn't see the girl whose model is <paramref name="model"/>, or null when it does.</summary>
    public static string? Unseen(Camera cam, SceneObject model)
    {
        var at = cam.Transform.Position;
        var bones = model.GetComponent<HumanoidRig>()!;
        var head = bones[HumanBone.Head]!.Position + (Vector3.UnitY * ViewedBody.HeadAboveBone);
        var chest = bones[HumanBone.Chest]!.Position;
        var hips = bones[HumanBone.Hips]!.Position;
        if (Vector3.Distance(at, head) < NearestView)
        {
            return $"{Vector3.Distance(at, head):0.00} m from her head";
        }

        var onScreen = cam.WorldToScreenPoint(chest);
        var screen = Runtime.Current.Services;
        if (onScreen.Z <= 0f || onScreen.X < 0f || onScreen.Y < 0f || onScreen.X > screen.ScreenWidth || onScreen.Y > screen.ScreenHeight)
        {
            return $"her chest is off the screen at {onScreen}";
        }

        foreach (var point in new[] { head, chest, hips })
        {
            var hit = PhysicsQuery.RaycastAll(point, at - point, Vector3.Distance(at, point), includeTriggers: false)
                .FirstOrDefault(h => h.Collider.SceneObject.Tag != TargetFollower.PlayerTag && h.Body?.SceneObject.Tag != TargetFollower.PlayerTag);
            if (hit.Collider != null)
            {
                return $"{hit.Collider.SceneObject.Name} of {hit.Transform.Parent?.SceneObject.Name} is in the way";
            }
        }

        return null;
    }
}
