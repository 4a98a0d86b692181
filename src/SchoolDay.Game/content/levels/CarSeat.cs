using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// A car the character can get into: the character leaves the street and sits in the car (one
/// seated figure per pupil). A car that takes the character away ends the level; one the player
/// drives gets the car controls, its own camera and the arrow pointing to where it goes.
/// </summary>
public sealed class CarSeat : Component
{
    /// <summary>Child i is pupil i sitting in the car.</summary>
    public Transform Seats = null!;

    /// <summary>The spot by the door that offered the drive button.</summary>
    public SceneObject Door = null!;

    public bool TakesAway;

    public CarDrive? Drive;

    public Camera? ChaseCamera;

    public SceneObject? Walking;

    public SceneObject? Driving;

    public Transform? Destination;

    public GuideCarrier? Guide;

    /// <summary>The level's floor trails: the one to the car gives way to the one to the bay.</summary>
    public Transform? Trail;

    public bool Seated { get; private set; }

    public void GetIn()
    {
        var game = GameManager.instance!;
        if (Seated)
        {
            return;
        }

        Seated = true;
        game.player.SceneObject.SetActive(false);
        game.DriveBtn.SetActive(false);
        Door.SetActive(false);
        Seats.GetChild(Store.GetInt("Cars")).SceneObject.SetActive(true);
        if (TakesAway)
        {
            game.ShowLevelUpCamera(game.currentLevel);
            Move.instance?.EndFunction();
            return;
        }

        TakeTheWheel();
    }

    void TakeTheWheel()
    {
        Walking?.SetActive(false);
        Driving?.SetActive(true);
        if (Drive != null)
        {
            Drive.Enabled = true;
        }

        if (ChaseCamera != null)
        {
            ChaseCamera.SceneObject.SetActive(true);
        }

        if (Guide != null)
        {
            Guide.Carrier = Transform;
        }

        if (Trail != null)
        {
            Trail.GetChild(0).SceneObject.SetActive(false);
            Trail.GetChild(1).SceneObject.SetActive(true);
        }

        if (ArrowLookAt.instance != null && Destination != null)
        {
            ArrowLookAt.instance.Target = Destination;
        }
    }
}
