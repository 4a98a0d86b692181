using System.Numerics;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The way to a level's end opening once its errand is done: the end point shown with whoever waits
/// there, the guide arrow and the floor trail on to it, the instruction that says so, and the
/// level-up camera turned to look at the end point for when she arrives.
/// </summary>
internal static class LevelEnd
{
    /// <summary>Shows <paramref name="endPoint"/> and child <paramref name="trail"/> of the level's floor trails, the others hidden.</summary>
    public static void Open(Transform endPoint, int trail, string instruction, Vector3 eye, Vector3 look)
    {
        var game = GameManager.instance!;
        var view = game.LevelUpCams.GetChild(game.currentLevel);
        view.SceneObject.SetActive(false);
        view.Position = eye;
        view.LookAt(look);

        endPoint.SceneObject.SetActive(true);
        if (ArrowLookAt.instance != null)
        {
            ArrowLookAt.instance.Target = endPoint;
        }

        var trails = game.FloorPaths.GetChild(game.currentLevel);
        for (var i = 0; i < trails.ChildCount; i++)
        {
            trails.GetChild(i).SceneObject.SetActive(i == trail);
        }

        game.BriefText.Value = Translator.GetTranslation(instruction);
    }
}
