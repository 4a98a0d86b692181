using System.Numerics;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The tune played through: the piano's panel goes, the pupil gets up from the stool, and the way
/// to the level's end opens: the end point shown with the friends waiting there, the guide arrow and
/// the floor trail on to it, the instruction to take a bow, and the level-up camera turned to look
/// at the end point for when she arrives.
/// </summary>
public sealed class StandUpFromPiano : Component
{
    /// <summary>The piano's action point: child i is pupil i seated at it.</summary>
    public Transform Piano = null!;

    public Transform EndPoint = null!;

    public string Instruction = "";

    /// <summary>Where the level-up camera stands and what it looks at once she is on her way to the end.</summary>
    public Vector3 Eye;

    public Vector3 Look;

    public void StandUp()
    {
        var game = GameManager.instance!;
        game.PianoPanel.SceneObject.SetActive(false);
        Piano.GetChild(Store.GetInt("Cars")).SceneObject.SetActive(false);

        // the stool has nothing more to offer
        Piano.SceneObject.SetActive(false);
        game.player.SceneObject.SetActive(true);
        game.PlayerCam.SetActive(true);
        var view = game.LevelUpCams.GetChild(game.currentLevel);
        view.SceneObject.SetActive(false);
        view.Position = Eye;
        view.LookAt(Look);

        EndPoint.SceneObject.SetActive(true);
        if (ArrowLookAt.instance != null)
        {
            ArrowLookAt.instance.Target = EndPoint;
        }

        var trail = game.FloorPaths.GetChild(game.currentLevel);
        trail.GetChild(1).SceneObject.SetActive(true);
        trail.GetChild(0).SceneObject.SetActive(false);
        game.BriefText.Value = Translator.GetTranslation(Instruction);
    }
}
