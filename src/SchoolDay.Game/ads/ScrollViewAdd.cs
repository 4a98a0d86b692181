using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Ads;

/// <summary>The slot of an in-house item in a list: loaded once its promotion has arrived as its first child.</summary>
public sealed class ScrollViewAdd : Component
{
    public bool AdLoaded;

    protected override void OnUpdate()
    {
        var first = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        AdLoaded = first is { Name: "Scroll View AppItem(Clone)" or "ScrollView Poster AppItem(Clone)" };
        if (AdLoaded)
        {
            first!.SetActive(true);
        }
    }
}
