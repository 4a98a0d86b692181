using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Customization;

/// <summary>Opens the customization screen on one category, from a tab, a volume or an activity's list.</summary>
public sealed class CustomizationTrigger : Component
{
    public CustomizableThings Things;

    /// <summary>True lists only what she owns; false is the shop.</summary>
    public bool Purchased;

    public void SetTrigger() => CustomizationManager.Instance?.Cuztomization((int)Things, Purchased);
}
