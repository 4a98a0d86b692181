/*
 * Turns one press of the action button into the step that fits the trigger's name; a name without
 * a case does nothing. Little is kept here between presses: a pickup switches on a prop on the
 * character, and a later press at an action or drop point reads which prop is active to decide
 * what happens. Most steps start an animation, then leave it to GameManager to end the animation
 * and the level through calls scheduled by method name, typically after 2 and 4 seconds. The piano
 * branch schedules nothing.
 */
using SchoolDay.Game.Player;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.LevelMode;

/// <summary>
/// One press of the level's action button at the goal <paramref name="trigger"/>: pick a thing up
/// and point the way to where it goes, use it there, carry it to friends, or sit at the piano.
/// </summary>
internal sealed class LevelActions(GameManager game, SceneObject trigger)
{
    /// <summary>
    /// Looked up once, at construction, so the manager's player must already be set; a character
    /// without this component fails at the first use of a prop, not here.
    /// </summary>
    readonly PlayerConditioner held = game.player.SceneObject.GetComponent<PlayerConditioner>()!;

    public void Run()
    {
        switch (trigger.Name)
        {
            case "Book":
                Book();
                break;
            case "Key":
                PickUp(held.Key, BriefTerms.ToLocker);
                break;
            case "Extinguisher":
                PickUp(held.Extinguisher, BriefTerms.ToFire);
                // The same child that Goal2, inside PickUp, has just activated and made the
                // arrow's target; this pickup also enables its box collider.
                game.LevelNode.GetChild(2).SceneObject.GetComponent<BoxCollider>()!.Enabled = true;
                break;
            case "Assignment":
                PickUp(held.Assignment, BriefTerms.ToTeacher);
                break;
            case "ActionPoint":
                UseHere();
                break;
            case "PickPoint":
                Carry();
                break;
            case "DropPoint":
                Drop();
                break;
        }
    }

    /// <summary>
    /// The one pickup that ends the level by itself: there is no second goal, so controls stop at
    /// once and completion follows after 4 seconds.
    /// </summary>
    void Book()
    {
        Begin(0);
        Stop();
        held.Book.SetActive(true);
        SceneObject.Destroy(trigger);
        held.LevelUpParticles.SetActive(true);
        game.ScheduleCall(nameof(GameManager.ActivityFalseFun), 2f);
        game.ScheduleCall(nameof(GameManager.LevelCompletefunction), 4f);
    }

    /// <summary>A tool taken from the first goal; the arrow, the floor path and the brief turn to the second.</summary>
    void PickUp(SceneObject tool, string brief)
    {
        Begin(0);
        Goal2();
        trigger.SetActive(false);
        tool.SetActive(true);
        Brief(brief);
        Path2();
        game.ScheduleCall(nameof(GameManager.ActivityFalseFun), 2f);
    }

    /// <summary>
    /// The active prop selects the branch, tested in the order extinguisher, assignment, key.
    /// ActiveInHierarchy also needs the prop's parents active, so a prop under an inactive
    /// character counts as not held.
    /// </summary>
    void UseHere()
    {
        if (held.Extinguisher.ActiveInHierarchy)
        {
            Begin(0);
            game.anim.SetTrigger("ActionPick");
            held.LevelUpParticles.SetActive(true);
            held.Extinguisher.Transform.GetChild(0).SceneObject.SetActive(true);
            game.ScheduleCall(nameof(GameManager.FireOff), 2f);
            Finish();
        }
        else if (held.Assignment.ActiveInHierarchy)
        {
            Begin(0);
            game.anim.SetTrigger("ActionPick");
            held.LevelUpParticles.SetActive(true);
            held.Assignment.SetActive(false);
            trigger.Transform.GetChild(0).SceneObject.SetActive(true);
            Finish();
        }
        else if (held.Key.ActiveInHierarchy)
        {
            Begin(0);
            held.LevelUpParticles.SetActive(true);
            Finish();
        }
        else
        {
            Piano();
        }
    }

    /// <summary>With nothing in hand an action point is the piano: its panel takes over, and it ends the level itself.</summary>
    void Piano()
    {
        game.PianoPanel.SceneObject.SetActive(true);
        game.player.SceneObject.SetActive(false);
        game.PlayerCam.SetActive(false);
        // The stored index picks the child directly: a stored 2 shows child 2. Child 4 is hidden
        // afterwards whatever the index.
        trigger.Transform.GetChild(Store.GetInt("Cars")).SceneObject.SetActive(true);
        trigger.Transform.GetChild(4).SceneObject.SetActive(false);
        game.ShowLevelUpCamera(game.currentLevel);
    }

    /// <summary>
    /// Activity 1 is left running, with no ActivityFalseFun scheduled as in PickUp, so it lasts
    /// until Drop clears the flag.
    /// </summary>
    void Carry()
    {
        Begin(1);
        trigger.SetActive(false);
        game.LevelNode.GetChild(1).SceneObject.SetActive(false);
        Goal2();
        Brief(BriefTerms.ToFriends);
        switch (trigger.Transform.GetChild(0).SceneObject.Name)
        {
            case "Cake":
                held.Cake.SetActive(true);
                break;
            case "Gift":
                held.Gift.SetActive(true);
                break;
            case "DustBag":
                held.DustBag.SetActive(true);
                // Replaces the friends brief set above, so this must stay after it.
                Brief(BriefTerms.ToDustbin);
                break;
        }

        Path2();
    }

    void Drop()
    {
        trigger.Transform.GetChild(0).SceneObject.SetActive(true);
        held.LevelUpParticles.SetActive(true);
        Stop();
        // Takes the first active prop in array order; with none active the result is null, nothing
        // is hidden, and the level still completes.
        var carried = new[] { held.Cake, held.Gift, held.DustBag }.FirstOrDefault(o => o.ActiveInHierarchy);
        carried?.SetActive(false);
        game.anim.SetBool("Activity", false);
        game.ScheduleCall(nameof(GameManager.LevelCompletefunction), 4f);
    }

    void Begin(int activity)
    {
        game.anim.SetInteger("ActivityNo", activity);
        game.anim.SetBool("Activity", true);
    }

    void Stop()
    {
        game.ShowLevelUpCamera(game.currentLevel);
        game.StopControls();
    }

    /// <summary>
    /// Child indices start at 0, so this is the level node's third child. A scene without an arrow
    /// still gets the goal shown.
    /// </summary>
    void Goal2()
    {
        var second = game.LevelNode.GetChild(2);
        if (ArrowLookAt.instance != null)
        {
            ArrowLookAt.instance.Target = second;
        }

        second.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Path groups are indexed by level: in level 3, child 1 of group 3 appears and child 0 goes.
    /// </summary>
    void Path2()
    {
        var path = game.FloorPaths.GetChild(game.currentLevel);
        path.GetChild(1).SceneObject.SetActive(true);
        path.GetChild(0).SceneObject.SetActive(false);
    }

    void Finish()
    {
        game.ScheduleCall(nameof(GameManager.ActivityFalseFun), 2f);
        game.ScheduleCall(nameof(GameManager.LevelCompletefunction), 4f);
        game.ShowLevelUpCamera(game.currentLevel);
    }

    void Brief(string term) => game.BriefText.Value = Translator.GetTranslation(term);
}
