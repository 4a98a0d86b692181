/*
 * Removes the item in a family build or reveals its badge on start, and offers a self-repeating
 * sequence that has the shared MoreAppsHandler refill the promotions.
 */
using System.Collections;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Ads;

/// <summary>An in-house promotion item: gone in a family build; some kinds show their badge; can refresh every 11 s.</summary>
public sealed class DOYU1 : Component
{
    static readonly string[] WithBadge = ["1", "ScrollView icon", "ScrollView Poster"];

    protected override void OnStart()
    {
        if (Store.GetInt("IsFamily") == 1)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        if (Array.IndexOf(WithBadge, SceneObject.Name) >= 0)
        {
            // The badge is the third child, so index 2 is read only when there are at least three.
            if (Transform.ChildCount > 2)
            {
                Transform.GetChild(2).SceneObject.SetActive(true);
            }
            else
            {
                Platform.Logging.Log.Warning($"In-house item '{SceneObject.Name}' has no child 2; skipped");
            }
        }
    }

    public IEnumerator Timer()
    {
        // Counting from 10 down to -1 makes twelve one-second waits.
        for (var i = 10; i >= -1; i--)
        {
            yield return Wait.Seconds(1f);
        }

        if (MoreAppsHandler.instance is { } promotions)
        {
            promotions.StartSequence(promotions.updateUI(0));
        }

        // Starting a new round here keeps the refresh going even when no handler existed this
        // time.
        StartSequence(Timer());
    }
}
