/*
 * Reacts to the character entering and leaving trigger colliders, sorted by tag. The three goal
 * tags show or hide one of GameManager's buttons and record the goal in CollInfo, while an end
 * point starts the level's ending. The prop fields hold what LevelActions switches on and off, and
 * their active state is the record of what is being carried.
 */
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// On every level-mode character: remembers the goal last walked into and offers its button, shows
/// what the character carries, and ends the level at an end point.
/// </summary>
public sealed class PlayerConditioner : Component
{
    public const float EndDelay = 3f;

    /// <summary>
    /// Null until a goal is first entered. Leaving one does not clear it, so a value here does not
    /// prove the character is still inside.
    /// </summary>
    public SceneObject? CollInfo;

    public SceneObject LevelUpParticles = null!;

    public SceneObject Book = null!;

    public SceneObject Cake = null!;

    public SceneObject Gift = null!;

    public SceneObject DustBag = null!;

    public SceneObject Key = null!;

    public SceneObject Extinguisher = null!;

    public SceneObject Assignment = null!;

    public static PlayerConditioner? instance;

    static PlayerConditioner() => ProcessState.OnReset(() => instance = null);

    static GameManager Game => GameManager.instance!;

    /// <summary>
    /// The character created last becomes the instance.
    /// </summary>
    protected override void OnCreate() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.SceneObject.Tag)
        {
            case "Action":
                Offer(Game.ActionBtn, other.SceneObject);
                break;
            case "EnterPoint":
                Offer(Game.DriveBtn, other.SceneObject);
                break;
            case "ActionContinue":
                Offer(Game.ActionContinueBtn, other.SceneObject);
                break;
            case "EndPoint":
                Arrive(other.SceneObject);
                break;
        }
    }

    /// <summary>
    /// Two of the cases also store the goal being left, so CollInfo can change on exit as well; the
    /// action case leaves it alone.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        switch (other.SceneObject.Tag)
        {
            case "Action":
                Game.ActionBtn.SetActive(false);
                break;
            case "EnterPoint":
                Game.DriveBtn.SetActive(false);
                CollInfo = other.SceneObject;
                break;
            case "ActionContinue":
                Game.ActionContinueBtn.SetActive(false);
                CollInfo = other.SceneObject;
                break;
        }
    }

    /// <summary>
    /// Has its own method here because Arrive schedules it by name on this component.
    /// </summary>
    public void LevelCompleteFun() => Game.LevelCompletefunction();

    void Offer(SceneObject button, SceneObject goal)
    {
        button.SetActive(true);
        CollInfo = goal;
    }

    /// <summary>The level-up view and the character's own ending; the win follows a moment later.</summary>
    void Arrive(SceneObject end)
    {
        var level = Store.GetInt("CurentLevel");
        Game.ShowLevelUpCamera(level);
        LevelUpParticles.SetActive(true);
        Game.StopControls();
        if (level is not (10 or 11))
        {
            // Offset by one from the stored index: a stored 0 shows child 1. Levels 10 and 11 skip
            // this and keep the character visible.
            end.Transform.GetChild(Store.GetInt("Cars") + 1).SceneObject.SetActive(true);
            SceneObject.SetActive(false);
        }

        // Outside levels 10 and 11 the character is already inactive here, so the win depends on
        // scheduled calls still running for an inactive object.
        ScheduleCall(nameof(LevelCompleteFun), EndDelay);
    }
}
