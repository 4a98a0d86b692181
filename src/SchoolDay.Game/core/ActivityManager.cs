/*
 * Switches on one activity at a time: the children of a container object are the activities, in
 * child order, and the index stored through SaveManager picks one. Init fetches that manager and
 * fills the array before anything is selected. The unlock frontier is a separate stored number,
 * moved on only when the activity being played is the one at the frontier.
 */
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Core;

/// <summary>Shows the activity whose index is stored and keeps the selection's unlock frontier.</summary>
public sealed class ActivityManager : Component
{
    public SceneObject Activities = null!;

    public SceneObject[] Activity = [];

    public Activity? currentActivity;

    public SaveManager saveManager = null!;

    public static ActivityManager? Instance => SharedInstance<ActivityManager>.Current;

    protected override void OnCreate() => SharedInstance<ActivityManager>.TryRegister(this);

    public void Init()
    {
        saveManager = SaveManager.Instance!;
        GetActivites();
        // Needs the array filled by the call above, and must come before the selection, which
        // shows nothing for an index out of range.
        KeepStoredIndexInRange();
        NextActivity();
    }

    public void GetRefferences() => saveManager = SaveManager.Instance!;

    public void GetActivites()
    {
        var children = Activities.Transform.Children;
        var found = new SceneObject[children.Count];
        for (var i = 0; i < found.Length; i++)
        {
            found[i] = children[i].SceneObject;
        }

        Activity = found;
    }

    public void NextActivity()
    {
        foreach (var activity in Activity)
        {
            activity.SetActive(false);
        }

        var index = saveManager.Activity;
        if (index < 0 || index >= Activity.Length)
        {
            // All activities are off by now, and currentActivity keeps its earlier value.
            return;
        }

        Activity[index].SetActive(true);
        currentActivity = Activity[saveManager.Activity].GetComponent<Activity>();
    }

    public void NexActivityUnlock()
    {
        var unlocked = Store.GetInt("UnlockActivity");
        // Replaying an earlier activity leaves the frontier alone: with 3 unlocked, playing 3
        // stores 4, while playing 1 changes nothing.
        if (saveManager.Activity == unlocked)
        {
            Store.SetInt("UnlockActivity", unlocked + 1);
        }
    }

    /// <summary>
    /// Only stores the choice; the scene changes when NextActivity next runs.
    /// </summary>
    public void NexActivityUnlock(int index) => saveManager.Activity = index;

    /// <summary>
    /// Progress from another build or a hand-edited store may point past the day; showing nothing
    /// would leave the scene without an activity, so the nearest real one is played instead.
    /// </summary>
    void KeepStoredIndexInRange()
    {
        var stored = saveManager.Activity;
        // An empty day must leave here, as Clamp throws when its upper bound is -1. With five
        // activities, a stored 7 becomes 4 and -1 becomes 0.
        if (Activity.Length == 0 || (stored >= 0 && stored < Activity.Length))
        {
            return;
        }

        var clamped = Math.Clamp(stored, 0, Activity.Length - 1);
        Log.Warning($"Stored activity {stored} is outside the day (0 to {Activity.Length - 1}); playing activity {clamped}");
        saveManager.Activity = clamped;
    }
}
