using System.Numerics;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>People placed in a level as they are, standing, sitting or cheering, with nothing to steer them.</summary>
internal static class Figures
{
    public static SceneObject Figure(Transform parent, CharacterLook look, Vector3 at, float yaw, int action = -1, string hold = "")
    {
        var figure = HumanoidBuilder.Build(look, parent);
        figure.Transform.LocalPosition = at;
        figure.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var pose = figure.AddComponent<Pose>();
        (pose.Action, pose.Hold) = (action, hold);
        return figure;
    }

    /// <summary>One figure per pupil at the same spot, all hidden: the level shows the one being played.</summary>
    public static SceneObject[] EveryPupil(Transform parent, Vector3 at, float yaw, int action = -1, string hold = "") =>
        [.. LevelLooks.All.Select(look => Looks.Hidden(Figure(parent, look with { Name = look.Name + " Figure" }, at, yaw, action, hold)))];
}
