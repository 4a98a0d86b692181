using System.Collections;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Props;

/// <summary>The level's opening card: after seven seconds it clears away and the mission panel takes its place.</summary>
public sealed class DestroyThis : Component
{
    public const float ShowFor = 7f;

    protected override void OnStart() => StartSequence(ClearAway());

    IEnumerator ClearAway()
    {
        yield return Wait.Seconds(ShowFor);
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = false;
        }

        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).SceneObject.SetActive(false);
        }

        GameManager.instance?.MissionBrief2.SetActive(true);
    }
}
