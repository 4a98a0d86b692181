using SchoolDay.Platform.Events;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

/// <summary>One category of the customization screen: its heading, where the camera looks, the variants on the girl and the list of their buttons.</summary>
public sealed class Customizable
{
    public string CustomizableName = "";

    public Transform FocusPoint = null!;

    /// <summary>The variants are its children; their order gives the item indices that are stored.</summary>
    public Transform ItemsContainers = null!;

    public ScrollView ScrollContianers = null!;

    public EventList? OnSelectEvent;

    /// <summary>Set while the lists are built; ends as the category's last button.</summary>
    public Button? itemButtons;
}
