using SchoolDay.Platform.Events;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// On a car of a parking level: while the car stands in the marked bay the bar fills over four
/// seconds, and a full bar wins the level, or leads to what the level authors next; driving out
/// empties it.
/// </summary>
public sealed class CarConditioner : Component
{
    public const string ParkTag = "ParkPoint";

    /// <summary>Of the bar per second: full after 4 s.</summary>
    public const float FillRate = 0.25f;

    /// <summary>Where the level goes on once the car is parked (out of it and on to the level's end); with nothing here the full bar wins.</summary>
    public EventList OnParked = new();

    static GameManager Game => GameManager.instance!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == ParkTag)
        {
            Game.ParkFill.SceneObject.SetActive(true);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != ParkTag)
        {
            return;
        }

        var bar = Game.ParkFill;
        var before = bar.FillAmount;
        bar.FillAmount = Math.Min(1f, before + (Clock.DeltaTime * FillRate));
        if (before < 1f && bar.FillAmount >= 1f)
        {
            if (OnParked.Authored.Count > 0)
            {
                OnParked.Invoke();
            }
            else
            {
                Game.LevelCompletefunction();
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == ParkTag)
        {
            Game.ParkFill.SceneObject.SetActive(false);
            Game.ParkFill.FillAmount = 0f;
        }
    }
}
