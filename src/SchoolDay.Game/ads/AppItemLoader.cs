using System.Collections;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;

namespace SchoolDay.Game.Ads;

/// <summary>The loader of an in-house list item: asks for the promotions, then goes once its slot is filled.</summary>
public sealed class AppItemLoader : Component
{
    protected override void OnStart() => StartSequence(Load());

    IEnumerator Load()
    {
        // the promotions component lives on the ad client, made by the main menu
        while (MoreAppsHandler.instance == null)
        {
            yield return Wait.Seconds(0.5f);
        }

        var promotions = MoreAppsHandler.instance;
        yield return promotions.StartSequence(promotions.updateUI(0));
        SceneObject.Destroy(SceneObject);
    }
}
