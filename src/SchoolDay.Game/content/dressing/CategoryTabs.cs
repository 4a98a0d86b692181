using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>Lights the tab of the category the screen shows, each time a category is opened.</summary>
public sealed class CategoryTabs : Component
{
    public Image[] Tabs = [];

    public void Select(int index)
    {
        for (var i = 0; i < Tabs.Length; i++)
        {
            Tabs[i].Color = i == index ? UiStyle.Sunflower : Platform.Rendering.Color.White;
        }
    }
}
