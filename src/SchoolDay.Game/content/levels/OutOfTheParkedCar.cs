using System.Numerics;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The car parked, the pupil gets out beside the bay and the way to the level's end opens: her
/// friends wait by the school's door, and walking up to them ends the level as the others end.
/// </summary>
public sealed class OutOfTheParkedCar : Component
{
    public CarSeat Seat = null!;

    /// <summary>Where she stands once out: in the lane beside the bay, facing the way on.</summary>
    public Transform Spot = null!;

    public Transform EndPoint = null!;

    public string Instruction = "";

    /// <summary>The floor trail (child of the level's trails) from the bay to the end.</summary>
    public int Trail;

    public Vector3 Eye;

    public Vector3 Look;

    public void GetOut()
    {
        if (Seat.GetOut(Spot))
        {
            GameManager.instance!.ParkFill.SceneObject.SetActive(false);
            LevelEnd.Open(EndPoint, Trail, Instruction, Eye, Look);
        }
    }
}
