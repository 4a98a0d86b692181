using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// On a car of a parking level: while the car stands in the marked bay the bar fills over four
/// seconds, and a full bar wins the level; driving out empties it.
/// </summary>
public sealed class CarConditioner : Component
{
    public const string ParkTag = "ParkPoint";

    /// <summary>Of the bar per second: full after 4 s.</summary>
    public const float FillRate = 0.25f;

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
            Game.LevelCompletefunction();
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
