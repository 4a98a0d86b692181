using System.Numerics;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The tune played through: the piano's panel goes, the pupil gets up from the stool, and the way
/// to the level's end opens, with the instruction to take a bow for the friends waiting there.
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
        LevelEnd.Open(EndPoint, 1, Instruction, Eye, Look);
    }
}
